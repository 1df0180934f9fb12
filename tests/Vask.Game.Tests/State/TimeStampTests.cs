using System.Globalization;
using Vask.Game.State;

namespace Vask.Game.Tests.State;

public class TimeStampTests
{
    // de-DE and fi-FI write dates with ".", ar-SA counts years in another calendar, fi-FI writes "−" for minus.
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    [InlineData("fi-FI")]
    public void Time_stamps_are_the_same_text_whatever_the_players_culture(string culture)
    {
        var moment = new DateTime(2024, 3, 7, 18, 5, 9);
        var midnight = DateTime.SpecifyKind(moment.Date, DateTimeKind.Local);
        string invariantStamp = midnight.ToBinary().ToString(CultureInfo.InvariantCulture);

        using var _ = new CultureScope(culture);
        Assert.Equal("2024/03/07 18:05:09", GameData.FormatDateTime(moment));
        Assert.Equal(moment, GameData.ParseDateTime("2024/03/07 18:05:09"));
        Assert.Equal(invariantStamp, GameData.DayStamp(midnight));
        Assert.Equal(midnight, GameData.FromDayStamp(invariantStamp));
    }

    // The main screen writes the clock and reads its stamps every frame, so the texts are remembered:
    // a remembered text must change with the second and never stand for another text.
    [Fact]
    public void Remembered_stamps_follow_the_clock_across_a_second_and_never_answer_for_other_text()
    {
        var t = new DateTime(2027, 1, 4, 23, 59, 59, 900);
        Assert.Equal("2027/01/04 23:59:59", GameData.FormatDateTime(t));
        Assert.Equal("2027/01/04 23:59:59", GameData.FormatDateTime(t.AddMilliseconds(-800)));
        Assert.Equal("2027/01/05 00:00:00", GameData.FormatDateTime(t.AddMilliseconds(100)));
        Assert.Equal("2027/01/04 23:59:59", GameData.FormatDateTime(t));
        // A text just written reads back as the parser would read it: the whole second, kind unspecified.
        var local = new DateTime(2027, 1, 5, 7, 30, 15, 250, DateTimeKind.Local);
        var back = GameData.ParseDateTime(GameData.FormatDateTime(local));
        var parsed = DateTime.Parse("2027/01/05 07:30:15", CultureInfo.InvariantCulture);
        Assert.Equal(parsed.Ticks, back.Ticks);
        Assert.Equal(parsed.Kind, back.Kind);

        // Texts other than the one just written, read round twice, with an unreadable one between each.
        var moments = Enumerable.Range(0, 7).Select(i => new DateTime(2027, 1, 4 + i, 10, i, 30)).ToArray();
        for (int round = 0; round < 2; round++)
            foreach (var m in moments)
            {
                Assert.True(GameData.TryParseDateTime(m.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture), out var read));
                Assert.Equal(m, read);
                Assert.False(GameData.TryParseDateTime("soon", out _));
                Assert.Throws<FormatException>(() => GameData.ParseDateTime("soon"));
            }
    }

    [Fact]
    public void A_day_stamp_is_the_negative_64_bit_local_encoding_and_reads_back_as_local_midnight()
    {
        var parsed = GameData.ParseDateTime("2024/03/07 18:05:09").Date; // kind unspecified, as parsed
        var text = GameData.DayStamp(parsed);
        long bits = long.Parse(text, CultureInfo.InvariantCulture);

        Assert.True(bits < 0, text);
        var local = DateTime.SpecifyKind(parsed, DateTimeKind.Local);
        Assert.Equal(local.ToUniversalTime().Ticks, bits & 0x3FFF_FFFF_FFFF_FFFF);

        var back = GameData.FromDayStamp(text);
        Assert.Equal(new DateTime(2024, 3, 7), back);
        Assert.Equal(DateTimeKind.Local, back.Kind);
        Assert.Equal(TimeSpan.Zero, back.TimeOfDay);
    }

    private sealed class CultureScope : IDisposable
    {
        private readonly CultureInfo _saved = CultureInfo.CurrentCulture;
        public CultureScope(string name) => CultureInfo.CurrentCulture = new CultureInfo(name);
        public void Dispose() => CultureInfo.CurrentCulture = _saved;
    }
}
