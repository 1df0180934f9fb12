using Vask.Game.Art;
using Vask.Game.Sound;
using Vask.Game.State;
using Vask.Platform.Audio;
using Vask.Platform.Core;
using Vask.Platform.Ui;

namespace Vask.Game.Wheel;

/// <summary>
/// The main screen controller on "MainPanel": the wheel and its prizes, spin energy and free spins,
/// the main screen's per-frame work and its set-up when the main scene loads.
/// </summary>
public sealed partial class MainMenuVask : Component
{
    // ---- flags shared between screens ----
    /// <summary>A spin or its prize is in progress.</summary>
    public bool isspin;
    public bool isIsland;
    public static bool isAttack, isSteal, isSwipe, isAnyOverScreen;
    public static bool isbuild_check, isLevelComplete, isMapActive, isCharStoreActive, isRepair, isBuildingIsland;
    public static int Daily_FreeSpin;
    /// <summary>The pet countdown shown on the main screen.</summary>
    public static int hour, min, sec;

    // ---- partners ----
    public GameData gamedata = null!;
    public Front.MenuHandler? menu_handler;

    // ---- wheel ----
    public int zIndex;
    public GameObject Spin_page1_prompt = null!;
    public GameObject SpinCircle1 = null!, SpinCircle2 = null!, SpinCircle3 = null!;
    public GameObject Glow_spin = null!;
    public GameObject Spin_button = null!;
    public Label Total_spins = null!;
    public Label Extra_spins = null!;
    public Image Extra_spinsImage = null!;
    public Label Total_coins = null!;
    public float TargetAmount, Target;
    public int spin_reward, coin_reward;
    public List<int> Spin_arr1 = new();
    public int pre_ran, pre_count;

    // ---- prizes ----
    public GameObject SpinCoinParticle = null!;
    public GameObject FiveKReward_animation = null!, FiftyKReward_animation = null!, TwelveKReward_animation = null!;
    public GameObject HundredKReward_animation = null!, TwoKReward_animation = null!, TwentyFiveKReward_animation = null!;
    public GameObject shield_animation = null!, shield_BackAnimation = null!, spin_animation = null!;
    public GameObject attack_animation = null!, steal_animation = null!;
    public Image sheld1 = null!, sheld2 = null!, sheld3 = null!;
    public string shield1active = HudArt.ShieldOn, shield2active = HudArt.ShieldOn, shield3active = HudArt.ShieldOn;
    public string shield1Inactive = HudArt.ShieldOff, shield2Inactive = HudArt.ShieldOff, shield3Inactive = HudArt.ShieldOff;
    public Label Shield_Text = null!;

    // ---- energy and free spins ----
    public GameObject FreeSpin_prompt = null!;
    public Label FreeSpinLable = null!;
    public GameObject FreeSpinClaimAnimation = null!;
    public GameObject ForeGroundData = null!;

    // ---- tutorial ----
    public GameObject TutorialPrompt = null!, Hand = null!, SwipeHand = null!, SwipeFill = null!;
    public GameObject TutorialBox = null!;
    public Label TutorialBoxLabel = null!;
    public GameObject Tuto_BlackLayer = null!, WelcomePrompt = null!;
    /// <summary>The working pet's picture on the pets button; cleared when no pet is shown there.</summary>
    public Image PetsButtonPicture = null!;
    public GameObject character_storebtn = null!, buildBtn_close = null!, CharacterBtn_close = null!, CharacterBtn_Help = null!;
    public List<string> RevengeName = new();
    public List<string> revenge_names = new();
    public List<GameObject> Island_list = new();
    public string leaderboardname = "";

    // ---- other screens' objects the main screen shows and hides ----
    public GameObject PrivacyPrompt = null!, Steal_Message = null!, LoadingScreen = null!;
    public GameObject SelfStealPrompt = null!, AttackIslandPrompt = null!;
    /// <summary>Objects by name for the long show and hide lists of the set-up; the builder fills it.</summary>
    public Dictionary<string, GameObject> Objects = new(StringComparer.Ordinal);

    private static void Play(Func<SoundHandlingVask, AudioClip?> clip) => SoundHandlingVask.Play(clip);

    private static void Show(GameObject? o) => o?.SetActive(true);
    private static void Hide(GameObject? o) => o?.SetActive(false);

    private GameObject Named(string name) => Obj(name);

    /// <summary>A main-screen object by name, for the screens that show and hide the main screen's parts; an unknown name throws.</summary>
    public GameObject Obj(string name) =>
        Objects.TryGetValue(name, out var o) ? o : throw new KeyNotFoundException($"the main scene has no object named \"{name}\"");

    private static string SpinText(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture) + " / 50";
    private static string Plain(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
