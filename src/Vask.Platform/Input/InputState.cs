using System.Numerics;
using Vask.Platform.Core;

namespace Vask.Platform.Input;

/// <summary>Keys the game reads. Escape is the device back key.</summary>
public enum Key { None, Escape, Enter, Backspace, Space, F11, Left, Right, Up, Down, Tab, I }

/// <summary>The pointer going down (or up) at a point, between two frames.</summary>
public readonly record struct PointerEdge(Vector2 Position, bool Down);

/// <summary>
/// The pointer and keys of the current frame, filled by the backend (or the test harness) before the
/// frame runs. Positions are layout units of the screen canvas: origin at the centre, y up.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _pressed = new();
    private readonly HashSet<Key> _held = new();
    private readonly List<PointerEdge> _edges = new();
    private bool _wasDown;

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }
    public string TypedText { get; private set; } = "";
    /// <summary>Pixel size of the drawn canvas area, for engine-style pixel positions.</summary>
    public Vector2 CanvasPixels { get; internal set; } = new(1080, 1920);

    /// <summary>Every press and release since the last frame, in the order they happened.</summary>
    public IReadOnlyList<PointerEdge> PointerEdges => _edges;

    /// <summary>
    /// Sets this frame's input: the pointer, whether it is down, the keys that went down and the typed
    /// text. <paramref name="edges"/> are the presses and releases since the last frame when the backend
    /// saw them one by one (a press and its release can both fall between two frames); without them the
    /// edge is read from the change of <paramref name="down"/>.
    /// </summary>
    public void Feed(Vector2 pointer, bool down, IEnumerable<Key>? keysPressed = null, IEnumerable<Key>? keysHeld = null, string typed = "",
        IReadOnlyList<PointerEdge>? edges = null)
    {
        _edges.Clear();
        if (edges != null)
        {
            // Edges that repeat the state they start from carry no change.
            bool state = _wasDown;
            foreach (var e in edges)
                if (e.Down != state) { _edges.Add(e); state = e.Down; }
            if (state != down) _edges.Add(new PointerEdge(pointer, down));
        }
        else if (down != _wasDown) _edges.Add(new PointerEdge(pointer, down));
        PointerPosition = pointer;
        PointerPressed = false;
        PointerReleased = false;
        foreach (var e in _edges) { if (e.Down) PointerPressed = true; else PointerReleased = true; }
        PointerHeld = down;
        _wasDown = down;
        _pressed.Clear();
        if (keysPressed != null) foreach (var k in keysPressed) _pressed.Add(k);
        _held.Clear();
        if (keysHeld != null) foreach (var k in keysHeld) _held.Add(k);
        foreach (var k in _pressed) _held.Add(k);
        TypedText = typed;
    }

    public bool KeyPressed(Key k) => _pressed.Contains(k);
    public bool KeyHeld(Key k) => _held.Contains(k);
}

/// <summary>Engine-style input queries for the game's controllers.</summary>
public static class Input
{
    private static InputState S => Runtime.Current.Input;

    /// <summary>The pointer went down this frame (button 0: the finger or left mouse button).</summary>
    public static bool GetMouseButtonDown(int button) => button == 0 && S.PointerPressed;
    public static bool GetMouseButton(int button) => button == 0 && S.PointerHeld;
    public static bool GetMouseButtonUp(int button) => button == 0 && S.PointerReleased;

    /// <summary>Pointer in layout units of the screen canvas (origin at the centre, y up).</summary>
    public static Vector2 PointerPosition => S.PointerPosition;

    /// <summary>Pointer in pixels from the bottom-left corner of the canvas, as an engine reports it.</summary>
    public static Vector3 MousePosition
    {
        get
        {
            var px = S.CanvasPixels;
            float k = px.X / Runtime.CanvasWidth;
            return new Vector3(S.PointerPosition.X * k + px.X / 2f, S.PointerPosition.Y * k + px.Y / 2f, 0);
        }
    }

    public static bool GetKeyDown(Key key) => S.KeyPressed(key);
    public static bool GetKey(Key key) => S.KeyHeld(key);
}
