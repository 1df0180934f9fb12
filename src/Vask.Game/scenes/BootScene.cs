/*
 * Assembles the object tree in one pass under a screen-sized canvas, then adds a BootController to
 * that canvas and hands it the badge, coin label, coin burst and audio source it drives. From then
 * on control is in the controller. Its Update polls until the music clip exists and starts it, and
 * the button calls OnPlayTapped, which plays the effects and counts up the coins. The controller
 * looks nothing up by name, so an object it needs has to be assigned while building, before the
 * first update or tap.
 */
using System.Numerics;
using Vask.Game.Art;
using Vask.Platform.Animation;
using Vask.Platform.Audio;
using Vask.Platform.Core;
using Vask.Platform.Scheduling;
using Vask.Platform.Ui;
using Vask.Game.Sound;

namespace Vask.Game.Scenes;

/// <summary>
/// The first screen of the desktop build: the island badge bobbing over the sea, the title, and a
/// button that clicks, bounces the badge and throws a shower of coins.
/// </summary>
public static class BootScene
{
    public const string Name = "Boot";

    public static void Build(Runtime rt)
    {
        var cameraObject = new GameObject("Main Camera");
        cameraObject.AddComponent<Camera>().Background = Color.Hex(0x2D9CDB);

        var canvas = new GameObject("Canvas") { ScreenSpace = true };
        canvas.Transform.Size = new Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight);

        var bg = new GameObject("Background", canvas);
        bg.Transform.Size = new Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight);
        bg.AddComponent<Image>().Sprite = BootArt.Background;

        var logo = new GameObject("Logo", canvas);
        // The Idle pose below rewrites this position, so 330 must match the centre used there or
        // the badge jumps when the animation starts.
        logo.Transform.LocalPosition = new Vector3(0, 330, 0);
        logo.Transform.Size = new Vector2(640, 640);
        logo.AddComponent<Image>().Sprite = BootArt.Logo;
        var bob = logo.AddComponent<Animator>();
        bob.AddState(new AnimState("Idle", 3f)
        {
            Loop = true,
            Pose = static (o, t) =>
            {
                // One sine cycle spans the state's 3 seconds: y is 330 at t = 0, 348 at 0.75, 312
                // at 2.25 and 330 again at 3, so the loop joins without a step. The divisor must
                // stay equal to the state length. Only the position is written, which leaves the
                // scale free for the bounce on a tap.
                float y = 330 + MathF.Sin(t / 3f * MathF.PI * 2f) * 18f;
                o.Transform.LocalPosition = new Vector3(0, y, 0);
            },
        });

        var title = new GameObject("Title", canvas);
        title.Transform.LocalPosition = new Vector3(0, -80, 0);
        title.Transform.Size = new Vector2(1000, 170);
        var titleLabel = title.AddComponent<Label>();
        titleLabel.Text = "Vask Island";
        titleLabel.FontSize = 150;
        titleLabel.Color = Color.Hex(0xFFD23F);
        titleLabel.OutlineColor = Color.Hex(0x1B2A4A);
        titleLabel.OutlineWidth = 9;
        titleLabel.ShadowColor = new Color(0, 0, 0, 0.35f);
        titleLabel.ShadowOffset = 12;

        var subtitle = new GameObject("Subtitle", canvas);
        subtitle.Transform.LocalPosition = new Vector3(0, -205, 0);
        subtitle.Transform.Size = new Vector2(900, 70);
        var sub = subtitle.AddComponent<Label>();
        sub.Text = "Spin, build and raid your way across five islands";
        sub.FontSize = 44;
        sub.Color = Color.White;
        sub.OutlineColor = Color.Hex(0x1B2A4A);
        sub.OutlineWidth = 4;

        // The coin row and button are children of the card, so their positions are offsets from
        // it: the button's y of -70 lands at -520 - 70 = -590 on the canvas. Moving the card moves
        // them along.
        var card = new GameObject("Card", canvas);
        card.Transform.LocalPosition = new Vector3(0, -520, 0);
        card.Transform.Size = new Vector2(760, 420);
        card.AddComponent<Image>().Sprite = BootArt.Panel;

        var coins = new GameObject("CoinCount", card);
        coins.Transform.LocalPosition = new Vector3(40, 110, 0);
        coins.Transform.Size = new Vector2(480, 100);
        var coinLabel = coins.AddComponent<Label>();
        coinLabel.Text = "0";
        coinLabel.FontSize = 78;
        coinLabel.Color = Color.Hex(0xE8A317);
        coinLabel.OutlineColor = Color.Hex(0x1B2A4A);
        coinLabel.OutlineWidth = 5;

        var coinIcon = new GameObject("CoinIcon", card);
        coinIcon.Transform.LocalPosition = new Vector3(-250, 110, 0);
        coinIcon.Transform.Size = new Vector2(110, 110);
        coinIcon.AddComponent<Image>().Sprite = BootArt.Coin;

        var button = new GameObject("PlayButton", card);
        button.Transform.LocalPosition = new Vector3(0, -70, 0);
        button.Transform.Size = new Vector2(520, 186);
        button.AddComponent<Image>().Sprite = BootArt.ButtonGreen;
        var btn = button.AddComponent<Button>();
        var buttonText = new GameObject("Text", button);
        buttonText.Transform.LocalPosition = new Vector3(0, 8, 0);
        buttonText.Transform.Size = new Vector2(440, 110);
        var bt = buttonText.AddComponent<Label>();
        bt.Text = "Tap me!";
        bt.FontSize = 80;
        bt.Color = Color.White;
        bt.OutlineColor = Color.Hex(0x1B5E20);
        bt.OutlineWidth = 6;

        // Sits at the badge's resting centre and is played from OnPlayTapped. Gravity opposes the
        // launch, so a coin leaving straight up at 1300 stops rising after 1300 / 1800, about 0.72
        // seconds. That is inside the shortest life of 1 second, so coins are seen falling before
        // they fade out.
        var burst = new GameObject("CoinBurst", canvas);
        burst.Transform.LocalPosition = new Vector3(0, 330, 0);
        var ps = burst.AddComponent<ParticleSystem>();
        ps.Sprite = BootArt.Coin;
        ps.Burst = 40;
        ps.SizeMin = 50; ps.SizeMax = 90;
        ps.SpeedMin = 500; ps.SpeedMax = 1300;
        ps.LifeMin = 1.0f; ps.LifeMax = 1.6f;
        ps.Gravity = new Vector2(0, -1800);
        ps.Direction = 90; ps.Spread = 70;
        ps.EndColor = Color.White.WithAlpha(0.0f);
        ps.EndSizeFactor = 0.8f;

        // Unlike the coins, this runs by itself: no burst, but a steady rate in a loop that begins
        // when the object is enabled. With a rate of 14 and a mean life of 1.7, about 24 sparkles
        // are alive at a time.
        var sparkles = new GameObject("Sparkles", canvas);
        sparkles.Transform.LocalPosition = new Vector3(0, 330, 0);
        var sp = sparkles.AddComponent<ParticleSystem>();
        sp.Sprite = BootArt.Sparkle;
        sp.Additive = true;
        sp.Burst = 0;
        sp.Rate = 14;
        sp.Looping = true;
        sp.PlayOnEnable = true;
        sp.Radius = 300;
        sp.SpeedMin = 10; sp.SpeedMax = 60;
        sp.Gravity = new Vector2(0, 40);
        sp.SizeMin = 30; sp.SizeMax = 80;
        sp.LifeMin = 1.2f; sp.LifeMax = 2.2f;
        sp.StartColor = new Color(1f, 0.95f, 0.7f, 0.9f);
        sp.EndColor = new Color(1f, 0.9f, 0.5f, 0f);

        var controller = canvas.AddComponent<BootController>();
        controller.Logo = logo;
        controller.CoinLabel = coinLabel;
        controller.Burst = ps;
        // Attached after the fields a tap uses are filled, because OnPlayTapped reads them without
        // null checks.
        btn.AddListener(controller.OnPlayTapped);

        // The source gets no clip here; BootController.Update assigns one and starts playback.
        var music = canvas.AddComponent<AudioSource>();
        music.Loop = true;
        music.Volume = 0.5f;
        controller.Music = music;
        Sounds.Prepare();
    }
}

/// <summary>Reacts to the boot screen's button.</summary>
public sealed class BootController : Component
{
    /// <summary>
    /// The total the label is counting towards, not the number on show. It starts at 0 to agree
    /// with the label's first text.
    /// </summary>
    private int _coins;

    public GameObject Logo = null!;
    public Label CoinLabel = null!;
    public ParticleSystem Burst = null!;
    public AudioSource Music = null!;
    public int Taps { get; private set; }

    // The boot screen is shown without the launch, so it takes the host's splash away itself.
    protected override void Start() => Vask.Game.Host.Host.Call("hideSplashView");

    // The music is made on a worker thread at start-up; it starts as soon as it is ready.
    protected override void Update()
    {
        // The empty clip doubles as the "not started yet" flag. Once it is set, the first test
        // fails and later frames neither ask for the music nor restart it.
        if (Music.Clip == null && Sounds.BootMusicIfReady is { } clip)
        {
            Music.Clip = clip;
            Music.Play();
        }
    }

    public void OnPlayTapped()
    {
        Taps++;
        Runtime.Audio.PlayOneShot(Sounds.Click, 0.9f);
        // Ends a bounce still running from the previous tap, which would otherwise go on writing
        // the scale against the new one. Setting 1.25 outright, rather than multiplying, keeps
        // quick taps from growing the badge further.
        Tweens.Cancel(Logo);
        Logo.Transform.LocalScale = new Vector3(1.25f, 1.25f, 1);
        Tweens.Scale(Logo, Vector3.One, 0.45f).SetEase(Ease.EaseOutQuad);
        Burst.Play();
        // The old total is kept before adding, so the first tap counts from 0 to 1000 and the
        // second from 1000 to 2000. The cast drops fractions, so 999.9 still shows as 999, and the
        // invariant culture gives "1,000" whatever the system's language.
        int from = _coins;
        _coins += 1000;
        Tweens.Value(GameObject, from, _coins, 0.8f)
            .SetEase(Ease.EaseOutQuad)
            .SetOnUpdate(v => CoinLabel.Text = ((int)v).ToString("N0", System.Globalization.CultureInfo.InvariantCulture))
            .SetOnComplete(() => Runtime.Audio.PlayOneShot(Sounds.Coin, 0.8f));
    }
}
