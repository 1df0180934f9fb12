using System.Numerics;
using Vask.Platform.Core;
using Vask.Platform.Input;
using Vask.Platform.Physics;

namespace Vask.Platform.Ui;

/// <summary>
/// Turns the frame's pointer and keys into taps: the topmost tap target under the pointer gets the
/// press; a release over the same button clicks it. Covered or hidden buttons get nothing.
/// </summary>
internal sealed class UiEvents
{
    private readonly Runtime _runtime;
    private readonly SceneWalk _walk;
    private Button? _pressed;

    public UiEvents(Runtime runtime)
    {
        _runtime = runtime;
        _walk = new SceneWalk(runtime);
    }

    public TextInput? Focused { get; private set; }

    public void Process()
    {
        var input = _runtime.Input;
        if (Focused != null)
        {
            if (!Focused.IsActiveAndEnabled) Focused = null;
            else
            {
                if (input.TypedText.Length > 0) Focused.Type(input.TypedText);
                if (input.KeyPressed(Key.Backspace)) Focused.Backspace();
                if (input.KeyPressed(Key.Enter)) { var f = Focused; Focused = null; f.Submit(); }
            }
        }

        var edges = input.PointerEdges;
        for (int i = 0; i < edges.Count; i++)
        {
            if (edges[i].Down) Press(edges[i].Position);
            else Release(edges[i].Position);
        }
    }

    private void Press(Vector2 at)
    {
        var hit = HitTest(at);
        _pressed = hit != null ? TappableButton(hit) : null;
        _pressed?.SetPressed(true);

        var field = hit?.GetComponent<TextInput>();
        if (field != Focused && Focused != null) { var f = Focused; Focused = null; f.Submit(); }
        if (field != null && field.IsActiveAndEnabled) { Focused = field; field.IsFocused = true; }

        if (hit?.GetComponent<Collider2D>() is { IsTrigger: false } col && col.IsActiveAndEnabled)
        {
            foreach (var c in hit.Components.ToArray())
                if (c.IsActiveAndEnabled) _runtime.Guard($"{c.GetType().Name}.OnMouseDown", c.RunMouseDown);
        }
    }

    private void Release(Vector2 at)
    {
        var button = _pressed;
        _pressed = null;
        if (button != null)
        {
            button.SetPressed(false);
            var hit = HitTest(at);
            if (hit != null && TappableButton(hit) == button) button.Click();
        }
    }

    public void OnHidden(GameObject o)
    {
        if (_pressed != null && _pressed.GameObject == o) { _pressed.SetPressed(false); _pressed = null; }
        if (Focused != null && Focused.GameObject == o) Focused = null;
    }

    /// <summary>The nearest enabled, interactable button at or above the hit object whose touch collider (if any) is on.</summary>
    public static Button? TappableButton(GameObject hit)
    {
        for (var o = hit; o != null; o = o.Parent)
        {
            var b = o.GetComponent<Button>();
            if (b == null) continue;
            if (!b.IsActiveAndEnabled || !b.Interactable) return null;
            if (o.GetComponent<Collider2D>() is { IsTrigger: false } col && !col.Enabled) return null;
            return b;
        }
        return null;
    }

    /// <summary>The topmost object under a canvas point that catches taps.</summary>
    public GameObject? HitTest(Vector2 canvasPoint)
    {
        // The topmost is the last one drawn.
        return _walk.LastInDrawOrder((o, m) => CatchesTaps(o, out var offset, out var size) && SceneWalk.Contains(m, offset, size, canvasPoint));
    }

    private static bool CatchesTaps(GameObject o, out Vector2 offset, out Vector2 size)
    {
        offset = Vector2.Zero;
        size = o.Transform.Size;
        bool catches = false;
        foreach (var c in o.ComponentList)
        {
            switch (c)
            {
                case Collider2D { IsTrigger: false } col:
                    // A touch collider decides the hit area; switched off, the object still covers what is below if it is drawn.
                    if (col.Enabled) { offset = col.Offset; size = col.LocalSize; catches = true; }
                    break;
                case Graphic { RaycastTarget: true } g when g.Enabled:
                    catches = true;
                    break;
                case Button:
                case TextInput:
                    catches = true;
                    break;
            }
        }
        return catches;
    }
}
