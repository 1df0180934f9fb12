using Vask.Platform.Core;

namespace Vask.Game.Front;

/// <summary>
/// Keeps the HUD's side buttons (video, privacy, other games) out of the way of the island's prompts,
/// which sit under the HUD so the coin count stays in view: while one of them is up the buttons hide,
/// and they come back as they were when it closes.
/// </summary>
public sealed class ClearOfPrompts : Component
{
    public List<GameObject> Buttons = new();
    public List<GameObject> Prompts = new();

    private bool _hidden;
    private readonly List<GameObject> _wereShown = new();

    protected override void Update()
    {
        bool covered = false;
        foreach (var p in Prompts)
            if (p.IsShown) { covered = true; break; }
        if (covered == _hidden) return;
        _hidden = covered;
        if (covered)
        {
            _wereShown.Clear();
            foreach (var b in Buttons)
                if (b.ActiveSelf) { _wereShown.Add(b); b.SetActive(false); }
        }
        else
        {
            foreach (var b in _wereShown) b.SetActive(true);
            _wereShown.Clear();
        }
    }
}
