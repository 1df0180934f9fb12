/*
 * Checks the game's generated sounds by measuring their samples, since no one listens during a
 * test run. Some tests reach the clips through the public fields of the two player components,
 * which a SoundRig starts; others take them straight from GameClips. Effects can be read at once,
 * but music has to be waited for, which the Music helper does. Peak and Rms judge loudness,
 * StartingPitch judges pitch, and OnsetsPerSecond judges how busy a track is. The thresholds are
 * in raw sample units, where full scale is about 32767.
 */
using Vask.Game.Sound;
using Vask.Platform.Audio;

namespace Vask.Game.Tests.Sound;

public class ClipTests
{
    /// <summary>
    /// Fields of SoundHandlingVask that hold music; the length and naming tests treat the other
    /// clip fields as effects, so a new music field must be added here.
    /// </summary>
    private static readonly string[] MusicFields = ["BackgroundClip", "SpinBgmClip", "CharacterBgmClip", "SpinBgSound", "CharacterBgSound"];

    /// <summary>
    /// Widened to int first because -32768 has no positive counterpart in 16 bits.
    /// </summary>
    private static int Peak(AudioClip c) => c.Samples.Max(s => Math.Abs((int)s));
    /// <summary>
    /// Root mean square over the whole clip: one loud click in a silent clip gives a high Peak but
    /// a low Rms.
    /// </summary>
    private static double Rms(AudioClip c) => Math.Sqrt(c.Samples.Average(s => (double)s * s));

    [Fact]
    public void Every_clip_field_of_both_players_is_filled_audible_never_clipping_and_of_a_sensible_length()
    {
        using var rig = new SoundRig();
        var player = rig.StartPlayer();
        var handler = SoundHandler.Create().GetComponent<SoundHandler>()!;
        rig.Frame();

        // Reflection picks up a newly added public clip field without a change here; the prefix
        // keeps the two players' names apart in failure messages.
        var fields = typeof(SoundHandlingVask).GetFields().Where(f => f.FieldType == typeof(AudioClip)).Select(f => (f.Name, Clip: (AudioClip?)f.GetValue(player)))
            .Concat(typeof(SoundHandler).GetFields().Where(f => f.FieldType == typeof(AudioClip)).Select(f => ("SoundHandler." + f.Name, Clip: (AudioClip?)f.GetValue(handler))))
            .ToList();
        // Guards against a filter that matches too little, which would let the loop below pass
        // with hardly anything checked.
        Assert.True(fields.Count >= 56, $"only {fields.Count} clip fields");
        foreach (var (name, clip) in fields)
        {
            Assert.True(clip != null, $"{name} is empty");
            bool music = MusicFields.Contains(name) || name == "SoundHandler.Bg";
            Assert.InRange(clip.Length, music ? 8f : 0.04f, music ? 16f : 4.5f);
            Assert.True(Peak(clip) < 32000, $"{name} reaches full scale");
            Assert.True(Rms(clip) > 800, $"{name} is (nearly) silent: rms {Rms(clip):F0}");
        }
    }

    [Fact]
    public void Each_effect_field_holds_the_clip_of_its_own_name_and_no_two_share_one()
    {
        using var rig = new SoundRig();
        var player = rig.StartPlayer();

        var effects = typeof(SoundHandlingVask).GetFields()
            .Where(f => f.FieldType == typeof(AudioClip) && !MusicFields.Contains(f.Name))
            .Select(f => (f.Name, Clip: (AudioClip)f.GetValue(player)!)).ToList();
        // The clip's name must equal the field's, so two effects swapped by mistake fail here.
        foreach (var (name, clip) in effects) Assert.Equal(name, clip.Name);
        Assert.Equal(effects.Count, effects.Select(e => e.Clip).Distinct().Count());
    }

    [Fact]
    public void Effects_are_short_start_and_end_in_silence_and_the_long_ones_are_few()
    {
        var all = GameClips.Effects.All.ToList();
        foreach (var c in all)
        {
            Assert.True(Math.Abs((int)c.Samples[0]) < 200, $"{c.Name} starts on {c.Samples[0]}");
            Assert.Equal(0, c.Samples[^1]);
        }
        var longer = all.Where(c => c.Length > 1.5f).Select(c => c.Name).OrderBy(n => n).ToList();
        // The exact list means that another effect longer than 1.5 seconds fails until it is named
        // here.
        Assert.Equal(["CongratulationSOund", "IslandUnlockSound", "SpinSound"], longer);
        Assert.InRange(GameClips.Effects.SpinSound.Length, 3f, 5f);
    }

    [Fact]
    public void The_wheel_sound_ticks_ever_more_slowly()
    {
        var s = GameClips.Effects.SpinSound.Samples;
        // Tick onsets: where the level jumps after a quiet stretch.
        var onsets = new List<int>();
        int quiet = 0;
        for (int i = 0; i < s.Length; i++)
        {
            // Tested before quiet is updated, so a tick counts once: after 151 quiet samples a
            // sample of 9500 is an onset, and the next loud one finds quiet at 0. A tick within
            // the first 151 samples is not counted.
            if (Math.Abs((int)s[i]) > 9000 && quiet > 150) onsets.Add(i);
            quiet = Math.Abs((int)s[i]) > 9000 ? 0 : quiet + 1;
        }
        Assert.InRange(onsets.Count, 15, 60);
        var gaps = onsets.Zip(onsets.Skip(1), (a, b) => b - a).ToList();
        // At least 15 onsets give at least 14 gaps, so the first five and the last five do not
        // overlap.
        double early = gaps.Take(5).Average(), late = gaps.TakeLast(5).Average();
        Assert.True(late > early * 3, $"ticks should slow down: early gap {early:F0}, late gap {late:F0} samples");
    }

    [Fact]
    public void The_upgrade_levels_rise_in_pitch()
    {
        var fx = GameClips.Effects;
        AudioClip[] levels = [fx.UpgradeLevel1, fx.UpgradeLevel2, fx.UpgradeLevel3, fx.UpgradeLevel4, fx.UpgradeLevel5];
        var pitches = levels.Select(c => StartingPitch(c)).ToList();
        // Each level must be more than 5% above the one before, a little less than a semitone:
        // after 440 Hz the next must exceed 462 Hz.
        for (int i = 1; i < pitches.Count; i++)
            Assert.True(pitches[i] > pitches[i - 1] * 1.05, $"level {i + 1} ({pitches[i]:F0} Hz) is not above level {i} ({pitches[i - 1]:F0} Hz)");
    }

    private static AudioClip Music(MusicTrack track)
    {
        // Without this wait MusicIfReady could still return null, which the next line does not
        // check for.
        Assert.True(GameClips.Ready.Wait(TimeSpan.FromSeconds(30)), "the music was not made in time");
        return GameClips.MusicIfReady(track)!;
    }

    [Theory]
    [InlineData(MusicTrack.Main, "BackgroundClip", 8.0, 16.0)]
    [InlineData(MusicTrack.FruitGame, "SpinBgmClip", 8.0, 16.0)]
    [InlineData(MusicTrack.Pets, "CharacterBgmClip", 8.0, 16.0)]
    public void Each_music_track_loops_without_a_click_and_sits_under_the_effects(MusicTrack which, string track, double min, double max)
    {
        var music = Music(which);
        Assert.Equal(track, music.Name);
        Assert.InRange(music.Length, min, max);
        var s = music.Samples;
        // The step heard when the loop jumps from its last sample to its first. It clicks if it is
        // larger than the steps within the music, so it is held to the largest of those and to
        // 1000.
        int seam = Math.Abs(s[^1] - s[0]);
        int largestStep = Enumerable.Range(1, s.Length - 1).Max(i => Math.Abs(s[i] - s[i - 1]));
        Assert.True(seam <= largestStep && seam < 1000, $"seam step {seam}, largest inner step {largestStep}");
        Assert.True(Peak(music) < Peak(GameClips.Effects.CoinReward) * 0.7, "music should sit under the effects");
        // A loop has no long silence anywhere: every quarter second carries sound.
        int window = music.SampleRate / 4;
        // Stops at the last full window; a shorter rest at the end is not measured.
        for (int w = 0; w + window <= s.Length; w += window)
            Assert.True(s.Skip(w).Take(window).Max(x => Math.Abs((int)x)) > 1500, $"{track} goes quiet at {w / (double)music.SampleRate:F2} s");
    }

    [Fact]
    public void The_mini_game_music_is_busier_than_the_main_screen_music()
    {
        double background = OnsetsPerSecond(Music(MusicTrack.Main));
        double spin = OnsetsPerSecond(Music(MusicTrack.FruitGame));
        Assert.True(spin > background * 1.15, $"mini game {spin:F1}/s against main screen {background:F1}/s");
    }

    /// <summary>The strongest period of the first note, by autocorrelation over 150–1500 Hz.</summary>
    private static double StartingPitch(AudioClip c)
    {
        var s = c.Samples;
        // Compares 40 ms of sound. With the longest lag this reads nearly 47 ms from the start, so
        // a shorter clip would run past its end.
        int n = c.SampleRate / 25;
        int best = 0;
        double bestScore = double.MinValue;
        // A lag is a period in samples, so short lags are high pitches. At 44100 samples a second
        // the lags run from 29 to 294, and a best lag of 100 gives 441 Hz.
        for (int lag = c.SampleRate / 1500; lag <= c.SampleRate / 150; lag++)
        {
            double sum = 0;
            for (int i = 0; i < n; i++) sum += (double)s[i] * s[i + lag];
            // On a tie the first, shortest lag stays, which is the higher pitch.
            if (sum > bestScore) { bestScore = sum; best = lag; }
        }
        return c.SampleRate / (double)best;
    }

    /// <summary>Rises of the short-term level: a rough count of struck notes and drum hits per second.</summary>
    private static double OnsetsPerSecond(AudioClip c)
    {
        var s = c.Samples;
        // Each level is the mean over 5 ms; samples left over at the end are dropped.
        int hop = c.SampleRate / 200;
        var energy = new List<double>();
        for (int i = 0; i + hop <= s.Length; i += hop)
        {
            double e = 0;
            for (int j = 0; j < hop; j++) e += Math.Abs((int)s[i + j]);
            energy.Add(e / hop);
        }
        int onsets = 0;
        // The factor ignores ripples in loud passages and the constant ignores noise near silence:
        // from 1000 the level must pass 1400, from 0 it must pass 150.
        for (int i = 1; i < energy.Count; i++)
            if (energy[i] > energy[i - 1] * 1.25 + 150) onsets++;
        return onsets / c.Length;
    }
}
