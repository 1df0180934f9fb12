/*
 * Holds a field's string and focus state while UiEvents drives it with the frame's typed
 * characters, Backspace and Enter. Typing and deleting both go through the Text setter, so the
 * limit and the change handlers apply to each edit.
 */
using Vask.Platform.Core;

namespace Vask.Platform.Ui;

/// <summary>A one-line text field: a tap focuses it, typed characters go in up to the length limit, Enter ends editing.</summary>
public sealed class TextInput : Component
{
    private string _text = "";

    public string Text
    {
        get => _text;
        set
        {
            string v = value ?? "";
            if (CharacterLimit > 0 && v.Length > CharacterLimit) v = v[..CharacterLimit];
            if (v == _text) return;
            _text = v;
            // The list is copied so that a handler may add or remove handlers while the loop runs.
            foreach (var h in ValueChanged.ToArray()) Runtime.Guard("text input change", () => h(_text));
        }
    }

    /// <summary>0 means no limit.</summary>
    public int CharacterLimit { get; set; }
    public string Placeholder { get; set; } = "";
    public bool IsFocused { get; internal set; }
    public List<Action<string>> ValueChanged { get; } = new();
    public List<Action<string>> EndEdit { get; } = new();
    internal override bool WantsUpdate => false;

    internal void Type(string chars)
    {
        foreach (char ch in chars)
        {
            if (char.IsControl(ch)) continue;
            // Checked per character: with a limit of 3 and "ab" held, typing "cde" adds c and
            // stops at d.
            if (CharacterLimit > 0 && _text.Length >= CharacterLimit) break;
            Text = _text + ch;
        }
    }

    internal void Backspace()
    {
        if (_text.Length > 0) Text = _text[..^1];
    }

    internal void Submit()
    {
        IsFocused = false;
        foreach (var h in EndEdit.ToArray()) Runtime.Guard("text input end", () => h(_text));
    }

    protected override void OnDisable() => IsFocused = false;
}
