using Vask.Platform.Core;

namespace Vask.Platform.Ui;

/// <summary>How an image is cut when its fill amount is below 1.</summary>
public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>Something drawn in an object's rectangle. A raycast target catches taps, so it covers what lies below.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;
}

/// <summary>A sprite drawn into the object's rectangle, tinted by <see cref="Graphic.Color"/>.</summary>
public sealed class Image : Graphic
{
    private float _fill = 1f;

    /// <summary>Name of the sprite in the sprite registry; null draws a plain rectangle of the colour.</summary>
    public string? Sprite { get; set; }

    /// <summary>0–1; how much of the image is drawn (gauges).</summary>
    public float FillAmount { get => _fill; set => _fill = Math.Clamp(value, 0f, 1f); }
    public FillMethod FillMethod { get; set; } = FillMethod.None;
    /// <summary>Horizontal fills grow from the left (or the right when set); vertical from the bottom (or the top); radial clockwise from the top (or anticlockwise).</summary>
    public bool FillFromEnd { get; set; }
    public bool PreserveAspect { get; set; }
    /// <summary>With no sprite, draw nothing (instead of a plain rectangle); it still catches taps.</summary>
    public bool HideWhenEmpty { get; set; }
    internal override bool WantsUpdate => false;
}
