using System.Numerics;
using Vask.Platform.Core;

namespace Vask.Platform.Ui;

public enum TextAlign { Left, Center, Right }

/// <summary>
/// A line (or wrapped lines) of text in the bold game font, laid out inside the object's rectangle
/// less its padding: words wrap when asked, then the size shrinks until the text fits both ways.
/// </summary>
public sealed class Label : Graphic, IVisual
{
    private TextLayout? _layout;
    private (string text, float size, Vector2 box, float padding, float paddingY, float outline, bool wrap, bool shrink) _layoutKey;

    public Label() => RaycastTarget = false;

    public string Text { get; set; } = "";
    /// <summary>Height of a line in the object's units (before any shrinking to fit).</summary>
    public float FontSize { get; set; } = 48f;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Wrap { get; set; }
    /// <summary>Shrinks the text until it fits the box (on by default; every label's text should fit).</summary>
    public bool ShrinkToFit { get; set; } = true;
    /// <summary>Space kept clear inside each edge of the box; by default a fifth of the size at the sides and a twentieth above and below.</summary>
    public float? Padding { get; set; }
    public Color OutlineColor { get; set; } = Color.Clear;
    public float OutlineWidth { get; set; }
    public Color ShadowColor { get; set; } = Color.Clear;
    public float ShadowOffset { get; set; } = 4f;
    internal override bool WantsUpdate => false;

    /// <summary>The padding in use.</summary>
    public float EffectivePadding => Padding ?? MathF.Max(6f, FontSize * 0.2f);

    /// <summary>The padding in use above and below.</summary>
    public float EffectivePaddingY => Padding ?? MathF.Max(2f, FontSize * 0.05f);

    /// <summary>How far the outline and the shadow reach past the glyphs, in the object's units.</summary>
    private float Reach => MathF.Max(OutlineColor.A > 0 ? OutlineWidth : 0f, ShadowColor.A > 0 ? MathF.Abs(ShadowOffset) : 0f);

    /// <summary>The text laid out in the object's rectangle; kept until the text, the size or the box changes.</summary>
    public TextLayout Layout(TextMeasurer? measurer = null)
    {
        var box = GameObject.Transform.Size;
        var key = (Text, FontSize, box, EffectivePadding, EffectivePaddingY, Reach, Wrap, ShrinkToFit);
        if (_layout != null && _layoutKey == key) return _layout;
        _layoutKey = key;
        _layout = TextLayout.Build(Text, FontSize, box.X, box.Y, key.Item4, key.Item6, Wrap, ShrinkToFit, measurer ?? TextMeasurer.Default, key.Item5);
        return _layout;
    }

    public void Draw(DrawList list, Matrix3x2 matrix, Vector2 size)
    {
        if (string.IsNullOrEmpty(Text) || Color.A <= 0.001f) return;
        list.Text(matrix, this, Layout(), size);
    }
}
