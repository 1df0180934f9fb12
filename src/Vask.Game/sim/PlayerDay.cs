using System.Globalization;

namespace Vask.Game.Sim;

/// <summary>What one simulated player saw during one day of play.</summary>
public sealed record PlayerDay
{
    public int Player { get; init; }
    public int Day { get; init; }
    public long CoinsEarned { get; init; }
    public long CoinsSpent { get; init; }
    public long CoinsLost { get; init; }
    public int SpinsUsed { get; init; }
    public int FreeSpinsClaimed { get; init; }
    public int RaidsSuffered { get; init; }
    public int CandiesEarned { get; init; }
    public int StepsBuilt { get; init; }
    /// <summary>The island being built at the end of the day (1–5; 6 once the fifth is done).</summary>
    public int Level { get; init; }
    public bool TutorialDone { get; init; }
    public long CoinsAtEnd { get; init; }
    public int EnergyAtEnd { get; init; }
    public int MaxEnergySeen { get; init; }
    public long MinCoinsSeen { get; init; }
    /// <summary>Every time it was read, "TotalCoin" equalled "EarnCoin".</summary>
    public bool CoinKeysAgreed { get; init; }
    /// <summary>Islands were unlocked in order: never a later island open before an earlier one.</summary>
    public bool IslandOrderKept { get; init; }
    /// <summary>A visit of the day ended on a screen that never let the player go on.</summary>
    public bool Stuck { get; init; }
    /// <summary>A visit of the day ended with every step of island 1–4 bought and no next island opened.</summary>
    public bool CompleteButLocked { get; init; }

    public const string CsvHeader =
        "player,day,coins_earned,coins_spent,coins_lost,spins_used,free_spins_claimed,raids_suffered,candies_earned,steps_built,level,tutorial_done,coins_at_end,energy_at_end,max_energy_seen,min_coins_seen,coin_keys_agreed,island_order_kept,stuck,complete_but_locked";

    public string ToCsv() => string.Join(',', new object[]
    {
        Player, Day, CoinsEarned, CoinsSpent, CoinsLost, SpinsUsed, FreeSpinsClaimed, RaidsSuffered, CandiesEarned, StepsBuilt, Level,
        TutorialDone ? 1 : 0, CoinsAtEnd, EnergyAtEnd, MaxEnergySeen, MinCoinsSeen, CoinKeysAgreed ? 1 : 0, IslandOrderKept ? 1 : 0, Stuck ? 1 : 0,
        CompleteButLocked ? 1 : 0,
    }.Select(v => Convert.ToString(v, CultureInfo.InvariantCulture)));

    public static PlayerDay FromCsv(string line)
    {
        var f = line.Split(',');
        if (f.Length != 20) throw new FormatException($"a player-day row has 20 fields, this one {f.Length}");
        long L(int i) => long.Parse(f[i], CultureInfo.InvariantCulture);
        int I(int i) => int.Parse(f[i], CultureInfo.InvariantCulture);
        return new PlayerDay
        {
            Player = I(0), Day = I(1), CoinsEarned = L(2), CoinsSpent = L(3), CoinsLost = L(4), SpinsUsed = I(5), FreeSpinsClaimed = I(6),
            RaidsSuffered = I(7), CandiesEarned = I(8), StepsBuilt = I(9), Level = I(10), TutorialDone = I(11) == 1, CoinsAtEnd = L(12),
            EnergyAtEnd = I(13), MaxEnergySeen = I(14), MinCoinsSeen = L(15), CoinKeysAgreed = I(16) == 1, IslandOrderKept = I(17) == 1, Stuck = I(18) == 1,
            CompleteButLocked = I(19) == 1,
        };
    }
}
