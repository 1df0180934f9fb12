/*
 * Condenses the player-days of a run into figures for the console table and the plot. From groups
 * the rows by player and derives the finish days, and Table then formats those together with
 * spreads, totals and rule checks taken straight from the rows. Percentile does the interpolation
 * for both the per-day spreads and the island figures. Nothing here relies on the order of the
 * rows, which can arrive interleaved from several workers, so each step that needs day order sorts
 * for itself.
 */
using System.Globalization;
using System.Text;

namespace Vask.Game.Sim;

/// <summary>The figures of a run: per-day spreads, days to each island, and what the rules must never allow.</summary>
public sealed class SimSummary
{
    public required IReadOnlyList<PlayerDay> Days { get; init; }
    /// <summary>
    /// From sets this to the number of distinct players found in the rows, so it is 0 when there
    /// are none.
    /// </summary>
    public int Players { get; init; }
    /// <summary>For island i (0–4), the day (1-based) each player finished it, or null if not within the run.</summary>
    public required int?[][] DaysToIsland { get; init; }

    public static SimSummary From(IReadOnlyList<PlayerDay> days, int dayCount)
    {
        // Made into a list once so that the players keep the same position in all five island
        // arrays.
        var byPlayer = days.GroupBy(d => d.Player).ToList();
        var finish = new int?[5][];
        for (int i = 0; i < 5; i++)
        {
            finish[i] = byPlayer.Select(p =>
            {
                // Island i is done once the level has passed it.
                var first = p.OrderBy(d => d.Day).FirstOrDefault(d => d.Level > i + 1);
                // Day counts from 0, hence the + 1: a player whose level is first above 1 on Day 3
                // finished island 0 in 4 days. Null means that no row shows the level past the
                // island.
                return first == null ? (int?)null : first.Day + 1;
            }).ToArray();
        }
        return new SimSummary { Days = days, Players = byPlayer.Count, DaysToIsland = finish };
    }

    /// <summary>
    /// Interpolates linearly between the two nearest ranks. The list must already be in ascending
    /// order and p must lie within 0 to 100, or the indexes leave the list. For 10, 20, 40 and p =
    /// 90 the position is 1.8, giving 20 + 20 × 0.8 = 36. An empty list gives NaN.
    /// </summary>
    public static double Percentile(IReadOnlyList<double> sorted, double p)
    {
        if (sorted.Count == 0) return double.NaN;
        double at = p / 100.0 * (sorted.Count - 1);
        int lo = (int)Math.Floor(at), hi = (int)Math.Ceiling(at);
        return sorted[lo] + (sorted[hi] - sorted[lo]) * (at - lo);
    }

    /// <summary>
    /// Sorts a copy of the values first, as Percentile requires.
    /// </summary>
    private static (double p10, double p50, double p90) Spread(IEnumerable<double> values)
    {
        var s = values.OrderBy(v => v).ToList();
        return (Percentile(s, 10), Percentile(s, 50), Percentile(s, 90));
    }

    /// <summary>What the rules forbid, counted over every player-day: each must be zero.</summary>
    public (int aboveCap, int negativeCoins, int keysDisagreed, int orderBroken, int completeButLocked) Violations() => (
        Days.Count(d => d.MaxEnergySeen > 50 || d.EnergyAtEnd > 50),
        Days.Count(d => d.MinCoinsSeen < 0 || d.CoinsAtEnd < 0),
        Days.Count(d => !d.CoinKeysAgreed),
        Days.Count(d => !d.IslandOrderKept),
        Days.Count(d => d.CompleteButLocked));

    public string Table(SimOptions o, double seconds)
    {
        var b = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        int playerDays = Days.Count;
        // The tiny lower bound on seconds keeps the rate finite when the measured time is zero.
        b.AppendLine(inv, $"{Players} players x {o.Days} days, {o.SessionsPerDay} visits a day, seed {o.Seed}: {playerDays} player-days in {seconds:F1} s ({playerDays / Math.Max(seconds, 1e-9):F0} per second)");
        b.AppendLine();
        b.AppendLine("per player-day                     p10        median           p90");
        // Each value is one day of one player, so the median is that of a typical day and not of a
        // player's total.
        void Row(string name, IEnumerable<double> v)
        {
            var (p10, p50, p90) = Spread(v);
            b.AppendLine(inv, $"  {name,-28} {p10,12:N0}  {p50,12:N0}  {p90,12:N0}");
        }
        Row("coins earned", Days.Select(d => (double)d.CoinsEarned));
        Row("coins spent on buildings", Days.Select(d => (double)d.CoinsSpent));
        Row("spins", Days.Select(d => (double)d.SpinsUsed));
        Row("free spins claimed", Days.Select(d => (double)d.FreeSpinsClaimed));
        Row("raids suffered", Days.Select(d => (double)d.RaidsSuffered));
        Row("coins lost to raids", Days.Select(d => (double)d.CoinsLost));
        Row("candies earned", Days.Select(d => (double)d.CandiesEarned));
        Row("building steps", Days.Select(d => (double)d.StepsBuilt));
        b.AppendLine();
        b.AppendLine("days to finish island           players      p10   median      p90");
        for (int i = 0; i < 5; i++)
        {
            // Only finishers enter the percentiles: if 2 of 10 players finished, on days 4 and 6,
            // the median reads 5.0 whatever the other eight did. The players column shows how many
            // the figures rest on.
            var done = DaysToIsland[i].Where(d => d != null).Select(d => (double)d!.Value).OrderBy(d => d).ToList();
            // Shows a dash where Percentile would return NaN because nobody finished the island.
            string Cell(double p) => done.Count == 0 ? "-" : Percentile(done, p).ToString("F1", inv);
            b.AppendLine(inv, $"  island {i + 1}                 {done.Count,6} / {Players,-6} {Cell(10),6} {Cell(50),8} {Cell(90),8}");
        }
        b.AppendLine();
        // Takes each player's row with the highest Day, so the tutorial share reflects where
        // players stood at the end of the run.
        var lastDay = Days.GroupBy(d => d.Player).Select(g => g.OrderBy(d => d.Day).Last()).ToList();
        double tutorial = lastDay.Count == 0 ? 0 : 100.0 * lastDay.Count(d => d.TutorialDone) / lastDay.Count;
        b.AppendLine(inv, $"finished the tutorial: {tutorial:F1} % of players");
        // Distinct counts a player once however many days were stuck, while the figure in brackets
        // on the next line counts each such day.
        int stuck = Days.Where(d => d.Stuck).Select(d => d.Player).Distinct().Count();
        b.AppendLine(inv, $"stuck on a screen that never let go: {stuck} of {Players} players ({Days.Count(d => d.Stuck)} player-days)");
        b.AppendLine(inv, $"raids suffered in all: {Days.Sum(d => d.RaidsSuffered):N0}, coins lost to them: {Days.Sum(d => d.CoinsLost):N0}");
        b.AppendLine(inv, $"candies earned in all: {Days.Sum(d => d.CandiesEarned):N0}");
        // The tuple is unpacked by position and all its parts are int, so a change of order in
        // Violations would compile and put counts under the wrong labels.
        var (cap, neg, keys, order, locked) = Violations();
        // Append leaves off the final line break because the caller prints the table with
        // WriteLine.
        b.Append(inv, $"rule checks: energy above 50 on {cap} days, negative coins on {neg}, \"TotalCoin\" unlike \"EarnCoin\" on {keys}, islands out of order on {order}, an island complete but the next locked on {locked}");
        return b.ToString();
    }
}
