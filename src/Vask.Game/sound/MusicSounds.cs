using Vask.Platform.Audio;

namespace Vask.Game.Sound;

/// <summary>The game's music: short generated loops that repeat without a seam.</summary>
public static class MusicSounds
{
    private const double MusicPeak = 0.45;

    /// <summary>Steel pan: a sine with a strong octave partial that fades first, and a slight shimmer.</summary>
    private static readonly Voice SteelPan = new()
    {
        Wave = Wave.Sine, Gain = 0.3, Envelope = Envelope.Pluck(0.2, attack: 0.004, release: 0.06),
        Overtone = 2, OvertoneGain = 0.45, OvertoneFade = 2.5, VibratoDepth = 0.06, VibratoRate = 6,
    };

    /// <summary>A hand drum: a sine that sags a little in pitch.</summary>
    private static Voice Conga(double gain) => Voice.Sine with
    {
        Gain = gain,
        Envelope = Envelope.Pluck(0.06, attack: 0.001, release: 0.04),
        Glide = 0.8,
        GlideTime = 0.05,
    };

    /// <summary>
    /// The main screen: eight bars of a sunny island groove at 128 beats a minute (15 s). Marimba
    /// off-beat chords, a bouncing bass, a steel-pan tune, hand drums and a shaker.
    /// </summary>
    public static AudioClip Background()
    {
        const double beat = 60.0 / 128, eighth = beat / 2, bar = beat * 4;
        var s = new Synth(bar * 8, loop: true, seed: 101);

        // C – Am – F – G, then C – Em – F – G: the last bar leads straight back into the first.
        string[][] chords =
        [
            ["C4", "E4", "G4"], ["A3", "C4", "E4"], ["F3", "A3", "C4"], ["G3", "B3", "D4"],
            ["C4", "E4", "G4"], ["B3", "E4", "G4"], ["F3", "A3", "C4"], ["G3", "B3", "D4"],
        ];
        string[] roots = ["C3", "A2", "F2", "G2", "C3", "E2", "F2", "G2"];
        string[] fifths = ["G2", "E2", "C3", "D3", "G2", "B2", "C3", "D3"];

        var skank = Voice.Marimba with { Gain = 0.3, Envelope = Envelope.Pluck(0.09, attack: 0.002, release: 0.04) };
        var bass = Voice.Bass with { Gain = 0.55 };
        for (int b = 0; b < 8; b++)
        {
            double t0 = b * bar;
            for (int k = 0; k < 4; k++) s.Chord(t0 + k * beat + eighth, eighth * 0.6, skank, chords[b]);
            s.Note(t0, beat * 0.9, roots[b], bass);
            s.Note(t0 + beat * 1.5, eighth * 0.9, roots[b], bass with { Gain = 0.4 });
            s.Note(t0 + beat * 2, beat * 0.9, fifths[b], bass);
            s.Note(t0 + beat * 3.5, eighth * 0.9, fifths[b], bass with { Gain = 0.4 });

            s.Kick(t0, 0.4).Kick(t0 + beat * 2, 0.3);
            for (int k = 0; k < 8; k++) s.Hat(t0 + k * eighth, k % 2 == 1 ? 0.08 : 0.045, 0.025);
            // The hand drums answer each other: low on the "and" of one, high pair before three.
            s.Note(t0 + eighth, 0.04, 190, Conga(0.22));
            s.Note(t0 + beat * 1.5 + eighth, 0.04, 280, Conga(0.16));
            s.Note(t0 + beat * 3, 0.04, 280, Conga(0.18));
            s.Note(t0 + beat * 3 + eighth, 0.04, 190, Conga(0.2));
            if (b % 2 == 1) s.Snare(t0 + beat * 3.5, 0.08);
        }

        s.Pattern(0, eighth,
            "G5 . E5 G5 A5 G5 E5 . " +
            "C6 - A5 . E5 - C5 . " +
            "F5 A5 C6 A5 F5 . A5 C6 " +
            "B5 - G5 . D5 G5 B5 . " +
            "C6 . G5 E5 G5 . C6 D6 " +
            "E6 - D6 B5 G5 . E5 G5 " +
            "A5 . F5 A5 C6 - A5 F5 " +
            "G5 - B5 . D6 - B5 .", SteelPan);
        // A soft marimba echo of the tune in the second half, an octave down, on the off-beats.
        s.Pattern(bar * 4 + eighth, beat,
            "E5 G5 C5 E5 B4 D5 G4 B4 A4 C5 F4 A4 D5 B4 G4 B4",
            Voice.Marimba with { Gain = 0.16 });

        return s.Echo(beat * 0.75, 0.3, 0.16).LowPass(7000).ToClip("BackgroundClip", MusicPeak);
    }

    /// <summary>
    /// The mini game: eight quicker, bouncier bars at 152 beats a minute (12.6 s). Octave-jumping
    /// bass, four-on-the-floor kick with claps, rolling marimba arpeggios and a staccato lead.
    /// </summary>
    public static AudioClip SpinBgm()
    {
        const double beat = 60.0 / 152, eighth = beat / 2, sixteenth = beat / 4, bar = beat * 4;
        var s = new Synth(bar * 8, loop: true, seed: 102);

        // G – Em – C – D twice.
        int[][] chords = [[55, 59, 62], [52, 55, 59], [48, 52, 55], [50, 54, 57]];
        int[] roots = [43, 40, 36, 38];

        var bass = Voice.Bass with { Gain = 0.5, Envelope = Envelope.Pluck(0.1, attack: 0.003, release: 0.03) };
        var roll = Voice.Marimba with { Gain = 0.18, Envelope = Envelope.Pluck(0.07, attack: 0.002, release: 0.03) };
        for (int b = 0; b < 8; b++)
        {
            double t0 = b * bar;
            var chord = chords[b % 4];
            int root = roots[b % 4];
            for (int k = 0; k < 8; k++)
            {
                // Root and its octave in turn: the bounce of the track.
                s.Note(t0 + k * eighth, eighth * 0.6, Synth.Midi(root + (k % 2 == 1 ? 12 : 0)), bass with { Gain = k % 2 == 0 ? 0.5 : 0.38 });
                s.Hat(t0 + k * eighth + sixteenth, 0.07, 0.02);
            }
            for (int k = 0; k < 16; k++)
            {
                // Up the chord and back, an octave above.
                int[] order = [0, 1, 2, 1];
                s.Note(t0 + k * sixteenth, sixteenth * 0.8, Synth.Midi(chord[order[k % 4]] + 12), roll with { Gain = k % 4 == 0 ? 0.22 : 0.15 });
            }
            for (int k = 0; k < 4; k++) s.Kick(t0 + k * beat, 0.42);
            s.Snare(t0 + beat, 0.16).Snare(t0 + beat * 3, 0.16);
        }

        var lead = Voice.Lead with { Gain = 0.16, Envelope = Envelope.Adsr(0.003, 0.06, 0.4, 0.04), CutoffStart = 3800 };
        s.Pattern(0, eighth,
            "D6 . B5 D6 G6 . D6 B5 " +
            "E6 . B5 G5 E6 - D6 . " +
            "C6 E6 G6 . E6 C6 G5 . " +
            "A5 - D6 . F#6 - E6 D6 " +
            "B5 D6 G6 D6 B5 . G5 B5 " +
            "G5 B5 E6 . G6 - E6 . " +
            "E6 . G6 E6 C6 . E6 G6 " +
            "F#6 - D6 . A5 - F#5 A5", lead, 0.6);
        s.Pattern(0, eighth,
            "D6 . B5 D6 G6 . D6 B5 E6 . B5 G5 E6 - D6 . C6 E6 G6 . E6 C6 G5 . A5 - D6 . F#6 - E6 D6",
            SteelPan with { Gain = 0.14 });

        return s.Echo(beat * 0.5, 0.25, 0.12).LowPass(7500).ToClip("SpinBgmClip", MusicPeak);
    }

    /// <summary>
    /// The pets screen: four gentle bars at 90 beats a minute (10.7 s) of music-box bells over a
    /// soft pad and a slow bass.
    /// </summary>
    public static AudioClip CharacterBgm()
    {
        const double beat = 60.0 / 90, eighth = beat / 2, bar = beat * 4;
        var s = new Synth(bar * 4, loop: true, seed: 103);

        string[][] chords = [["F3", "A3", "C4"], ["D3", "F3", "A3"], ["Bb2", "D3", "F3"], ["C3", "E3", "G3"]];
        string[] roots = ["F2", "D2", "Bb1", "C2"];
        var pad = Voice.Pad with { Gain = 0.16, Envelope = Envelope.Swell(0.5, 0.6) };
        for (int b = 0; b < 4; b++)
        {
            s.Chord(b * bar, bar - 0.6, pad, chords[b]);
            s.Note(b * bar, beat * 1.8, roots[b], Voice.Bass with { Gain = 0.4, Envelope = Envelope.Pluck(0.5, attack: 0.01, release: 0.2) });
            s.Note(b * bar + beat * 2, beat * 1.5, roots[b], Voice.Bass with { Gain = 0.28, Envelope = Envelope.Pluck(0.4, attack: 0.01, release: 0.2) });
        }
        var musicBox = Voice.Bell with { Gain = 0.28, Envelope = Envelope.Pluck(0.35, attack: 0.001, release: 0.1) };
        s.Pattern(0, eighth,
            "C6 A5 F5 A5 C6 - D6 C6 " +
            "A5 F5 D5 F5 A5 - C6 A5 " +
            "Bb5 F5 D5 F5 Bb5 - C6 D6 " +
            "E6 - C6 G5 E5 G5 Bb5 -", musicBox);
        return s.Echo(beat * 0.75, 0.35, 0.2).LowPass(6000).ToClip("CharacterBgmClip", 0.4);
    }
}
