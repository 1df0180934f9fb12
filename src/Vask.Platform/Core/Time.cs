namespace Vask.Platform.Core;

/// <summary>Frame time of the running app. Game time advances once per frame and never stops while the app runs.</summary>
public static class Time
{
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Length of the current frame in seconds (inside a fixed step: the fixed step length).</summary>
    public static float DeltaTime => Runtime.Current.InFixedStep ? FixedDeltaTime : Runtime.Current.DeltaTime;

    /// <summary>Game seconds since launch.</summary>
    public static double TimeSinceStart => Runtime.Current.GameTime;

    public static long FrameCount => Runtime.Current.FrameCount;
}
