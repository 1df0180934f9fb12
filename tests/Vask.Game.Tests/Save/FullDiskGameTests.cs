using Microsoft.Data.Sqlite;
using Vask.Game.State;
using Vask.Platform.Core;
using Vask.Platform.Storage;
using static Vask.Game.Tests.Wheel.WheelFixture;

namespace Vask.Game.Tests.Save;

/// <summary>
/// The disk fills while the player spins: a card says progress cannot be saved and why, the wins
/// stay on screen and in play, and once there is room again they are on disk and the card goes.
/// The file's refusal is injected beneath the real store, as a full disk gives it.
/// </summary>
[Collection(SaveLogCollection.Name)]
public sealed class FullDiskGameTests
{
    [Fact]
    public void WinsOnAFullDiskAreShownKeptAndSavedOnceThereIsRoom()
    {
        bool full = false;
        string folder = GameHarness.NewSaveFolder();
        SqliteStore.WriteFault = path => full && path.StartsWith(folder, StringComparison.Ordinal)
            ? new SqliteException("database or disk is full", 13) : null;
        Log.Sink = _ => { };
        try
        {
            using var g = GameHarness.Boot(clock: new ManualClock(new DateTime(2026, 6, 15, 10, 20, 0)), folder: folder,
                save: s => { Player(spins: 30, coins: 40000, codes: new[] { 3, 5 })(s); s.SetString("SpinHourly", "2026/06/15 10:10:00"); });
            g.EnterMainScreen();
            Assert.False(g.IsShown(SaveWarning.CardName));

            full = true;
            g.Tap("Spin_button");
            g.RunSeconds(SpinSeconds + 2.2);
            Assert.True(g.IsShown(SaveWarning.CardName));
            Assert.Contains("Progress cannot be saved: the disk is full", g.Label(SaveWarning.CardName + "Text"));
            // Played on with what is in memory: the win counts, and the next spin may start.
            Assert.Equal(52000, g.Save.GetInt("TotalCoin"));
            Assert.Equal("52000", g.Label("Total_coins"));
            Assert.Equal(29, g.Save.GetInt("TotalSpin"));
            Assert.False(g.Main.isspin);
            Assert.Equal(0, g.Runtime.HandlerErrors);
            Assert.Equal(40000L, OnDisk(folder, "TotalCoin"));

            g.Tap("Spin_button");
            g.RunSeconds(SpinSeconds + 2.2);
            Assert.Equal(152000, g.Save.GetInt("TotalCoin"));
            Assert.Equal(40000L, OnDisk(folder, "TotalCoin"));

            // Room again: within about a second, without any new write, all of it is on disk.
            full = false;
            g.RunSeconds(SaveWarning.RetrySeconds + 0.1);
            Assert.False(g.IsShown(SaveWarning.CardName));
            Assert.Equal(152000L, OnDisk(folder, "TotalCoin"));
            Assert.Equal(152000L, OnDisk(folder, "EarnCoin"));
            Assert.Equal(28L, OnDisk(folder, "TotalSpin"));

            g.Relaunch();
            g.EnterMainScreen();
            Assert.Equal("152000", g.Label("Total_coins"));
        }
        finally
        {
            SqliteStore.WriteFault = null;
            Log.Sink = null;
        }
    }

    // What a fresh look at the file finds, past the game's memory.
    private static object? OnDisk(string folder, string key)
    {
        using var c = new SqliteConnection($"Data Source={Path.Combine(folder, SaveFolder.DatabaseFileName)};Mode=ReadOnly;Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT value FROM kv WHERE key = $k";
        cmd.Parameters.AddWithValue("$k", key);
        return cmd.ExecuteScalar();
    }
}
