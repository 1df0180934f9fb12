using System.Numerics;
using Vask.Game.Islands;
using Vask.Game.Raids;
using Vask.Game.State;
using Vask.Platform.Animation;
using Vask.Platform.Core;
using Vask.Platform.Scheduling;
using Vask.Platform.Ui;

namespace Vask.Game.Wheel;

/// <summary>
/// The main screen's raid room: the reports of the attacks and thefts the player suffered while away,
/// the shields that take those attacks, and revenge on a raider during the player's own attack.
/// </summary>
public sealed partial class MainMenuVask
{
    // ---- the player's raids ----
    /// <summary>The attack target: island-container child <c>Random_attackValue − 1</c>.</summary>
    public static int Random_attackValue = 1;
    /// <summary>The three steal targets, pairwise different islands of 1–4.</summary>
    public static int RandStealIsland_1 = 1, RandStealIsland_2 = 2, RandStealIsland_3 = 3;
    /// <summary>The coins hidden in the chest of steal target 1, 2, 3.</summary>
    public static int StealAmt_1, StealAmt_2, StealAmt_3;
    /// <summary>The owner name of the next attack target, chosen through revenge; used once.</summary>
    public string RevengeName_Text = "";

    // ---- revenge ----
    public GameObject Revenge_prompt = null!, RevengeBtn = null!, AttackUserNamePrompt = null!;
    public Label RevengeBtnUserName = null!, AttackUserName = null!;
    public GameObject AttackParticle = null!;
    /// <summary>The name rows of the revenge list as the scene built them; they become <see cref="revenge_names"/>.</summary>
    public List<GameObject> RevengeEntries = new();

    // ---- steal ----
    public GameObject GuessCashKingText = null!, WinCashKing = null!;
    /// <summary>The chest pictures of steal targets 1, 2 and 3.</summary>
    public string Steal_btn1 = Art.RaidArt.Chest1, Steal_btn2 = Art.RaidArt.Chest2, Steal_btn3 = Art.RaidArt.Chest3;

    // ---- reports of raids against the player ----
    public Label AttackText = null!, SelfAttackMessage = null!;
    /// <summary>The attack report's picture: a burning island, or the island under its shield.</summary>
    public Image? AttackReportPicture;
    public GameObject SelfAttackAnimation = null!;
    public Label SelfStealText = null!, SelfStealTextAmount = null!, SelfStealNameText = null!;
    public GameObject StealCharacter1 = null!, StealCharacter3 = null!, SadSelfSteal = null!;

    /// <summary>The HUD buttons hidden while an attack on the player plays out.</summary>
    private static readonly string[] RaidHiddenButtons =
        { "MenuBtn", "MoreGameHomeBtn", "LeaderboardBtn", "PrivacyHomeBtn", "OtherGameBtn" };

    /// <summary>Theft loss ranges, in thousands of coins, for a balance of 100,000 or more.</summary>
    public static readonly (int low, int high) LossAtLaunch = (20, 80), LossAfterAttack = (40, 100);

    private void ShowText(Label l, string text)
    {
        l.Text = text;
        Show(l.GameObject);
    }

    // ---- the attack report ----

    /// <summary>Tells the player their island was attacked while they were away.</summary>
    public void ReportSelfAttack()
    {
        overlay.Open(AttackIslandPrompt, banner: false);
        int b = GameRandom.Range(0, 100);
        if (gamedata.LoadTotalShield() < 1)
        {
            AttackText.Text = RevengeName[b];
            SelfAttackMessage.Text = " Destroyed your island";
            if (AttackReportPicture != null) AttackReportPicture.Sprite = Art.RaidArt.AttackReport;
        }
        else
        {
            AttackText.Text = "";
            SelfAttackMessage.Text = " Your shield saved your island";
            if (AttackReportPicture != null) AttackReportPicture.Sprite = Art.RaidArt.ShieldReport;
        }
    }

    /// <summary>The attack report's button: a shield takes the hit, or up to two buildings fall.</summary>
    public void SelfAttackClose()
    {
        overlay.Close(AttackIslandPrompt, banner: false);
        if (gamedata.LoadTotalShield() >= 1)
        {
            Show(SelfAttackAnimation);
            if (SelfAttackAnimation.GetComponent<Animator>() is { } a) { a.Enabled = true; a.Play(a.DefaultState!); }
            Invoke(nameof(waitAttackFinish), 1.8f);
            HideRaidButtons();
            isAnyOverScreen = true;
            return;
        }
        // Building 5 stands out of the raiders' reach; both draws may name the same building.
        for (int k = 0; k < 2; k++)
        {
            int building = GameRandom.Range(0, 4);
            if (GameData.UpgradeArray[building] > 0)
            {
                GameData.UpgradeArray[building] = 0;
                gamedata.SaveUpgradeArray(GameData.UpgradeArray);
            }
        }
        Hide(ForeGroundData);
        HideRaidButtons();
        isAnyOverScreen = true;
        Invoke(nameof(waitAttackFinish), 0.1f);
    }

    private void HideRaidButtons()
    {
        Hide(Spin_button);
        Hide(character_storebtn);
        foreach (var n in RaidHiddenButtons) Hide(Named(n));
    }

    /// <summary>The shield defence has played (its event came): some shields are used up.</summary>
    public void ConsumeShields()
    {
        int s = gamedata.LoadTotalShield();
        int left = s switch
        {
            1 => 0,
            2 => s - GameRandom.Range(1, 2),
            3 => s - GameRandom.Range(1, 3),
            _ => s,
        };
        if (left != s)
        {
            RewardShield(left);
            gamedata.SaveTotalShield(left);
        }
        if (isCharStoreActive) Hide(ForeGroundData);
        GameData.SelfAttack = false;
    }

    /// <summary>After an attack on the player: the HUD comes back, then the theft report if one is due.</summary>
    public void waitAttackFinish()
    {
        GameData.SelfAttack = false;
        foreach (var n in RaidHiddenButtons) Show(Named(n));
        Show(Spin_button);
        Show(character_storebtn);
        Show(ForeGroundData);
        isAnyOverScreen = false;
        Hide(SelfAttackAnimation);
        if (SelfAttackAnimation.GetComponent<Animator>() is { } a) a.Enabled = false;
        bool booCase = gamedata.LoadCharacter3_State() == 1;
        if (TheftReport(LossAfterAttack) && booCase) isAnyOverScreen = false;
    }

    // ---- the theft report ----

    /// <summary>
    /// Tells the player what a raider stole while they were away and takes it: Boo saves it all, Vezid
    /// half, otherwise a share that depends on the balance. Runs only while no attack waits to be
    /// reported; returns whether the report ran.
    /// </summary>
    public bool TheftReport((int low, int high) lossRange)
    {
        if (GameData.SelfAttack || !gamedata.LoadTutorial_Complete() || !GameData.SelfSteal) return false;
        int c = gamedata.LoadTotalCoins();
        if (gamedata.LoadCharacter3_State() == 1)
        {
            Show(SelfStealPrompt);
            ShowText(SelfStealNameText, "Boo");
            Show(StealCharacter3);
            if (StealCharacter3.GetComponent<Animator>() is { } cow) { cow.Enabled = true; cow.Play("Cow_animation_2"); }
            ShowText(SelfStealText, "WooHoo!! Boo saved you from theft");
            Hide(ForeGroundData);
        }
        else if (c > 0)
        {
            int loss;
            if (gamedata.LoadCharacter1_State() == 1)
            {
                loss = c - c / 2;
                overlay.Open(SelfStealPrompt, banner: false);
                ShowText(SelfStealNameText, "Vezid");
                ShowText(SelfStealText, "Phew!! Vezid saved half of the coins from " + RevengeName[GameRandom.Range(0, 100)]);
                ShowText(SelfStealTextAmount, Plain(loss));
                Show(StealCharacter1);
                PetsButtonPicture.Sprite = null;
                if (StealCharacter1.GetComponent<Animator>() is { } penguin) { penguin.Enabled = true; penguin.Play("penguin_female_2"); }
            }
            else
            {
                string text;
                if (c >= 100000)
                {
                    loss = 1000 * GameRandom.Range(lossRange.low, lossRange.high);
                    text = "ohh!you lost " + Plain(loss) + " coins? Use pet to save!";
                }
                else if (c > 1000)
                {
                    loss = 1000;
                    text = "ohh!you lost " + Plain(loss) + " coins? Use pet to save!";
                }
                else
                {
                    loss = 0;
                    text = "ohh!you lost coins? Use pet to save!";
                }
                overlay.Open(SelfStealPrompt, banner: false);
                ShowText(SelfStealText, text);
                Hide(SelfStealTextAmount.GameObject);
                Hide(SelfStealNameText.GameObject);
                Show(SadSelfSteal);
            }
            Hide(ForeGroundData);
            int left = c - loss;
            using (gamedata.Batch())
            {
                gamedata.SaveTotalCoins(left);
                gamedata.SaveEarnCoins(left);
            }
            Total_coins.Text = Plain(left);
        }
        GameData.SelfSteal = false;
        return true;
    }

    /// <summary>The theft report's button.</summary>
    public void SelfStealClose()
    {
        GameData.SelfSteal = false;
        overlay.Close(SelfStealPrompt, banner: false);
        Hide(SelfStealText.GameObject);
        Hide(SelfStealTextAmount.GameObject);
        Hide(SelfStealNameText.GameObject);
        Hide(StealCharacter1);
        Hide(StealCharacter3);
        if (isCharStoreActive) Hide(ForeGroundData);
    }

    // ---- revenge ----

    /// <summary>The revenge button during an attack: a list of raiders to choose from.</summary>
    public void Revenge()
    {
        if (!gamedata.LoadTutorial_Complete()) return;
        Hide(RevengeBtn);
        Show(Revenge_prompt);
        if (revenge_names.Count == 0) revenge_names.AddRange(RevengeEntries);
        foreach (var entry in revenge_names)
        {
            if (entry.Transform.ChildCount > 0 && entry.Transform.GetChild(0).GameObject.GetComponent<Label>() is { } l)
                l.Text = RevengeName[GameRandom.Range(0, 100)];
        }
    }

    /// <summary>A raider picked from the revenge list: the target sinks away and that raider's island comes up.</summary>
    public void RevengeTaken(GameObject go)
    {
        RevengeName_Text = go.Transform.GetChild(0).GameObject.GetComponent<Label>()?.Text ?? "";
        Play(s => s.RevengeSound);
        Hide(Revenge_prompt);
        if (AttackTargetView() is { } view)
        {
            // The sinking island takes no more taps; the new target's buildings do.
            if (view.GetComponent<BuildingIslands>() is { } old)
                foreach (var b in old.AttackButtons)
                    if (b.GetComponent<Vask.Platform.Physics.Collider2D>() is { } col) col.Enabled = false;
            Tweens.Scale(view, Vector3.Zero, 0f).SetSpeed(1f).SetEase(Ease.EaseOutQuad);
        }
        Tweens.Value(GameObject, 0.9f, 1f, 1f)
            .SetDelay(1f)
            .SetEase(Ease.EaseInOutCubic)
            .SetOnUpdate(_ => UpdateTest())
            .SetOnComplete(OnComplete_RevengeChoose);
    }

    public void UpdateTest() { }

    public void OnComplete_RevengeChoose() => IslandBuilding();

    public void RevengePrompt_CloseBtn()
    {
        Play(s => s.Close);
        Hide(Revenge_prompt);
        Show(RevengeBtn);
    }

    /// <summary>The close button of the menu's info box.</summary>
    public void DamageInfoCloseBtn()
    {
        Play(s => s.Close);
        Hide(Named("Damage_info"));
    }

    /// <summary>The island view the attack aims at (island-container child <see cref="Random_attackValue"/> − 1), when the islands are in.</summary>
    public GameObject? AttackTargetView()
    {
        var container = Named("Island_prompt");
        int i = Random_attackValue - 1;
        if (container == null || i < 0 || i >= container.Transform.ChildCount) return null;
        return container.Transform.GetChild(i).GameObject;
    }

    // ---- the player's raids: the targets ----

    private bool InAttackLesson() =>
        !gamedata.LoadTutorial_Complete() && gamedata.LoadTutorial_Step(1) && gamedata.LoadTutorial_Step(2)
        && gamedata.LoadTutorial_Step(3) && !gamedata.LoadTutorial_Step(4);

    private GameObject IslandContainer => Island_prompt;

    /// <summary>The view of island 1–5.</summary>
    private GameObject RaidView(int island) => IslandContainer.Transform.GetChild(island - 1).GameObject;

    partial void SetUpAttackIsland() => SetUpAttackTarget();

    partial void SetUpStealIsland() => SetUpStealTargets();

    /// <summary>The attack target: a random island of 1–4 with its owner's name over it.</summary>
    public void SetUpAttackTarget()
    {
        var container = IslandContainer;
        Hide(container);
        for (int i = 0; i < 5 && i < container.Transform.ChildCount; i++) Hide(container.Transform.GetChild(i).GameObject);
        Random_attackValue = InAttackLesson() ? 1 : GameRandom.Range(1, 5);
        Hide(Revenge_prompt);
        Show(RevengeBtn);
        RevengeBtnUserName.Text = gamedata.LoadUserName();
        Show(container);
        var view = RaidView(Random_attackValue);
        Show(view);
        view.Transform.LocalScale = Vector3.One;
        view.Transform.LocalPosition = new Vector3(-60, 5705, 0);
        Show(AttackUserName.GameObject);
        Show(AttackUserNamePrompt);
        if (string.IsNullOrEmpty(RevengeName_Text)) RevengeName_Text = RevengeName[GameRandom.Range(0, 110)];
        AttackUserName.Text = RevengeName_Text + "'s Island";
        RevengeName_Text = "";
        isIsland = true;
    }

    /// <summary>Where the three steal targets stand in the raid view.</summary>
    public static readonly Vector3[] StealTargetPositions = { new(-201, 5869, 0), new(116, 5531, 0), new(-143, 5189, 0) };

    /// <summary>The three steal targets: three different islands, a chest on each, 200,000 coins between them.</summary>
    public void SetUpStealTargets()
    {
        bool lesson = !gamedata.LoadTutorial_Complete() && !gamedata.LoadTutorial_Step(1);
        (RandStealIsland_1, RandStealIsland_2, RandStealIsland_3) = lesson ? (1, 2, 3) : StealShares.DrawIslands();
        (StealAmt_1, StealAmt_2, StealAmt_3) = gamedata.LoadTutorial_Complete() ? StealShares.Draw() : StealShares.Lesson;

        var container = IslandContainer;
        Show(container);
        var views = StealTargetViews();
        foreach (var v in views) Hide(v);
        int[] amounts = { StealAmt_1, StealAmt_2, StealAmt_3 };
        string[] chests = { Steal_btn1, Steal_btn2, Steal_btn3 };
        for (int t = 0; t < 3; t++)
        {
            var view = views[t];
            Show(view);
            view.Transform.LocalPosition = StealTargetPositions[t];
            view.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0.6f);
            var island = view.GetComponent<BuildingIslands>()!;
            var chest = island.Chest;
            var label = chest.Transform.GetChild(0).GameObject;
            if (label.GetComponent<Label>() is { } l) l.Text = Plain(amounts[t]);
            Hide(label);
            if (chest.GetComponent<Image>() is { } img) img.Sprite = chests[t];
            island.EnableChest(true);
            Hide(view.Transform.GetChild(2).GameObject);
            var burnt = view.Transform.GetChild(1);
            for (int b = 0; b < 5 && b < burnt.ChildCount; b++)
                if (burnt.GetChild(b).GameObject.GetComponent<FrameAnimation>() is { } fa) fa.Enabled = false;
            chest.SetActive(t == 0 || gamedata.LoadTutorial_Complete());
        }
        Hide(Named("Buildbutton"));
        Hide(Named("Build_prompt"));
        isIsland = true;
    }

    /// <summary>The views of steal targets 1, 2 and 3.</summary>
    public List<GameObject> StealTargetViews() =>
        new() { RaidView(RandStealIsland_1), RaidView(RandStealIsland_2), RaidView(RandStealIsland_3) };

    // ---- the lesson pointer over a raid target ----

    private GameObject? _tutorialHome;

    /// <summary>
    /// The lesson pointer in the raid view: its positions are in the units of a layer laid over the
    /// targets (half a layout unit each, the fingertip at the pointer's origin), placed so that the
    /// pointer lands on the building or chest of the lesson.
    /// </summary>
    public void PointTutorialAtRaid(Vector3 prompt, Vector3? box, float? scale = null)
    {
        var layer = Named("RaidLessonLayer");
        _tutorialHome ??= TutorialPrompt.Parent;
        // The lesson's target in the container's units, with the views where the set-up puts them: the
        // attack buttons lie in the container's units already; a chest sits on steal target 1 at 0.6 scale.
        Vector2 at;
        if (isAttack)
        {
            var p = RaidView(Random_attackValue).GetComponent<BuildingIslands>()!.Attack_btn1.Transform.LocalPosition;
            at = new Vector2(p.X, p.Y);
        }
        else
        {
            var p = RaidView(RandStealIsland_1).GetComponent<BuildingIslands>()!.Chest.Transform.LocalPosition;
            at = new Vector2(StealTargetPositions[0].X + 0.6f * p.X, StealTargetPositions[0].Y + 0.6f * p.Y);
        }
        float s = layer.Transform.LocalScale.X;
        layer.Transform.LocalPosition = new Vector3(at.X - s * prompt.X, at.Y - s * prompt.Y, 0);
        Show(layer);
        TutorialPrompt.SetParent(layer);
        TutorialPrompt.Transform.LocalPosition = prompt;
        if (scale is float k) TutorialPrompt.Transform.LocalScale = new Vector3(k, k, k);
        if (box is { } b)
        {
            TutorialBox.SetParent(layer);
            TutorialBox.Transform.LocalPosition = b;
        }
    }

    /// <summary>The pointer goes back to its place over the wheel page.</summary>
    public void RestoreTutorialPointer()
    {
        if (_tutorialHome == null) return;
        TutorialPrompt.SetParent(_tutorialHome);
        TutorialBox.SetParent(_tutorialHome);
        TutorialPrompt.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The first working pet stands on the main screen and plays its idle.</summary>
    public void ShowWorkingPet()
    {
        (string obj, string state)? pet =
            gamedata.LoadCharacter1_State() == 1 ? ("Female_penguine", "penguin_female_2") :
            gamedata.LoadCharacter2_State() == 1 ? ("male_penguine", "penguin_animation 1") :
            gamedata.LoadCharacter3_State() == 1 ? ("cow", "Cow_animation_4") : null;
        if (pet is not { } p) return;
        PetsButtonPicture.Sprite = null;
        var o = Named(p.obj);
        Show(o);
        if (o?.GetComponent<Animator>() is { } a)
        {
            a.Enabled = true;
            a.Play(p.state);
        }
    }
}
