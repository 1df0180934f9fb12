using System.Numerics;
using Vask.Game.Front;
using Vask.Game.Islands;
using Vask.Game.State;
using Vask.Platform.Animation;
using Vask.Platform.Core;
using Vask.Platform.Ui;

namespace Vask.Game.Wheel;

/// <summary>The main screen's island members: the island set-up on arrival, the build menu, level completion and the map.</summary>
public sealed partial class MainMenuVask
{
    public readonly IslandRoom Islands = new();

    /// <summary>The island container "IslandsList": children 0–4 are the island views, child 5 sits after the fifth island.</summary>
    public GameObject Island_prompt { get => Islands.Island_prompt; set => Islands.Island_prompt = value; }
    public GameObject Build_prompt { get => Islands.Build_prompt; set => Islands.Build_prompt = value; }
    public GameObject Buildbutton { get => Islands.Buildbutton; set => Islands.Buildbutton = value; }
    public GameObject LevelCompleteTask { get => Islands.LevelCompleteTask; set => Islands.LevelCompleteTask = value; }
    public GameObject LevelCompleteParticle { get => Islands.LevelCompleteParticle; set => Islands.LevelCompleteParticle = value; }
    public GameObject LevelUnlockText { get => Islands.LevelUnlockText; set => Islands.LevelUnlockText = value; }
    public GameObject LevelUnlockParticle { get => Islands.LevelUnlockParticle; set => Islands.LevelUnlockParticle = value; }
    public GameObject GameCompleteText { get => Islands.GameCompleteText; set => Islands.GameCompleteText = value; }
    public GameObject StoreDamageInfo { get => Islands.StoreDamageInfo; set => Islands.StoreDamageInfo = value; }
    public Label StoreDamage_lbl { get => Islands.StoreDamage_lbl; set => Islands.StoreDamage_lbl = value; }
    public GameObject LevelScreenPrompt { get => Islands.LevelScreenPrompt; set => Islands.LevelScreenPrompt = value; }

    /// <summary>Where an own island view sits in the container while the player builds it.</summary>
    public static readonly Vector3 OwnIslandPosition = new(-16, 1158, 0);

    /// <summary>
    /// Arrival at an island: the own island is shown with its buildings; a raid's island is set up by
    /// the raid's own room.
    /// </summary>
    public void IslandBuilding()
    {
        if (isAttack) SetUpAttackIsland();
        else if (isSteal) SetUpStealIsland();
        else
        {
            Show(Island_prompt);
            var view = IslandView(GameData.Island_Level - 1);
            if (view != null)
            {
                Show(view);
                view.Transform.LocalPosition = OwnIslandPosition;
                view.Transform.LocalScale = Vector3.One;
            }
        }
        isIsland = true;
    }

    /// <summary>The attack's target island, prepared on arrival.</summary>
    partial void SetUpAttackIsland();

    /// <summary>The steal's target islands, prepared on arrival.</summary>
    partial void SetUpStealIsland();

    /// <summary>The island view at an index of the container, or null past its end.</summary>
    public GameObject? IslandView(int index) => Islands.View(index);

    // ---- the build menu ----

    public void Build_btn()
    {
        if (PrivacyPrompt.IsShown) return;
        Play(s => s.BuildClick);
        bool lesson = !gamedata.LoadTutorial_Complete() && !gamedata.LoadTutorial_Step(2);
        if (lesson)
        {
            Hide(TutorialPrompt);
            Hide(TutorialBox);
            Hide(Hand);
            Show(Spin_button);
            Show(character_storebtn);
            Hide(buildBtn_close);
            Show(ForeGroundData);
        }
        Show(Build_prompt);
        tandrel_engine.AdsTrue();
        Show(Island_prompt);
        Hide(Buildbutton);
        if (lesson)
        {
            Show(TutorialPrompt);
            Show(Hand);
            Tutorial.Point(TutorialSpots.BuildTag, 0.5f);
        }
    }

    public void BuildPrompt_CloseBtn()
    {
        Play(s => s.Close);
        tandrel_engine.AdsFalse();
        Hide(Build_prompt);
        Show(Island_prompt);
        Show(Buildbutton);
        isAnyOverScreen = false;
    }

    /// <summary>The info box of a refused purchase.</summary>
    public void StoreDamageInfoCloseBtn()
    {
        Play(s => s.Close);
        Hide(StoreDamageInfo);
    }

    // ---- level completion ----

    /// <summary>A tap on the unlock overlay: the next island is unlocked and the camera goes home.</summary>
    public void LevelCompleteTouch()
    {
        if (IslandView(GameData.Island_Level) is { } next) next.Transform.LocalScale = Vector3.One;
        Hide(LevelUnlockParticle);
        LevelUnlockParticle.GetComponent<ParticleSystem>()?.Stop();

        Camera_position.isLerping = true;
        tandrel_engine.AdsFalse();
        isAnyOverScreen = false;
        Hide(LevelUnlockText);
        Show(ForeGroundData);
        Show(Named("rate_us_prompt"));

        var islands = GameData.IslandArray;
        for (int i = 0; i < islands.Length; i++)
        {
            if (islands[i] != 0) continue;
            Hide(Buildbutton);
            islands[i] = 1;
            gamedata.SaveIslandArray(islands);
            GameData.Island_Level = i + 1;
            isLevelComplete = true;
            break;
        }
        LevelProgress.Clear(Runtime.Store);
    }

    /// <summary>An island completed in a game that closed before the unlock tap is unlocked now.</summary>
    private void RecoverCompletedLevel() => LevelProgress.Recover(gamedata, Runtime.Store);

    /// <summary>After the fifth island: the celebration, which leaves a badge on the island once the player goes on.</summary>
    public void ShowGameComplete()
    {
        Show(GameCompleteText);
        if (GameCompleteText.Transform.Find("Celebration") is { } party) party.GameObject.SetActive(true);
        if (GameCompleteText.Transform.Find("Badge") is { } badge) badge.GameObject.SetActive(false);
    }

    /// <summary>The celebration's button: the badge stays, the camera goes home.</summary>
    public void GameCompleteContinue()
    {
        if (GameCompleteText.Transform.Find("Celebration") is { } party) party.GameObject.SetActive(false);
        if (GameCompleteText.Transform.Find("Badge") is { } badge) badge.GameObject.SetActive(true);
        LevelCompleteTouch();
    }

    // ---- the map ----

    public void LevelScreen_BackBtn()
    {
        if (Named("Level_ExitPrompt") is { IsShown: true }) return;
        Play(s => s.MapBtn);
        Hide(LevelScreenPrompt);
        gamedata.isplay = true;
        Show(LoadingScreen);
        isAnyOverScreen = false;
        tandrel_engine.AdsTrue();
        isAnyOverScreen = true;
    }
}
