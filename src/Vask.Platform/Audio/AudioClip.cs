/*
 * Keeps the caller's sample array without copying it, so later writes to that array change the
 * clip.
 */
namespace Vask.Platform.Audio;

/// <summary>A sound held in memory as mono 16-bit samples.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int sampleRate = 44100)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public short[] Samples { get; }
    public int SampleRate { get; }
    /// <summary>
    /// The cast avoids integer division: 22050 samples at 44100 give 0.5 seconds.
    /// </summary>
    public float Length => Samples.Length / (float)SampleRate;
    public override string ToString() => Name;
}
