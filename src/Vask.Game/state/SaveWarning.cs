using Vask.Game.Art;
using Vask.Game.Scenes;
using Vask.Platform.Core;
using Vask.Platform.Ui;

namespace Vask.Game.State;

/// <summary>
/// While the save cannot be written (a full disk, say), a card over the sea tells the player
/// that progress is not being kept, and why; the game plays on with the values in memory and tries
/// the save again every second, so the card goes as soon as everything is on disk.
/// </summary>
public sealed class SaveWarning : Component
{
    public const string CardName = "SaveWarning";
    public const float RetrySeconds = 1f;
    private const float Width = 980f, Height = 164f;
    // Over the open sea between the shields and the round buttons, clear of the wheel and the HUD.
    private const float CardY = -382f;

    private GameObject _card = null!;
    private Label _text = null!;
    private float _retryIn = RetrySeconds;
    private string? _shown;

    /// <summary>Creates the card on an object that survives scene loads, above everything else.</summary>
    public static SaveWarning Create()
    {
        var o = new GameObject(CardName + "Root") { ScreenSpace = true, SortingOrder = 2000 };
        o.Transform.Size = new System.Numerics.Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight);
        GameObject.DontDestroyOnLoad(o);
        return o.AddComponent<SaveWarning>();
    }

    protected override void Awake()
    {
        var card = Build.Img(CardName, GameObject, CelebrationArt.PanelDark, 0, CardY, Width, Height, shown: false);
        // It informs; a tap meant for the game goes through it.
        card.RaycastTarget = false;
        _card = card.GameObject;
        _text = Build.Lbl(CardName + "Text", _card, "", 0, 0, Width - 80, Height - 28, 34, Color.White, outline: 3);
        _text.Wrap = true;
    }

    /// <summary>What the card says while it shows; null when it is hidden.</summary>
    public string? Message => _shown;

    protected override void Update()
    {
        var store = Runtime.Store;
        string? problem = store.WriteProblem;
        if (problem != null)
        {
            _retryIn -= Time.DeltaTime;
            if (_retryIn <= 0f)
            {
                _retryIn = RetrySeconds;
                store.RetryWrites();
                problem = store.WriteProblem;
            }
        }
        else _retryIn = RetrySeconds;

        string? message = problem == null ? null : $"Progress cannot be saved: {problem}. Your game goes on, and it is saved as soon as it can be.";
        if (message == _shown) return;
        _shown = message;
        if (message != null) _text.Text = message;
        _card.SetActive(message != null);
    }
}
