using System.Collections;
using Vask.Platform.Core;
using Vask.Platform.Scheduling;

namespace Vask.Game.Wheel;

public sealed partial class MainMenuVask
{
    /// <summary>Stage-1 angle range (low, high) and stage-2 angle of each outcome code 0–9.</summary>
    public static readonly (float low, float high, float stage2)[] Angles =
    {
        (3590f, 3605.5f, 5400f), (3625f, 3644f, 5437f), (3661f, 3680f, 5474f), (3696f, 3715f, 5509f), (3733f, 3749f, 5546f),
        (3767f, 3785f, 5578f), (3443f, 3463f, 5258f), (3482f, 3498f, 5294f), (3516f, 3534f, 5330f), (3552f, 3572f, 5365f),
    };

    /// <summary>A new bag before shuffling: ten 6, eight 0, six 3, five 4, three 5, five 7, four 8, two 9, four 1, two 2.</summary>
    public static readonly (int code, int copies)[] BagFill =
    {
        (6, 10), (0, 8), (3, 6), (4, 5), (5, 3), (7, 5), (8, 4), (9, 2), (1, 4), (2, 2),
    };

    public const int CycleLength = 51;

    /// <summary>The extra-spin gauge level for a stock of n extra spins.</summary>
    public static float GaugeLevel(int n, bool hundredIsFull = false) => n switch
    {
        <= 0 => 0f,
        <= 20 => 0.2f,
        <= 40 => 0.4f,
        <= 60 => 0.6f,
        <= 80 => 0.8f,
        < 100 => 0.9f,
        100 => hundredIsFull ? 1f : 0.9f,
        _ => 1f,
    };

    /// <summary>The spin button.</summary>
    public void Spinning()
    {
        if (PrivacyPrompt.IsShown) return;
        if (isspin) Play(s => s.ErrorSound);

        if (!gamedata.LoadTutorial_Complete())
        {
            TutorialSpins();
            return;
        }
        Hide(Steal_Message);

        if (isAttack || isSteal) return;
        int c = gamedata.LoadTotalSpins();
        if (isspin) return;
        if (c < 1 && gamedata.LoadTotalExtraSPin() < 1) return;

        isspin = true;
        Play(s => s.SpinClick);
        Show(Glow_spin);
        Play(s => s.SpinSound);

        // The spent spin, the bag and the drawn outcome reach the save as one write.
        using (gamedata.Batch())
        {
            int n = gamedata.LoadSpinRemaining();
            n = n < CycleLength ? n + 1 : 1;
            gamedata.SaveSpinRemaining(n);

            bool spentExtra = gamedata.LoadTotalExtraSPin() >= 1;
            SpendOne(c);

            if (n == 1)
            {
                foreach (var (code, copies) in BagFill)
                    for (int k = 0; k < copies; k++) Spin_arr1.Add(code);
                reshuffle(Spin_arr1);
            }
            else
            {
                Spin_arr1.Clear();
                Spin_arr1.AddRange(gamedata.LoadSpinArr());
            }

            if (Spin_arr1.Count == 0) zIndex = GameRandom.Range(0, 10);
            else
            {
                zIndex = Spin_arr1[0];
                Spin_arr1.RemoveAt(0);
            }
            gamedata.SaveSpinArr(Spin_arr1.ToArray());

            gamedata.SavePendingSpin(PendingSpin.Text(zIndex, spentExtra ? PendingSpin.FromExtra : PendingSpin.FromEnergy));
        }

        var (low, high, _) = Angles[zIndex];
        float a = GameRandom.Range(low, high);
        int code0 = zIndex;
        TurnStageOne(a, 2f, () => TweenSequence1(code0));
    }

    /// <summary>Spends an extra spin if there is one, else one spin of energy.</summary>
    private void SpendOne(int energy)
    {
        int e = gamedata.LoadTotalExtraSPin();
        if (e < 1)
        {
            Hide(Extra_spins.GameObject);
            gamedata.SaveTotalSpins(energy - 1);
            Total_spins.Text = SpinText(energy - 1);
            return;
        }
        if (e == 1)
        {
            TargetAmount = 0;
            StartCoroutine(Timer());
            Hide(Extra_spins.GameObject);
            gamedata.SaveTotalExtraSPin(0);
        }
        else TargetAmount = GaugeLevel(e);

        Show(Extra_spins.GameObject);
        gamedata.SaveTotalExtraSPin(e - 1);
        if (e - 1 > 0) Extra_spins.Text = "+" + Plain(e - 1);
        else Hide(Extra_spins.GameObject);
        StartCoroutine(Timer());
    }

    /// <summary>The scripted spins of the tutorial: the first wins 50,000, the second steals, the third attacks.</summary>
    private void TutorialSpins()
    {
        bool s0 = gamedata.LoadTutorial_Step(0), s1 = gamedata.LoadTutorial_Step(1);
        bool s2 = gamedata.LoadTutorial_Step(2), s3 = gamedata.LoadTutorial_Step(3), s4 = gamedata.LoadTutorial_Step(4);
        if (!s0 && !isspin) TutorialSpin(7225f, 9044f, 3f, 1, first: true);
        else if (s0 && !s1 && !isspin) TutorialSpin(7043f, 8863f, 2f, 7, first: false, showPets: true);
        else if (s1 && s2 && s3 && !s4 && !isspin) TutorialSpin(7333f, 9149f, 2f, 4, first: false, showPets: false);
    }

    private void TutorialSpin(float low, float high, float seconds, int code, bool first, bool showPets = true)
    {
        isspin = true;
        Play(s => s.SpinClick);
        int c = gamedata.LoadTotalSpins() - 1;
        using (gamedata.Batch())
        {
            gamedata.SaveTotalSpins(c);
            gamedata.SavePendingSpin(PendingSpin.Text(code, PendingSpin.FromTutorial));
        }
        Total_spins.Text = SpinText(c);
        Play(s => s.SpinSound);
        Hide(TutorialPrompt);
        Hide(TutorialBox);
        Hide(Hand);
        if (first) isAnyOverScreen = true;
        if (first || showPets) Show(character_storebtn);
        float a = GameRandom.Range(low, high);
        TurnStageOne(a, seconds, () => TweenSequence1(code));
    }

    /// <summary>Stage 1: the wheel to −a at constant speed, the rings with it over 2 s.</summary>
    private void TurnStageOne(float a, float wheelSeconds, Action whenDone)
    {
        Tweens.RotateZ(Spin_page1_prompt, -a, wheelSeconds).SetOnComplete(whenDone);
        Show(SpinCircle1); Show(SpinCircle2); Show(SpinCircle3);
        Tweens.RotateZ(SpinCircle1, -a, 2f);
        Tweens.RotateZ(SpinCircle2, a, 2f);
        Tweens.RotateZ(SpinCircle3, -a, 2f);
    }

    /// <summary>Stage 2: about fifteen more turns, settling on the segment of <paramref name="ind"/>, then the prize.</summary>
    public void TweenSequence1(int ind)
    {
        isspin = true;
        float x = Angles[Math.Clamp(ind, 0, 9)].stage2;
        Show(SpinCircle1); Show(SpinCircle2); Show(SpinCircle3);
        Hide(Glow_spin);
        Tweens.RotateZ(SpinCircle1, -x, 1f).SetEase(Ease.EaseOutQuad).SetOnComplete(() => Hide(SpinCircle1));
        Tweens.RotateZ(SpinCircle2, x, 1f).SetEase(Ease.EaseOutQuad).SetOnComplete(() => Hide(SpinCircle2));
        Tweens.RotateZ(SpinCircle3, -x, 1f).SetEase(Ease.EaseOutQuad).SetOnComplete(() => Hide(SpinCircle3));
        Tweens.RotateZ(Spin_page1_prompt, -x, 3f).SetEase(Ease.EaseOutQuad).SetOnComplete(() => SpinReward(ind));
    }

    /// <summary>Pays the prize of an outcome code; any other value does nothing.</summary>
    public void SpinReward(int rew_num)
    {
        switch (rew_num)
        {
            case 0 or 1 or 3 or 5 or 6 or 8:
                Show(SpinCoinParticle);
                SpinCoinParticle.GetComponent<Vask.Platform.Animation.ParticleSystem>()?.Play();
                switch (rew_num)
                {
                    case 0: FiveKReward(); break;
                    case 1: FiftyKReward(); break;
                    case 3: TwelveKReward(); break;
                    case 5: HundredKRewrd(); break;
                    case 6: TwoKRewrd(); break;
                    default: TwntyFiveKRewrd(); break;
                }
                break;
            case 2:
                Play(s => s.Shield1);
                ShieldReward();
                break;
            case 4:
                Hide(Spin_button);
                AttackReward();
                break;
            case 7:
                StealReward();
                break;
            case 9:
                Spin_Reward();
                break;
        }
    }

    /// <summary>
    /// Shuffles the bag in place so that the same code rarely lands twice in a row, and makes it the
    /// working bag. Every exchange keeps the bag's contents.
    /// </summary>
    public void reshuffle(List<int> lst)
    {
        int count = lst.Count;
        for (int i = 0; i < count; i++)
        {
            int j = GameRandom.Range(i, count);
            (lst[i], lst[j]) = (lst[j], lst[i]);
            if (lst[i] == pre_ran)
            {
                pre_count = 1;
                int j2 = GameRandom.Range(i, count);
                (lst[i], lst[j2]) = (lst[j2], lst[i]);
                if (lst[i] == pre_ran)
                {
                    int j3 = GameRandom.Range(i, count);
                    (lst[i], lst[j3]) = (lst[j3], lst[i]);
                }
            }
            if (pre_count == 0) pre_ran = lst[i];
        }
        if (!ReferenceEquals(Spin_arr1, lst))
        {
            Spin_arr1 = lst;
        }
    }

    /// <summary>Moves the extra-spin gauge toward <see cref="TargetAmount"/> by the frame time each frame.</summary>
    public IEnumerator Timer()
    {
        Target = TargetAmount;
        float f = Extra_spinsImage.FillAmount;
        if (f < Target)
        {
            while (f < Target)
            {
                // Read back each frame, so two runs at once move the gauge twice as fast.
                f = Extra_spinsImage.FillAmount + Time.DeltaTime;
                Extra_spinsImage.FillAmount = f;
                yield return null;
            }
        }
        else if (f > Target)
        {
            while (f > Target)
            {
                f = Extra_spinsImage.FillAmount - Time.DeltaTime;
                Extra_spinsImage.FillAmount = f;
                yield return null;
            }
        }
    }
}
