using System.Numerics;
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
public sealed class Image : Graphic, IVisual, IUsesSprites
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

    public void SpritesUsed(ICollection<string> into)
    {
        if (Sprite != null) into.Add(Sprite);
    }

    public void Draw(DrawList list, Matrix3x2 m, Vector2 size)
    {
        if (Color.A <= 0.001f || (Sprite == null && HideWhenEmpty)) return;
        if (FillMethod != FillMethod.None && FillAmount <= 0f) return;
        if (Sprite == null)
        {
            list.Rect(m, Vector2.Zero, size, Color);
            return;
        }

        var drawSize = size;
        if (PreserveAspect && GameObject.Runtime?.Sprites.Get(Sprite) is { Height: > 0 } def && size.Y > 0)
        {
            float aspect = def.Width / (float)def.Height;
            if (size.X / size.Y > aspect) drawSize.X = size.Y * aspect; else drawSize.Y = size.X / aspect;
        }

        if (FillMethod == FillMethod.Radial360 && FillAmount < 1f)
        {
            list.RadialSprite(m, Sprite, drawSize, FillAmount, FillFromEnd, Color);
            return;
        }

        // A cut fill keeps its anchored edge in place and shows the matching part of the sprite.
        float u0 = 0, u1 = 1, v0 = 0, v1 = 1;
        var centre = Vector2.Zero;
        var cut = drawSize;
        float f = FillAmount;
        if (FillMethod == FillMethod.Horizontal && f < 1f)
        {
            if (FillFromEnd) u0 = 1 - f; else u1 = f;
            cut.X = drawSize.X * f;
            centre.X = FillFromEnd ? drawSize.X / 2 - cut.X / 2 : -drawSize.X / 2 + cut.X / 2;
        }
        else if (FillMethod == FillMethod.Vertical && f < 1f)
        {
            // Sprite rows run top to bottom; a fill from the bottom keeps the lower rows.
            if (FillFromEnd) v1 = f; else v0 = 1 - f;
            cut.Y = drawSize.Y * f;
            centre.Y = FillFromEnd ? drawSize.Y / 2 - cut.Y / 2 : -drawSize.Y / 2 + cut.Y / 2;
        }
        list.Sprite(m, Sprite, centre, cut, Color, new Vector4(u0, v0, u1, v1));
    }
}
