using System.Globalization;
using Vask.Game.State;

namespace Vask.Game.FruitTap;

/// <summary>
/// What a finished game of fruit tap wins, and how it waits on the island until the main screen pays
/// it. Each game's winnings are added to what already waits, so replaying without going back to the
/// island loses nothing; a save from before this rule (the last game's coins and at most one candy)
/// reads the same.
/// </summary>
public static class Winnings
{
    public const int CandyScore = 12500;
    public const int SmallScore = 500;
    public const int ConsolationCoins = 100;

    public readonly record struct Won(int Coins, int Candies);

    /// <summary>A score below 500 wins 100 coins; otherwise the score in coins; 12,500 or more wins a candy too.</summary>
    public static Won For(int score) => new(score < SmallScore ? ConsolationCoins : score, score >= CandyScore ? 1 : 0);

    /// <summary>Adds the game's winnings to those waiting and raises the flag; returns what now waits.</summary>
    public static Won Park(GameData data, Won won)
    {
        int coins = (int)Math.Min(int.MaxValue, (long)Math.Max(0, data.LoadFruitTapCoin()) + won.Coins);
        int candies = (int)Math.Min(int.MaxValue, (long)Math.Max(0, data.LoadFruitTapCandyWin()) + won.Candies);
        data.SaveFruitTapCoin(coins);
        if (won.Candies > 0) data.SaveFruitTapCandyWin(candies);
        data.SaveGameSwitch(true);
        return new Won(coins, candies);
    }

    /// <summary>The game-over panel's line about what waits to be collected on the island.</summary>
    public static string ParkedLine(Won parked)
    {
        string coins = parked.Coins.ToString("N0", CultureInfo.InvariantCulture) + " coins";
        string candy = parked.Candies switch
        {
            0 => "",
            1 => " and 1 candy",
            _ => " and " + parked.Candies.ToString(CultureInfo.InvariantCulture) + " candies",
        };
        return "Waiting on your island: " + coins + candy;
    }
}
