/*
 * Maps the caller's voice numbers to raylib sounds and streams. Play either reuses what a voice
 * already holds or releases it and loads anew; Stop, SetVolume and IsPlaying then act on whichever
 * kind the voice holds and ignore unknown numbers. Update has to run regularly while loops play,
 * because raylib refills a stream's buffers only there. Wav.Encode supplies the in-memory file
 * that each looping stream reads. Dispose also closes the audio device, so nothing may play
 * afterwards.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Vask.Platform.Audio;

namespace Vask.Platform.Backends;

/// <summary>
/// Plays clips on the window's audio device: one-shots as sounds (an alias per voice, so the same clip
/// can overlap itself) and loops as music streams, which loop without a gap.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    /// <summary>
    /// One loaded sound per clip, shared by the aliases made from it and kept until Dispose.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> _sounds = new();
    private readonly Dictionary<int, Voice> _voices = new();

    /// <summary>
    /// Inside this class the name hides Audio.Voice. An instance holds an alias or a stream, never
    /// both, since Play releases the old kind before loading the other.
    /// </summary>
    private sealed class Voice
    {
        public AudioClip? Clip;
        public Sound Alias;
        public bool HasAlias;
        public Music Music;
        public byte[]? MusicBytes;
        public GCHandle MusicPin;
        public bool IsMusic;
    }

    public void Play(int voice, AudioClip clip, float volume, bool loop)
    {
        var v = GetVoice(voice);
        // A changed clip or a switch between one-shot and loop drops the old resources; the same
        // clip in the same mode skips loading. On a new voice this releases nothing.
        if (v.Clip != clip || v.IsMusic != loop) Release(v);
        v.Clip = clip;
        if (loop)
        {
            if (v.MusicBytes == null)
            {
                v.MusicBytes = Wav.Encode(clip);
                v.MusicPin = GCHandle.Alloc(v.MusicBytes, GCHandleType.Pinned);
                // The stream reads the bytes while it plays, so they stay pinned until the voice is released.
                fixed (byte* ext = ".wav\0"u8)
                    v.Music = Raylib.LoadMusicStreamFromMemory((sbyte*)ext, (byte*)v.MusicPin.AddrOfPinnedObject(), v.MusicBytes.Length);
                v.Music.Looping = true;
                v.IsMusic = true;
            }
            Raylib.SetMusicVolume(v.Music, volume);
            // Stopping first rewinds the stream, so a repeated Play starts the loop from its
            // beginning.
            Raylib.StopMusicStream(v.Music);
            Raylib.PlayMusicStream(v.Music);
        }
        else
        {
            if (!v.HasAlias)
            {
                v.Alias = Raylib.LoadSoundAlias(SoundFor(clip));
                v.HasAlias = true;
            }
            Raylib.SetSoundVolume(v.Alias, volume);
            Raylib.PlaySound(v.Alias);
        }
    }

    /// <summary>
    /// Silences the voice but keeps its alias or stream loaded, ready for the next Play.
    /// </summary>
    public void Stop(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        if (v.IsMusic) Raylib.StopMusicStream(v.Music);
        else if (v.HasAlias) Raylib.StopSound(v.Alias);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        if (v.IsMusic) Raylib.SetMusicVolume(v.Music, volume);
        else if (v.HasAlias) Raylib.SetSoundVolume(v.Alias, volume);
    }

    public bool IsPlaying(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return false;
        if (v.IsMusic) return Raylib.IsMusicStreamPlaying(v.Music);
        return v.HasAlias && Raylib.IsSoundPlaying(v.Alias);
    }

    public void Update()
    {
        foreach (var v in _voices.Values)
            if (v.IsMusic) Raylib.UpdateMusicStream(v.Music);
    }

    private Voice GetVoice(int id)
    {
        if (!_voices.TryGetValue(id, out var v)) _voices[id] = v = new Voice();
        return v;
    }

    private Sound SoundFor(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var s)) return s;
        fixed (short* data = clip.Samples)
        {
            // Qualified because Audio has a Wave of its own. With one channel, the number of
            // samples equals the number of frames raylib expects.
            var wave = new Raylib_cs.Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            s = Raylib.LoadSoundFromWave(wave); // copies the samples
        }
        _sounds[clip] = s;
        return s;
    }

    private static void Release(Voice v)
    {
        if (v.IsMusic)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
            // Only after the unload may the bytes move or be collected; the null below makes the
            // next looping Play load again.
            v.MusicPin.Free();
            v.MusicBytes = null;
            v.IsMusic = false;
        }
        if (v.HasAlias)
        {
            Raylib.StopSound(v.Alias);
            Raylib.UnloadSoundAlias(v.Alias);
            v.HasAlias = false;
        }
    }

    public void Dispose()
    {
        // Aliases share their source sound's samples, so they go before the sounds, and the device
        // closes last.
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}

/// <summary>Mono 16-bit clips as WAV bytes (music streams are opened from memory).</summary>
public static class Wav
{
    /// <summary>
    /// Writes a 44-byte header, then the samples. For 1000 samples the data takes 2000 bytes, the
    /// array 2044, and the RIFF size field holds 2036, as it leaves out its own first 8 bytes.
    /// </summary>
    public static byte[] Encode(AudioClip clip)
    {
        int dataBytes = clip.Samples.Length * 2;
        var b = new byte[44 + dataBytes];
        var s = new Span<byte>(b);
        "RIFF"u8.CopyTo(s); BitConverter.TryWriteBytes(s[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(s[8..]); "fmt "u8.CopyTo(s[12..]);
        BitConverter.TryWriteBytes(s[16..], 16); BitConverter.TryWriteBytes(s[20..], (short)1); BitConverter.TryWriteBytes(s[22..], (short)1);
        // Bytes per second are the sample rate times 2, one channel of two bytes.
        BitConverter.TryWriteBytes(s[24..], clip.SampleRate); BitConverter.TryWriteBytes(s[28..], clip.SampleRate * 2);
        BitConverter.TryWriteBytes(s[32..], (short)2); BitConverter.TryWriteBytes(s[34..], (short)16);
        "data"u8.CopyTo(s[36..]); BitConverter.TryWriteBytes(s[40..], dataBytes);
        MemoryMarshal.AsBytes(clip.Samples.AsSpan()).CopyTo(s[44..]);
        return b;
    }
}
