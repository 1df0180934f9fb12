/*
 * Kills a real game process right after the last building step and checks that the next start
 * still unlocks the second island. The test prepares a save, lets a script play up to the
 * purchase, and polls the database from outside until the completed state is on disk. After the
 * kill it boots the harness on the same folder and reads what the game recovered.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Vask.Game.Islands;
using Vask.Game.State;
using Vask.Platform.Storage;
using static Vask.Game.Tests.Islands.IslandFixture;

namespace Vask.Game.Tests.Islands;

/// <summary>The game process killed while the completed island waits for the unlock tap.</summary>
public class KilledLevelTests
{
    /// <summary>
    /// Opens read-only, so polling can't change the save, and without pooling, so no handle
    /// outlives the call. A missing key gives null.
    /// </summary>
    private static string? StoredText(string db, string key)
    {
        using var c = new SqliteConnection($"Data Source={db};Mode=ReadOnly;Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT value FROM kv WHERE key = $k";
        cmd.Parameters.AddWithValue("$k", key);
        return cmd.ExecuteScalar() as string;
    }

    [Fact]
    public void A_kill_between_the_reset_of_the_steps_and_the_unlock_tap_still_unlocks_the_next_island()
    {
        if (!GameProcess.CanOpenWindow) return;
        string folder = GameProcess.TempFolder();
        try
        {
            // The store must be closed before the game opens the same folder.
            using (var save = SaveStore.Open(folder))
                Builder(2_000_000, new[] { 5, 5, 5, 5, 4 }, candy: 3)(save);
            string zeros = GameData.EncodeIntArray(new int[5]);
            string db = Path.Combine(folder, "save.db");

            // One step is missing, building 5 step 5, and the script buys it. Each entry starts
            // with the frame at which it runs.
            using var game = GameProcess.Start(new[]
            {
                "--data-dir", folder, "--frames", "100000",
                "--script", "330:tap PlayButton;400:swipe down;470:tap Buildbutton;520:tap Build_prompt/Rows/Row5/5",
            });
            var watch = Stopwatch.StartNew();
            bool completed = false;
            while (watch.Elapsed < TimeSpan.FromSeconds(60) && !game.HasExited)
            {
                // Builder stores no IslandArray here, so zeros in it can only come from the game.
                // The database may be busy or not ready, in which case the next round tries again.
                try { completed = StoredText(db, "UpgradeArray") == zeros && StoredText(db, "IslandArray") == zeros; }
                catch (SqliteException) { }
                if (completed) break;
                Thread.Sleep(50);
            }
            game.Kill(entireProcessTree: true);
            // The process must be gone before the harness opens its save.
            game.WaitForExit();
            Assert.True(completed, "the game never reached the completed island: " + game.StandardError.ReadToEnd());

            using var g = GameHarness.BootMain(Clock(), folder: folder);
            Assert.Equal(new[] { 1, 1, 0, 0, 0 }, IslandsStored(g));
            Assert.Equal(2, GameData.Island_Level);
            Assert.Equal(new[] { 0, 0, 0, 0, 0 }, Upgrades(g));
            // Killed within a moment of the last step, before the reveal paid the candy: it is paid now, once.
            Assert.Equal(4, g.Save.GetInt("TotalCandy"));
            Assert.False(g.Save.HasKey(LevelProgress.CompletedKey));
            SwipeAndArrive(g);
            Assert.True(g.IsShown("Island_2"));
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }
}
