using Vask.Platform.Core;

namespace Vask.Game.FruitTap;

/// <summary>A passing effect: its object is destroyed a while after it was shown.</summary>
public sealed class AutoDestroy : Component
{
    public float Seconds { get; set; } = 1f;

    protected override void OnEnable() => Invoke(nameof(Gone), Seconds);

    public void Gone() => GameObject.Destroy(GameObject);
}
