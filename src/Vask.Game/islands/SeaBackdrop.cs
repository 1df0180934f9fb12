using Vask.Platform.Core;
using Vask.Platform.Ui;

namespace Vask.Game.Islands;

/// <summary>The open sea under the wheel page: drawn only while the camera is low enough to see it.</summary>
public sealed class SeaBackdrop : Component
{
    /// <summary>The camera height (world units) below which the sea comes into view.</summary>
    public float ShowBelow = -0.3f;

    protected override void Update()
    {
        if (GetComponent<Image>() is not { } img) return;
        img.Enabled = Camera.Main is { } cam && cam.Transform.Position.Y < ShowBelow;
    }
}
