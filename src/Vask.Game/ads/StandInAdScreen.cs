using System.Globalization;
using System.Numerics;
using Vask.Game.Art;
using Vask.Game.Scenes;
using Vask.Platform.Core;
using Vask.Platform.Ui;

namespace Vask.Game.Ads;

/// <summary>
/// Where the stand-in ad networks draw what they show, over everything else on the screen: their
/// banners as strips at an edge, and one full-screen ad at a time, marked "Advertisement", with a
/// close button. A rewarded video counts down first; watched to the end it grants its reward and
/// only then can be closed. It also keeps the networks' timers, in game time.
/// </summary>
public sealed class StandInAdScreen : Component
{
    public const string ObjectName = "AdNetworks";
    public const int Layer = 1500;
    public const float BannerHeight = 150f;

    private readonly Dictionary<StandInAd, GameObject> _banners = new();
    private GameObject _bannerLayer = null!;
    private GameObject _full = null!;
    private Label _network = null!;
    private Label _kind = null!;
    private Label _countdown = null!;
    private Image _creative = null!;
    private GameObject _close = null!;
    private float _remaining;

    /// <summary>How long a rewarded video runs before it pays and can be closed.</summary>
    public float VideoSeconds { get; private set; } = 5f;

    /// <summary>The full-screen ad on the screen, if any.</summary>
    public StandInAd? Showing { get; private set; }

    public static StandInAdScreen Create(float videoSeconds)
    {
        var root = new GameObject(ObjectName) { ScreenSpace = true, SortingOrder = Layer };
        root.Transform.Size = new Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight);
        GameObject.DontDestroyOnLoad(root);
        var screen = root.AddComponent<StandInAdScreen>();
        screen.VideoSeconds = Math.Max(0f, videoSeconds);
        screen.BuildViews(root);
        return screen;
    }

    private void BuildViews(GameObject root)
    {
        _bannerLayer = Build.Obj("AdBanners", root, 0, 0, Runtime.CanvasWidth, Runtime.CanvasHeight);

        _full = Build.Obj("AdFullScreen", root, 0, 0, Runtime.CanvasWidth, Runtime.CanvasHeight, shown: false);
        Build.Rect("AdShade", _full, Color.Hex(0x0B1226).WithAlpha(0.92f), 0, 0, Runtime.CanvasWidth, Runtime.CanvasHeight);
        var card = Build.Img("AdCard", _full, CelebrationArt.PanelDark, 0, 0, 940, 1500).GameObject;
        Build.Lbl("AdTag", card, "Advertisement", 0, 640, 700, 90, size: 60, color: Build.Gold);
        _network = Build.Lbl("AdNetwork", card, "", 0, 545, 700, 70, size: 44);
        _creative = Build.Rect("AdCreative", card, Color.Hex(0x2AA8F5), 0, 10, 820, 900);
        Build.Lbl("AdHeadline", _creative.GameObject, "Test advertisement", 0, 120, 760, 110, size: 72);
        _kind = Build.Lbl("AdKind", _creative.GameObject, "", 0, -40, 760, 70, size: 46);
        _countdown = Build.Lbl("AdCountdown", card, "", 0, -580, 760, 90, size: 58, color: Build.Gold);
        var close = Build.Btn("AdCloseBtn", card, BootArt.ButtonOrange, 390, 670, 120, 120, CloseShowing);
        Build.Lbl("AdCloseX", close.GameObject, "X", 0, 0, 100, 100, size: 70);
        _close = close.GameObject;
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of game time, on the main thread.</summary>
    public void After(float seconds, Action action) => Invoke(action, Math.Max(0f, seconds));

    internal void Present(StandInAd ad)
    {
        // One full-screen ad at a time: a new one closes the one before.
        if (Showing != null) CloseShowing();
        Showing = ad;
        ad.IsShowing = true;
        bool video = ad.Kind == AdKind.Rewarded;
        _network.Text = ad.Network.Name;
        _kind.Text = video ? "Rewarded video" : "Interstitial";
        _creative.Color = CreativeColour(ad.Network.Name);
        _remaining = video ? VideoSeconds : 0f;
        _countdown.Text = video ? CountdownText(_remaining) : "";
        _close.SetActive(!video);
        _full.SetActive(true);
        if (video && _remaining <= 0f) FinishVideo();
    }

    protected override void Update()
    {
        if (Showing is not { Kind: AdKind.Rewarded } || _close.ActiveSelf) return;
        _remaining -= Runtime.DeltaTime;
        if (_remaining > 0f) _countdown.Text = CountdownText(_remaining);
        else FinishVideo();
    }

    private void FinishVideo()
    {
        _countdown.Text = "Reward earned";
        _close.SetActive(true);
        Showing?.RaiseRewarded();
    }

    /// <summary>The close button of the full-screen ad.</summary>
    public void CloseShowing()
    {
        var ad = Showing;
        if (ad == null) return;
        Showing = null;
        ad.IsShowing = false;
        _full.SetActive(false);
        ad.RaiseClosed();
    }

    internal void ShowBanner(StandInAd ad)
    {
        if (_banners.Remove(ad, out var old)) GameObject.Destroy(old);
        float y = (ad.Top ? 1 : -1) * (Runtime.CanvasHeight - BannerHeight) / 2f;
        // Drawn like the host's own banner: a dark card marked "Advertisement", the network's name in its
        // colour and a call to action, so it reads as an advert and not as part of the game.
        var strip = Build.Img("AdBanner", _bannerLayer, CelebrationArt.PanelDark, 0, y, Runtime.CanvasWidth, BannerHeight).GameObject;
        Build.Lbl("AdTag", strip, "Advertisement", -370, 38, 300, 44, size: 30, color: Build.Gold, outline: 3);
        Build.Lbl("AdNetwork", strip, ad.Network.Name, -60, -14, 640, 70, size: 48, color: Color.Lerp(CreativeColour(ad.Network.Name), Color.White, 0.35f));
        var cta = Build.Img("AdBannerAction", strip, BootArt.ButtonOrange, 395, 0, 230, 104);
        Build.Lbl("AdBannerActionText", cta.GameObject, "INSTALL", 0, 0, 190, 64, size: 40);
        _banners[ad] = strip;
        ad.IsShowing = true;
    }

    internal void Remove(StandInAd ad)
    {
        if (_banners.Remove(ad, out var strip)) GameObject.Destroy(strip);
        if (Showing == ad)
        {
            Showing = null;
            _full.SetActive(false);
        }
        ad.IsShowing = false;
    }

    // The window goes while an ad is up: the ad's screen is gone with it.
    protected override void OnDestroy() => Showing?.RaiseActivityDestroyed();

    /// <summary>Banner strips on the screen now.</summary>
    public int BannersShown => _banners.Count;

    private static string CountdownText(float seconds) =>
        "Reward in " + ((int)MathF.Ceiling(seconds)).ToString(CultureInfo.InvariantCulture);

    private static Color CreativeColour(string network) => network switch
    {
        "StartApp" => Color.Hex(0xFF931E),
        "AdColony" => Color.Hex(0x4CCB2C),
        "Facebook" => Color.Hex(0x2AA8F5),
        _ => Color.Hex(0xFF4F9A),
    };
}
