using Vask.Platform.Audio;

namespace Vask.Game.Sound;

/// <summary>The clips of the boot scene, synthesised at start.</summary>
public static class BootSounds
{
    /// <summary>A soft round pop for buttons: a sine that drops fast, with a tiny bright tick on top.</summary>
    public static AudioClip Click() =>
        new Synth(0.06)
            .Note(0, 0.012, 1400, new Voice
            {
                Wave = Wave.Sine, Gain = 0.8, Envelope = Envelope.Pluck(0.012, attack: 0.0008, release: 0.03),
                Glide = 0.45, GlideTime = 0.025,
            })
            .Note(0, 0.004, 0, new Voice
            {
                Wave = Wave.Noise, Gain = 0.12, Envelope = Envelope.Pluck(0.002, attack: 0.0002, release: 0.004),
                Filter = FilterMode.HighPass, CutoffStart = 5000,
            })
            .ToClip("Click", 0.8);

    /// <summary>The coin chime: two bright bell notes a fourth apart, the second left to ring.</summary>
    public static AudioClip Coin()
    {
        var chime = Voice.Bell with { Envelope = Envelope.Pluck(0.12, attack: 0.001, release: 0.06) };
        var edge = new Voice
        {
            // A thin square gives the chime its arcade sparkle without sounding like a buzzer.
            Wave = Wave.Square, Duty = 0.25, Gain = 0.12, Envelope = Envelope.Pluck(0.05, attack: 0.001, release: 0.03),
            Filter = FilterMode.LowPass, CutoffStart = 6000,
        };
        return new Synth(0.4)
            .Note(0, 0.06, "B5", chime with { Gain = 0.4 })
            .Note(0, 0.05, "B5", edge)
            .Note(0.075, 0.2, "E6", chime)
            .Note(0.075, 0.1, "E6", edge)
            .Note(0.075, 0.2, "E7", Voice.Sine with { Gain = 0.08, Envelope = Envelope.Pluck(0.08) })
            .ToClip("Coin", 0.85);
    }

    /// <summary>Air rushing past: noise through a band-pass that sweeps up and swells in and out.</summary>
    public static AudioClip Whoosh() =>
        new Synth(0.3, seed: 7)
            .Note(0, 0.12, 0, new Voice
            {
                Wave = Wave.Noise, Gain = 0.7, Envelope = Envelope.Adsr(0.11, 0.02, 0.8, 0.16),
                Filter = FilterMode.BandPass, CutoffStart = 350, CutoffEnd = 2800, Resonance = 1.6,
            })
            .Note(0.02, 0.1, 0, new Voice
            {
                Wave = Wave.Noise, Gain = 0.25, Envelope = Envelope.Adsr(0.1, 0.02, 0.7, 0.14),
                Filter = FilterMode.HighPass, CutoffStart = 3000, CutoffEnd = 6000,
            })
            .ToClip("Whoosh", 0.8);

    /// <summary>
    /// A cheerful island groove of four bars at 128 beats a minute (7.5 s): marimba off-beat chords,
    /// a bouncing bass, a steel-pan tune and light percussion. It loops without a seam.
    /// </summary>
    public static AudioClip MusicLoop()
    {
        const double beat = 60.0 / 128;
        const double eighth = beat / 2;
        const double bar = beat * 4;
        var s = new Synth(bar * 4, loop: true, seed: 3);

        // I – vi – IV – V in C: bright and circular, so the end leads back into the start.
        string[][] chords =
        [
            ["C4", "E4", "G4"], ["A3", "C4", "E4"], ["F3", "A3", "C4"], ["G3", "B3", "D4"],
        ];
        string[] roots = ["C3", "A2", "F2", "G2"];
        string[] fifths = ["G2", "E2", "C3", "D3"];

        var chordVoice = Voice.Marimba with { Gain = 0.32, Envelope = Envelope.Pluck(0.09, attack: 0.002, release: 0.04) };
        var bass = Voice.Bass with { Gain = 0.55 };
        for (int b = 0; b < 4; b++)
        {
            double t0 = b * bar;
            // The off-beat "skank" gives the lilt of island music.
            for (int k = 0; k < 4; k++) s.Chord(t0 + k * beat + eighth, eighth * 0.6, chordVoice, chords[b]);
            s.Note(t0, beat * 0.9, roots[b], bass);
            s.Note(t0 + beat * 1.5, eighth * 0.9, roots[b], bass with { Gain = 0.4 });
            s.Note(t0 + beat * 2, beat * 0.9, fifths[b], bass);
            s.Note(t0 + beat * 3, eighth * 0.9, roots[b], bass with { Gain = 0.45 });
            s.Note(t0 + beat * 3.5, eighth * 0.9, fifths[b], bass with { Gain = 0.4 });

            s.Kick(t0, 0.45).Kick(t0 + beat * 2, 0.35);
            for (int k = 0; k < 8; k++) s.Hat(t0 + k * eighth, k % 2 == 1 ? 0.09 : 0.05);
            s.Snare(t0 + beat, 0.12).Snare(t0 + beat * 3, 0.12);
        }

        var pan = new Voice
        {
            // Steel pan: a sine with a strong octave partial that fades first.
            Wave = Wave.Sine, Gain = 0.3, Envelope = Envelope.Pluck(0.2, attack: 0.004, release: 0.06),
            Overtone = 2, OvertoneGain = 0.45, OvertoneFade = 2.5, VibratoDepth = 0.06, VibratoRate = 6,
        };
        s.Pattern(0, eighth,
            "E5 G5 A5 G5 E5 . C5 D5 " +
            "E5 - C5 . A4 C5 E5 . " +
            "F5 A5 C6 A5 G5 F5 E5 . " +
            "D5 - B4 D5 G5 - F5 D5", pan);

        return s.Echo(beat * 0.75, 0.3, 0.18).LowPass(7000).ToClip("MusicLoop", 0.45);
    }
}
