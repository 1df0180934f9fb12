namespace Vask.Platform.Core;

/// <summary>The wall clock in local time.</summary>
public interface IClock
{
    DateTime Now { get; }
}

/// <summary>The machine's clock, shifted by a fixed offset (the command line's --time-offset).</summary>
public sealed class SystemClock : IClock
{
    public SystemClock(TimeSpan offset = default) => Offset = offset;
    public TimeSpan Offset { get; }
    public DateTime Now => DateTime.Now + Offset;
}

/// <summary>
/// A clock that a test owns. It moves only when told to, or with game time when
/// <see cref="FollowGameTime"/> is set (the runtime then advances it by each frame's time).
/// </summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime start) => Now = DateTime.SpecifyKind(start, DateTimeKind.Local);
    public DateTime Now { get; set; }
    public bool FollowGameTime { get; set; } = true;
    public void Advance(TimeSpan by) => Now += by;
}

/// <summary>The running app's local clock.</summary>
public static class LocalClock
{
    public static DateTime Now => Runtime.Current.Clock.Now;
}
