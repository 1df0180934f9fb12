using Vask.Game.Sound;
using Vask.Platform.Audio;
using Vask.Platform.Core;
using Vask.Platform.Storage;

namespace Vask.Game.Tests.Sound;

/// <summary>
/// A bare runtime on an in-memory save, with the sound players' statics as a fresh launch has them
/// and every clip already made.
/// </summary>
internal sealed class SoundRig : IDisposable
{
    public SoundRig(params (string Key, int Value)[] saved)
    {
        Assert.True(GameClips.Ready.Wait(TimeSpan.FromSeconds(30)), "the clips were not made in time");
        LaunchState.Reset(new[] { typeof(SoundHandlingVask), typeof(SoundHandler) });
        Store = new MemoryStore();
        foreach (var (key, value) in saved) Store.SetInt(key, value);
        Runtime = new Runtime(new RuntimeOptions { Store = Store });
    }

    public Runtime Runtime { get; }
    public MemoryStore Store { get; }

    public IReadOnlyList<PlayedClip> Played => ((RecordingAudioOutput)Runtime.Audio.Output).Played;

    /// <summary>The sound player on its object, after its first frame.</summary>
    public SoundHandlingVask StartPlayer()
    {
        var player = SoundHandlingVask.Create().GetComponent<SoundHandlingVask>()!;
        Frame();
        return player;
    }

    public void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++) Runtime.Step(1 / 60f);
    }

    public void Dispose() => Runtime.Dispose();
}
