/*
 * Checks the generated boot sounds by their samples: length, loudness, repeatability, and how they
 * start, end and loop. The name-keyed table lets the theories pick a clip by string.
 */
using Vask.Game.Sound;
using Vask.Platform.Audio;

namespace Vask.Game.Tests;

public class BootSoundsTests
{
    /// <summary>
    /// Holds the methods, not finished clips, so each lookup and call makes its own request; the
    /// repeatability test relies on calling twice.
    /// </summary>
    private static readonly Dictionary<string, Func<AudioClip>> Clips = new()
    {
        ["click"] = BootSounds.Click,
        ["coin"] = BootSounds.Coin,
        ["whoosh"] = BootSounds.Whoosh,
        ["music"] = BootSounds.MusicLoop,
    };

    [Theory]
    [InlineData("click", 0.04, 0.08)]
    [InlineData("coin", 0.3, 0.5)]
    [InlineData("whoosh", 0.25, 0.35)]
    [InlineData("music", 4.0, 8.0)]
    public void Each_clip_has_its_length_is_audible_and_never_clips(string name, double min, double max)
    {
        var clip = Clips[name]();
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, min, max);
        // Widened to int first, because Math.Abs on a 16-bit −32768 would throw. A peak that
        // touches 32767 already counts as clipping.
        int peak = clip.Samples.Max(s => Math.Abs((int)s));
        double rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s));
        Assert.True(peak < 32767, $"{name} clips");
        Assert.True(rms > 500, $"{name} is (nearly) silent: rms {rms:F0}");
    }

    [Theory]
    [InlineData("click")]
    [InlineData("coin")]
    [InlineData("whoosh")]
    [InlineData("music")]
    public void The_same_call_gives_the_same_samples(string name) =>
        Assert.Equal(Clips[name]().Samples, Clips[name]().Samples);

    [Fact]
    public void The_music_loop_joins_without_a_click_and_stays_quieter_than_the_effects()
    {
        var music = BootSounds.MusicLoop();
        var s = music.Samples;
        // The step across the seam is no bigger than the steps inside the music.
        int seam = Math.Abs(s[^1] - s[0]);
        // This is the largest step between neighbouring samples, not an average, so the seam may
        // equal the steepest move in the music. The fixed limit of 1,000 still holds if the music
        // itself has big steps.
        int typicalStep = (int)Enumerable.Range(1, s.Length - 1).Select(i => Math.Abs(s[i] - s[i - 1])).Max();
        Assert.True(seam <= typicalStep, $"seam step {seam}, largest inner step {typicalStep}");
        Assert.True(seam < 1000, $"seam step {seam}");

        int musicPeak = s.Max(x => Math.Abs((int)x));
        int coinPeak = BootSounds.Coin().Samples.Max(x => Math.Abs((int)x));
        // With a coin peak of 20,000 the music has to stay below 14,000.
        Assert.True(musicPeak < coinPeak * 0.7, "music should sit under the effects");
    }

    [Theory]
    [InlineData("click")]
    [InlineData("coin")]
    [InlineData("whoosh")]
    public void Effects_start_and_end_in_silence(string name)
    {
        var s = Clips[name]().Samples;
        Assert.True(Math.Abs((int)s[0]) < 200, $"{name} starts on {s[0]}");
        // The end must be exactly 0, while the first sample may be anything under 200 in size.
        Assert.Equal(0, s[^1]);
    }
}
