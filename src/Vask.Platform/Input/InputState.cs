using System.Numerics;
using Vask.Platform.Core;

namespace Vask.Platform.Input;

/// <summary>Keys the game reads. Escape is the device back key.</summary>
public enum Key { None, Escape, Enter, Backspace, Space, F11, Left, Right, Up, Down, Tab, I }

/// <summary>
/// The pointer and keys of the current frame, filled by the backend (or the test harness) before the
/// frame runs. Positions are layout units of the screen canvas: origin at the centre, y up.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _pressed = new();
    private readonly HashSet<Key> _held = new();
    private bool _wasDown;

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }
    public string TypedText { get; private set; } = "";
    /// <summary>Pixel size of the drawn canvas area, for engine-style pixel positions.</summary>
    public Vector2 CanvasPixels { get; internal set; } = new(1080, 1920);

    /// <summary>Sets this frame's input: the pointer, whether it is down, the keys that went down and the typed text.</summary>
    public void Feed(Vector2 pointer, bool down, IEnumerable<Key>? keysPressed = null, IEnumerable<Key>? keysHeld = null, string typed = "")
    {
        PointerPosition = pointer;
        PointerPressed = down && !_wasDown;
        PointerReleased = !down && _wasDown;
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
