using Vask.Platform.Core;

namespace Vask.Platform.Ui;

public enum TextAlign { Left, Center, Right }

/// <summary>A line (or wrapped lines) of text in the bold game font, laid out in the object's rectangle.</summary>
public sealed class Label : Graphic
{
    public Label() => RaycastTarget = false;

    public string Text { get; set; } = "";
    /// <summary>Height of a line in the object's units.</summary>
    public float FontSize { get; set; } = 48f;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Wrap { get; set; }
    /// <summary>Shrinks the text to fit the rectangle's width on one line.</summary>
    public bool ShrinkToFit { get; set; } = true;
    public Color OutlineColor { get; set; } = Color.Clear;
    public float OutlineWidth { get; set; }
    public Color ShadowColor { get; set; } = Color.Clear;
    public float ShadowOffset { get; set; } = 4f;
    internal override bool WantsUpdate => false;
}
