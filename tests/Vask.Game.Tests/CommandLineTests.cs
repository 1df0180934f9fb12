/*
 * Pins down how command-line text is read: time offsets, known options, settings passed through,
 * and scripted input. Parse returns the recognised options as properties and leaves settings in
 * Rest; ParseOffset, ClockProblem, TryPoint and TrySwipe are also tested directly. Bad input must
 * raise ArgumentException itself, because Assert.Throws does not accept a derived type.
 */
namespace Vask.Game.Tests;

public class CommandLineTests
{
    /// <summary>
    /// A leading sign covers the whole offset, so -2h30m is −9,000 seconds, not −2 h plus 30 min.
    /// The form 1.02:00:00 is one day and two hours, 93,600 seconds.
    /// </summary>
    [Theory]
    [InlineData("90m", 90 * 60)]
    [InlineData("5h", 5 * 3600)]
    [InlineData("1d", 86400)]
    [InlineData("-2h30m", -(2 * 3600 + 30 * 60))]
    [InlineData("+45s", 45)]
    [InlineData("1.02:00:00", 86400 + 7200)]
    [InlineData("-00:30:00", -1800)]
    public void Time_offsets_read_in_every_form(string text, int seconds) =>
        Assert.Equal(TimeSpan.FromSeconds(seconds), CommandLine.ParseOffset(text));

    [Theory]
    [InlineData("5x")]
    [InlineData("")]
    [InlineData("h")]
    public void Unreadable_offsets_are_refused(string text) =>
        Assert.Throws<ArgumentException>(() => CommandLine.ParseOffset(text));

    [Fact]
    public void Options_and_settings_are_told_apart()
    {
        // Values may follow an equals sign or come as the next argument; both forms are mixed
        // here. The setting must reach Rest whole, dashes included.
        var c = CommandLine.Parse(new[] { "--screenshot", "a.png", "--frames=30", "--seed", "7", "--data-dir", "d", "--Ads:Server=http://127.0.0.1:1" });
        Assert.Equal(("a.png", 30, 7, "d"), (c.Screenshot, c.Frames, c.Seed, c.DataDir));
        Assert.Equal(new[] { "--Ads:Server=http://127.0.0.1:1" }, c.Rest);
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--seed", "x")]
    [InlineData("stray", null)]
    public void Bad_arguments_are_refused(string a, string? b) =>
        Assert.Throws<ArgumentException>(() => CommandLine.Parse(b == null ? new[] { a } : new[] { a, b }));
}

public class CommandLineRefusalTests
{
    /// <summary>
    /// A setting may also be split in two arguments, and then both stay in Rest in their order.
    /// </summary>
    [Theory]
    [InlineData("--Ads:Server=http://127.0.0.1:1")]
    [InlineData("--AppId=vask")]
    [InlineData("--appid", "vask")]
    [InlineData("--Ads__Server", "x")]
    public void Settings_pass_as_settings(params string[] args) =>
        Assert.Equal(args, CommandLine.Parse(args).Rest);

    [Theory]
    [InlineData("--skip-tutoral")]
    [InlineData("--frame")]
    [InlineData("--verbose")]
    public void An_unknown_option_is_refused(string option) =>
        Assert.Contains("unknown option " + option, Assert.Throws<ArgumentException>(() => CommandLine.Parse(new[] { option })).Message);

    /// <summary>
    /// ClockProblem returns null for an acceptable offset. From June 2026, going back 365 × 2020
    /// days lands in the year 7, still a valid date, while 365 × 2030 days would fall before year
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(365 * 7900, false)]    // the year 9926 from 2026
    [InlineData(365 * 7990, true)]     // past 9998
    [InlineData(-365 * 2020, false)]
    [InlineData(-365 * 2030, true)]
    public void A_clock_offset_must_keep_the_calendar(int days, bool refused) =>
        Assert.Equal(refused, CommandLine.ClockProblem(TimeSpan.FromDays(days), new DateTime(2026, 6, 15, 10, 0, 0)) != null);

    /// <summary>
    /// TimeSpan ends a little above 10,675,199 days, so the second case is just past it. The
    /// overflow must surface as ArgumentException, not OverflowException.
    /// </summary>
    [Theory]
    [InlineData("99999999999d")]
    [InlineData("10675200d")]
    [InlineData("1e999")]
    public void An_offset_beyond_any_clock_is_refused_not_crashed(string text) =>
        Assert.Throws<ArgumentException>(() => CommandLine.ParseOffset(text));

    [Fact]
    public void Script_points_and_swipes_read_in_canvas_units()
    {
        var c = CommandLine.Parse(new[] { "--script", "10:point 12.5,-600; 20:swipe up; 30:swipe 0,-100 300,100; 40:tap PlayButton; 50:key Space" });
        Assert.Equal(new[] { "point", "swipe", "swipe", "tap", "key" }, c.Script.Select(s => s.verb));
        Assert.True(CommandLine.TryPoint("12.5,-600", out var p) && p == new System.Numerics.Vector2(12.5f, -600));
        // Y grows upwards in canvas units, so an upward swipe ends at a larger Y with X unchanged.
        Assert.True(CommandLine.TrySwipe("up", out var from, out var to) && from.Y < to.Y && from.X == to.X);
        Assert.True(CommandLine.TrySwipe("0,-100 300,100", out from, out to) && to == new System.Numerics.Vector2(300, 100));
        Assert.Throws<ArgumentException>(() => CommandLine.Parse(new[] { "--script", "10:point here" }));
        Assert.Throws<ArgumentException>(() => CommandLine.Parse(new[] { "--script", "10:swipe sideways" }));
        // The same verb is accepted at frame 40 above, so it is the frame number 0 that is
        // refused.
        Assert.Throws<ArgumentException>(() => CommandLine.Parse(new[] { "--script", "0:tap PlayButton" }));
    }
}
