using Vask.Game.Ads;
using Vask.Game.State;
using Vask.Platform.Core;

namespace Vask.Game.Wheel;

public sealed partial class MainMenuVask
{
    // The clock text and stored stamp of the last refill that had nothing to add.
    private string? _quietNow, _quietStamp;

    /// <summary>
    /// Spin energy refills by the clock: six spins for each clock hour whose number changed since the
    /// last refill, straight to the cap of 50 after eight such hours or a whole day.
    /// </summary>
    private void Refill()
    {
        // Both stamps are whole seconds: now is written as text and read back before use.
        string nowText = GameData.FormatDateTime(LocalClock.Now);
        // Within one second, with the same stamp stored, a refill that found nothing to add finds nothing again.
        if (ReferenceEquals(nowText, _quietNow) && ReferenceEquals(Runtime.Store.GetString("SpinHourly", ""), _quietStamp)) return;
        _quietNow = _quietStamp = null;
        var now = GameData.ParseDateTime(nowText);

        if (!Runtime.Store.HasKey("SpinHourly"))
        {
            // The first run's grant is one write with the stamp that marks it done.
            using (gamedata.Batch())
            {
                gamedata.SaveSpinHourly(nowText);
                Total_spins.Text = SpinText(20);
                gamedata.SaveTotalSpins(20);
                gamedata.SaveTotalCoins(30000);
                gamedata.SaveEarnCoins(30000);
            }
            Total_coins.Text = "30000";
            return;
        }

        // A stamp that does not read as a date-time starts the count afresh from now.
        if (gamedata.LoadDateTime("SpinHourly") is not { } last)
        {
            gamedata.SaveSpinHourly(nowText);
            return;
        }
        var d = now - last;
        if ((int)d.TotalDays >= 1)
        {
            gamedata.SaveSpinHourly(nowText);
            gamedata.SaveTotalSpins(SpinCap);
            return;
        }

        int h = Math.Abs(now.Hour - last.Hour);
        if (h == 0)
        {
            _quietNow = nowText;
            _quietStamp = Runtime.Store.GetString("SpinHourly", "");
            return;
        }
        if (h <= 7)
        {
            int c = gamedata.LoadTotalSpins();
            gamedata.SaveTotalSpins(c <= SpinCap - 6 * h ? c + 6 * h : SpinCap);
            gamedata.SaveSpinHourly(nowText);
        }
        else
        {
            gamedata.SaveTotalSpins(SpinCap);
            Total_spins.Text = SpinText(SpinCap);
            gamedata.SaveSpinHourly(nowText);
        }
    }

    /// <summary>The balances, the extra-spin label and the gauge, as the main screen opens.</summary>
    private void ShowCounters()
    {
        Total_coins.Text = Plain(gamedata.LoadTotalCoins());
        Total_spins.Text = SpinText(gamedata.LoadTotalSpins());
        Extra_spins.Enabled = false;
        int n = gamedata.LoadTotalExtraSPin();
        if (n > 0)
        {
            Extra_spins.Enabled = true;
            Extra_spins.Text = "+" + Plain(n);
        }
        TargetAmount = GaugeLevel(n);
        StartCoroutine(Timer());
    }

    /// <summary>Once per calendar day the main screen grants 1–9 free spins (1 on the very first day).</summary>
    private void GrantDailyFreeSpins()
    {
        var today = LocalClock.Now.Date;
        // The day's stamp and its grant are one write: a stamp without its grant would lose the day's spins.
        using var write = gamedata.Batch();
        // A stamp that does not read as a day counts as none, and is written anew.
        if (gamedata.LoadDayStamp("SpinTime") is { } last)
        {
            int days = (int)(today - last).TotalDays;
            gamedata.SaveSpinTime(GameData.DayStamp(today));
            if (days > 0)
            {
                Daily_FreeSpin = GameRandom.Range(1, 10);
                gamedata.SaveDailyFreeSpin(Daily_FreeSpin);
            }
        }
        else
        {
            gamedata.SaveSpinTime(GameData.DayStamp(today));
            Daily_FreeSpin = 1;
            gamedata.SaveDailyFreeSpin(1);
        }
    }

    /// <summary>The claim button of the free-spin prompt: free spins fill the energy to 50, the rest become extra spins.</summary>
    public void FreeSpinClaimBtn()
    {
        // The spins and the emptied claim are one write: a relaunch can never claim them twice.
        using var write = gamedata.Batch();
        Play(s => s.SpinAddSound);
        int a = gamedata.LoadDailyFreeSpin();
        int c = gamedata.LoadTotalSpins();
        if (c <= SpinCap)
        {
            if (a > SpinCap - c)
            {
                gamedata.SaveTotalSpins(SpinCap);
                int x = gamedata.LoadTotalExtraSPin() + a + c - SpinCap;
                gamedata.SaveTotalExtraSPin(x);
                Extra_spins.Text = "+" + Plain(x);
                Show(Extra_spins.GameObject);
                Extra_spins.Enabled = true;
                if (x == 1) { TargetAmount = 0; StartCoroutine(Timer()); }
                else if (x > 1) { TargetAmount = GaugeLevel(x); StartCoroutine(Timer()); }
            }
            else
            {
                int v = Math.Min(SpinCap, c + a);
                gamedata.SaveTotalSpins(v);
                Total_spins.Text = SpinText(v);
            }
        }
        overlay.Close(FreeSpin_prompt);
        Show(FreeSpinClaimAnimation);
        if (FreeSpinClaimAnimation.Transform.ChildCount > 0
            && FreeSpinClaimAnimation.Transform.GetChild(0).GameObject.GetComponent<Vask.Platform.Ui.Label>() is { } label)
            label.Text = "+" + Plain(a);
        Play(s => s.YipeeSound);
        gamedata.SaveDailyFreeSpin(0);
    }

    public void FreeSpin_CloseBtn()
    {
        Play(s => s.Close);
        overlay.Close(FreeSpin_prompt);
    }

    /// <summary>The main screen's work of every frame, in its fixed order.</summary>
    protected override void Update()
    {
        if (SelfStealPrompt.IsShown || AttackIslandPrompt.IsShown) Hide(ForeGroundData);

        AdCoVideoAdCalling.DontClick = isspin || isAttack || isSteal || isSwipe || !gamedata.LoadTutorial_Complete();

        BackKey();

        int n = gamedata.LoadTotalExtraSPin();
        if (n > 0)
        {
            Extra_spins.Text = "+" + Plain(n);
            Show(Extra_spins.GameObject);
            Extra_spins.Enabled = true;
        }

        Total_spins.Text = SpinText(gamedata.LoadTotalSpins());

        Refill();

        if (gamedata.LoadisCharacterTimerRunning() == 1) PetCountdownStep();

        // The spin button dims while the wheel is busy, so a player sees why a tap does nothing.
        if (Spin_button.GetComponent<Vask.Platform.Ui.Image>() is { } spinImage)
            spinImage.Color = isspin ? new Color(0.7f, 0.7f, 0.75f) : Color.White;

        // On the desktop, Space presses the spin button as a tap would.
        if (Vask.Platform.Input.Input.GetKeyDown(Vask.Platform.Input.Key.Space))
            Spin_button.GetComponent<Vask.Platform.Ui.Button>()?.PressFromKeyboard();
    }
}
