/*
 * Covers the store's key and value behaviour: defaults, round trips, changes of kind, deletion,
 * disposal and background checkpoints. Most tests check a result twice, first in the store that
 * wrote it and then after a reopen, because the first read may come from memory while the second
 * must come from the file. Set and AssertHolds choose the integer or text methods by the value's
 * runtime type, so one theory serves both kinds.
 */
using Vask.Platform.Storage;

namespace Vask.Platform.Tests.Storage;

/// <summary>What the game reads back from its save within one process.</summary>
public sealed class SqliteStoreTests : IDisposable
{
    private readonly TempSave _save = new();

    public void Dispose() => _save.Dispose();

    [Fact]
    public void AnAbsentKeyReadsZeroAndEmptyOrTheGivenFallback()
    {
        using var store = _save.Open();
        Assert.False(store.HasKey("coins"));
        Assert.Equal(0, store.GetInt("coins"));
        Assert.Equal("", store.GetString("coins"));
        // Zero and the empty text are only defaults; a fallback given by the caller wins over
        // them.
        Assert.Equal(-7, store.GetInt("coins", -7));
        Assert.Equal("none", store.GetString("coins", "none"));
    }

    /// <summary>
    /// Values are typed as object so that integers and texts share one table. The rows cover the
    /// ends of the int range, texts that look like numbers, an embedded NUL, a long text and a key
    /// outside ASCII.
    /// </summary>
    public static TheoryData<string, object> StoredValues => new()
    {
        { "coins", 0 },
        { "coins", -1 },
        { "coins", int.MinValue },
        { "coins", int.MaxValue },
        { "name", "" },
        { "name", "42" },           // must stay a text, not turn into the number 42
        { "name", "-0" },
        { "name", "Vezid 🐧 & Miney — île n°3" },
        { "name", "a\0b" },
        { "name", new string('x', 100_000) },
        { "clé 🔑 島", 5 },
    };

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void AValueReadsBackAsWrittenAndSurvivesReopen(string key, object value)
    {
        using (var store = _save.Open())
        {
            Set(store, key, value);
            AssertHolds(store, key, value);
        }
        using (var reopened = _save.Open())
            AssertHolds(reopened, key, value);
    }

    // Each pair also holds values that equal the other kind's default (0 beside "", "0" beside 0),
    // which a write that compares carelessly would take for "unchanged" and skip.
    public static TheoryData<object, object> KindChanges => new()
    {
        { 5, "5" },
        { "5", 5 },
        { "x", 0 },
        { 0, "" },
        { "", 0 },
        { 0, "0" },
    };

    [Theory]
    [MemberData(nameof(KindChanges))]
    public void WritingTheOtherKindReplacesValueAndKind(object first, object second)
    {
        using (var store = _save.Open())
        {
            Set(store, "k", first);
            // Overwrites the same key with the other kind, so the store must replace the kind
            // along with the value.
            Set(store, "k", second);
            AssertHolds(store, "k", second);
        }
        using (var reopened = _save.Open())
            AssertHolds(reopened, "k", second);
    }

    [Fact]
    public void DeleteKeyRemovesOnlyThatKeyForGood()
    {
        using (var store = _save.Open())
        {
            store.SetInt("coins", 10);
            store.SetString("name", "Boo");
            store.SetInt("level", 3);
            store.DeleteKey("coins");
            store.DeleteKey("name");
            // Deleting a key that was never stored must pass quietly.
            store.DeleteKey("never-written");
            Assert.False(store.HasKey("coins"));
            Assert.Equal(0, store.GetInt("coins"));
            Assert.False(store.HasKey("name"));
            Assert.Equal("", store.GetString("name"));
        }
        using (var reopened = _save.Open())
        {
            Assert.False(reopened.HasKey("coins"));
            Assert.False(reopened.HasKey("name"));
            Assert.Equal(3, reopened.GetInt("level"));
            // A deleted key can be written again, and that write is kept.
            reopened.SetInt("coins", 0);
        }
        using (var third = _save.Open())
        {
            // GetInt gives 0 for a missing key too, so only HasKey proves that the zero was
            // stored.
            Assert.True(third.HasKey("coins"));
            Assert.Equal(0, third.GetInt("coins"));
        }
    }

    [Fact]
    public void DisposeTwiceIsHarmlessAndReleasesTheSave()
    {
        var store = _save.Open();
        store.SetInt("coins", 9);
        store.Dispose();
        // The second call must do nothing, while reads and writes after it must throw rather than
        // use a closed database.
        store.Dispose();
        Assert.Throws<ObjectDisposedException>(() => store.GetInt("coins"));
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("coins", 1));

        // Opening again in the same process works only if Dispose gave up the save's lock.
        using var reopened = _save.Open();
        Assert.Equal(9, reopened.GetInt("coins"));
    }

    // The log is folded into the save file off the game's thread: while writes keep coming (a countdown
    // saved every second never pauses for long) and once they stop. The file grows only by a checkpoint.
    [Fact]
    public void TheLogIsFoldedIntoTheFileWhileWritesGoOnAndOnceTheyPause()
    {
        using var store = _save.Open();
        // A new FileInfo on each call, because an instance keeps the length it first read.
        long Size() => new FileInfo(_save.DatabasePath).Length;
        string filler = new('x', 600);
        long start = Size();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        int i = 0;
        // Ends as soon as the file grows or after ten seconds. The 5 ms pause keeps the writes
        // steady, without a gap long enough to look like the end of them.
        while (Size() <= start && watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            // A new key each time, so the data keeps growing instead of rewriting the same row.
            store.SetString("k" + i++, filler);
            Thread.Sleep(5);
        }
        Assert.True(Size() > start, $"no checkpoint during {i} writes over {watch.Elapsed.TotalSeconds:F1} s of steady writing");

        long during = Size();
        // 200 new keys of 600 characters are 120,000 bytes of text alone, so the file must grow by
        // at least that much once they are folded in.
        for (int j = 0; j < 200; j++) store.SetString("burst" + j, filler);
        // The clock restarts here so that the burst gets its own ten seconds, whatever the first
        // phase used.
        watch.Restart();
        while (Size() < during + 200 * 600 && watch.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(20);
        Assert.True(Size() >= during + 200 * 600, $"a burst of writes was not folded in {watch.Elapsed.TotalSeconds:F1} s after it stopped");
    }

    private static void Set(SqliteStore store, string key, object value)
    {
        // Anything that is not an int must be a string, or the cast throws.
        if (value is int n) store.SetInt(key, n);
        else store.SetString(key, (string)value);
    }

    private static void AssertHolds(SqliteStore store, string key, object value)
    {
        Assert.True(store.HasKey(key));
        if (value is int n)
        {
            // No tested value equals 12345 or "fallback", so getting one back means that the store
            // found nothing of that kind.
            Assert.Equal(n, store.GetInt(key, fallback: 12345));
            Assert.Equal("fallback", store.GetString(key, "fallback"));
        }
        else
        {
            Assert.Equal((string)value, store.GetString(key, "fallback"));
            // Text is not converted: "42" read as an integer must give the fallback, not 42.
            Assert.Equal(12345, store.GetInt(key, fallback: 12345));
        }
    }
}
