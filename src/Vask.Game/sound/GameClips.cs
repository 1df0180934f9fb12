using Vask.Platform.Audio;

namespace Vask.Game.Sound;

/// <summary>
/// The clips of the sound players, synthesised once per process. <see cref="Prepare"/> starts the
/// effects and each music track on worker threads, so a first frame never waits for the music; the
/// effects take a fraction of a frame's worth of seconds and are simply waited for when first asked.
/// </summary>
/// <remarks>Everything here is readonly, so a relaunch in the same process keeps the clips.</remarks>
public static class GameClips
{
    private const LazyThreadSafetyMode Once = LazyThreadSafetyMode.ExecutionAndPublication;

    private static readonly Lazy<EffectSounds> EffectBank = new(() => new EffectSounds(), Once);
    private static readonly Lazy<AudioClip> Background = new(MusicSounds.Background, Once);
    private static readonly Lazy<AudioClip> SpinBgm = new(MusicSounds.SpinBgm, Once);
    private static readonly Lazy<AudioClip> CharacterBgm = new(MusicSounds.CharacterBgm, Once);

    // The effects first (the first frame may be waiting for them), then the three tracks side by side.
    private static readonly Lazy<Task> Started = new(() => Task.Run(async () =>
    {
        _ = EffectBank.Value;
        await Task.WhenAll(
            Task.Run(() => _ = Background.Value),
            Task.Run(() => _ = SpinBgm.Value),
            Task.Run(() => _ = CharacterBgm.Value));
    }), Once);

    /// <summary>Starts synthesising every clip in the background; later calls do nothing.</summary>
    public static void Prepare() => _ = Started.Value;

    /// <summary>Finishes when every clip, music included, is ready (starts the work if need be).</summary>
    public static Task Ready => Started.Value;

    /// <summary>All sound effects (made now, or waited for if a worker is making them).</summary>
    public static EffectSounds Effects => EffectBank.Value;

    /// <summary>The main screen's music, or null while it is still being made.</summary>
    public static AudioClip? BackgroundIfReady => ValueIfReady(Background);

    /// <summary>The mini game's music, or null while it is still being made.</summary>
    public static AudioClip? SpinBgmIfReady => ValueIfReady(SpinBgm);

    /// <summary>The pets screen's music, or null while it is still being made.</summary>
    public static AudioClip? CharacterBgmIfReady => ValueIfReady(CharacterBgm);

    /// <summary>A track's clip, or null while it is still being made.</summary>
    public static AudioClip? MusicIfReady(MusicTrack track) => track switch
    {
        MusicTrack.Main => BackgroundIfReady,
        MusicTrack.FruitGame => SpinBgmIfReady,
        MusicTrack.Pets => CharacterBgmIfReady,
        _ => null,
    };

    private static AudioClip? ValueIfReady(Lazy<AudioClip> clip)
    {
        Prepare();
        return clip.IsValueCreated ? clip.Value : null;
    }
}

/// <summary>The game's music tracks.</summary>
public enum MusicTrack { None, Main, FruitGame, Pets }
