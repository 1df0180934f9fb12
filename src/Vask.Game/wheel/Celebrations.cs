using System.Numerics;
using Vask.Game.Sound;
using Vask.Platform.Animation;
using Vask.Platform.Audio;
using Vask.Platform.Core;

namespace Vask.Game.Wheel;

/// <summary>
/// How big a prize's celebration is: the coins in the shower, the size of the rays, how hard the
/// picture shakes, how long it stays up after the prize is paid, and the extra sounds. A bigger
/// prize gets a bigger show; 100,000 coins should feel nothing like 2,000.
/// </summary>
public sealed record CelebrationSize(
    int Burst, float Rate, float ShowerSeconds, float Rays, float Shake, float Linger, int Chimes,
    Func<SoundHandlingVask, AudioClip?>? Cheer = null)
{
    /// <summary>A prize that is not coins: no shower, the standard rays, no shake.</summary>
    public static CelebrationSize Plain(float linger = 0f) => new(0, 0, 0, 1f, 0, linger, 0);

    /// <summary>The show for a coin prize of <paramref name="coins"/>.</summary>
    public static CelebrationSize ForCoins(int coins) => coins switch
    {
        <= 2000 => new(16, 10, 0.4f, 0.8f, 0f, 0.2f, 0),
        <= 5000 => new(26, 18, 0.5f, 0.9f, 0f, 0.4f, 1),
        <= 12000 => new(38, 26, 0.7f, 1.0f, 7f, 0.7f, 1, s => s.YipeeSound),
        <= 25000 => new(52, 38, 0.9f, 1.1f, 11f, 1.0f, 2, s => s.YipeeSound),
        <= 50000 => new(72, 52, 1.1f, 1.25f, 16f, 1.4f, 3, s => s.WinCashKing),
        _ => new(100, 75, 1.4f, 1.45f, 24f, 1.9f, 4, s => s.CongratulationSOund),
    };
}

/// <summary>
/// The celebrations' layer. It shows one celebration picture at a time: a new prize's picture
/// replaces the one before at once, even while that one lingers.
/// </summary>
public sealed class CelebrationStage : Component
{
    private CelebrationShow? _current;

    /// <summary>The picture on the screen now (showing or lingering), if any.</summary>
    public CelebrationShow? Current => _current is { GameObject.ActiveSelf: true } ? _current : null;

    internal void Begin(CelebrationShow show)
    {
        if (_current != null && _current != show) _current.End();
        _current = show;
        show.Begin();
    }

    internal void Finish(CelebrationShow show)
    {
        // Only the picture on the screen lingers; one already replaced is gone.
        if (_current == show) show.Linger();
    }
}

/// <summary>
/// Sits on the object the prize handlers show and hide. Showing it brings up its picture; hiding it
/// (when the prize is paid) lets the picture stay a little longer, so a big win can be read.
/// </summary>
public sealed class CelebrationMarker : Component
{
    public CelebrationShow Show = null!;
    public CelebrationStage Stage = null!;

    protected override void OnEnable() => Stage.Begin(Show);
    protected override void OnDisable() => Stage.Finish(Show);
}

/// <summary>
/// A celebration's picture: the dimming, the rays, the prize and its ribbon. It shakes with the size
/// of the prize, starts the coin shower at that size, plays its extra sounds, and after the prize is
/// paid stays up for its linger time, or until the next spin begins.
/// </summary>
public sealed class CelebrationShow : Component
{
    public CelebrationSize Size = CelebrationSize.Plain();
    /// <summary>The moving part (rays, prize, ribbon, title); the dimming stays still behind it.</summary>
    public GameObject Content = null!;
    public GameObject? Rays;
    /// <summary>The dimming behind the picture; it clears while the picture lingers, so the counters show.</summary>
    public Vask.Platform.Ui.Image? Dim;
    private float _dimAlpha = -1f;
    /// <summary>The coin shower of the wheel, sized here for a coin prize.</summary>
    public GameObject? Shower;
    public MainMenuVask? Main;

    private float _age;
    private float _lingerLeft = -1f;
    private int _chimesPlayed;

    /// <summary>The prize has been paid and the picture stays up for a moment more.</summary>
    public bool Lingering => _lingerLeft >= 0f;

    internal void Begin()
    {
        _age = 0;
        _lingerLeft = -1f;
        _chimesPlayed = 0;
        if (Dim != null)
        {
            if (_dimAlpha < 0f) _dimAlpha = Dim.Color.A;
            Dim.Color = Dim.Color.WithAlpha(_dimAlpha);
        }
        // Shown afresh, so the pop-ins play again.
        GameObject.SetActive(false);
        GameObject.SetActive(true);
        if (Rays != null) Rays.Transform.LocalScale = new Vector3(Size.Rays, Size.Rays, 1);
        if (Shower?.GetComponent<ParticleSystem>() is { } ps && Size.Burst > 0)
        {
            ps.Clear();
            ps.Burst = Size.Burst;
            ps.Rate = Size.Rate;
            ps.Duration = Size.ShowerSeconds;
            ps.Play();
        }
        if (Size.Cheer is { } cheer) SoundHandlingVask.Play(cheer);
    }

    internal void Linger()
    {
        if (Size.Linger <= 0f) End();
        else _lingerLeft = Size.Linger;
    }

    internal void End()
    {
        _lingerLeft = -1f;
        Content.Transform.LocalPosition = Vector3.Zero;
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        float dt = Runtime.DeltaTime;
        _age += dt;
        // A few more coin chimes ring out over the first second of a big win.
        if (_chimesPlayed < Size.Chimes && _age >= 0.25f * (_chimesPlayed + 1))
        {
            _chimesPlayed++;
            SoundHandlingVask.Play(s => s.CoinReward);
        }
        Shake();
        if (!Lingering) return;
        // The next spin takes the screen back at once.
        if (Main is { isspin: true }) { End(); return; }
        _lingerLeft -= dt;
        if (Dim != null && _dimAlpha > 0f) Dim.Color = Dim.Color.WithAlpha(MathF.Max(0f, Dim.Color.A - _dimAlpha * dt / 0.35f));
        if (_lingerLeft < 0f) End();
    }

    /// <summary>A quick jolt that dies away over the first 0.8 s.</summary>
    private void Shake()
    {
        if (Size.Shake <= 0f) return;
        float k = MathF.Max(0f, 1f - _age / 0.8f);
        float a = Size.Shake * k * k;
        Content.Transform.LocalPosition = new Vector3(a * MathF.Sin(_age * 71f), a * MathF.Cos(_age * 53f), 0);
    }
}
