/*
 * Pins each easing curve at its ends and at chosen points between them.
 */
using Vask.Platform.Scheduling;

namespace Vask.Platform.Tests.Semantics;

public sealed class EasingTests
{
    [Theory]
    [InlineData(Ease.Linear, 0f, 0f)]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.Linear, 1f, 1f)]
    [InlineData(Ease.EaseOutQuad, 0f, 0f)]
    [InlineData(Ease.EaseOutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.EaseOutQuad, 1f, 1f)]
    [InlineData(Ease.EaseInOutCubic, 0f, 0f)]
    [InlineData(Ease.EaseInOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.EaseInOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.EaseInOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.EaseInOutCubic, 1f, 1f)]
    public void Each_curve_maps_progress_exactly(Ease ease, float t, float expected)
    {
        // Equality is exact, without tolerance, as these inputs are exact in binary:
        // EaseInOutCubic at 0.25 gives 4 × 0.25³ = 0.0625.
        Assert.Equal(expected, Easing.Apply(ease, t));
    }
}
