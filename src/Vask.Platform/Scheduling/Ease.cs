/*
 * Stateless curves for tweens: each maps linear progress to eased progress, starting at 0 and
 * ending at 1.
 */
namespace Vask.Platform.Scheduling;

/// <summary>Easing curves of the tweens.</summary>
public enum Ease
{
    Linear,
    EaseOutQuad,
    EaseInOutCubic,
}

public static class Easing
{
    /// <summary>Maps progress 0–1 through the curve.</summary>
    public static float Apply(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.EaseOutQuad:
                return 1f - (1f - t) * (1f - t);
            case Ease.EaseInOutCubic:
                if (t < 0.5f) return 4f * t * t * t;
                // u falls from 1 at t = 0.5 to 0 at t = 1; t = 0.75 gives u = 0.5 and a result of
                // 0.9375.
                float u = -2f * t + 2f;
                return 1f - u * u * u / 2f;
            default:
                return t;
        }
    }
}
