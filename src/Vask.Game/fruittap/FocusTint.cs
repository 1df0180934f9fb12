using Vask.Platform.Core;
using Vask.Platform.Ui;

namespace Vask.Game.FruitTap;

/// <summary>A text box lights up while it takes the keyboard, so the player sees where the typing goes.</summary>
public sealed class FocusTint : Component
{
    public TextInput? Input;
    public Color Focused = Color.Hex(0xFFF3B0);

    protected override void Update()
    {
        if (Input == null || GetComponent<Image>() is not { } img) return;
        var want = Input.IsFocused ? Focused : Color.White;
        if (img.Color != want) img.Color = want;
    }
}
