/*
 * Checks how CommandLine.Parse turns the text after --script into timed steps of number, verb and
 * argument, and that it throws on a malformed step.
 */
namespace Vask.Game.Tests;

public class ScriptTests
{
    [Fact]
    public void A_script_reads_taps_by_name_or_path_keys_and_swipes()
    {
        var c = CommandLine.Parse(new[] { "--script", "330:tap PlayButton;400:swipe down;470:tap Build_prompt/Rows/Row5/5;500:key Space" });
        Assert.Equal(new (long, string, string)[]
        {
            (330, "tap", "PlayButton"), (400, "swipe", "down"), (470, "tap", "Build_prompt/Rows/Row5/5"), (500, "key", "Space"),
        }, c.Script);
    }

    /// <summary>
    /// In turn: a verb that is not known, no number before the verb, and a verb without its
    /// argument.
    /// </summary>
    [Theory]
    [InlineData("400:drag down")]
    [InlineData("swipe down")]
    [InlineData("400:swipe")]
    public void An_unreadable_step_is_refused(string step) =>
        Assert.Throws<ArgumentException>(() => CommandLine.Parse(new[] { "--script", step }));
}
