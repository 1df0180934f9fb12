using System.Globalization;

namespace Vask.Platform.Audio;

/// <summary>
/// A small synthesiser that renders notes into a mono float buffer and turns it into an
/// <see cref="AudioClip"/>. Calls chain: <c>new Synth(0.4).Note(0, 0.1, "B5", Voice.Bell).ToClip("coin")</c>.
/// Everything is deterministic: noise comes from a seeded generator, so the same calls give the same
/// samples on every run.
/// </summary>
/// <remarks>
/// A synth made with <c>loop: true</c> renders on a circle: whatever rings past the end (release
/// tails, echoes, filter memory) wraps round to the start, so the clip repeats without a seam.
/// </remarks>
public sealed class Synth
{
    public const int SampleRate = 44100;

    private readonly float[] _buf;
    private readonly bool _loop;
    private uint _noise;

    /// <param name="seconds">Length of the clip.</param>
    /// <param name="loop">Render for seamless repetition (see remarks).</param>
    /// <param name="seed">Seed of the noise generator.</param>
    public Synth(double seconds, bool loop = false, int seed = 1)
    {
        if (seconds <= 0) throw new ArgumentOutOfRangeException(nameof(seconds));
        _buf = new float[(int)Math.Round(seconds * SampleRate)];
        _loop = loop;
        _noise = (uint)seed * 2654435761u | 1u;
    }

    /// <summary>Length in samples.</summary>
    public int Length => _buf.Length;

    public double Seconds => _buf.Length / (double)SampleRate;

    public bool IsLoop => _loop;

    /// <summary>The mix so far, before normalisation.</summary>
    public ReadOnlySpan<float> Samples => _buf;

    // ---- notes -------------------------------------------------------------------------------

    /// <summary>Plays one note of <paramref name="freq"/> Hz starting <paramref name="at"/> seconds in, held for <paramref name="gate"/> seconds.</summary>
    public Synth Note(double at, double gate, double freq, Voice voice)
    {
        Render(at, gate, freq, voice);
        return this;
    }

    /// <summary>Plays one note given by name, such as "A4", "C#5" or "Bb3".</summary>
    public Synth Note(double at, double gate, string note, Voice voice) => Note(at, gate, Hz(note), voice);

    /// <summary>Plays several notes at once.</summary>
    public Synth Chord(double at, double gate, Voice voice, params string[] notes)
    {
        // Each chord tone is a little quieter so a triad is not three times as loud as a single note.
        var v = voice with { Gain = voice.Gain / Math.Sqrt(Math.Max(1, notes.Length)) };
        foreach (var n in notes) Render(at, gate, Hz(n), v);
        return this;
    }

    /// <summary>Plays the notes one after another, <paramref name="step"/> seconds apart, each held for <paramref name="gate"/>.</summary>
    public Synth Arpeggio(double at, double step, double gate, Voice voice, params string[] notes)
    {
        for (int i = 0; i < notes.Length; i++) Render(at + i * step, gate, Hz(notes[i]), voice);
        return this;
    }

    /// <summary>
    /// Plays a line written as space-separated steps of <paramref name="step"/> seconds each: a note
    /// name sounds, "-" holds the previous note one step longer, "." rests. "C5 E5 G5 - . A4" is three
    /// notes, the last held two steps, a rest and one more note.
    /// </summary>
    /// <param name="at">Start of the first step, in seconds.</param>
    /// <param name="step">Length of one step, in seconds.</param>
    /// <param name="pattern">The steps, separated by spaces.</param>
    /// <param name="voice">How every note of the line is voiced.</param>
    /// <param name="gateFraction">Share of its length a note is held before its release, so repeated notes stay distinct.</param>
    public Synth Pattern(double at, double step, string pattern, Voice voice, double gateFraction = 0.9)
    {
        var tokens = pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < tokens.Length; i++)
        {
            var tok = tokens[i];
            if (tok is "-" or ".") continue;
            int len = 1;
            while (i + len < tokens.Length && tokens[i + len] == "-") len++;
            Render(at + i * step, len * step * gateFraction, Hz(tok), voice);
        }
        return this;
    }

    // ---- drums -------------------------------------------------------------------------------

    /// <summary>A soft kick: a sine that falls quickly in pitch.</summary>
    public Synth Kick(double at, double gain = 0.7) =>
        Note(at, 0.12, 150, new Voice
        {
            Wave = Wave.Sine, Gain = gain, Envelope = Envelope.Pluck(0.07, attack: 0.001, release: 0.05),
            Glide = 0.3, GlideTime = 0.08,
        });

    /// <summary>A short ticking hat: high-passed noise.</summary>
    public Synth Hat(double at, double gain = 0.15, double length = 0.03) =>
        Note(at, length, 0, new Voice
        {
            Wave = Wave.Noise, Gain = gain, Envelope = Envelope.Pluck(length / 2.5, attack: 0.0005, release: 0.01),
            Filter = FilterMode.HighPass, CutoffStart = 7000,
        });

    /// <summary>A light snare or shaker: band-passed noise with a short tonal body.</summary>
    public Synth Snare(double at, double gain = 0.35)
    {
        Note(at, 0.1, 0, new Voice
        {
            Wave = Wave.Noise, Gain = gain, Envelope = Envelope.Pluck(0.045, attack: 0.001, release: 0.04),
            Filter = FilterMode.BandPass, CutoffStart = 3000, Resonance = 0.8,
        });
        return Note(at, 0.06, 220, new Voice
        {
            Wave = Wave.Triangle, Gain = gain * 0.5, Envelope = Envelope.Pluck(0.03, attack: 0.001, release: 0.02),
            Glide = 0.7,
        });
    }

    // ---- whole-mix processing ----------------------------------------------------------------

    /// <summary>Adds another clip into the mix at a time, scaled by a gain.</summary>
    public Synth Mix(AudioClip clip, double at, double gain = 1)
    {
        int start = (int)Math.Round(at * SampleRate);
        var s = clip.Samples;
        for (int i = 0; i < s.Length; i++) Add(start + i, (float)(s[i] / 32767.0 * gain));
        return this;
    }

    /// <summary>Scales the whole mix.</summary>
    public Synth Gain(double gain)
    {
        for (int i = 0; i < _buf.Length; i++) _buf[i] = (float)(_buf[i] * gain);
        return this;
    }

    /// <summary>Rolls off the top of the whole mix with a two-pole low-pass at <paramref name="cutoff"/> Hz.</summary>
    public Synth LowPass(double cutoff, double resonance = 0.707)
    {
        var f = new Svf();
        f.Set(cutoff, resonance);
        if (_loop)
        {
            // One pass to learn where the filter stands at the end, so the start continues from it.
            for (int i = 0; i < _buf.Length; i++) f.Low(_buf[i]);
        }
        for (int i = 0; i < _buf.Length; i++) _buf[i] = (float)f.Low(_buf[i]);
        return this;
    }

    /// <summary>Adds repeats of the mix every <paramref name="delay"/> seconds, each <paramref name="feedback"/> times the last.</summary>
    public Synth Echo(double delay, double feedback = 0.35, double mix = 0.3)
    {
        int d = Math.Max(1, (int)Math.Round(delay * SampleRate));
        var dry = (float[])_buf.Clone();
        double g = mix;
        for (int k = 1; g > 0.002 && k < 64; k++, g *= feedback)
        {
            int off = k * d;
            if (!_loop && off >= dry.Length) break;
            for (int i = 0; i < dry.Length; i++) Add(i + off, (float)(dry[i] * g));
        }
        return this;
    }

    /// <summary>
    /// Scales the mix so its loudest sample sits at <paramref name="peak"/> of full scale and
    /// converts it to 16-bit samples. Below 1 the clip never clips; the level is the same for every
    /// clip, which keeps effects balanced against each other.
    /// </summary>
    public AudioClip ToClip(string name, double peak = 0.89)
    {
        peak = Math.Clamp(peak, 0, 0.999);
        double max = 0;
        foreach (var x in _buf) max = Math.Max(max, Math.Abs(x));
        double scale = max > 1e-9 ? peak / max : 0;
        var outp = new short[_buf.Length];
        // A one-shot is cut off at its length; a few milliseconds of fade make sure it never ends on a click.
        int fade = _loop ? 0 : Math.Min(_buf.Length / 4, SampleRate * 3 / 1000);
        for (int i = 0; i < _buf.Length; i++)
        {
            double v = _buf[i] * scale;
            int fromEnd = _buf.Length - 1 - i;
            if (fromEnd < fade) v *= fromEnd / (double)fade;
            outp[i] = (short)Math.Clamp(Math.Round(v * 32767), -32767, 32767);
        }
        return new AudioClip(name, outp, SampleRate);
    }

    // ---- pitches -----------------------------------------------------------------------------

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz); fractions are allowed.</summary>
    public static double Midi(double note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);

    /// <summary>Frequency of a note name: a letter A–G, optional '#' or 'b', an octave number ("C4" is middle C).</summary>
    public static double Hz(string note)
    {
        if (string.IsNullOrEmpty(note)) throw new FormatException("empty note name");
        int semis = char.ToUpperInvariant(note[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"bad note name \"{note}\""),
        };
        int i = 1;
        while (i < note.Length && note[i] is '#' or 'b')
        {
            semis += note[i] == '#' ? 1 : -1;
            i++;
        }
        if (!int.TryParse(note.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave))
            throw new FormatException($"bad note name \"{note}\"");
        return Midi((octave + 1) * 12 + semis);
    }

    // ---- rendering ---------------------------------------------------------------------------

    private void Add(int i, float v)
    {
        if (i < 0) return;
        if (i >= _buf.Length)
        {
            if (!_loop) return;
            i %= _buf.Length;
        }
        _buf[i] += v;
    }

    private void Render(double at, double gate, double freq, Voice v)
    {
        var env = v.Envelope;
        double total = gate + Math.Max(0, env.Release);
        int start = (int)Math.Round(at * SampleRate);
        int count = (int)Math.Ceiling(total * SampleRate);
        // In a loop a note may not ring over itself: its tail would wrap onto its own start.
        if (_loop) count = Math.Min(count, _buf.Length);
        const double dt = 1.0 / SampleRate;
        double glideTime = v.GlideTime > 0 ? v.GlideTime : Math.Max(gate, dt);
        double logGlide = Math.Log(Math.Max(1e-6, v.Glide));
        double detune = v.Detune != 0 ? Math.Pow(2, v.Detune / 1200.0) : 1;
        double cut0 = v.CutoffStart, cut1 = v.CutoffEnd > 0 ? v.CutoffEnd : v.CutoffStart;
        bool sweepCut = v.Filter != FilterMode.None && Math.Abs(cut1 - cut0) > 1e-6;
        double logCut = Math.Log(cut1 / cut0);
        var filter = new Svf();
        if (v.Filter != FilterMode.None) filter.Set(cut0, v.Resonance);
        double p1 = 0, p2 = 0.25, po = 0;

        for (int n = 0; n < count; n++)
        {
            double t = n * dt;
            double e = env.At(t, gate);
            double f = freq;
            if (v.Glide != 1) f *= Math.Exp(logGlide * Math.Min(1, t / glideTime));
            if (v.VibratoDepth != 0) f *= Math.Pow(2, v.VibratoDepth / 12 * Math.Sin(2 * Math.PI * v.VibratoRate * t));

            double s;
            if (v.Wave == Wave.Noise)
            {
                s = NextNoise();
            }
            else
            {
                double inc = f * dt;
                s = Osc(v.Wave, p1, inc, v.Duty);
                p1 += inc; p1 -= Math.Floor(p1);
                if (detune != 1)
                {
                    double inc2 = inc * detune;
                    s = 0.5 * (s + Osc(v.Wave, p2, inc2, v.Duty));
                    p2 += inc2; p2 -= Math.Floor(p2);
                }
                if (v.Overtone > 0)
                {
                    double oinc = inc * v.Overtone;
                    if (oinc < 0.45)
                    {
                        // The partial dies away faster than the note, as in a struck bar or bell.
                        double oe = Math.Exp(-t * v.OvertoneFade / Math.Max(0.01, env.Decay + env.Attack));
                        s += v.OvertoneGain * oe * Math.Sin(2 * Math.PI * po);
                    }
                    po += oinc; po -= Math.Floor(po);
                }
            }

            if (v.Filter != FilterMode.None)
            {
                if (sweepCut) filter.Set(cut0 * Math.Exp(logCut * Math.Min(1, t / Math.Max(total, dt))), v.Resonance);
                s = v.Filter switch
                {
                    FilterMode.LowPass => filter.Low(s),
                    FilterMode.HighPass => filter.High(s),
                    _ => filter.Band(s),
                };
            }
            Add(start + n, (float)(s * e * v.Gain));
        }
    }

    private static double Osc(Wave w, double p, double inc, double duty)
    {
        switch (w)
        {
            case Wave.Sine:
                return Math.Sin(2 * Math.PI * p);
            case Wave.Triangle:
                return 4 * Math.Abs(p - 0.5) - 1;
            case Wave.Saw:
                return 2 * p - 1 - PolyBlep(p, inc);
            case Wave.Square:
            {
                duty = Math.Clamp(duty, 0.05, 0.95);
                double s = p < duty ? 1 : -1;
                // Band-limited edges keep high notes from turning into a harsh buzz of aliases.
                s += PolyBlep(p, inc);
                double q = p - duty; if (q < 0) q += 1;
                s -= PolyBlep(q, inc);
                return s;
            }
            default:
                return 0;
        }
    }

    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt) { t /= dt; return t + t - t * t - 1; }
        if (t > 1 - dt) { t = (t - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }

    private double NextNoise()
    {
        // xorshift32: fast, and the same seed always gives the same hiss.
        uint x = _noise;
        x ^= x << 13; x ^= x >> 17; x ^= x << 5;
        _noise = x;
        return x / (double)uint.MaxValue * 2 - 1;
    }

    /// <summary>Two-pole state-variable filter (trapezoidal form: stable under fast cutoff sweeps).</summary>
    private struct Svf
    {
        private double _a1, _a2, _a3, _k, _ic1, _ic2;

        public void Set(double cutoff, double q)
        {
            cutoff = Math.Clamp(cutoff, 10, SampleRate * 0.45);
            double g = Math.Tan(Math.PI * cutoff / SampleRate);
            _k = 1 / Math.Max(0.1, q);
            _a1 = 1 / (1 + g * (g + _k));
            _a2 = g * _a1;
            _a3 = g * _a2;
        }

        private (double low, double band) Step(double v0)
        {
            double v3 = v0 - _ic2;
            double v1 = _a1 * _ic1 + _a2 * v3;
            double v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
            _ic1 = 2 * v1 - _ic1;
            _ic2 = 2 * v2 - _ic2;
            return (v2, v1);
        }

        public double Low(double x) => Step(x).low;
        public double Band(double x) => Step(x).band;
        public double High(double x)
        {
            var (low, band) = Step(x);
            return x - _k * band - low;
        }
    }
}
