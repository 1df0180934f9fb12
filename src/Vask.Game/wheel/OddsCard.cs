using System.Globalization;
using Vask.Game.Art;
using Vask.Game.Sound;
using Vask.Game.State;
using Vask.Platform.Core;
using Vask.Platform.Input;
using Vask.Platform.Ui;

namespace Vask.Game.Wheel;

/// <summary>
/// The odds card beside the wheel: for each outcome, its share of what is left in the bag (the chance of
/// the next spin), how many spins the bag has left and, on request, the outcomes still in it. Everything
/// is read from the stored bag and cycle counter each time the card opens, so it cannot drift from the wheel.
/// </summary>
public sealed class OddsCard : Component
{
    /// <summary>The outcomes in wheel code order (0–9), as the card names them.</summary>
    public static readonly string[] OutcomeNames =
    {
        "5K coins", "50K coins", "Shield", "12K coins", "Attack", "100K coins", "2K coins", "Steal", "25K coins", "3 spins",
    };

    /// <summary>Copies of each code (0–9) in a fresh bag, from the wheel's own fill.</summary>
    public static readonly int[] FreshBag = FreshCounts();

    /// <summary>The order of the card's rows: coins from small to large, then shield, spins and the two raids.</summary>
    public static readonly int[] RowOrder = { 6, 0, 3, 8, 1, 5, 2, 9, 4, 7 };

    public static readonly int BagSize = FreshBag.Sum();
    /// <summary>The cycle counter runs 1 … 51: spins 50 and 51 draw the bag's last code again.</summary>
    public const int CycleLength = 51;

    public MainMenuVask main = null!;
    /// <summary>The card itself, a prompt over the main screen; this controller sits on the button, which stays shown.</summary>
    public GameObject Prompt = null!;
    public Label[] Rows = Array.Empty<Label>();
    public Image[] Bars = Array.Empty<Image>();
    public Label Summary = null!;
    public Label Note = null!;
    public GameObject Contents = null!;
    /// <summary>The ten rows, which give way while the contents are shown in their place.</summary>
    public GameObject RowsGroup = null!;
    public Image[] ContentIcons = Array.Empty<Image>();
    public Label[] ContentAmounts = Array.Empty<Label>();
    public Label ContentsBtnText = null!;

    /// <summary>What the card shows: per code, the copies left and the share, and the spins left in the bag.</summary>
    public readonly record struct Odds(int[] Left, int Total, int SpinsLeft, bool NewBagNext, bool Unreadable);

    private static int[] FreshCounts()
    {
        var counts = new int[10];
        foreach (var (code, copies) in MainMenuVask.BagFill) counts[code] += copies;
        return counts;
    }

    /// <summary>The odds of the next normal spin, from the stored cycle counter and bag.</summary>
    public static Odds Read(GameData data)
    {
        int n = data.LoadSpinRemaining();
        int next = n < CycleLength ? n + 1 : 1;
        var left = new int[10];
        if (next == 1)
        {
            // The next spin makes and shuffles a new bag.
            Array.Copy(FreshBag, left, 10);
            return new Odds(left, BagSize, CycleLength, true, false);
        }
        var bag = data.LoadSpinArr();
        int spinsLeft = CycleLength - n;
        if (bag.Length == 0 || bag.Any(c => c is < 0 or > 9))
        {
            // An unreadable bag makes the wheel draw any of the ten outcomes alike.
            for (int i = 0; i < 10; i++) left[i] = 1;
            return new Odds(left, 10, spinsLeft, false, true);
        }
        foreach (int code in bag) left[code]++;
        return new Odds(left, bag.Length, spinsLeft, false, false);
    }

    /// <summary>One row of the card, e.g. "2K coins: 4 of 49, 8.2 %".</summary>
    public static string RowText(int code, Odds o)
    {
        double pct = o.Total == 0 ? 0 : 100.0 * o.Left[code] / o.Total;
        return string.Create(CultureInfo.InvariantCulture, $"{OutcomeNames[code]}: {o.Left[code]} of {o.Total}, {pct:F1} %");
    }

    protected override void Update()
    {
        // The keyboard way in: I opens and closes the card, Escape closes it, Space shows what is left.
        if (Input.GetKeyDown(Key.I)) { if (Prompt.ActiveSelf) Close(); else OpenFromKey(); }
        else if (Prompt.ActiveSelf && Input.GetKeyDown(Key.Escape))
        {
            EscapeFrame = Runtime.FrameCount;
            Close();
        }
        else if (Prompt.ActiveSelf && Input.GetKeyDown(Key.Space)) ToggleContents();
    }

    /// <summary>The frame whose Escape closed the card: that press is not also the back key's.</summary>
    public static long EscapeFrame = -1;

    /// <summary>The "i" button beside the wheel.</summary>
    public void OddsBtn()
    {
        if (main.isspin || MainMenuVask.isAttack || MainMenuVask.isSteal || MainMenuVask.isSwipe || MainMenuVask.isAnyOverScreen)
        {
            SoundHandlingVask.Play(s => s.ErrorSound);
            return;
        }
        SoundHandlingVask.Play(s => s.ClickSound);
        Refresh();
        Contents.SetActive(false);
        RowsGroup.SetActive(true);
        ContentsBtnText.Text = "What's left?";
        main.overlay.Open(Prompt, banner: false);
    }

    private void OpenFromKey()
    {
        // The key works only where the button could be pressed.
        if (main.Spin_button.IsShown && !main.PrivacyPrompt.IsShown) OddsBtn();
    }

    public void Close()
    {
        if (!Prompt.ActiveSelf) return;
        SoundHandlingVask.Play(s => s.Close);
        main.overlay.Close(Prompt, banner: false);
    }

    /// <summary>Shows or hides the outcomes still in the bag, grouped by kind (never in draw order).</summary>
    public void ToggleContents()
    {
        SoundHandlingVask.Play(s => s.ClickSound);
        bool show = !Contents.ActiveSelf;
        Contents.SetActive(show);
        RowsGroup.SetActive(!show);
        ContentsBtnText.Text = show ? "Hide" : "What's left?";
    }

    public void Refresh()
    {
        var o = Read(main.gamedata);
        int most = o.Left.Max();
        for (int code = 0; code < 10; code++)
        {
            Rows[code].Text = RowText(code, o);
            Rows[code].Color = o.Left[code] == 0 ? Color.Hex(0x8A8F99) : Color.Hex(0x1B2A4A);
            Bars[code].FillAmount = most == 0 ? 0 : o.Left[code] / (float)most;
        }
        Summary.Text = o.NewBagNext
            ? "A fresh bag of 49 starts with your next spin."
            : string.Create(CultureInfo.InvariantCulture, $"{o.SpinsLeft} spins left in this bag.");
        if (!main.gamedata.LoadTutorial_Complete())
            Note.Text = "Your first spins are fixed while you learn the game; these odds hold after that.";
        else if (o.Unreadable)
            Note.Text = "This bag could not be read, so every outcome is as likely as the next.";
        else if (!o.NewBagNext && o.SpinsLeft <= 2)
            Note.Text = "The last outcome of a bag comes up again until the new bag.";
        else
            Note.Text = "Each bag holds 49 outcomes; every spin takes one out.";

        int i = 0;
        if (!o.Unreadable)
            foreach (int code in RowOrder)
                for (int k = 0; k < o.Left[code] && i < ContentIcons.Length; k++)
                {
                    ContentIcons[i].Sprite = Icon(code);
                    ContentAmounts[i++].Text = CoinAmount(code);
                }
        for (int j = 0; j < ContentIcons.Length; j++) ContentIcons[j].GameObject.SetActive(j < i);
    }

    /// <summary>The amount written on a coin of the bag's contents; empty for the other prizes.</summary>
    public static string CoinAmount(int code) => code switch
    {
        0 => "5K",
        1 => "50K",
        3 => "12K",
        5 => "100K",
        6 => "2K",
        8 => "25K",
        _ => "",
    };

    /// <summary>The picture of an outcome: a coin for coins, else the prize's own.</summary>
    public static string Icon(int code) => code switch
    {
        2 => HudArt.ShieldOn,
        4 => CelebrationArt.PrizeAttack,
        7 => CelebrationArt.PrizeSteal,
        9 => CelebrationArt.PrizeSpins,
        _ => BootArt.Coin,
    };
}
