using System.Globalization;
using Vask.Game.Front;
using Vask.Game.State;
using Vask.Game.Wheel;
using Vask.Platform.Core;

namespace Vask.Game.Ads;

/// <summary>
/// The main screen's video offer, on "UI Root": three video buttons, and the prompts that follow the
/// ad events while it is shown (loading, interstitial loading, sorry) and the congratulation prompt
/// whose OK pays the one extra spin a watched video earns.
/// </summary>
public sealed class AdCoVideoAdCalling_home : Component
{
    public const string ObjectName = "UI Root";

    public GameObject AdCoButton = null!, AdCoButton1 = null!, AdCoButton2 = null!;
    public GameObject LoadingPrompt = null!;
    public GameObject InterLoadingPrompt = null!;
    public GameObject SorryPrompt = null!;
    public GameObject VideoAddCongoPrompt = null!;
    /// <summary>The congratulation's "+1" label.</summary>
    public Vask.Platform.Ui.Label? CongoAmount;
    public bool loadingpromtenable;
    public MainMenuVask mainmenu = null!;
    public GameData gamedata = null!;

    protected override void OnEnable()
    {
        AdEngine.OnLoadingAd += EnableAdPrompt;
        AdEngine.OnAdLoaded += DisableAdPrompt;
        AdEngine.OnSorryPrompt += EnableSorryPrompt;
        AdEngine.OnInterLoadingAd += EnableInterAdPrompt;
        AdEngine.OnInterAdLoaded += DisableInterAdPrompt;
    }

    protected override void OnDisable()
    {
        AdEngine.OnLoadingAd -= EnableAdPrompt;
        AdEngine.OnAdLoaded -= DisableAdPrompt;
        AdEngine.OnSorryPrompt -= EnableSorryPrompt;
        AdEngine.OnInterLoadingAd -= EnableInterAdPrompt;
        AdEngine.OnInterAdLoaded -= DisableInterAdPrompt;
    }

    protected override void OnDestroy() => OnDisable();

    protected override void Start()
    {
        VideoAddCongoPrompt.SetActive(false);
        gamedata = GameObject.Find("GameData")?.GetComponent<GameData>() ?? gamedata;
        mainmenu = GameObject.Find("MainPanel")?.GetComponent<MainMenuVask>() ?? mainmenu;
        AdCoButton.SetActive(true);
        AdCoButton1.SetActive(true);
        AdCoButton2.SetActive(true);
    }

    /// <summary>A video button: asks the mediation for a rewarded video, unless the main screen is busy.</summary>
    public void onVideoAddCalling()
    {
        if (AdCoVideoAdCalling.DontClick) return;
        AdEngine.instance?.videoAd();
    }

    public void EnableAdPrompt()
    {
        loadingpromtenable = true;
        Overlay.Cover(LoadingPrompt);
    }

    public void DisableAdPrompt()
    {
        loadingpromtenable = false;
        Overlay.Uncover(LoadingPrompt);
    }

    public void EnableSorryPrompt()
    {
        Overlay.Cover(SorryPrompt);
    }

    public void EnableInterAdPrompt()
    {
        if (AdEngine.instance is not { IsReachable: true }) return;
        Overlay.Cover(InterLoadingPrompt);
    }

    public void DisableInterAdPrompt()
    {
        Overlay.Uncover(InterLoadingPrompt);
    }

    /// <summary>A watched video: the congratulation prompt offers the extra spin.</summary>
    public void rewardAfterVideo()
    {
        mainmenu.Obj("VideoAnim").SetActive(false);
        mainmenu.overlay.Open(VideoAddCongoPrompt, banner: false);
    }

    /// <summary>The congratulation's OK: one extra spin, shown on the main screen's extra-spin label.</summary>
    public void videoOkyBtn()
    {
        mainmenu.Obj("VideoAnim").SetActive(true);
        mainmenu.overlay.Close(VideoAddCongoPrompt, banner: false);
        int n = gamedata.LoadTotalExtraSPin() + 1;
        gamedata.SaveTotalExtraSPin(n);
        mainmenu.Extra_spins.Enabled = true;
        mainmenu.Extra_spins.GameObject.SetActive(true);
        mainmenu.Extra_spins.Text = "+" + n.ToString(CultureInfo.InvariantCulture);
    }

    public void SorryOk()
    {
        Overlay.Uncover(SorryPrompt);
    }
}
