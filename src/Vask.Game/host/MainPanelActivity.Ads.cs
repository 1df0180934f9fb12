using Vask.Game.Art;
using System.Numerics;
using Vask.Game.Scenes;
using Vask.Platform.Core;
using Vask.Platform.Ui;

namespace Vask.Game.Host;

/// <summary>
/// The host's own ads: a house banner strip at the bottom or top of the screen, and a full-screen
/// house interstitial that the player closes. Both are drawn over the game and marked "Advertisement".
/// </summary>
public sealed partial class MainPanelActivity
{
    public const float HostBannerWidth = 1080f, HostBannerHeight = 150f;
    /// <summary>How long the interstitial stays up before it can be closed.</summary>
    public const float InterstitialCloseDelay = 1f;

    private GameObject _hostBanner = null!;
    private GameObject _hostInterstitial = null!;
    private GameObject _interstitialClose = null!;
    private Image _interstitialArt = null!;
    private Label _interstitialHeadline = null!;
    private Label _interstitialLine = null!;
    private float _closeIn;

    /// <summary>The host banner is up.</summary>
    public bool BannerShown => _hostBanner.ActiveSelf;
    /// <summary>The host banner sits at the top of the screen (else at the bottom).</summary>
    public bool BannerAtTop { get; private set; }
    public bool InterstitialInitialised { get; private set; }
    public bool InterstitialShown => _hostInterstitial.ActiveSelf;
    /// <summary>House interstitials shown since launch.</summary>
    public int InterstitialsShown { get; private set; }

    partial void BuildAds()
    {
        var root = GameObject;

        _hostBanner = Build.Img("HostBanner", root, CelebrationArt.PanelDark, 0, BannerY(false), HostBannerWidth, HostBannerHeight, shown: false).GameObject;
        Build.Lbl("HostBannerTag", _hostBanner, "Advertisement", -370, 38, 300, 44, size: 30, color: Build.Gold, outline: 3);
        Build.Lbl("HostBannerText", _hostBanner, "Build your dream island!", -60, -14, 640, 70, size: 48);
        // The advert's own button says what an advert's button does, so it is never taken for the game's PLAY.
        var play = Build.Img("HostBannerPlay", _hostBanner, BootArt.ButtonOrange, 395, 0, 230, 104);
        Build.Lbl("HostBannerPlayText", play.GameObject, "INSTALL", 0, 0, 190, 64, size: 40);

        _hostInterstitial = Build.Obj("HostInterstitial", root, 0, 0, Runtime.CanvasWidth, Runtime.CanvasHeight, shown: false);
        Build.Rect("HostInterstitialShade", _hostInterstitial, Color.Hex(0x0B1226).WithAlpha(0.9f), 0, 0, Runtime.CanvasWidth, Runtime.CanvasHeight);
        var card = Build.Img("HostInterstitialCard", _hostInterstitial, CelebrationArt.PanelDark, 0, 0, 920, 1320).GameObject;
        Build.Lbl("HostInterstitialTag", card, "Advertisement", 0, 560, 680, 90, size: 60, color: Build.Gold);
        _interstitialArt = Build.Rect("HostInterstitialArt", card, Color.Hex(0x2AA8F5), 0, 20, 800, 840);
        _interstitialHeadline = Build.Lbl("HostInterstitialHeadline", _interstitialArt.GameObject, "", 0, 100, 740, 120, size: 76);
        _interstitialLine = Build.Lbl("HostInterstitialLine", _interstitialArt.GameObject, "", 0, -60, 740, 80, size: 46);
        var close = Build.Btn("HostInterstitialClose", card, BootArt.ButtonOrange, 380, 580, 120, 120, CloseInterstitial, shown: false);
        Build.Lbl("HostInterstitialCloseX", close.GameObject, "X", 0, 0, 100, 100, size: 70);
        _interstitialClose = close.GameObject;
    }

    partial void TickAds()
    {
        if (!_hostInterstitial.ActiveSelf || _interstitialClose.ActiveSelf) return;
        _closeIn -= Runtime.DeltaTime;
        if (_closeIn <= 0f) _interstitialClose.SetActive(true);
    }

    /// <summary>Prepares the house interstitial.</summary>
    public void IntializeIntertital() => InterstitialInitialised = true;

    /// <summary>Hides (true) or shows (false) the house banner.</summary>
    public void hideAds(bool hide) => _hostBanner.SetActive(!hide);

    /// <summary>Places the house banner: <paramref name="position"/> 1 is the top of the screen, 0 the bottom.</summary>
    public void setAdLayout(int position, int zero)
    {
        BannerAtTop = position == 1;
        var p = _hostBanner.Transform.LocalPosition;
        _hostBanner.Transform.LocalPosition = new Vector3(p.X, BannerY(BannerAtTop), p.Z);
    }

    /// <summary>Shows the house interstitial; the flag, which alternates between calls, picks one of its two designs.</summary>
    public void loadInterstital(bool flag)
    {
        InterstitialInitialised = true;
        _interstitialArt.Color = flag ? Color.Hex(0xFF4F9A) : Color.Hex(0x2AA8F5);
        _interstitialHeadline.Text = flag ? "Feed your pets!" : "New islands await!";
        _interstitialLine.Text = flag ? "Vezid, Miney and Boo work for candies" : "Spin, build and raid in Vask Island";
        _closeIn = InterstitialCloseDelay;
        _interstitialClose.SetActive(false);
        _hostInterstitial.SetActive(true);
        InterstitialsShown++;
    }

    /// <summary>The close button of the house interstitial.</summary>
    public void CloseInterstitial() => _hostInterstitial.SetActive(false);

    private static float BannerY(bool top) => (top ? 1 : -1) * (Runtime.CanvasHeight - HostBannerHeight) / 2f;
}
