/*
 * Checks the synthesiser by rendering short clips and measuring their samples, not by comparing
 * them with stored audio. Each test builds its own Synth, chains notes, chords, patterns or echo
 * onto it, and ends with ToClip, which yields the samples to measure. Peak and Rms reduce a clip
 * to a loudness figure, so thresholds are in 16-bit sample units. No state passes between tests.
 */
using Vask.Platform.Audio;

namespace Vask.Platform.Tests;

public class SynthTests
{
    /// <summary>
    /// Widening to int comes first because the absolute value of -32768 doesn't fit in 16 bits. An
    /// empty clip makes Max throw.
    /// </summary>
    private static int Peak(AudioClip c) => c.Samples.Max(s => Math.Abs((int)s));

    private static double Rms(AudioClip c) => Math.Sqrt(c.Samples.Average(s => (double)s * s));

    [Theory]
    [InlineData(Wave.Sine)]
    [InlineData(Wave.Square)]
    [InlineData(Wave.Triangle)]
    [InlineData(Wave.Saw)]
    [InlineData(Wave.Noise)]
    public void Every_wave_renders_a_full_length_audible_unclipped_clip(Wave wave)
    {
        // The note starts at 0.1 s, which is sample 4410, so the first 4000 samples checked below
        // lie wholly before it.
        var clip = new Synth(1.0)
            .Note(0.1, 0.6, "A4", new Voice { Wave = wave, Gain = 3, Glide = 2, Filter = FilterMode.LowPass, CutoffStart = 800, CutoffEnd = 5000 })
            .ToClip("tone");

        Assert.Equal(44100, clip.Samples.Length);
        Assert.Equal(44100, clip.SampleRate);
        Assert.True(Rms(clip) > 1000, "the note should be clearly audible");
        Assert.InRange(Peak(clip), 20000, 32766);
        // Before the note starts and after its release has run out, the clip is silent.
        Assert.All(clip.Samples.Take(4000), s => Assert.Equal(0, s));
        Assert.Equal(0, clip.Samples[^1]);
    }

    /// <summary>
    /// Each semitone multiplies the pitch by 2^(1/12): C#5 is four above A4, so 440 * 2^(4/12) =
    /// 554.365.
    /// </summary>
    [Theory]
    [InlineData("A4", 440.0)]
    [InlineData("A5", 880.0)]
    [InlineData("C4", 261.626)]
    [InlineData("C#5", 554.365)]
    [InlineData("Bb3", 233.082)]
    public void Note_names_give_equal_tempered_pitches(string note, double hz) =>
        Assert.Equal(hz, Synth.Hz(note), tolerance: 0.01);

    [Fact]
    public void A_sine_note_has_its_pitch()
    {
        // At 44100 samples a second, 441 Hz has a period of exactly 100 samples, so half a second
        // holds 220.5 cycles. Each cycle rises through zero once, and the range leaves room for
        // the ends.
        var clip = new Synth(0.5).Note(0, 0.5, 441, Voice.Sine with { Envelope = Envelope.Swell(0.01, 0.01) }).ToClip("a");
        int crossings = 0;
        for (int i = 1; i < clip.Samples.Length; i++)
            if (clip.Samples[i - 1] < 0 && clip.Samples[i] >= 0) crossings++;
        Assert.InRange(crossings, 218, 222);
    }

    [Fact]
    public void The_same_calls_give_the_same_samples_and_the_seed_changes_the_noise()
    {
        // A fresh Synth per call means equal output can't come from shared state.
        static AudioClip Make(int seed) => new Synth(0.3, seed: seed)
            .Note(0, 0.2, 0, Voice.Noise with { Filter = FilterMode.BandPass, CutoffStart = 500, CutoffEnd = 4000 })
            .Note(0.05, 0.1, "E6", Voice.Bell)
            .Echo(0.05)
            .ToClip("n");

        Assert.Equal(Make(4).Samples, Make(4).Samples);
        Assert.NotEqual(Make(4).Samples, Make(5).Samples);
    }

    [Fact]
    public void In_a_loop_a_tail_that_rings_past_the_end_wraps_to_the_start()
    {
        var ring = Voice.Sine with { Envelope = Envelope.Adsr(0.001, 0, 1, 0.3) };
        // The note is held until 0.95 s and its 0.3 s release runs to 1.25 s, so 0.25 s must wrap.
        var loop = new Synth(1.0, loop: true).Note(0.8, 0.15, 440, ring).ToClip("loop");
        var once = new Synth(1.0).Note(0.8, 0.15, 440, ring).ToClip("once");

        Assert.True(loop.Samples.Take(4000).Any(s => Math.Abs((int)s) > 3000), "the release should continue at the start");
        Assert.All(once.Samples.Take(4000), s => Assert.Equal(0, s));
        // The seam: the last sample runs on smoothly into the first.
        Assert.True(Math.Abs(loop.Samples[^1] - loop.Samples[0]) < 2000);
    }

    [Theory]
    [InlineData(0.2)]
    [InlineData(0.9)]
    public void Normalisation_sets_the_peak_whatever_the_mix_level(double peak)
    {
        var chord = new Synth(0.5).Chord(0, 0.3, Voice.Lead with { Gain = 5 }, "C5", "E5", "G5", "C6").ToClip("c", peak);
        // For 0.2 the target is 6553.4; the margin of 2 absorbs rounding to whole samples.
        Assert.InRange(Peak(chord), peak * 32767 - 2, peak * 32767 + 2);
    }

    [Fact]
    public void A_pattern_plays_notes_holds_and_rests_on_its_steps()
    {
        var v = Voice.Sine with { Envelope = Envelope.Swell(0.002, 0.002) };
        var clip = new Synth(0.4).Pattern(0, 0.1, "A4 - . A4", v, gateFraction: 1).ToClip("p");
        // A step is 0.1 s, or 4410 samples. Measuring samples 200 to 4199 of it skips the 0.002 s
        // fades, about 88 samples each, that would otherwise leak into the rest.
        double StepRms(int step) => Math.Sqrt(clip.Samples.Skip(step * 4410 + 200).Take(4000).Average(s => (double)s * s));

        Assert.True(StepRms(0) > 5000);
        Assert.True(StepRms(1) > 5000, "the held step sounds");
        Assert.True(StepRms(2) < 50, "the rest is silent");
        Assert.True(StepRms(3) > 5000);
    }
}
