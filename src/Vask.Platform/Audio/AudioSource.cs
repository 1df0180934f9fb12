using Vask.Platform.Core;

namespace Vask.Platform.Audio;

/// <summary>Where sound goes: the window's audio device, or a recorder when running headless or silent.</summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>Starts the clip on a voice, replacing what the voice played.</summary>
    void Play(int voice, AudioClip clip, float volume, bool loop);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    bool IsPlaying(int voice);
    /// <summary>Called once per frame (streams are fed here).</summary>
    void Update();
}

/// <summary>A record of a clip that started, for tests and the silent output.</summary>
public readonly record struct PlayedClip(string Clip, float Volume, bool Loop, double At);

/// <summary>
/// Plays nothing, but remembers what was started and when, and reports a voice as playing for the
/// clip's length of game time (or until stopped, for loops).
/// </summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly Func<double> _now;
    private readonly Dictionary<int, (AudioClip clip, double until, float volume)> _voices = new();

    public RecordingAudioOutput(Func<double> now) => _now = now;

    public List<PlayedClip> Played { get; } = new();

    public void Play(int voice, AudioClip clip, float volume, bool loop)
    {
        Played.Add(new PlayedClip(clip.Name, volume, loop, _now()));
        _voices[voice] = (clip, loop ? double.MaxValue : _now() + clip.Length, volume);
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) _voices[voice] = v with { volume = volume };
    }

    public float VolumeOf(int voice) => _voices.TryGetValue(voice, out var v) ? v.volume : 0f;
    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && v.until > _now();
    public void Update() { }
    public void Dispose() { }
}

/// <summary>
/// Plays clips from an object. One voice for <see cref="Play"/> (music and looping sounds), and
/// fresh voices for overlapping one-shots. A hidden or destroyed source falls silent.
/// </summary>
public sealed class AudioSource : Component
{
    private int _voice;
    private float _volume = 1f;
    private bool _mute;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }

    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); if (_voice != 0) Runtime.Audio.Output.SetVolume(_voice, EffectiveVolume); }
    }

    public bool Mute
    {
        get => _mute;
        set { _mute = value; if (_voice != 0) Runtime.Audio.Output.SetVolume(_voice, EffectiveVolume); }
    }

    private float EffectiveVolume => _mute ? 0f : _volume;

    public bool IsPlaying => _voice != 0 && Runtime.Audio.Output.IsPlaying(_voice);

    public void Play()
    {
        if (Clip == null || !GameObject.IsShown) return;
        if (_voice == 0) _voice = Runtime.Audio.NewVoice();
        Runtime.Audio.Output.Play(_voice, Clip, EffectiveVolume, Loop);
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !GameObject.IsShown || _mute) return;
        Runtime.Audio.PlayOneShot(clip, _volume * volumeScale);
    }

    public void Stop()
    {
        if (_voice != 0) Runtime.Audio.Output.Stop(_voice);
    }

    protected override void OnEnable() { if (PlayOnEnable) Play(); }
    protected override void OnDisable() => Stop();
    internal override bool WantsUpdate => false;
}

/// <summary>The app's audio: the output and its voices.</summary>
public sealed class AudioSystem
{
    private int _nextVoice;
    private readonly int[] _oneShotVoices = new int[16];
    private int _oneShotCursor;

    internal AudioSystem(IAudioOutput output) => Output = output;

    public IAudioOutput Output { get; }

    internal int NewVoice() => ++_nextVoice;

    /// <summary>Plays a clip on one of a ring of voices, so up to 16 overlap.</summary>
    public void PlayOneShot(AudioClip clip, float volume)
    {
        ref int v = ref _oneShotVoices[_oneShotCursor];
        if (v == 0) v = NewVoice();
        _oneShotCursor = (_oneShotCursor + 1) % _oneShotVoices.Length;
        Output.Play(v, clip, Math.Clamp(volume, 0f, 1f), false);
    }
}
