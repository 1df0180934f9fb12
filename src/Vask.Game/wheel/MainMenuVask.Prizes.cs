using Vask.Game.Front;
using Vask.Game.Islands;
using Vask.Platform.Animation;
using Vask.Platform.Core;
using Vask.Platform.Scheduling;

namespace Vask.Game.Wheel;

public sealed partial class MainMenuVask
{
    // ---- coin prizes: celebrate, pay after 1 s ----

    public void FiveKReward() => CoinPrize(FiveKReward_animation, nameof(FiveKWait));
    public void FiftyKReward() => CoinPrize(FiftyKReward_animation, nameof(FiftyKWait));
    public void TwelveKReward() => CoinPrize(TwelveKReward_animation, nameof(TwelveKWait));
    public void HundredKRewrd() => CoinPrize(HundredKReward_animation, nameof(HundKWait));
    public void TwoKRewrd() => CoinPrize(TwoKReward_animation, nameof(TwoKWait));
    public void TwntyFiveKRewrd() => CoinPrize(TwentyFiveKReward_animation, nameof(TwntyFiveKWait));

    public void FiveKWait() => PayCoins(FiveKReward_animation, 5000);
    public void TwelveKWait() => PayCoins(TwelveKReward_animation, 12000);
    public void HundKWait() => PayCoins(HundredKReward_animation, 100000);
    public void TwoKWait() => PayCoins(TwoKReward_animation, 2000);
    public void TwntyFiveKWait() => PayCoins(TwentyFiveKReward_animation, 25000);

    public void FiftyKWait()
    {
        // The first lesson's prize and the lesson's end are one write: a relaunch neither pays twice nor loses it.
        using (gamedata.Batch())
        {
            PayCoins(FiftyKReward_animation, 50000);
            CompleteFirstLesson();
        }
    }

    private void CoinPrize(GameObject celebration, string continuation)
    {
        Show(celebration);
        Play(s => s.CoinReward);
        Invoke(continuation, 1f);
    }

    private void PayCoins(GameObject celebration, int coins)
    {
        Hide(SpinCoinParticle);
        SpinCoinParticle.GetComponent<ParticleSystem>()?.Stop();
        Hide(celebration);
        Play(s => s.CoinCollect);
        int b = gamedata.LoadTotalCoins();
        coin_reward = b + coins;
        UpdateCoins(coin_reward);
        using (gamedata.Batch())
        {
            gamedata.SaveTotalCoins(coin_reward);
            gamedata.SaveEarnCoins(coin_reward);
            gamedata.ClearPendingSpin();
        }
        Total_coins.Text = Plain(coin_reward);
        isspin = false;
    }

    // ---- the coin counter ----

    /// <summary>Counts the coin label up (or down) from the stored balance to <paramref name="recent_coin"/> over 1 s. The caller stores the balance.</summary>
    public void UpdateCoins(int recent_coin)
    {
        Tweens.Value(GameObject, gamedata.LoadTotalCoins(), recent_coin, 1f)
            .SetEase(Ease.EaseInOutCubic)
            .SetOnUpdate(CoinUpdate)
            .SetOnComplete(TotalCoinUpdated);
    }

    public void CoinUpdate(float newValue) => Total_coins.Text = Plain((int)newValue);

    public void TotalCoinUpdated() => Total_coins.Text = Plain(gamedata.LoadTotalCoins());

    // ---- shields ----

    public void ShieldReward()
    {
        Show(shield_animation);
        Invoke(nameof(ShieldWait), 1.5f);
    }

    public void ShieldWait()
    {
        Show(shield_animation);
        int s = gamedata.LoadTotalShield();
        if (s < 3)
        {
            using (gamedata.Batch())
            {
                gamedata.SaveTotalShield(s + 1);
                gamedata.ClearPendingSpin();
            }
            RewardShield(s + 1);
        }
        else
        {
            // The spin it becomes is owed from now on, even if the next spin starts first.
            using (gamedata.Batch())
            {
                gamedata.SavePendingShieldSpin(true);
                gamedata.ClearPendingSpin();
            }
            Play(x => x.ShieldFull);
            Show(shield_BackAnimation);
            Invoke(nameof(ShieldBackWait), 1f);
        }
        Hide(shield_animation);
        if (!gamedata.LoadShieldTutorial()) ShowShieldHint();
        isspin = false;
    }

    /// <summary>A shield won with three held becomes a spin: energy if there is room, else an extra spin.</summary>
    public void ShieldBackWait()
    {
        Hide(shield_BackAnimation);
        using var write = gamedata.Batch();
        gamedata.SavePendingShieldSpin(false);
        int c = gamedata.LoadTotalSpins();
        if (c >= SpinCap)
        {
            int n = gamedata.LoadTotalExtraSPin() + 1;
            gamedata.SaveTotalExtraSPin(n);
            Extra_spins.Text = "+" + Plain(n);
            Show(Extra_spins.GameObject);
            TargetAmount = GaugeLevel(n, hundredIsFull: true);
            StartCoroutine(Timer());
        }
        else
        {
            gamedata.SaveTotalSpins(c + 1);
            Total_spins.Text = SpinText(c + 1);
        }
        // The wheel was freed when the shield was counted; a spin started since then keeps its guard.
    }

    /// <summary>Lights <paramref name="num"/> of the three shield icons (0–3) and shows the count.</summary>
    public void RewardShield(int num)
    {
        if (num is < 0 or > 3) return;
        sheld1.Sprite = num >= 1 ? shield1active : shield1Inactive;
        sheld2.Sprite = num >= 2 ? shield2active : shield2Inactive;
        sheld3.Sprite = num >= 3 ? shield3active : shield3Inactive;
        Shield_Text.Text = Plain(num);
    }

    // ---- three spins ----

    public void Spin_Reward()
    {
        Show(spin_animation);
        Play(s => s.SpinAddSound);
        Invoke(nameof(SpinWait), 0.7f);
        spin_reward = 3;

        using var write = gamedata.Batch();
        gamedata.ClearPendingSpin();
        int c = gamedata.LoadTotalSpins();
        int x = gamedata.LoadTotalExtraSPin();
        int extra = c switch { SpinCap - 2 => 1, SpinCap - 1 => 2, >= SpinCap => 3, _ => 0 };
        if (c == SpinCap - 3)
        {
            gamedata.SaveTotalSpins(SpinCap);
            Total_spins.Text = SpinText(SpinCap);
        }
        else if (c < SpinCap - 3)
        {
            gamedata.SaveTotalSpins(c + 3);
            Total_spins.Text = SpinText(c + 3);
        }
        else
        {
            if (c < SpinCap) gamedata.SaveTotalSpins(SpinCap);
            x += extra;
            gamedata.SaveTotalExtraSPin(x);
            Total_spins.Text = SpinText(SpinCap);
            Extra_spins.Text = "+" + Plain(x);
            Show(Extra_spins.GameObject);
        }
        int stock = gamedata.LoadTotalExtraSPin();
        TargetAmount = GaugeLevel(stock, hundredIsFull: true);
        StartCoroutine(Timer());
    }

    public void SpinWait()
    {
        Hide(spin_animation);
        Play(s => s.SpinCollect);
        isspin = false;
    }

    // ---- raids: celebrate, then the camera takes over ----

    public void AttackReward()
    {
        isAttack = true;
        Show(attack_animation);
        Play(s => s.BombFill);
        Invoke(nameof(wait), 2f);
    }

    public void StealReward()
    {
        Show(steal_animation);
        Play(s => s.StealStep1);
        Invoke(nameof(wait), 2.5f);
        isSteal = true;
    }

    /// <summary>Starts the camera's glide to the raid's island. <see cref="isspin"/> stays set until the raid ends.</summary>
    public void wait()
    {
        Camera_position.isLerping = true;
        tandrel_engine.AdsFalse();
        Play(s => s.Swipe);
        Hide(steal_animation);
        Hide(attack_animation);
    }
}
