using Vask.Platform.Core;

namespace Vask.Game.Raids;

/// <summary>
/// How a steal raid hides its 200,000 coins in three chests, and which three islands it raids.
/// The draws are made in a fixed order from the game's random source.
/// </summary>
public static class StealShares
{
    public const int Total = 200000;

    /// <summary>The lesson's chests, in target order: the first is the sure win.</summary>
    public static readonly (int first, int second, int third) Lesson = (200000, 50000, 100000);

    /// <summary>
    /// The three shares 2,000 × h, 2,000 × l and 2,000 × (100 − h − l), with h in [0, 90) and l in
    /// [0, (100 − h) × 70 / 100), dealt to the three chests in a random order.
    /// </summary>
    public static (int first, int second, int third) Draw()
    {
        int h = GameRandom.Range(0, 90);
        int l = GameRandom.Range(0, (100 - h) * 70 / 100);
        var shares = new List<int> { 2000 * h, 2000 * l, 2000 * (100 - h - l) };
        int i = GameRandom.Range(0, 3);
        int first = shares[i];
        shares.RemoveAt(i);
        int j = GameRandom.Range(0, 2);
        int second = shares[j];
        shares.RemoveAt(j);
        return (first, second, shares[0]);
    }

    /// <summary>Three islands of 1–4, drawn in order; if any two match, the raid goes to islands 1, 2 and 3.</summary>
    public static (int first, int second, int third) DrawIslands()
    {
        int a = GameRandom.Range(1, 5), b = GameRandom.Range(1, 5), c = GameRandom.Range(1, 5);
        return a == b || b == c || a == c ? (1, 2, 3) : (a, b, c);
    }

    /// <summary>A pick wins when it is the largest of the three amounts; an amount equal to the largest wins too.</summary>
    public static bool IsCashKing(int picked, int a1, int a2, int a3) => picked == Math.Max(a1, Math.Max(a2, a3));
}
