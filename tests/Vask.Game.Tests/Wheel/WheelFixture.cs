using Vask.Platform.Storage;

namespace Vask.Game.Tests.Wheel;

/// <summary>Save contents for wheel tests: a finished tutorial and a bag whose next codes are known.</summary>
internal static class WheelFixture
{
    /// <summary>The local time wheel tests play at unless they choose another: mid-morning, far from an hour's edge.</summary>
    public static readonly DateTime Morning = new(2026, 6, 15, 10, 0, 0, DateTimeKind.Local);

    /// <summary>A clock standing still at <paramref name="at"/> (by default <see cref="Morning"/>).</summary>
    public static Vask.Platform.Core.ManualClock StillClock(DateTime? at = null) => new(at ?? Morning) { FollowGameTime = false };

    /// <summary>A stored date-time, as the save writes it.</summary>
    public static string Stamp(DateTime t) => t.ToString("yyyy/MM/dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The stored form of an integer list: Base64 of a type byte 1 and each element little-endian.</summary>
    public static string Bag(params int[] codes)
    {
        var bytes = new byte[1 + 4 * codes.Length];
        bytes[0] = 1;
        for (int i = 0; i < codes.Length; i++) BitConverter.TryWriteBytes(bytes.AsSpan(1 + 4 * i), codes[i]);
        return Convert.ToBase64String(bytes);
    }

    public static int[] ReadBag(string text)
    {
        var bytes = Convert.FromBase64String(text);
        var r = new int[(bytes.Length - 1) / 4];
        for (int i = 0; i < r.Length; i++) r[i] = BitConverter.ToInt32(bytes, 1 + 4 * i);
        return r;
    }

    /// <summary>
    /// A player after the tutorial with spins and coins, mid-cycle, whose next spins draw <paramref name="codes"/>,
    /// whose energy was last refilled at <paramref name="refilled"/> (by default <see cref="Morning"/>).
    /// </summary>
    public static Action<IKeyValueStore> Player(int spins = 30, int coins = 30000, int extra = 0, int shields = 0, int cycle = 5,
        DateTime? refilled = null, params int[] codes) => s =>
    {
        GameHarness.TutorialDone(s);
        s.SetInt("TotalSpin", spins);
        s.SetInt("TotalCoin", coins);
        s.SetInt("EarnCoin", coins);
        s.SetInt("TotalExtraSpin", extra);
        s.SetInt("TotalShield", shields);
        s.SetInt("spin", cycle);
        if (codes.Length > 0) s.SetString("Test", Bag(codes));
        s.SetString("SpinHourly", Stamp(refilled ?? Morning));
    };

    /// <summary>A random source that answers draws of one range from a script and leaves the rest to chance.</summary>
    public sealed class RangeScript : Vask.Platform.Core.IRandomSource
    {
        private readonly Vask.Platform.Core.SeededRandom _rest = new(11);
        private readonly Dictionary<(int, int), Queue<int>> _ints = new();
        public RangeScript Int(int min, int maxExclusive, params int[] answers)
        {
            if (!_ints.TryGetValue((min, maxExclusive), out var q)) _ints[(min, maxExclusive)] = q = new Queue<int>();
            foreach (var a in answers) q.Enqueue(a);
            return this;
        }
        public int Range(int minInclusive, int maxExclusive) =>
            _ints.TryGetValue((minInclusive, maxExclusive), out var q) && q.Count > 0 ? q.Dequeue() : _rest.Range(minInclusive, maxExclusive);
        public float Range(float minInclusive, float maxInclusive) => _rest.Range(minInclusive, maxInclusive);
    }

    /// <summary>Wheel turn (2 s + 3 s) plus a margin.</summary>
    public const double SpinSeconds = 5.2;
}
