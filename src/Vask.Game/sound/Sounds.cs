using Vask.Platform.Audio;

namespace Vask.Game.Sound;

/// <summary>
/// The game's clips, synthesised once per process. The long ones (music) are made on a worker thread
/// at start-up so the first frame does not wait for them.
/// </summary>
public static class Sounds
{
    private static readonly Lazy<AudioClip> BootMusic = new(BootSounds.MusicLoop, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<AudioClip> ClickClip = new(BootSounds.Click, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<AudioClip> CoinClip = new(BootSounds.Coin, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<Task> Prepared = new(() => Task.Run(() => _ = BootMusic.Value), LazyThreadSafetyMode.ExecutionAndPublication);

    public static void Prepare() => _ = Prepared.Value;

    public static AudioClip Click => ClickClip.Value;
    public static AudioClip Coin => CoinClip.Value;

    /// <summary>The boot music, or null while it is still being made.</summary>
    public static AudioClip? BootMusicIfReady => BootMusic.IsValueCreated ? BootMusic.Value : null;
}
