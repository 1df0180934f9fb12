using Vask.Platform.Core;

namespace Vask.Game.Front;

/// <summary>A celebration that plays once: it hides itself a while after it was shown.</summary>
public sealed class AutoHide : Component
{
    public float Seconds { get; set; } = 2f;
    /// <summary>Objects shown and hidden together with this one (a backdrop drawn behind it).</summary>
    public List<GameObject> Along { get; } = new();

    protected override void OnEnable()
    {
        CancelInvoke(nameof(HideNow));
        Invoke(nameof(HideNow), Seconds);
        foreach (var o in Along) o.SetActive(true);
    }

    protected override void OnDisable()
    {
        foreach (var o in Along) o.SetActive(false);
    }

    public void HideNow() => GameObject.SetActive(false);
}
