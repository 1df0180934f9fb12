namespace Vask.Game.Tests;

public class CommandLineTests
{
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
