using Microsoft.Data.Sqlite;
using Vask.Game.State;
using Vask.Platform.Core;
using Vask.Platform.Storage;
using static Vask.Game.Tests.Wheel.WheelFixture;

namespace Vask.Game.Tests.Save;

/// <summary>
/// A save edited by hand, as a tester would: numbers turned to words, dates to nonsense, arrays to
/// garbage. The game starts, plays, never fails a handler, and writes sound values over the bad ones.
/// </summary>
[Collection(SaveLogCollection.Name)]
public sealed class DamagedSaveTests
{
    private static readonly DateTime Now = new(2026, 6, 15, 10, 20, 0);

    public static TheoryData<string, object> OddValues => new()
    {
        { "TotalCoin", "lots" },
        { "EarnCoin", "1.5" },
        { "TotalSpin", 99999999999L },
        { "TotalExtraSpin", 2.5 },
        { "SpinHourly", "not a date" },
        { "SpinHourly", "31/31/9999 99:99" },
        { "SpinHourly", 5L },
        { "SpinTime", "yesterday" },
        { "SpinTime", "-1" },
        { "Test", "not Base64 at all!" },
        { "IslandArray", "AQ==" },
        { "spin", "x" },
        { "TotalShield", new byte[] { 1, 2 } },
        { "PendingSpin", "garbage" },
    };

    [Theory]
    [MemberData(nameof(OddValues))]
    public void AHandEditedValueNeverBreaksAHandlerAndIsWrittenSoundAgain(string key, object odd)
    {
        string folder = GameHarness.NewSaveFolder();
        // A player mid-game, with the value changed behind the game's back.
        using (var store = SaveStore.Open(folder))
        {
            Player(spins: 30, coins: 40000, cycle: 5, codes: new[] { 3, 0, 6 })(store);
            store.SetString("SpinHourly", GameData.FormatDateTime(Now.AddMinutes(-10)));
            store.SetString("SpinTime", GameData.DayStamp(Now.Date));
        }
        Poke(folder, key, odd);

        var lines = new List<string>();
        Log.Sink = line => { lock (lines) lines.Add(line); };
        try
        {
            using var g = GameHarness.Boot(clock: new ManualClock(Now), folder: folder);
            g.EnterMainScreen();
            g.RunSeconds(2);
            Assert.True(g.IsShown("Spin_button"));

            // The wheel still turns and pays.
            g.Tap("Spin_button");
            // Long enough for a raid outcome to hand the wheel back as well.
            g.RunSeconds(SpinSeconds + 5);
            Assert.Equal(0, g.Runtime.HandlerErrors);
            // Paid, or (a fresh bag may draw one) a raid under way that still holds its spin.
            bool raid = Vask.Game.Wheel.MainMenuVask.isAttack || Vask.Game.Wheel.MainMenuVask.isSteal;
            Assert.Equal(raid, g.Main.isspin);
            Assert.Equal(raid, g.Save.HasKey("PendingSpin"));
            Assert.Equal(g.Save.GetInt("TotalCoin"), g.Save.GetInt("EarnCoin"));
            Assert.InRange(g.Save.GetInt("TotalSpin"), 0, 50);
            Assert.True(GameData.TryParseDateTime(g.Save.GetString("SpinHourly"), out _));
        }
        finally
        {
            Log.Sink = null;
        }
        // Each thing said once at most, however many frames read the value.
        var aboutKey = lines.Where(l => l.Contains($"\"{key}\"")).ToList();
        Assert.True(aboutKey.Count == aboutKey.Distinct().Count() && aboutKey.Count <= 2, string.Join("\n", aboutKey));
        Assert.DoesNotContain(lines, l => l.StartsWith("vask error", StringComparison.Ordinal));

        // The next launch finds nothing odd left in the keys the game wrote.
        var again = new List<string>();
        Log.Sink = line => { lock (again) again.Add(line); };
        try
        {
            using var g = GameHarness.Boot(clock: new ManualClock(Now.AddMinutes(1)), folder: folder);
            g.EnterMainScreen();
            Assert.Equal(0, g.Runtime.HandlerErrors);
        }
        finally
        {
            Log.Sink = null;
        }
        if (key is "TotalCoin" or "EarnCoin" or "TotalSpin" or "SpinHourly" or "Test" or "spin" or "PendingSpin")
            Assert.DoesNotContain(again, l => l.Contains($"\"{key}\""));
    }

    // Writes the value straight into the file, with the kind it has in C#.
    private static void Poke(string folder, string key, object value)
    {
        using var c = new SqliteConnection($"Data Source={Path.Combine(folder, SaveFolder.DatabaseFileName)};Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "INSERT INTO kv(key, value) VALUES($k, $v) ON CONFLICT(key) DO UPDATE SET value = excluded.value";
        cmd.Parameters.AddWithValue("$k", key);
        cmd.Parameters.AddWithValue("$v", value);
        cmd.ExecuteNonQuery();
    }
}

/// <summary>Tests that read the process-wide log run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SaveLogCollection
{
    public const string Name = "save log";
}
