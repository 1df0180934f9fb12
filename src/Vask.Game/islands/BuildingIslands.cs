using System.Collections;
using System.Numerics;
using Vask.Game.Front;
using Vask.Game.Sound;
using Vask.Game.State;
using Vask.Game.Wheel;
using Vask.Platform.Animation;
using Vask.Platform.Audio;
using Vask.Platform.Core;
using Vask.Platform.Scheduling;
using Vask.Platform.Ui;

namespace Vask.Game.Islands;

/// <summary>
/// One island view: five building slots with five stage pictures each, their burnt look, and the build
/// animation of a purchase. The same views serve as the targets of raids; those objects are reset here
/// and set up by the raids.
/// </summary>
public sealed partial class BuildingIslands : Component
{
    /// <summary>The building slots, by building: child s − 1 of a slot shows the building after step s.</summary>
    public List<GameObject> Island_Readylist = new();
    /// <summary>The burnt look of each slot, by building.</summary>
    public List<GameObject> Island_Burnlist = new();
    public int which_item, which_row;
    public MainMenuVask mainmenu = null!;
    public GameData gamedata = null!;

    public const float FirstWait = 0.3f, BuildWait = 1.5f, RevealDelay = 3f;

    private static void Show(GameObject? o) => o?.SetActive(true);
    private static void Hide(GameObject? o) => o?.SetActive(false);
    private static void Play(Func<SoundHandlingVask, AudioClip?> clip) => SoundHandlingVask.Play(clip);

    private void FindPartners()
    {
        mainmenu ??= GameObject.Find("MainPanel")?.GetComponent<MainMenuVask>()!;
        gamedata ??= GameObject.Find("GameData")?.GetComponent<GameData>()!;
    }

    /// <summary>Shown: the view is reset, then built for the trip (the own island here; raids in their rooms).</summary>
    protected override void OnEnable()
    {
        FindPartners();
        if (mainmenu == null) return;

        // The raid objects first: the attack's and the steal's leftovers go.
        ResetRaidObjects();

        for (int b = 0; b < Island_Readylist.Count; b++)
        {
            var slot = Island_Readylist[b];
            foreach (var stage in slot.Children) Hide(stage);
            if (b < Island_Burnlist.Count) foreach (var burnt in Island_Burnlist[b].Children) Hide(burnt);
            if (slot.GetComponent<FrameAnimation>() is { } anim) anim.Enabled = false;
            if (slot.GetComponent<Image>() is { } img) img.Enabled = false;
            Hide(slot);
            if (b < Island_Burnlist.Count) Hide(Island_Burnlist[b]);
        }
        Hide(mainmenu.Buildbutton);

        // A raid's target is built by the raids.
        if (MainMenuVask.isAttack) { AttackLayout(); return; }
        if (MainMenuVask.isSteal) { StealLayout(); return; }
        if (!MainMenuVask.isSwipe) return;
        for (int b = 0; b < Island_Readylist.Count && b < GameData.UpgradeArray.Length; b++)
        {
            int s = GameData.UpgradeArray[b];
            if (s is < 1 or > 5) continue;
            var slot = Island_Readylist[b];
            Show(slot);
            if (s - 1 < slot.Transform.ChildCount) Show(slot.Transform.GetChild(s - 1).GameObject);
        }
        Show(mainmenu.Buildbutton);
        Hide(Steal_butn);
        Hide(mainmenu.Build_prompt);
    }

    /// <summary>A purchase: m = {the building's new step count, the building}.</summary>
    public void BuildOnPurchase(int[] m)
    {
        FindPartners();
        MainMenuVask.isbuild_check = true;
        int n = m[0], b = m[1];
        which_item = n;
        which_row = b;
        var slot = Island_Readylist[b];
        Show(slot);
        if (slot.GetComponent<Image>() is { } img) img.Enabled = true;
        if (slot.GetComponent<FrameAnimation>() is { } anim) anim.Enabled = true;
        if (n > 1 && n - 2 < slot.Transform.ChildCount) Hide(slot.Transform.GetChild(n - 2).GameObject);
        tandrel_engine.AdsFalse();
        StartCoroutine(waitForBuildAnim());
    }

    public IEnumerator waitForBuildAnim()
    {
        Play(s => s.UpgradeLevel1);
        yield return new WaitForSeconds(FirstWait);
        switch (GameData.Island_Level)
        {
            case 1: Play(s => s.UpgradeLevel1); break;
            case 2: Play(s => s.UpgradeLevel2); break;
            case 3: Play(s => s.UpgradeLevel3); break;
            case 4: Play(s => s.UpgradeLevel4); break;
            case 5: Play(s => s.UpgradeLevel5); break;
        }
        Hide(mainmenu.Build_prompt);
        yield return new WaitForSeconds(BuildWait);

        Play(s => s.BuildItemPurchase);
        Show(mainmenu.Buildbutton);
        bool complete = gamedata.LoadTutorial_Complete();
        if (!complete && gamedata.LoadTutorial_Step(0) && gamedata.LoadTutorial_Step(1) && gamedata.LoadTutorial_Step(2) && !gamedata.LoadTutorial_Step(3))
        {
            // The swipe hint: back to the wheel, where the pets wait.
            Show(mainmenu.TutorialPrompt);
            mainmenu.Tutorial.Point(TutorialSpots.SwipeBack, 1f);
            Show(mainmenu.SwipeHand);
            Show(mainmenu.SwipeFill);
            Hide(mainmenu.Hand);
            Hide(mainmenu.TutorialBox);
            Show(mainmenu.character_storebtn);
            Show(mainmenu.Spin_button);
            MainMenuVask.isAnyOverScreen = false;
            Hide(mainmenu.Buildbutton);
        }
        var slot = Island_Readylist[which_row];
        if (slot.GetComponent<FrameAnimation>() is { } anim) anim.Enabled = false;
        if (slot.GetComponent<Image>() is { } img) img.Enabled = false;
        if (which_item - 1 >= 0 && which_item - 1 < slot.Transform.ChildCount) Show(slot.Transform.GetChild(which_item - 1).GameObject);
        MainMenuVask.isAnyOverScreen = false;

        if (GameData.UpgradeArray.All(s => s == 5))
        {
            MainMenuVask.isAnyOverScreen = true;
            // Written before the counts go back to zero: a game closed from here on still unlocks the next island.
            if (GameData.Island_Level < 5) LevelProgress.MarkCompleted(Runtime.Store, GameData.Island_Level);
            for (int i = 0; i < GameData.UpgradeArray.Length; i++)
            {
                GameData.UpgradeArray[i] = 0;
                gamedata.SaveUpgradeArray(GameData.UpgradeArray);
            }
            Show(mainmenu.LevelCompleteTask);
            Play(s => s.CongratulationSOund);
            mainmenu.LevelCompleteParticle.GetComponent<ParticleSystem>()?.Play();
            Hide(mainmenu.ForeGroundData);
            Hide(mainmenu.Buildbutton);
            Invoke(nameof(wait), RevealDelay);
        }
        MainMenuVask.isbuild_check = false;
    }

    /// <summary>The reveal, 3 s after a level's last step: the next island, or the game-complete text after the fifth.</summary>
    public void wait()
    {
        FindPartners();
        int level = GameData.Island_Level;
        Play(s => s.IslandUnlockSound);
        mainmenu.LevelCompleteParticle.GetComponent<ParticleSystem>()?.Stop();
        Hide(mainmenu.LevelCompleteTask);
        if (level < 5)
        {
            Hide(mainmenu.IslandView(level - 1));
            var next = mainmenu.IslandView(level);
            Show(next);
            if (next != null) next.Transform.LocalPosition = new Vector3(-16f, 947f, 0);
            Show(mainmenu.LevelUnlockText);
            gamedata.SaveFruitTapTotalCandy(gamedata.LoadFruitTapTotalCandy() + 1);
            LevelProgress.MarkCandyPaid(Runtime.Store);
        }
        else mainmenu.ShowGameComplete();

        Show(mainmenu.LevelUnlockParticle);
        mainmenu.LevelUnlockParticle.GetComponent<ParticleSystem>()?.Play();
        if (mainmenu.IslandView(level) is { } grown)
            Tweens.Scale(grown, new Vector3(0.75f, 0.75f, 0.75f), 1f).SetSpeed(1f).SetEase(Ease.EaseOutQuad);
    }
}
