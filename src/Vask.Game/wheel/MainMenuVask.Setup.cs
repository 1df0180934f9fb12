using Vask.Game.Front;
using Vask.Game.State;
using Vask.Platform.Animation;
using Vask.Platform.Core;

namespace Vask.Game.Wheel;

public sealed partial class MainMenuVask
{
    /// <summary>Objects hidden every time the main scene loads.</summary>
    public static readonly string[] HiddenAtLoad =
    {
        "Level_ExitPrompt", "AttackUserName", "AttackUserNamePrompt", "PrivacyPrompt", "PrivacyCloseBtn", "PrivacyBackBtn",
        "PrivacyAcceptBtn", "Plane", "Tuto_BlackLayer", "GameCompleteText", "CashKingParticle", "LevelUnlockText",
        "rate_us_prompt", "GuessCashKingText", "VideoAnim", "Glow_spin", "ForeGroundData", "steal_animation",
        "shield_BackAnimation", "Home_Page", "Home_PageFemalePenguine", "FiveKReward_animation", "LevelCompleteTask",
        "SelfAttackAnimation", "cow", "Female_penguine", "male_penguine", "WinCashKing", "MoreGameHomeBtn", "FruitGameHome",
        "FreeSpinClaimAnimation", "RevengeBtn", "Steal_Message", "Revenge_prompt", "Character_Time", "SelfStealPrompt",
        "SelfStealText", "SelfStealTextAmount", "SelfStealNameText", "SadSelfSteal", "StealCharacter1", "StealCharacter3",
        "AttackIslandPrompt", "MenuPrompt", "FreeSpin_prompt", "Notification_prompt", "LevelScreenPrompt", "SettingPrompt",
        "Island_prompt", "Build_prompt", "Buildbutton", "Character_Prompt", "SpinCircle1", "SpinCircle2", "SpinCircle3",
    };

    /// <summary>Objects the set-up finds by name besides those hidden and shown at load.</summary>
    public static readonly string[] SetUpByName = { "ExitPrompt", "AttackParticle", "LevelUnlockParticle", "Damage_info", "SoundOn_Off", "SFXOn_Off" };

    /// <summary>Objects shown every time the main scene loads (the loading screen's showing starts a loading pass).</summary>
    public static readonly string[] ShownAtLoad = { "Down_cloud", "LoadingScreen", "character_storebtn", "Spin_button", "Spin_page1_prompt" };

    /// <summary>Creation, when the main scene loads, before any frame.</summary>
    protected override void Awake()
    {
        gamedata = GameObject.Find("GameData")?.GetComponent<GameData>()
                   ?? throw new InvalidOperationException("the main screen needs the object \"GameData\"");
        menu_handler = GameObject.Find("MenuPrompt")?.GetComponent<MenuHandler>() ?? menu_handler;

        RecoverCompletedLevel();
        Hide(Named("Build_prompt"));
        isLevelComplete = false;
        isAnyOverScreen = false;
        isMapActive = false;
        isCharStoreActive = false;

        Hide(SpinCoinParticle);
        SpinCoinParticle.GetComponent<ParticleSystem>()?.Stop();
        Hide(Named("ExitPrompt"));
        Hide(WelcomePrompt);
        var attackParticle = Named("AttackParticle");
        Hide(attackParticle);
        attackParticle.GetComponent<ParticleSystem>()?.Stop();
        var unlock = Named("LevelUnlockParticle");
        Show(unlock);
        unlock.GetComponent<ParticleSystem>()?.Play();

        Island_list = new List<GameObject>();
        Spin_arr1 = new List<int>();
        revenge_names = new List<GameObject>();
        leaderboardname = "Best Score";
    }

    /// <summary>Load-time work, on the first frame of each load of the main scene.</summary>
    protected override void Start()
    {
        isbuild_check = isAttack = isSteal = isSwipe = isRepair = isBuildingIsland = false;
        isspin = false;
        isIsland = false;
        gamedata.isplay = false;

        foreach (var name in HiddenAtLoad)
        {
            var o = Named(name);
            if (name == "SelfAttackAnimation" && o.GetComponent<Animator>() is { } anim) anim.Enabled = false;
            if (name == "CashKingParticle") o.GetComponent<ParticleSystem>()?.Stop();
            Hide(o);
        }
        foreach (var name in ShownAtLoad) Show(Named(name));
        PetsButtonPicture.Sprite = null;

        ShowCounters();
        RevengeName = new List<string>(OpponentNames.All);
        RewardShield(gamedata.LoadTotalShield());
        ShowSoundSwitches();
        ShowVibrationSwitch();
        GrantDailyFreeSpins();
        RestorePetCountdown();
    }

    /// <summary>The music and effects switches of the settings show the stored settings.</summary>
    private void ShowSoundSwitches()
    {
        if (Named("SoundOn_Off").GetComponent<Vask.Platform.Ui.Image>() is { } music)
            music.Sprite = Runtime.Store.GetInt("music") == 1 ? "SoundOn" : "SoundOff";
        if (Named("SFXOn_Off").GetComponent<Vask.Platform.Ui.Image>() is { } sfx)
            sfx.Sprite = Runtime.Store.GetInt("SFX") == 1 ? "SfxOn" : "SfxOff";
    }


    // ---- tutorial ----

    /// <summary>The first lesson ends with the 50,000-coin payout: the pointer moves to the spin button for the second.</summary>
    private void CompleteFirstLesson()
    {
        if (gamedata.LoadTutorial_Complete() || gamedata.LoadTutorial_Step(0)) return;
        gamedata.SaveTutorial_Step(0, true);
        if (gamedata.LoadTutorial_Step(1)) return;
        Show(TutorialPrompt);
        Show(TutorialBox);
        isAnyOverScreen = true;
        Show(Hand);
        Hide(SwipeHand);
        Hide(SwipeFill);
        Tutorial.Point(TutorialSpots.SpinButton);
        PlaceTutorialBox(Scenes.TutorialLayout.Spin);
        Hide(character_storebtn);
    }

    private void ShowShieldHint()
    {
        Tutorial.Point(TutorialSpots.Shields);
        TutorialPrompt.Transform.LocalScale = System.Numerics.Vector3.One;
        PlaceTutorialBox(Scenes.TutorialLayout.Shield);
        Show(Tuto_BlackLayer);
        Show(TutorialPrompt);
        Show(Hand);
        Show(TutorialBox);
        TutorialBoxLabel.Text = "Shield will protect you from future attack";
    }

    /// <summary>Puts the lesson box beside the hand, sized for its lesson; the box rides with the pointer.</summary>
    public void PlaceTutorialBox(Scenes.TutorialLayout.Box box) => Tutorial.PlaceBox(box);

    /// <summary>The welcome prompt's button.</summary>
    public void WelcomeClick()
    {
        overlay.Close(WelcomePrompt, banner: false);
        if (!gamedata.LoadTutorial_Complete()) Show(TutorialPrompt);
        // The first lesson's words come back with the pointer.
        if (!gamedata.LoadTutorial_Complete() && !gamedata.LoadTutorial_Step(0)) Show(TutorialBox);
    }

    /// <summary>The shield hint's button: the hint is never shown again.</summary>
    public void ShieldTuto()
    {
        Hide(Tuto_BlackLayer);
        Hide(TutorialPrompt);
        Hide(TutorialBox);
        Hide(TutorialBoxHint);
        gamedata.SaveShieldTutorial(true);
    }
}
