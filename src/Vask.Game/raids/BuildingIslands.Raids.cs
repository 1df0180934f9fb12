using System.Collections;
using System.Globalization;
using System.Numerics;
using Vask.Game.Ads;
using Vask.Game.Front;
using Vask.Game.Raids;
using Vask.Game.Sound;
using Vask.Game.State;
using Vask.Game.Wheel;
using Vask.Platform.Animation;
using Vask.Platform.Core;
using Vask.Platform.Physics;
using Vask.Platform.Scheduling;
using Vask.Platform.Ui;

namespace Vask.Game.Islands;

/// <summary>
/// An island view as the target of the player's raids: the attack (buildings to fire at, the gun, the
/// blast or the shield, the payout) and the steal (a chest on each of three islands, the cash king).
/// </summary>
public sealed partial class BuildingIslands
{
    // ---- attack ----
    public GameObject Attack_btn1 = null!, Attack_btn2 = null!, Attack_btn3 = null!, Attack_btn4 = null!, Attack_btn5 = null!;
    public GameObject AttackGun = null!, bomb = null!, TargetImage = null!, BlastAnimation = null!, Shield_Defend = null!;
    public Label AttackMoney = null!, AttaxkMoneyText = null!;
    /// <summary>The card the result labels sit on.</summary>
    public GameObject? AttackResult;
    /// <summary>The scorched ground a building of stage 0 leaves when it is blasted.</summary>
    public string Burn_patch = Art.RaidArt.BurnPatch;
    /// <summary>The target's shield draw, 0–4: 0 and 3 mean a shielded island.</summary>
    public int shield_attack;
    /// <summary>The stage image shown in target building slot 0 … 3.</summary>
    public static int Random_1, Random_2, Random_3, Random_4;
    public Vector3 Blast_pos;
    /// <summary>The attack button the player tapped.</summary>
    public GameObject? NM;

    // ---- steal ----
    public GameObject Steal_butn = null!;
    public Label StealMoney = null!, StealMoneyLossCashking = null!;

    private MainMenuVask RaidMain => mainmenu ??= GameObject.Find("MainPanel")?.GetComponent<MainMenuVask>()
                                     ?? throw new InvalidOperationException("a raid needs the main screen \"MainPanel\"");

    private static void PlaySound(Func<SoundHandlingVask, Vask.Platform.Audio.AudioClip?> clip) => SoundHandlingVask.Play(clip);

    public GameObject[] AttackButtons => new[] { Attack_btn1, Attack_btn2, Attack_btn3, Attack_btn4, Attack_btn5 };

    /// <summary>Building slot b.</summary>
    public GameObject BuildingSlot(int b) => Island_Readylist[b];

    /// <summary>The burnt look of building b.</summary>
    public GameObject BurntSlot(int b) => Island_Burnlist[b];

    /// <summary>The steal chest (the view's child 3); its child 0 is its amount label.</summary>
    public GameObject Chest => Transform.GetChild(3).GameObject;

    /// <summary>The chest's picture on or off; an open chest takes no more taps.</summary>
    public void EnableChest(bool on)
    {
        if (Chest.GetComponent<Image>() is { } img) img.Enabled = on;
        if (Chest.GetComponent<Button>() is { } tap) tap.Interactable = on;
    }

    /// <summary>The island number this view shows, from its name "Island_" + number.</summary>
    public int IslandNumber =>
        int.TryParse(GameObject.Name[(GameObject.Name.LastIndexOf('_') + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;

    private bool InAttackLesson(GameData d) =>
        !d.LoadTutorial_Complete() && d.LoadTutorial_Step(1) && d.LoadTutorial_Step(2) && d.LoadTutorial_Step(3) && !d.LoadTutorial_Step(4);

    private static bool InStealLesson(GameData d) => !d.LoadTutorial_Complete() && !d.LoadTutorial_Step(1);

    /// <summary>Hides everything a raid puts on the view; part of every showing's reset.</summary>
    public void ResetRaidObjects()
    {
        foreach (var b in AttackButtons) Hide(b);
        Hide(AttackMoney.GameObject);
        Hide(AttaxkMoneyText.GameObject);
        Hide(AttackResult);
        Hide(StealMoney.GameObject);
        Hide(StealMoneyLossCashking.GameObject);
        Hide(bomb);
        Hide(TargetImage);
        Hide(Shield_Defend);
        Hide(BlastAnimation);
        if (BlastAnimation.GetComponent<Animator>() is { } blast) blast.Enabled = false;
        var main = GameObject.Find("MainPanel")?.GetComponent<MainMenuVask>();
        if (main?.Obj("CashKingParticle") is { } ck)
        {
            ck.GetComponent<ParticleSystem>()?.Stop();
            Hide(ck);
        }
        Hide(AttackGun);
        AttackGun.Transform.LocalRotationZ = 0;
        bomb.Transform.LocalPosition = new Vector3(24, 108.6f, 0);
        bomb.Transform.LocalRotationZ = 0;
        Hide(Steal_butn);
        if (AttackGun.GetComponent<Animator>() is { } gun) gun.Enabled = false;
        if (bomb.GetComponent<Animator>() is { } shell) shell.Enabled = false;
    }

    // ================= attack =================

    /// <summary>The attack target's layout: its shield, one to four buildings at random stages, the gun.</summary>
    public void AttackLayout()
    {
        var main = RaidMain;
        var d = main.gamedata;
        shield_attack = d.LoadTutorial_Step(4) ? GameRandom.Range(0, 5) : 1;
        int j;
        if (InAttackLesson(d))
        {
            j = 0;
            Hide(main.Revenge_prompt);
            Show(main.TutorialPrompt);
            Show(main.TutorialBox);
            main.TutorialBoxLabel.Text = "Choose Your Target To Attack";
            Show(main.Hand);
            main.PointTutorialAtRaid(new Vector3(-179, 1562, 0), new Vector3(183, 738.3f, 0));
        }
        else j = GameRandom.Range(0, 4);

        Random_1 = GameRandom.Range(1, 4);
        ShowStage(0, Random_1);
        if (j >= 1) { Random_2 = GameRandom.Range(0, 4); ShowStage(1, Random_2); }
        if (j >= 2) { Random_3 = GameRandom.Range(0, 4); ShowStage(2, Random_3); }
        if (j >= 3) { Random_4 = GameRandom.Range(0, 4); ShowStage(3, Random_4); }
        var buttons = AttackButtons;
        for (int k = 0; k <= j; k++)
        {
            Show(buttons[k]);
            if (buttons[k].GetComponent<Collider2D>() is { } col) col.Enabled = true;
        }

        Hide(Transform.GetChild(2).GameObject);
        // An attack target has no chest to pick.
        Hide(Chest);
        Show(main.RevengeBtn);
        Show(AttackGun);
        foreach (var part in AttackGun.Children) Show(part);
        if (AttackGun.Transform.ChildCount > 0) AttackGun.Transform.GetChild(0).LocalScale = Vector3.One;
        Show(bomb);
        Hide(main.ForeGroundData);
    }

    private void ShowStage(int slot, int stage)
    {
        var s = BuildingSlot(slot);
        Show(s);
        Show(s.Transform.GetChild(stage).GameObject);
    }

    /// <summary>A building of the target was tapped: the gun swings round and fires at it.</summary>
    public void BlastIsland(GameObject nm)
    {
        var main = RaidMain;
        Hide(main.RevengeBtn);
        Hide(main.AttackUserName.GameObject);
        Hide(main.AttackUserNamePrompt);
        MainMenuVask.isAnyOverScreen = true;
        foreach (var b in AttackButtons)
        {
            if (b.GetComponent<Collider2D>() is { } col) col.Enabled = false;
            Hide(b);
        }
        PlaySound(s => s.AttackTarget);
        Hide(main.AttackParticle);
        main.AttackParticle.GetComponent<ParticleSystem>()?.Stop();
        if (InAttackLesson(main.gamedata))
        {
            Hide(main.TutorialPrompt);
            Hide(main.TutorialBox);
            Hide(main.Hand);
            main.RestoreTutorialPointer();
            Show(main.Spin_button);
            Show(main.character_storebtn);
            MainMenuVask.isAnyOverScreen = true;
            main.isspin = false;
        }

        NM = nm;
        if (BlastTable.Find(IslandNumber, nm.Name) is not { } row) return;
        var gun = AttackGun.GetComponent<Animator>()!;
        var aim = AttackGun.GetComponent<GunAim>();
        bool blast = !BlastTable.IsShielded(shield_attack);
        // The aim table was drawn for other art: each row's points are carried onto this island's
        // building, keeping their offsets from the blast point.
        var delta = ArtOffset(row);
        var blastAt = new Vector3(row.BlastPoint.X + delta.X, row.BlastPoint.Y + delta.Y, 0);
        var marker = new Vector3(row.Marker.X + delta.X, row.Marker.Y + delta.Y, 0);
        var impact = new Vector3(row.ShieldPoint.X + delta.X, row.ShieldPoint.Y + delta.Y, 0);
        void PlayAim()
        {
            if (blast)
            {
                gun.Play(row.HitState);
                Blast_pos = blastAt;
                if (aim != null) aim.Target = new Vector2(blastAt.X, blastAt.Y);
            }
            else
            {
                gun.Play(row.ShieldState);
                ShieldImpact.Transform.LocalPosition = impact;
                if (aim != null)
                {
                    var dome = Shield_Defend.Transform.LocalPosition;
                    aim.Target = new Vector2(impact.X + dome.X, impact.Y + dome.Y) - ViewOffset;
                }
            }
        }
        if (row.Island == 2 && row.Button == "AttackBtn1")
        {
            Show(TargetImage);
            PlayAim();
            TargetImage.Transform.LocalPosition = marker;
            gun.Enabled = true;
            return;
        }
        gun.Enabled = true;
        PlayAim();
        Show(TargetImage);
        TargetImage.Transform.LocalPosition = marker;
    }

    /// <summary>Where the raid layer's origin lies in the view: the layer's units are the container's with the target at its raid place.</summary>
    public static readonly Vector2 ViewOffset = new(60, -5705);

    /// <summary>How far a row's points move to land on this view's building of that button.</summary>
    public Vector2 ArtOffset(BlastTable.Row row)
    {
        int k = row.Button[^1] - '0';
        if (k is < 1 or > 4) return Vector2.Zero;
        var slot = BuildingSlot(k - 1).Transform.LocalPosition;
        return new Vector2(slot.X - ViewOffset.X - row.BlastPoint.X, slot.Y - ViewOffset.Y - row.BlastPoint.Y);
    }

    /// <summary>The mark where the shell strikes the shield dome.</summary>
    public GameObject ShieldImpact => Shield_Defend.Transform.GetChild(2).GameObject;

    /// <summary>The blast goes off where the shell landed.</summary>
    public void BlastAnimStart()
    {
        Hide(AttackGun);
        Hide(TargetImage);
        foreach (var b in AttackButtons) Hide(b);
        BlastAnimation.Transform.LocalPosition = Blast_pos;
        Show(BlastAnimation);
        if (BlastAnimation.GetComponent<Animator>() is { } a) { a.Enabled = true; a.Play(a.DefaultState!); }
        Invoke(nameof(waitForBlastComplete), 0.2f);
    }

    public void waitForBlastComplete() => OnComplete();

    /// <summary>
    /// The shell strikes the dome: the cannon leaves the picture. Its object stays up until the result,
    /// because its shield state still has the result to raise.
    /// </summary>
    public void ShieldHit()
    {
        foreach (var part in AttackGun.Children) Hide(part);
        Show(Shield_Defend);
        Hide(TargetImage);
        foreach (var b in AttackButtons) Hide(b);
    }

    public void OnCompleteShieldDefend()
    {
        var main = RaidMain;
        main.isspin = false;
        Hide(AttackGun);
        Hide(TargetImage);
        Show(main.character_storebtn);
        Hide(main.RevengeBtn);
    }

    /// <summary>The attack's result: the building burns (or the shield held), and the coins are paid at once.</summary>
    public void OnComplete()
    {
        var main = RaidMain;
        var d = main.gamedata;
        // The raid's pay and the end of the spin that drew it are one write.
        using var write = d.Batch();
        main.isspin = false;
        Hide(BlastAnimation);
        Hide(AttackGun);
        Hide(TargetImage);
        Show(main.character_storebtn);
        // Debris and smoke rise where the shell struck.
        main.AttackParticle.Transform.Position = (BlastTable.IsShielded(shield_attack) ? ShieldImpact : BlastAnimation).Transform.Position;
        Show(main.AttackParticle);
        main.AttackParticle.GetComponent<ParticleSystem>()?.Play();

        int pay;
        if (!BlastTable.IsShielded(shield_attack))
        {
            Hide(main.RevengeBtn);
            int k = NM != null && int.TryParse(NM.Name[^1..], out int n) ? n : 1;
            int r = k switch { 1 => Random_1, 2 => Random_2, 3 => Random_3, _ => Random_4 };
            if (k is >= 1 and <= 4)
            {
                if (r != 0)
                {
                    var burnt = BurntSlot(k - 1);
                    Show(burnt);
                    Hide(BuildingSlot(k - 1).Transform.GetChild(r).GameObject);
                    Show(burnt.Transform.GetChild(r).GameObject);
                    if (burnt.GetComponent<FrameAnimation>() is { } fa) fa.Enabled = true;
                }
                else if (BuildingSlot(k - 1).Transform.GetChild(0).GameObject.GetComponent<Image>() is { } stage0)
                    stage0.Sprite = Burn_patch;
            }
            pay = d.LoadCharacter2_State() == 1 ? 260000 : 200000;
            AttaxkMoneyText.Text = "woohoo!you damaged the island , Got";
            d.SaveAttack_RateCounter(d.LoadAttack_RateCounter() + 1);
        }
        else
        {
            pay = 50000;
            AttaxkMoneyText.Text = "ohw!you hit a shield , Got ";
        }
        AttackMoney.Text = pay.ToString(CultureInfo.InvariantCulture) + " Coins";
        Show(AttackResult);
        Show(AttaxkMoneyText.GameObject);
        Show(AttackMoney.GameObject);
        int total = d.LoadTotalCoins() + pay;
        d.SaveTotalCoins(total);
        d.SaveEarnCoins(total);
        d.ClearPendingSpin();
        main.Total_coins.Text = total.ToString(CultureInfo.InvariantCulture);

        foreach (var b in AttackButtons) Hide(b);
        MainMenuVask.isSwipe = true;
    }

    /// <summary>The result's collect button: the camera heads home, past an advertisement.</summary>
    public void AttackFinish()
    {
        var main = RaidMain;
        var d = main.gamedata;
        foreach (var b in AttackButtons)
            if (b.GetComponent<Collider2D>() is { } col) col.Enabled = true;
        Show(main.Spin_button);
        Camera_position.isLerping = true;
        AdEngine.instance?.fullAd();
        tandrel_engine.AdsFalse();
        main.isspin = false;
        Hide(AttackMoney.GameObject);
        Hide(AttaxkMoneyText.GameObject);
        Hide(AttackResult);
        MainMenuVask.isAnyOverScreen = false;

        main.ShowWorkingPet();

        PlaySound(s => s.Swipe);
        Hide(GameObject);
        Transform.LocalPosition = new Vector3(-16, 1158, 0);
        Hide(main.Obj("Island_prompt"));

        if (!d.LoadTutorial_Complete())
        {
            d.SaveTutorial_Step(4, true);
            d.SaveTutorial_Complete(true);
        }
    }

    // ================= steal =================

    /// <summary>A steal target's layout: one to four buildings at stages 0–3, and the chest to guess.</summary>
    public void StealLayout()
    {
        var main = RaidMain;
        int c = GameRandom.Range(0, 4);
        for (int slot = 0; slot <= c; slot++)
        {
            Random_1 = GameRandom.Range(0, 4);
            ShowStage(slot, Random_1);
        }
        Show(Steal_butn);
        if (Steal_butn.Transform.ChildCount > 0) Hide(Steal_butn.Transform.GetChild(0).GameObject);
        Show(main.GuessCashKingText);
        foreach (var view in main.StealTargetViews())
            view.GetComponent<BuildingIslands>()?.EnableChest(true);
        if (InStealLesson(main.gamedata))
        {
            Show(main.TutorialPrompt);
            Show(main.Hand);
            Hide(main.SwipeFill);
            Hide(main.SwipeHand);
            main.PointTutorialAtRaid(new Vector3(-386, 1868, 0), null, 0.75f);
        }
        Hide(AttackGun);
        Hide(TargetImage);
        Hide(main.ForeGroundData);
    }

    /// <summary>A chest was picked: every chest opens, and a moment later the pick is paid.</summary>
    public void Stealing_way2(GameObject money)
    {
        if (!MainMenuVask.isSteal) return;
        var main = RaidMain;
        PlaySound(s => s.StealSelect);
        Show(money);
        foreach (var view in main.StealTargetViews())
        {
            var chest = view.GetComponent<BuildingIslands>()!.Chest;
            Show(chest.Transform.GetChild(0).GameObject);
            view.GetComponent<BuildingIslands>()!.EnableChest(false);
        }
        if (InStealLesson(main.gamedata) && money.GetComponent<Label>() is { } l)
            l.Text = MainMenuVask.StealAmt_1.ToString(CultureInfo.InvariantCulture);
        Hide(main.TutorialPrompt);
        Hide(main.GuessCashKingText);
        Hide(main.TutorialBox);
        Hide(main.Hand);
        StartCoroutine(StealingTest(money));
    }

    public IEnumerator StealingTest(GameObject money)
    {
        yield return new WaitForSeconds(1f);
        Stealing_way3(money);
    }

    /// <summary>The picked island comes forward; the cash king is celebrated, a smaller pick shown as a loss.</summary>
    public void Stealing_way3(GameObject mn_p)
    {
        var main = RaidMain;
        var d = main.gamedata;
        // The steal's pay, its lesson and the end of the spin that drew it are one write.
        using var write = d.Batch();
        var chosen = mn_p.Parent!.Parent!;
        int t = int.TryParse(mn_p.GetComponent<Label>()?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;

        // The other two islands go; the chosen one stays as it is (hiding and showing it again would
        // lay out new buildings on it under the player's eyes).
        foreach (var view in main.StealTargetViews())
            if (view != chosen) Hide(view);
        Show(chosen);
        Hide(main.GuessCashKingText);
        Hide(main.TutorialBox);
        Hide(main.Hand);
        chosen.GetComponent<BuildingIslands>()!.EnableChest(false);
        Show(mn_p);
        Hide(main.TutorialPrompt);
        main.RestoreTutorialPointer();
        main.isspin = false;

        Tweens.MoveLocal(chosen, new Vector3(-41, 5576, 0), 1f).SetEase(Ease.EaseOutQuad);
        Tweens.Scale(chosen, Vector3.One, 0f).SetSpeed(1f).SetEase(Ease.EaseOutQuad);

        var chosenIsland = chosen.GetComponent<BuildingIslands>()!;
        if (d.LoadTutorial_Step(1))
        {
            if (StealShares.IsCashKing(t, MainMenuVask.StealAmt_1, MainMenuVask.StealAmt_2, MainMenuVask.StealAmt_3))
            {
                Show(main.WinCashKing);
                chosenIsland.StealMoney.Text = t.ToString(CultureInfo.InvariantCulture) + " Coins";
                Show(chosenIsland.StealMoney.GameObject);
                PlayCashKingParticle(main);
                PlaySound(s => s.WinCashKing);
            }
            else
            {
                chosenIsland.StealMoneyLossCashking.Text = t.ToString(CultureInfo.InvariantCulture) + " Coins";
                Show(chosenIsland.StealMoneyLossCashking.GameObject);
                PlaySound(s => s.LossCashKing);
            }
            PayCoins(main, t);
        }
        else
        {
            Show(main.WinCashKing);
            PlaySound(s => s.WinCashKing);
            PlayCashKingParticle(main);
            chosenIsland.StealMoney.Text = MainMenuVask.StealAmt_1.ToString(CultureInfo.InvariantCulture) + " Coins";
            Show(chosenIsland.StealMoney.GameObject);
            PayCoins(main, 200000);
        }
        d.SaveTutorial_Step(1, true);
        Invoke(nameof(waitAfterSteal), 3f);
    }

    private static void PlayCashKingParticle(MainMenuVask main)
    {
        if (main.Obj("CashKingParticle") is not { } p) return;
        Show(p);
        p.GetComponent<ParticleSystem>()?.Play();
    }

    private static void PayCoins(MainMenuVask main, int coins)
    {
        var d = main.gamedata;
        int total = d.LoadTotalCoins() + coins;
        d.SaveTotalCoins(total);
        d.SaveEarnCoins(total);
        d.ClearPendingSpin();
        main.Total_coins.Text = total.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Three seconds after the steal's result: the camera heads home.</summary>
    public void waitAfterSteal()
    {
        var main = RaidMain;
        tandrel_engine.AdsFalse();
        Camera_position.isLerping = true;
        var views = main.StealTargetViews();
        foreach (var view in views) Hide(view);
        PlaySound(s => s.Swipe);
        Hide(main.WinCashKing);
        foreach (var view in views)
        {
            view.Transform.LocalPosition = new Vector3(-16, 1158, 0);
            view.Transform.LocalScale = Vector3.One;
        }
        MainMenuVask.isAnyOverScreen = false;
        Show(main.ForeGroundData);
    }

    /// <summary>Ends the steal like <see cref="waitAfterSteal"/>, leaving the targets at their resting places.</summary>
    public void waitAfterSteal1()
    {
        var main = RaidMain;
        tandrel_engine.AdsFalse();
        Camera_position.isLerping = true;
        var views = main.StealTargetViews();
        foreach (var view in views) Hide(view);
        PlaySound(s => s.Swipe);
        Hide(main.WinCashKing);
        MainMenuVask.isAnyOverScreen = false;
        Show(main.ForeGroundData);
        var rest = new[] { Vector3.Zero, Vector3.Zero, new Vector3(0, -186, 0) };
        for (int i = 0; i < views.Count; i++)
        {
            views[i].Transform.LocalPosition = rest[i];
            views[i].Transform.LocalScale = Vector3.One;
        }
    }
}
