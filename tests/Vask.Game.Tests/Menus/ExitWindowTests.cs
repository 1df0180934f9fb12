namespace Vask.Game.Tests.Menus;

/// <summary>The real window: Escape, then Yes, closes the game cleanly long before its frame budget runs out.</summary>
public sealed class ExitWindowTests
{
    [Fact]
    public void Escape_and_yes_close_the_window_with_a_clean_exit()
    {
        Assert.True(GameProcess.CanOpenWindow, "this test needs a display or Xvfb (xvfb-run)");
        var dir = GameProcess.TempFolder();
        try
        {
            var started = System.Diagnostics.Stopwatch.StartNew();
            var (code, _, err) = GameProcess.Run(["--data-dir", Path.Combine(dir, "save"), "--skip-tutorial", "--frames", "100000",
                "--script", "400:tap PlayButton;460:key Escape;500:tap ExitYesButton"]);
            Assert.True(code == 0, err);
            Assert.DoesNotContain("not shown", err);
            // 100,000 frames would take half an hour: the game ended on the player's Yes.
            Assert.True(started.Elapsed < TimeSpan.FromSeconds(50), $"the game ran {started.Elapsed.TotalSeconds:0} s");
            // The save is free again: another copy of the game may open it.
            var (again, _, err2) = GameProcess.Run(["--data-dir", Path.Combine(dir, "save"), "--frames", "3"], withDisplay: true);
            Assert.True(again == 0, err2);
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }
}
