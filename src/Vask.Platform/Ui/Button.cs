using Vask.Platform.Core;

namespace Vask.Platform.Ui;

/// <summary>
/// A tappable control. A tap is a press and a release on the same button; the button must be the
/// topmost raycast target under the pointer, shown, interactable and, if it has a touch collider,
/// with that collider enabled.
/// </summary>
public sealed class Button : Component
{
    private readonly List<Action> _click = new();
    private readonly List<Action<GameObject>> _clickWithObject = new();

    public bool Interactable { get; set; } = true;
    /// <summary>How far the drawing shrinks while pressed (tap feedback).</summary>
    public float PressScale { get; set; } = 0.93f;

    /// <summary>Played by the runtime on every accepted tap, if set (the game's click sound).</summary>
    public static Action<Button>? TapFeedback { get; set; }

    public int ClickCount { get; private set; }

    /// <summary>Logs every click with the button's name (development: checking input from outside the game).</summary>
    public static bool TraceClicks { get; set; }

    public void AddListener(Action handler) => _click.Add(handler);
    /// <summary>A handler that receives the pressed object.</summary>
    public void AddListener(Action<GameObject> handler) => _clickWithObject.Add(handler);
    public void RemoveAllListeners() { _click.Clear(); _clickWithObject.Clear(); }
    internal override bool WantsUpdate => false;

    /// <summary>
    /// Presses the button from the keyboard: it clicks only if a tap at its centre would reach it
    /// (shown, interactable, not covered). Returns whether it clicked.
    /// </summary>
    public bool PressFromKeyboard()
    {
        if (!IsActiveAndEnabled || !Interactable) return false;
        var ui = Runtime.Ui;
        var centre = System.Numerics.Vector2.Zero;
        bool found = false;
        new SceneWalk(Runtime).Walk((o, m, _) =>
        {
            if (o == GameObject) { centre = System.Numerics.Vector2.Transform(System.Numerics.Vector2.Zero, m); found = true; }
            return !found;
        });
        if (!found) return false;
        var hit = ui.HitTest(centre);
        if (hit == null || UiEvents.TappableButton(hit) != this) return false;
        Click();
        return true;
    }

    internal void Click()
    {
        ClickCount++;
        if (TraceClicks) Log.Info($"click {GameObject.Name}");
        if (TapFeedback is { } fb) Runtime.Guard("tap feedback", () => fb(this));
        foreach (var h in _click.ToArray()) Runtime.Guard($"button \"{GameObject.Name}\"", h);
        foreach (var h in _clickWithObject.ToArray()) Runtime.Guard($"button \"{GameObject.Name}\"", () => h(GameObject));
    }

    internal void SetPressed(bool pressed) => GameObject.VisualScale = pressed ? PressScale : 1f;

    protected override void OnDisable() => GameObject.VisualScale = 1f;
}
