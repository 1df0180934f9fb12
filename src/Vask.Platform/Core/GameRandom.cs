namespace Vask.Platform.Core;

/// <summary>Where the game's random numbers come from. Integer draws are [min, max); real draws include both ends.</summary>
public interface IRandomSource
{
    int Range(int minInclusive, int maxExclusive);
    float Range(float minInclusive, float maxInclusive);
}

/// <summary>A seedable source.</summary>
public sealed class SeededRandom : IRandomSource
{
    private readonly Random _random;
    public SeededRandom(int? seed = null) => _random = seed is int s ? new Random(s) : new Random();

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive <= minInclusive) return minInclusive;
        // NextDouble never returns 1; scaling by the next float above 1 lets the upper end occur.
        double u = Math.Min(1.0, _random.NextDouble() * (1.0 + 1e-7));
        return (float)(minInclusive + (maxInclusive - minInclusive) * u);
    }
}

/// <summary>
/// A source whose next answers a test writes down in advance; when the script runs dry it falls back
/// to a seeded source. A scripted integer outside the asked range is an error in the test.
/// </summary>
public sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<int> _ints = new();
    private readonly Queue<float> _floats = new();
    private readonly IRandomSource _fallback;

    public ScriptedRandom(int seed = 1) => _fallback = new SeededRandom(seed);

    public void EnqueueInt(params int[] values) { foreach (var v in values) _ints.Enqueue(v); }
    public void EnqueueFloat(params float[] values) { foreach (var v in values) _floats.Enqueue(v); }
    public int PendingInts => _ints.Count;
    public int PendingFloats => _floats.Count;

    public int Range(int minInclusive, int maxExclusive)
    {
        if (_ints.Count == 0) return _fallback.Range(minInclusive, maxExclusive);
        int v = _ints.Dequeue();
        if (v < minInclusive || (v >= maxExclusive && maxExclusive > minInclusive))
            throw new InvalidOperationException($"scripted draw {v} is outside [{minInclusive}, {maxExclusive})");
        return v;
    }

    public float Range(float minInclusive, float maxInclusive)
    {
        if (_floats.Count == 0) return _fallback.Range(minInclusive, maxInclusive);
        float v = _floats.Dequeue();
        if (v < minInclusive || v > maxInclusive)
            throw new InvalidOperationException($"scripted draw {v} is outside [{minInclusive}, {maxInclusive}]");
        return v;
    }
}

/// <summary>The game's random source (the running app's).</summary>
public static class GameRandom
{
    public static int Range(int minInclusive, int maxExclusive) => Runtime.Current.Random.Range(minInclusive, maxExclusive);
    public static float Range(float minInclusive, float maxInclusive) => Runtime.Current.Random.Range(minInclusive, maxInclusive);
}
