using System.Globalization;
using Vask.Game.State;
using Vask.Platform.Core;

namespace Vask.Game.Wheel;

/// <summary>
/// A spin costs its spin at the press and pays its prize seconds later, when the wheel has stopped.
/// So that a game closed (or killed) while the wheel turns loses nothing, the press stores the drawn
/// outcome beside the spent spin, in one write, and the payout clears it in the same write as the
/// prize. The next launch pays what is still outstanding before the main screen shows: the coin
/// prize, the shield (or its spin, with three held) or the three spins; a raid outcome, or a lesson
/// of the tutorial, gives the spin back, since the raid or the lesson starts again from the top.
/// </summary>
public static class PendingSpin
{
    /// <summary>"code,source" of the drawn, unpaid spin.</summary>
    public const string Key = "PendingSpin";

    /// <summary>1 while a shield won with three held waits to become a spin.</summary>
    public const string ShieldKey = "PendingShieldSpin";

    public const string FromEnergy = "energy", FromExtra = "extra", FromTutorial = "tutorial";

    /// <summary>The coins of each coin outcome code; 0 for the others.</summary>
    public static int Coins(int code) => code switch
    {
        0 => 5000,
        1 => 50000,
        3 => 12000,
        5 => 100000,
        6 => 2000,
        8 => 25000,
        _ => 0,
    };

    public static string Text(int code, string source) => code.ToString(CultureInfo.InvariantCulture) + "," + source;

    /// <summary>Pays, in one write, whatever the last run left drawn but unpaid.</summary>
    public static void PayOnLaunch(GameData data)
    {
        string text = data.LoadPendingSpin();
        bool shieldSpin = data.LoadPendingShieldSpin();
        if (text.Length == 0 && !shieldSpin) return;

        using (data.Batch())
        {
            if (text.Length > 0) Pay(data, text);
            if (shieldSpin) AddOneSpin(data);
            data.ClearPendingSpin();
            data.SavePendingShieldSpin(false);
        }
    }

    private static void Pay(GameData data, string text)
    {
        string[] parts = text.Split(',');
        string source = parts.Length > 1 ? parts[1] : FromEnergy;
        if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int code) || code is < 0 or > 9)
        {
            Log.Warn($"PendingSpin: \"{text}\" is not a drawn spin; the spin is given back");
            GiveBack(data, source);
            return;
        }
        if (source == FromTutorial || code is 4 or 7)
        {
            GiveBack(data, source);
            return;
        }
        int coins = Coins(code);
        if (coins > 0)
        {
            int b = data.LoadTotalCoins() + coins;
            data.SaveTotalCoins(b);
            data.SaveEarnCoins(b);
        }
        else if (code == 2)
        {
            int s = data.LoadTotalShield();
            if (s < 3) data.SaveTotalShield(s + 1);
            else AddOneSpin(data);
        }
        else if (code == 9) AddThreeSpins(data);
    }

    // As a shield won with three held: to spin energy if below 50, else one more extra spin.
    private static void AddOneSpin(GameData data)
    {
        int c = data.LoadTotalSpins();
        if (c >= 50) data.SaveTotalExtraSPin(data.LoadTotalExtraSPin() + 1);
        else data.SaveTotalSpins(c + 1);
    }

    // Spin energy up to 50, the rest to the extra spins.
    private static void AddThreeSpins(GameData data)
    {
        int c = data.LoadTotalSpins();
        if (c <= 47)
        {
            data.SaveTotalSpins(c + 3);
            return;
        }
        int extra = c >= 50 ? 3 : c - 47;
        if (c < 50) data.SaveTotalSpins(50);
        data.SaveTotalExtraSPin(data.LoadTotalExtraSPin() + extra);
    }

    private static void GiveBack(GameData data, string source)
    {
        if (source == FromExtra) data.SaveTotalExtraSPin(data.LoadTotalExtraSPin() + 1);
        else AddOneSpin(data);
    }
}
