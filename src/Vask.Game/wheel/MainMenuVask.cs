using Vask.Game.Front;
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
    public static bool isAttack, isSteal, isSwipe;
    /// <summary>A prompt or a lesson covers the main screen; kept by the <see cref="Overlay"/>.</summary>
    public static bool isAnyOverScreen { get => Overlay.IsAnyOver; set => Overlay.IsAnyOver = value; }
    public static bool isbuild_check, isLevelComplete, isMapActive, isCharStoreActive, isRepair, isBuildingIsland;
    public static int Daily_FreeSpin;

    /// <summary>Spin energy the clock refills up to.</summary>
    public const int SpinCap = EnergyRoom.SpinCap;

    // ---- partners ----
    public GameData gamedata = null!;

    // ---- each feature's own view and state, in its room; the members below forward to them ----
    public readonly WheelRoom Wheel = new();
    public readonly EnergyRoom Energy = new();
    public readonly PrizeRoom Prizes = new();
    public readonly TutorialRoom Tutorial = new();
    public readonly MenuRoom Menu = new();
    /// <summary>Opens and closes the prompts over the main screen; the builder makes it with the HUD.</summary>
    public Overlay overlay = null!;

    public Front.MenuHandler? menu_handler { get => Menu.menu_handler; set => Menu.menu_handler = value; }
    public GameObject MenuPrompt { get => Menu.MenuPrompt; set => Menu.MenuPrompt = value; }

    // ---- wheel ----
    public int zIndex { get => Wheel.zIndex; set => Wheel.zIndex = value; }
    public int pre_ran { get => Wheel.pre_ran; set => Wheel.pre_ran = value; }
    public int pre_count { get => Wheel.pre_count; set => Wheel.pre_count = value; }
    public GameObject Spin_page1_prompt { get => Wheel.Spin_page1_prompt; set => Wheel.Spin_page1_prompt = value; }
    public GameObject SpinCircle1 { get => Wheel.SpinCircle1; set => Wheel.SpinCircle1 = value; }
    public GameObject SpinCircle2 { get => Wheel.SpinCircle2; set => Wheel.SpinCircle2 = value; }
    public GameObject SpinCircle3 { get => Wheel.SpinCircle3; set => Wheel.SpinCircle3 = value; }
    public GameObject Glow_spin { get => Wheel.Glow_spin; set => Wheel.Glow_spin = value; }
    public GameObject Spin_button { get => Wheel.Spin_button; set => Wheel.Spin_button = value; }
    public List<int> Spin_arr1 { get => Wheel.Spin_arr1; set => Wheel.Spin_arr1 = value; }

    // ---- energy and free spins ----
    public Label Total_spins { get => Energy.Total_spins; set => Energy.Total_spins = value; }
    public Label Extra_spins { get => Energy.Extra_spins; set => Energy.Extra_spins = value; }
    public Label FreeSpinLable { get => Energy.FreeSpinLable; set => Energy.FreeSpinLable = value; }
    public Image Extra_spinsImage { get => Energy.Extra_spinsImage; set => Energy.Extra_spinsImage = value; }
    public float TargetAmount { get => Energy.TargetAmount; set => Energy.TargetAmount = value; }
    public float Target { get => Energy.Target; set => Energy.Target = value; }
    public GameObject FreeSpin_prompt { get => Energy.FreeSpin_prompt; set => Energy.FreeSpin_prompt = value; }
    public GameObject FreeSpinClaimAnimation { get => Energy.FreeSpinClaimAnimation; set => Energy.FreeSpinClaimAnimation = value; }
    /// <summary>The HUD, hidden while a prompt is up.</summary>
    public GameObject ForeGroundData => overlay.ForeGround;

    // ---- prizes ----
    public GameObject SpinCoinParticle { get => Prizes.SpinCoinParticle; set => Prizes.SpinCoinParticle = value; }
    public GameObject FiveKReward_animation { get => Prizes.FiveKReward_animation; set => Prizes.FiveKReward_animation = value; }
    public GameObject FiftyKReward_animation { get => Prizes.FiftyKReward_animation; set => Prizes.FiftyKReward_animation = value; }
    public GameObject TwelveKReward_animation { get => Prizes.TwelveKReward_animation; set => Prizes.TwelveKReward_animation = value; }
    public GameObject HundredKReward_animation { get => Prizes.HundredKReward_animation; set => Prizes.HundredKReward_animation = value; }
    public GameObject TwoKReward_animation { get => Prizes.TwoKReward_animation; set => Prizes.TwoKReward_animation = value; }
    public GameObject TwentyFiveKReward_animation { get => Prizes.TwentyFiveKReward_animation; set => Prizes.TwentyFiveKReward_animation = value; }
    public GameObject shield_animation { get => Prizes.shield_animation; set => Prizes.shield_animation = value; }
    public GameObject shield_BackAnimation { get => Prizes.shield_BackAnimation; set => Prizes.shield_BackAnimation = value; }
    public GameObject spin_animation { get => Prizes.spin_animation; set => Prizes.spin_animation = value; }
    public GameObject attack_animation { get => Prizes.attack_animation; set => Prizes.attack_animation = value; }
    public GameObject steal_animation { get => Prizes.steal_animation; set => Prizes.steal_animation = value; }
    public Image sheld1 { get => Prizes.sheld1; set => Prizes.sheld1 = value; }
    public Image sheld2 { get => Prizes.sheld2; set => Prizes.sheld2 = value; }
    public Image sheld3 { get => Prizes.sheld3; set => Prizes.sheld3 = value; }
    public string shield1active { get => Prizes.shield1active; set => Prizes.shield1active = value; }
    public string shield2active { get => Prizes.shield2active; set => Prizes.shield2active = value; }
    public string shield3active { get => Prizes.shield3active; set => Prizes.shield3active = value; }
    public string shield1Inactive { get => Prizes.shield1Inactive; set => Prizes.shield1Inactive = value; }
    public string shield2Inactive { get => Prizes.shield2Inactive; set => Prizes.shield2Inactive = value; }
    public string shield3Inactive { get => Prizes.shield3Inactive; set => Prizes.shield3Inactive = value; }
    public Label Shield_Text { get => Prizes.Shield_Text; set => Prizes.Shield_Text = value; }
    public Label Total_coins { get => Prizes.Total_coins; set => Prizes.Total_coins = value; }
    public int spin_reward { get => Prizes.spin_reward; set => Prizes.spin_reward = value; }
    public int coin_reward { get => Prizes.coin_reward; set => Prizes.coin_reward = value; }

    // ---- tutorial ----
    public GameObject TutorialPrompt { get => Tutorial.TutorialPrompt; set => Tutorial.TutorialPrompt = value; }
    public GameObject Hand { get => Tutorial.Hand; set => Tutorial.Hand = value; }
    public GameObject SwipeHand { get => Tutorial.SwipeHand; set => Tutorial.SwipeHand = value; }
    public GameObject SwipeFill { get => Tutorial.SwipeFill; set => Tutorial.SwipeFill = value; }
    public GameObject TutorialBox { get => Tutorial.TutorialBox; set => Tutorial.TutorialBox = value; }
    public GameObject Tuto_BlackLayer { get => Tutorial.Tuto_BlackLayer; set => Tutorial.Tuto_BlackLayer = value; }
    public GameObject WelcomePrompt { get => Tutorial.WelcomePrompt; set => Tutorial.WelcomePrompt = value; }
    public Label TutorialBoxLabel { get => Tutorial.TutorialBoxLabel; set => Tutorial.TutorialBoxLabel = value; }
    /// <summary>The "Tap to continue" line of the box, shown with the shield hint.</summary>
    public GameObject TutorialBoxHint { get => Tutorial.TutorialBoxHint; set => Tutorial.TutorialBoxHint = value; }
    /// <summary>The working pet's picture on the pets button; cleared when no pet is shown there.</summary>
    public Image PetsButtonPicture = null!;
    public GameObject character_storebtn = null!, buildBtn_close = null!, CharacterBtn_close = null!, CharacterBtn_Help = null!;
    public List<string> RevengeName = new();
    public List<GameObject> revenge_names = new();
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

    private static string SpinText(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture) + " / " + Plain(EnergyRoom.SpinCap);
    private static string Plain(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
