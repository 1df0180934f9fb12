namespace Vask.Platform.Audio;

/// <summary>Oscillator shapes of the synthesiser.</summary>
public enum Wave { Sine, Square, Triangle, Saw, Noise }

/// <summary>Filter applied to one voice.</summary>
public enum FilterMode { None, LowPass, BandPass, HighPass }

/// <summary>
/// Loudness over the life of a note. <see cref="At"/> is evaluated for a note held for a gate of
/// some seconds; the release runs after the gate, so a note sounds for gate + <see cref="Release"/>.
/// </summary>
/// <param name="Attack">Seconds from silence to full level.</param>
/// <param name="Decay">Seconds (a time constant when <paramref name="Exponential"/>) from full level towards the sustain level.</param>
/// <param name="Sustain">Level held while the gate is open, 0–1.</param>
/// <param name="Release">Seconds from the level at the gate's end to silence.</param>
/// <param name="Exponential">Decay and release follow natural curves instead of straight lines.</param>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release, bool Exponential = false)
{
    /// <summary>The classic four-stage shape with straight segments.</summary>
    public static Envelope Adsr(double attack, double decay, double sustain, double release) =>
        new(attack, decay, sustain, release);

    /// <summary>A struck or plucked sound: instant attack, exponential fall with the given time constant.</summary>
    public static Envelope Pluck(double decay, double attack = 0.002, double release = 0.03) =>
        new(attack, decay, 0, release, Exponential: true);

    /// <summary>A held tone with soft edges, for pads and organs.</summary>
    public static Envelope Swell(double attack, double release) => new(attack, 0, 1, release);

    /// <summary>Gain at <paramref name="t"/> seconds after the note starts, for a gate of <paramref name="gate"/> seconds.</summary>
    public double At(double t, double gate)
    {
        if (t < 0) return 0;
        if (t < gate) return Held(t);
        if (Release <= 0) return 0;
        double x = (t - gate) / Release;
        if (x >= 1) return 0;
        double from = Held(gate);
        // A squared fall sounds natural yet still lands exactly on zero, so there is no click at the end.
        return Exponential ? from * (1 - x) * (1 - x) : from * (1 - x);
    }

    private double Held(double t)
    {
        if (t < Attack) return t / Attack;
        double d = t - Attack;
        if (Exponential)
            return Decay <= 0 ? Sustain : Sustain + (1 - Sustain) * Math.Exp(-d / Decay);
        if (d < Decay) return 1 - (1 - Sustain) * (d / Decay);
        return Sustain;
    }
}

/// <summary>
/// How one note is voiced: waveform, level, envelope, pitch movement and filter. A record, so presets
/// are varied with <c>with</c>: <c>Voice.Bell with { Gain = 0.3 }</c>.
/// </summary>
public sealed record Voice
{
    public Wave Wave { get; init; } = Wave.Sine;
    /// <summary>Peak level of the note before the mix is normalised.</summary>
    public double Gain { get; init; } = 0.5;
    public Envelope Envelope { get; init; } = Envelope.Adsr(0.005, 0.08, 0.7, 0.06);
    /// <summary>Pulse width of the square wave, 0–1.</summary>
    public double Duty { get; init; } = 0.5;
    /// <summary>Frequency ratio reached at the end of the glide: 2 sweeps an octave up, 0.5 an octave down, 1 holds.</summary>
    public double Glide { get; init; } = 1;
    /// <summary>Seconds the glide takes; 0 glides over the whole gate.</summary>
    public double GlideTime { get; init; }
    /// <summary>Vibrato depth in semitones.</summary>
    public double VibratoDepth { get; init; }
    public double VibratoRate { get; init; } = 5.5;
    /// <summary>A second oscillator detuned by this many cents thickens the tone; 0 plays one.</summary>
    public double Detune { get; init; }
    /// <summary>A sine partial at this multiple of the pitch (bells, marimbas, steel pans); 0 for none.</summary>
    public double Overtone { get; init; }
    public double OvertoneGain { get; init; } = 0.3;
    /// <summary>The partial fades this many times faster than the note, as struck bars do.</summary>
    public double OvertoneFade { get; init; } = 3;
    public FilterMode Filter { get; init; } = FilterMode.None;
    public double CutoffStart { get; init; } = 2000;
    /// <summary>Cutoff at the end of the note; 0 keeps <see cref="CutoffStart"/>.</summary>
    public double CutoffEnd { get; init; }
    public double Resonance { get; init; } = 0.707;

    public static Voice Sine { get; } = new();
    /// <summary>Soft struck bar: the warm mallet sound of the island music.</summary>
    public static Voice Marimba { get; } = new()
    {
        Wave = Wave.Sine, Gain = 0.5, Envelope = Envelope.Pluck(0.18, attack: 0.003, release: 0.05),
        Overtone = 4, OvertoneGain = 0.25, OvertoneFade = 6,
    };
    /// <summary>Bright chime for coins and rewards.</summary>
    public static Voice Bell { get; } = new()
    {
        Wave = Wave.Sine, Gain = 0.5, Envelope = Envelope.Pluck(0.25, attack: 0.001, release: 0.08),
        Overtone = 2.76, OvertoneGain = 0.35, OvertoneFade = 2.5,
    };
    /// <summary>A rounded square lead, filtered so it stays friendly.</summary>
    public static Voice Lead { get; } = new()
    {
        Wave = Wave.Square, Gain = 0.3, Duty = 0.3, Envelope = Envelope.Adsr(0.004, 0.1, 0.6, 0.06),
        Filter = FilterMode.LowPass, CutoffStart = 3200,
    };
    /// <summary>Round bass: a triangle under a gentle low-pass.</summary>
    public static Voice Bass { get; } = new()
    {
        Wave = Wave.Triangle, Gain = 0.6, Envelope = Envelope.Pluck(0.22, attack: 0.004, release: 0.05),
        Filter = FilterMode.LowPass, CutoffStart = 900,
    };
    /// <summary>Slow detuned saw pad under a low-pass.</summary>
    public static Voice Pad { get; } = new()
    {
        Wave = Wave.Saw, Gain = 0.15, Envelope = Envelope.Swell(0.25, 0.4), Detune = 9,
        Filter = FilterMode.LowPass, CutoffStart = 1200,
    };
    /// <summary>White noise, to be shaped by a filter and an envelope.</summary>
    public static Voice Noise { get; } = new()
    {
        Wave = Wave.Noise, Gain = 0.4, Envelope = Envelope.Swell(0.01, 0.05),
    };
}
