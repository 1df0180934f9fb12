using System.Runtime.CompilerServices;
using Vask.Platform.Audio;

namespace Vask.Game.Sound;

/// <summary>
/// Every sound effect of the game, synthesised together once (see <see cref="GameClips.Effects"/>).
/// Property names are the clip fields of the sound player; each clip carries the same name.
/// Effects are short, peak below full scale and start and end in silence.
/// </summary>
public sealed class EffectSounds
{
    private readonly Dictionary<string, AudioClip> _clips;

    internal EffectSounds()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Func<AudioClip>[] recipes =
        [
            Fx.SpinClick,
            Fx.SpinWhir,
            () => Fx.ShieldShimmer("Shield1"),
            () => Fx.CoinSparkle("CoinReward"),
            Fx.CoinCascade,
            Fx.SpinsAdded,
            Fx.SpinCollect,
            Fx.ShieldFull,
            Fx.BombFill,
            Fx.Tiptoe,
            Fx.Yippee,
            Fx.Bonk,
            () => Fx.Pop("ClickSound", 1500, 0.45, 0.8),
            () => Fx.Pop("Close", 950, 0.4, 0.7),
            Fx.MapButton,
            () => Fx.Whoosh("Swipe", 0.34, 380, 3200, seed: 21),
            () => Fx.WoodKnock("BuildClick", "G4"),
            Fx.Tick,
            Fx.Purchase,
            () => Fx.Upgrade(1),
            () => Fx.Upgrade(2),
            () => Fx.Upgrade(3),
            () => Fx.Upgrade(4),
            () => Fx.Upgrade(5),
            Fx.Fanfare,
            Fx.IslandUnlock,
            Fx.LockOn,
            () => Fx.Boom("Blast", 1.3, 88, 3200, seed: 31),
            Fx.ChestOpen,
            Fx.CashWin,
            Fx.SadTrombone,
            Fx.Shatter,
            Fx.Revenge,
            Fx.Moo,
            Fx.Quack,
            Fx.Welcome,
            Fx.Bloops,
            () => Fx.TwoBells("ClaimSwitchSound", "A5", "E6", 0.5),
            Fx.FruitPop,
            () => Fx.Boom("bomb_explode", 0.9, 115, 2400, seed: 32),
            Fx.SpinButton,
            () => Fx.CoinSparkle("SpinReward", "E6", "G#6", "B6", "E7"),
            Fx.ShieldFade,
            Fx.Bubble,
            Fx.ShieldUp,
            () => Fx.TwoBells("ClaimBtn", "C6", "G6", 0.55),
            Fx.Wobble,
        ];
        var made = new AudioClip[recipes.Length];
        // Each recipe renders into its own buffer, so they run side by side.
        Parallel.For(0, recipes.Length, i => made[i] = recipes[i]());
        _clips = made.ToDictionary(c => c.Name, StringComparer.Ordinal);
        BuildTime = clock.Elapsed;
    }

    /// <summary>How long synthesising all effects took.</summary>
    public TimeSpan BuildTime { get; }

    /// <summary>Every effect.</summary>
    public IReadOnlyCollection<AudioClip> All => _clips.Values;

    private AudioClip Get([CallerMemberName] string name = "") => _clips[name];

    public AudioClip SpinClick => Get();
    public AudioClip SpinSound => Get();
    public AudioClip Shield1 => Get();
    public AudioClip CoinReward => Get();
    public AudioClip CoinCollect => Get();
    public AudioClip SpinAddSound => Get();
    public AudioClip SpinCollect => Get();
    public AudioClip ShieldFull => Get();
    public AudioClip BombFill => Get();
    public AudioClip StealStep1 => Get();
    public AudioClip YipeeSound => Get();
    public AudioClip ErrorSound => Get();
    public AudioClip ClickSound => Get();
    public AudioClip Close => Get();
    public AudioClip MapBtn => Get();
    public AudioClip Swipe => Get();
    public AudioClip BuildClick => Get();
    public AudioClip TickSound => Get();
    public AudioClip BuildItemPurchase => Get();
    public AudioClip UpgradeLevel1 => Get();
    public AudioClip UpgradeLevel2 => Get();
    public AudioClip UpgradeLevel3 => Get();
    public AudioClip UpgradeLevel4 => Get();
    public AudioClip UpgradeLevel5 => Get();
    public AudioClip CongratulationSOund => Get();
    public AudioClip IslandUnlockSound => Get();
    public AudioClip AttackTarget => Get();
    public AudioClip Blast => Get();
    public AudioClip StealSelect => Get();
    public AudioClip WinCashKing => Get();
    public AudioClip LossCashKing => Get();
    public AudioClip ShieldBreak => Get();
    public AudioClip RevengeSound => Get();
    public AudioClip CowFeedSound => Get();
    public AudioClip DuckFeedSound => Get();
    public AudioClip HomeSound => Get();
    public AudioClip CowLoadingSound => Get();
    public AudioClip ClaimSwitchSound => Get();
    public AudioClip blastFruit => Get();
    public AudioClip bomb_explode => Get();
    public AudioClip SpinBtn => Get();
    public AudioClip SpinReward => Get();
    public AudioClip ShieldFinish => Get();
    public AudioClip CharacterSelect => Get();
    public AudioClip ShieldSound => Get();
    public AudioClip ClaimBtn => Get();
    /// <summary>The mini player's game-over sound: a wobbling fall.</summary>
    public AudioClip PlayerDeath => Get();
}

/// <summary>The recipes of the effects.</summary>
internal static class Fx
{
    private const double EffectPeak = 0.85;

    // ---- building blocks ---------------------------------------------------------------------

    private static Voice Chime(double decay = 0.18, double gain = 0.4) =>
        Voice.Bell with { Gain = gain, Envelope = Envelope.Pluck(decay, attack: 0.001, release: 0.06) };

    /// <summary>A thin filtered square that gives chimes their arcade edge.</summary>
    private static Voice Edge(double decay = 0.04, double gain = 0.1) => new()
    {
        Wave = Wave.Square, Duty = 0.25, Gain = gain, Envelope = Envelope.Pluck(decay, attack: 0.001, release: 0.03),
        Filter = FilterMode.LowPass, CutoffStart = 6000,
    };

    private static Voice Hiss(double gain, FilterMode mode, double from, double to, double q, Envelope env) => new()
    {
        Wave = Wave.Noise, Gain = gain, Envelope = env, Filter = mode, CutoffStart = from, CutoffEnd = to, Resonance = q,
    };

    private static Voice Burst(double gain, FilterMode mode, double cutoff, double decay, double q = 0.9) =>
        Hiss(gain, mode, cutoff, 0, q, Envelope.Pluck(decay, attack: 0.0003, release: Math.Max(0.005, decay)));

    /// <summary>A metal partial with a slow shimmer, for shields.</summary>
    private static Voice Metal(double gain = 0.3, double decay = 0.35) => new()
    {
        Wave = Wave.Sine, Gain = gain, Envelope = Envelope.Pluck(decay, attack: 0.002, release: 0.15),
        Overtone = 2.76, OvertoneGain = 0.5, OvertoneFade = 1.5, VibratoDepth = 0.08, VibratoRate = 7,
    };

    /// <summary>A round brass section: two detuned saws behind a low-pass.</summary>
    private static Voice Brass(double gain = 0.3) => new()
    {
        Wave = Wave.Saw, Gain = gain, Detune = 8, Envelope = Envelope.Adsr(0.02, 0.12, 0.75, 0.12),
        Filter = FilterMode.LowPass, CutoffStart = 2600, Resonance = 0.9,
    };

    /// <summary>One coin chink: a short bright bell with its edge, at a MIDI pitch.</summary>
    private static void Chink(Synth s, double at, double midi, double gain)
    {
        s.Note(at, 0.03, Synth.Midi(midi), Chime(0.07, gain));
        s.Note(at, 0.02, Synth.Midi(midi + 12), Edge(0.025, gain * 0.3));
    }

    /// <summary>A quick high sparkle run that fades, laid over rewards.</summary>
    private static void Sparkle(Synth s, double at, double step, double gain, params string[] notes)
    {
        for (int i = 0; i < notes.Length; i++)
            s.Note(at + i * step, 0.03, notes[i], Chime(0.09, gain * (1 - 0.5 * i / Math.Max(1, notes.Length))));
    }

    // ---- the wheel ---------------------------------------------------------------------------

    /// <summary>Mechanical tick of the wheel's pawl: a bright noise snap over a tiny wooden body.</summary>
    public static AudioClip SpinClick() =>
        new Synth(0.09, seed: 11)
            .Note(0, 0.003, 0, Burst(0.6, FilterMode.BandPass, 3800, 0.006, q: 2))
            .Note(0, 0.01, 1900, new Voice
            {
                Wave = Wave.Square, Duty = 0.2, Gain = 0.22, Envelope = Envelope.Pluck(0.008, attack: 0.0003, release: 0.015),
                Glide = 0.6, GlideTime = 0.01, Filter = FilterMode.LowPass, CutoffStart = 5000,
            })
            .Note(0.003, 0.02, 430, Voice.Sine with { Gain = 0.35, Envelope = Envelope.Pluck(0.018, attack: 0.0005, release: 0.02) })
            .ToClip("SpinClick", 0.8);

    /// <summary>
    /// The wheel turning: ratchet ticks that come fast and slow down as the wheel loses speed over
    /// four seconds, over a soft whir that fades with it, and a last heavier clack when it stops.
    /// </summary>
    public static AudioClip SpinWhir()
    {
        const double spin = 4.0, startRate = 24;
        double ticks = startRate * spin / 3; // the wheel slows as (1 - t/T)²
        var s = new Synth(spin + 0.25, seed: 12);
        s.Note(0, spin - 0.2, 0, Hiss(0.12, FilterMode.LowPass, 1400, 250, 0.8, Envelope.Adsr(0.04, spin - 0.2, 0, 0.2)));
        for (int k = 1; k < ticks; k++)
        {
            double t = spin * (1 - Math.Cbrt(1 - k / ticks));
            double speed = Math.Pow(1 - t / spin, 2);
            double pitch = 2500 + 900 * speed + (k % 2 == 0 ? 120 : -120);
            s.Note(t, 0.002, 0, Burst(0.5, FilterMode.BandPass, pitch, 0.005, q: 2.2));
            s.Note(t, 0.01, 800 + 500 * speed, Voice.Sine with { Gain = 0.3, Envelope = Envelope.Pluck(0.012, attack: 0.0004, release: 0.015) });
        }
        s.Note(spin, 0.004, 0, Burst(0.7, FilterMode.BandPass, 2200, 0.012, q: 1.5));
        s.Note(spin, 0.03, 520, Voice.Sine with { Gain = 0.45, Envelope = Envelope.Pluck(0.04, attack: 0.0005, release: 0.04), Glide = 0.7 });
        return s.ToClip("SpinSound", 0.8);
    }

    // ---- shields -----------------------------------------------------------------------------

    /// <summary>Metallic shimmer: a struck plate chord with a wavering partial, a hiss of air and a high glint.</summary>
    public static AudioClip ShieldShimmer(string name) =>
        new Synth(1.0, seed: 13)
            .Note(0, 0.5, "E6", Metal())
            .Note(0, 0.5, "B6", Metal(0.2) with { Overtone = 5.4 })
            .Note(0.05, 0.45, "G#6", Metal(0.18))
            .Note(0, 0.3, 0, Hiss(0.07, FilterMode.HighPass, 6000, 9000, 0.7, Envelope.Adsr(0.12, 0.2, 0.4, 0.35)))
            .Arpeggio(0.12, 0.05, 0.03, Chime(0.08, 0.12), "E7", "B7", "E8")
            .Echo(0.09, 0.3, 0.25)
            .ToClip(name, EffectPeak);

    /// <summary>Already full: a short shimmer, then two gentle marimba notes stepping down.</summary>
    public static AudioClip ShieldFull() =>
        new Synth(0.85, seed: 14)
            .Note(0, 0.2, "E6", Metal(0.25, 0.18))
            .Note(0, 0.2, "B6", Metal(0.15, 0.15))
            .Note(0.22, 0.1, "E5", Voice.Marimba with { Gain = 0.5 })
            .Note(0.38, 0.2, "B4", Voice.Marimba with { Gain = 0.5 })
            .ToClip("ShieldFull", EffectPeak);

    /// <summary>Shield raised: a resonant sweep of air rising into a bright plate chord.</summary>
    public static AudioClip ShieldUp() =>
        new Synth(0.95, seed: 15)
            .Note(0, 0.3, 0, Hiss(0.35, FilterMode.BandPass, 900, 6500, 3, Envelope.Adsr(0.25, 0.05, 0.8, 0.12)))
            .Note(0.3, 0.4, "E6", Metal(0.3))
            .Note(0.3, 0.4, "B6", Metal(0.2))
            .Note(0.3, 0.4, "E7", Metal(0.1))
            .ToClip("ShieldSound", EffectPeak);

    /// <summary>Shield wearing off: the plate chord run downwards with a fading hiss.</summary>
    public static AudioClip ShieldFade() =>
        new Synth(0.95, seed: 16)
            .Arpeggio(0, 0.1, 0.15, Metal(0.3, 0.2), "B6", "G#6", "E6", "B5")
            .Note(0, 0.3, 0, Hiss(0.08, FilterMode.HighPass, 7000, 2500, 0.7, Envelope.Adsr(0.02, 0.3, 0, 0.2)))
            .ToClip("ShieldFinish", EffectPeak);

    /// <summary>Glass-like shatter: a sharp crack, scattered high shards falling in pitch and a low thud.</summary>
    public static AudioClip Shatter()
    {
        var s = new Synth(1.0, seed: 17);
        s.Note(0, 0.01, 0, Burst(0.8, FilterMode.HighPass, 2500, 0.07));
        s.Note(0, 0.05, 120, Voice.Sine with { Gain = 0.5, Envelope = Envelope.Pluck(0.08, attack: 0.001, release: 0.05), Glide = 0.6 });
        var rng = new Random(17);
        for (int i = 0; i < 14; i++)
        {
            double at = 0.01 + 0.4 * Math.Pow(i / 14.0, 1.3) + rng.NextDouble() * 0.02;
            double freq = 2200 + rng.NextDouble() * 3800 - i * 90;
            s.Note(at, 0.02, freq, Voice.Bell with
            {
                Gain = 0.22 * (1 - i / 20.0),
                Envelope = Envelope.Pluck(0.06 + rng.NextDouble() * 0.06, attack: 0.0005, release: 0.05),
                Overtone = 2.3 + rng.NextDouble(),
                OvertoneGain = 0.4,
            });
        }
        s.Note(0.05, 0.2, 0, Hiss(0.1, FilterMode.BandPass, 5000, 1500, 1.2, Envelope.Adsr(0.005, 0.3, 0, 0.2)));
        return s.ToClip("ShieldBreak", EffectPeak);
    }

    // ---- coins and rewards -------------------------------------------------------------------

    /// <summary>A bright sparkle arpeggio of bells climbing to a ringing top note.</summary>
    public static AudioClip CoinSparkle(string name) => CoinSparkle(name, "C6", "E6", "G6", "C7", "E7");

    public static AudioClip CoinSparkle(string name, params string[] notes)
    {
        var s = new Synth(0.95, seed: 18);
        s.Arpeggio(0, 0.055, 0.06, Chime(0.12, 0.4), notes);
        s.Arpeggio(0, 0.055, 0.03, Edge(0.03, 0.08), notes);
        double top = (notes.Length - 1) * 0.055;
        s.Note(top, 0.25, notes[^1], Chime(0.3, 0.45));
        s.Note(top + 0.04, 0.05, 0, Hiss(0.05, FilterMode.HighPass, 8000, 0, 0.7, Envelope.Pluck(0.12)));
        return s.Echo(0.07, 0.3, 0.2).ToClip(name, EffectPeak);
    }

    /// <summary>Coins pouring onto a pile: a cascade of chinks that thickens, then thins out.</summary>
    public static AudioClip CoinCascade()
    {
        var s = new Synth(1.3, seed: 19);
        var rng = new Random(19);
        int[] pitches = [83, 86, 88, 90, 93, 95];
        const int count = 16;
        for (int i = 0; i < count; i++)
        {
            double x = i / (double)count;
            double at = 0.9 * (x - 0.35 * x * (1 - x)) + rng.NextDouble() * 0.02;
            double midi = pitches[rng.Next(pitches.Length)] + (rng.NextDouble() - 0.5) * 0.3;
            Chink(s, at, midi, 0.35 * (1 - 0.4 * x));
        }
        s.Note(0.92, 0.2, "E7", Chime(0.25, 0.25));
        return s.ToClip("CoinCollect", EffectPeak);
    }

    /// <summary>Three spins added: a lead arpeggio springing upwards with a rising sine behind it.</summary>
    public static AudioClip SpinsAdded() =>
        new Synth(0.75, seed: 20)
            .Arpeggio(0, 0.06, 0.05, Voice.Lead with { Gain = 0.28 }, "G5", "B5", "D6", "G6")
            .Note(0, 0.24, "G4", Voice.Sine with { Gain = 0.25, Envelope = Envelope.Adsr(0.01, 0.1, 0.6, 0.05), Glide = 4 })
            .Note(0.18, 0.25, "G6", Chime(0.25, 0.4))
            .Note(0.18, 0.2, "D7", Chime(0.2, 0.15))
            .Echo(0.08, 0.25, 0.2)
            .ToClip("SpinAddSound", EffectPeak);

    /// <summary>Spins taken in: a whoosh upwards landing on a bell chord.</summary>
    public static AudioClip SpinCollect() =>
        new Synth(0.75, seed: 21)
            .Note(0, 0.12, 0, Hiss(0.5, FilterMode.BandPass, 500, 4200, 1.8, Envelope.Adsr(0.1, 0.02, 0.8, 0.12)))
            .Chord(0.18, 0.3, Chime(0.25, 0.55), "D6", "G6", "B6")
            .Note(0.18, 0.05, "G6", Edge())
            .ToClip("SpinCollect", EffectPeak);

    /// <summary>A happy rising jingle: a "whee" glide, a skipping lead run and a ringing major chord.</summary>
    public static AudioClip Yippee()
    {
        var s = new Synth(1.3, seed: 22);
        s.Note(0, 0.2, 600, Voice.Sine with { Gain = 0.2, Envelope = Envelope.Adsr(0.02, 0.1, 0.7, 0.05), Glide = 3, VibratoDepth = 0.3, VibratoRate = 9 });
        s.Arpeggio(0.05, 0.08, 0.06, Voice.Lead with { Gain = 0.3 }, "C5", "E5", "G5", "C6");
        s.Arpeggio(0.05, 0.08, 0.06, Voice.Marimba with { Gain = 0.35 }, "C5", "E5", "G5", "C6");
        s.Chord(0.38, 0.35, Voice.Lead with { Gain = 0.35, Envelope = Envelope.Adsr(0.004, 0.15, 0.5, 0.2) }, "C6", "E6", "G6");
        s.Chord(0.38, 0.4, Chime(0.35, 0.45), "C6", "E6", "G6");
        Sparkle(s, 0.45, 0.05, 0.2, "C7", "E7", "G7", "C8");
        s.Snare(0.38, 0.25);
        return s.Echo(0.09, 0.28, 0.2).ToClip("YipeeSound", EffectPeak);
    }

    /// <summary>Reward from the steal chests: a skipping fanfare with coins tumbling in.</summary>
    public static AudioClip CashWin()
    {
        var s = new Synth(1.4, seed: 23);
        var line = "C5 E5 G5 C6 - E6 - - -";
        s.Pattern(0, 0.08, line, Voice.Lead with { Gain = 0.3 });
        s.Pattern(0, 0.08, line, Voice.Marimba with { Gain = 0.35 });
        s.Chord(0.32, 0.5, Chime(0.35, 0.4), "C6", "E6", "G6");
        var rng = new Random(23);
        for (int i = 0; i < 9; i++) Chink(s, 0.35 + i * 0.07 + rng.NextDouble() * 0.02, 88 + rng.Next(0, 8), 0.22);
        s.Kick(0.32, 0.4).Snare(0.32, 0.2);
        return s.Echo(0.1, 0.25, 0.18).ToClip("WinCashKing", EffectPeak);
    }

    /// <summary>Empty chest: a sad trombone, three sagging notes and a long wobbling last one.</summary>
    public static AudioClip SadTrombone()
    {
        var horn = new Voice
        {
            Wave = Wave.Saw, Gain = 0.35, Detune = 6, Envelope = Envelope.Adsr(0.03, 0.08, 0.8, 0.08),
            Filter = FilterMode.LowPass, CutoffStart = 1300, Resonance = 1.1, Glide = 0.97,
        };
        return new Synth(1.5, seed: 24)
            .Note(0, 0.22, "G4", horn)
            .Note(0.27, 0.22, "F#4", horn)
            .Note(0.54, 0.22, "F4", horn)
            .Note(0.81, 0.5, "E4", horn with { VibratoDepth = 0.35, VibratoRate = 6, Glide = 0.94, Envelope = Envelope.Adsr(0.03, 0.1, 0.8, 0.15) })
            .ToClip("LossCashKing", 0.8);
    }

    /// <summary>Claim: two bell notes and a little coin edge.</summary>
    public static AudioClip TwoBells(string name, string first, string second, double length) =>
        new Synth(length, seed: 25)
            .Note(0, 0.05, first, Chime(0.1, 0.4))
            .Note(0, 0.03, first, Edge())
            .Note(0.08, 0.15, second, Chime(0.18, 0.45))
            .Note(0.08, 0.04, second, Edge())
            .ToClip(name, EffectPeak);

    // ---- buttons and screens -----------------------------------------------------------------

    /// <summary>A round button pop: a sine dropping fast in pitch, with a tiny tick on top.</summary>
    public static AudioClip Pop(string name, double freq, double glide, double peak) =>
        new Synth(0.08, seed: 26)
            .Note(0, 0.012, freq, new Voice
            {
                Wave = Wave.Sine, Gain = 0.8, Envelope = Envelope.Pluck(0.014, attack: 0.0008, release: 0.03),
                Glide = glide, GlideTime = 0.03,
            })
            .Note(0, 0.004, 0, Burst(0.1, FilterMode.HighPass, 5000, 0.002))
            .ToClip(name, peak);

    /// <summary>Unfolding the map: a papery swish and two marimba notes going up.</summary>
    public static AudioClip MapButton() =>
        new Synth(0.45, seed: 27)
            .Note(0, 0.06, 0, Hiss(0.3, FilterMode.BandPass, 1400, 3200, 1.2, Envelope.Adsr(0.03, 0.02, 0.7, 0.06)))
            .Note(0.04, 0.08, "G5", Voice.Marimba with { Gain = 0.5 })
            .Note(0.13, 0.15, "D6", Voice.Marimba with { Gain = 0.5 })
            .ToClip("MapBtn", 0.8);

    /// <summary>Air rushing past: noise through a band-pass that sweeps up and swells in and out.</summary>
    public static AudioClip Whoosh(string name, double length, double from, double to, int seed) =>
        new Synth(length, seed: seed)
            .Note(0, length * 0.4, 0, Hiss(0.7, FilterMode.BandPass, from, to, 1.6, Envelope.Adsr(length * 0.35, 0.02, 0.8, length * 0.5)))
            .Note(0.02, length * 0.3, 0, Hiss(0.2, FilterMode.HighPass, 3000, 6500, 0.7, Envelope.Adsr(length * 0.3, 0.02, 0.7, length * 0.45)))
            .ToClip(name, 0.8);

    /// <summary>A wooden knock of a hammer on a plank.</summary>
    public static AudioClip WoodKnock(string name, string note)
    {
        var s = new Synth(0.16, seed: 28);
        Knock(s, 0, note, 1);
        return s.ToClip(name, EffectPeak);
    }

    private static void Knock(Synth s, double at, string note, double gain)
    {
        s.Note(at, 0.02, note, Voice.Marimba with { Gain = 0.5 * gain, Envelope = Envelope.Pluck(0.04, attack: 0.001, release: 0.03) });
        s.Note(at, 0.004, 0, Burst(0.35 * gain, FilterMode.BandPass, 1300, 0.01, q: 1.5));
        s.Note(at, 0.03, 170, Voice.Sine with { Gain = 0.4 * gain, Envelope = Envelope.Pluck(0.03, attack: 0.001, release: 0.03), Glide = 0.7 });
    }

    /// <summary>A light high tick.</summary>
    public static AudioClip Tick() =>
        new Synth(0.05, seed: 29)
            .Note(0, 0.006, 2600, Voice.Sine with { Gain = 0.6, Envelope = Envelope.Pluck(0.008, attack: 0.0005, release: 0.012) })
            .Note(0, 0.002, 0, Burst(0.15, FilterMode.HighPass, 6000, 0.002))
            .ToClip("TickSound", 0.7);

    /// <summary>Building bought: two hammer knocks, then the cash drawer's "ka-ching".</summary>
    public static AudioClip Purchase()
    {
        var s = new Synth(0.9, seed: 30);
        Knock(s, 0, "G4", 1);
        Knock(s, 0.12, "C5", 0.9);
        s.Note(0.26, 0.01, 0, Burst(0.35, FilterMode.BandPass, 4500, 0.03, q: 1.2));
        s.Note(0.28, 0.05, "E6", Chime(0.1, 0.4));
        s.Note(0.34, 0.3, "A6", Chime(0.3, 0.45));
        s.Note(0.34, 0.25, "E7", Chime(0.2, 0.12));
        return s.ToClip("BuildItemPurchase", EffectPeak);
    }

    /// <summary>
    /// A building step done: a marimba-and-bell arpeggio ending on a ringing chord. Each level starts
    /// two semitones higher than the one before and adds a sparkle, so the steps climb.
    /// </summary>
    public static AudioClip Upgrade(int level)
    {
        int root = 72 + 2 * (level - 1);
        var s = new Synth(0.95, seed: 40 + level);
        int[] steps = [0, 4, 7, 12];
        for (int i = 0; i < steps.Length; i++)
        {
            double at = i * 0.07;
            s.Note(at, 0.05, Synth.Midi(root + steps[i]), Voice.Marimba with { Gain = 0.45 });
            s.Note(at, 0.04, Synth.Midi(root + steps[i]), Voice.Lead with { Gain = 0.15 });
        }
        foreach (int n in new[] { 12, 16, 19 }) s.Note(0.28, 0.3, Synth.Midi(root + n), Chime(0.3, 0.3));
        for (int i = 0; i < level; i++) s.Note(0.32 + i * 0.05, 0.03, Synth.Midi(root + 24 + steps[i % 4]), Chime(0.08, 0.12));
        return s.Echo(0.08, 0.25, 0.18).ToClip($"UpgradeLevel{level}", EffectPeak);
    }

    /// <summary>Congratulations: a snare roll into a brass "ta-da-daa" and a crash, with a bell sparkle.</summary>
    public static AudioClip Fanfare()
    {
        var s = new Synth(1.7, seed: 50);
        for (int i = 0; i < 9; i++) s.Snare(i * 0.03, 0.08 + 0.02 * i);
        var brass = Brass();
        s.Note(0, 0.07, "G4", brass).Note(0.1, 0.07, "G4", brass).Note(0.2, 0.07, "G4", brass);
        s.Chord(0.3, 0.25, brass, "C5", "E5");
        s.Chord(0.6, 0.7, brass with { VibratoDepth = 0.12, VibratoRate = 5 }, "C5", "E5", "G5", "C6");
        s.Kick(0.6, 0.5);
        s.Note(0.6, 0.05, 0, Hiss(0.25, FilterMode.HighPass, 5000, 0, 0.7, Envelope.Pluck(0.35, attack: 0.001, release: 0.3)));
        Sparkle(s, 0.65, 0.05, 0.18, "G6", "C7", "E7", "G7", "C8");
        return s.Echo(0.11, 0.25, 0.15).ToClip("CongratulationSOund", EffectPeak);
    }

    /// <summary>A new island: a harp glissando up the pentatonic scale over a swelling pad, ending on a chime.</summary>
    public static AudioClip IslandUnlock()
    {
        var s = new Synth(1.6, seed: 51);
        var harp = new Voice
        {
            Wave = Wave.Triangle, Gain = 0.35, Envelope = Envelope.Pluck(0.3, attack: 0.002, release: 0.1),
            Overtone = 2, OvertoneGain = 0.3, OvertoneFade = 3,
        };
        s.Arpeggio(0, 0.045, 0.1, harp, "C5", "D5", "E5", "G5", "A5", "C6", "D6", "E6", "G6", "A6", "C7");
        s.Chord(0.05, 0.9, Voice.Pad with { Gain = 0.3, Envelope = Envelope.Swell(0.3, 0.45) }, "C4", "E4", "G4", "C5");
        s.Chord(0.5, 0.4, Chime(0.45, 0.4), "G6", "C7");
        s.Note(0.45, 0.4, 0, Hiss(0.05, FilterMode.HighPass, 7000, 0, 0.7, Envelope.Adsr(0.1, 0.3, 0.3, 0.4)));
        return s.Echo(0.12, 0.3, 0.2).ToClip("IslandUnlockSound", EffectPeak);
    }

    // ---- raids -------------------------------------------------------------------------------

    /// <summary>Target locked: two quick beeps and a higher held one over a rising sweep.</summary>
    public static AudioClip LockOn()
    {
        var beep = Voice.Lead with { Gain = 0.3, Envelope = Envelope.Adsr(0.002, 0.03, 0.7, 0.02), CutoffStart = 3500 };
        return new Synth(0.6, seed: 52)
            .Note(0, 0.3, 400, Voice.Sine with { Gain = 0.2, Envelope = Envelope.Adsr(0.02, 0.1, 0.7, 0.05), Glide = 4 })
            .Note(0, 0.05, "A5", beep)
            .Note(0.11, 0.05, "A5", beep)
            .Note(0.22, 0.2, "E6", beep)
            .ToClip("AttackTarget", 0.8);
    }

    /// <summary>An explosion: a deep falling thump under a roar of noise whose brightness falls away, and a crackling tail.</summary>
    public static AudioClip Boom(string name, double length, double thump, double bright, int seed) =>
        new Synth(length, seed: seed)
            .Note(0, 0.25, thump, Voice.Sine with { Gain = 0.9, Envelope = Envelope.Pluck(length * 0.2, attack: 0.001, release: 0.2), Glide = 0.35, GlideTime = 0.3 })
            .Note(0, 0.4, 0, Hiss(0.8, FilterMode.LowPass, bright, 120, 0.8, Envelope.Pluck(length * 0.22, attack: 0.001, release: length * 0.4)))
            .Note(0.05, 0.3, 0, Hiss(0.12, FilterMode.BandPass, 900, 400, 1, Envelope.Adsr(0.02, 0.4, 0, length * 0.3)))
            .ToClip(name, 0.9);

    /// <summary>The wheel stopped on a bomb: a fizzing fuse, a tone charging upwards and a thump.</summary>
    public static AudioClip BombFill()
    {
        var s = new Synth(1.1, seed: 53);
        s.Note(0, 0.8, 0, Hiss(0.18, FilterMode.HighPass, 3500, 6000, 0.8, Envelope.Adsr(0.05, 0.1, 0.8, 0.1)));
        var rng = new Random(53);
        for (int i = 0; i < 18; i++) s.Note(rng.NextDouble() * 0.85, 0.002, 0, Burst(0.35, FilterMode.BandPass, 2000 + rng.NextDouble() * 3000, 0.004, q: 1.5));
        s.Note(0, 0.8, 180, Voice.Lead with { Gain = 0.2, Envelope = Envelope.Adsr(0.05, 0.1, 0.8, 0.05), Glide = 2.5, CutoffStart = 1800 });
        s.Note(0.86, 0.05, 110, Voice.Sine with { Gain = 0.8, Envelope = Envelope.Pluck(0.09, attack: 0.001, release: 0.1), Glide = 0.5 });
        return s.ToClip("BombFill", EffectPeak);
    }

    /// <summary>The steal: sneaky tiptoeing pizzicato steps with a wood block.</summary>
    public static AudioClip Tiptoe()
    {
        var pizz = new Voice
        {
            Wave = Wave.Triangle, Gain = 0.5, Envelope = Envelope.Pluck(0.05, attack: 0.002, release: 0.03),
            Filter = FilterMode.LowPass, CutoffStart = 2500,
        };
        var s = new Synth(0.95, seed: 54);
        s.Pattern(0, 0.1, "E4 . G4 . A4 Bb4 A4 . E5", pizz, 0.5);
        foreach (double t in new[] { 0.0, 0.2, 0.4, 0.6 })
            s.Note(t + 0.05, 0.01, 820, Voice.Sine with { Gain = 0.15, Envelope = Envelope.Pluck(0.02, attack: 0.0005, release: 0.02) });
        return s.ToClip("StealStep1", EffectPeak);
    }

    /// <summary>A chest opening: a creak of the lid rising, then glittering treasure.</summary>
    public static AudioClip ChestOpen()
    {
        var creak = new Voice
        {
            Wave = Wave.Saw, Gain = 0.35, Envelope = Envelope.Adsr(0.03, 0.1, 0.7, 0.05), Glide = 1.45,
            Filter = FilterMode.BandPass, CutoffStart = 900, Resonance = 2.2, VibratoDepth = 0.6, VibratoRate = 23,
        };
        var s = new Synth(0.75, seed: 55);
        s.Note(0, 0.2, 170, creak);
        Sparkle(s, 0.24, 0.045, 0.35, "E6", "G#6", "B6", "E7", "G#7");
        s.Note(0.42, 0.2, "E7", Chime(0.2, 0.2));
        return s.ToClip("StealSelect", EffectPeak);
    }

    /// <summary>Revenge: three rising minor stabs of brass over a timpani.</summary>
    public static AudioClip Revenge()
    {
        var s = new Synth(1.15, seed: 56);
        var stab = Brass(0.35) with { Envelope = Envelope.Adsr(0.01, 0.15, 0.55, 0.2), CutoffStart = 1800 };
        var timpani = Voice.Sine with { Gain = 0.7, Envelope = Envelope.Pluck(0.25, attack: 0.002, release: 0.15), Glide = 0.85, GlideTime = 0.2 };
        s.Chord(0, 0.1, stab, "A2", "D3", "F3");
        s.Chord(0.18, 0.1, stab, "Bb2", "D3", "G3");
        s.Chord(0.36, 0.45, stab, "C#3", "E3", "A3");
        s.Note(0, 0.1, 82, timpani).Note(0.18, 0.1, 87, timpani).Note(0.36, 0.3, 110, timpani);
        s.Note(0.36, 0.05, 0, Hiss(0.2, FilterMode.HighPass, 4500, 0, 0.7, Envelope.Pluck(0.3, attack: 0.001, release: 0.25)));
        return s.ToClip("RevengeSound", EffectPeak);
    }

    // ---- pets --------------------------------------------------------------------------------

    /// <summary>Feeding the cow: three crunchy munches and a contented low "moo".</summary>
    public static AudioClip Moo()
    {
        var s = new Synth(1.0, seed: 57);
        foreach (double t in new[] { 0.0, 0.12, 0.24 })
            s.Note(t, 0.03, 0, Hiss(0.45, FilterMode.BandPass, 1900, 900, 1.2, Envelope.Pluck(0.03, attack: 0.002, release: 0.03)));
        s.Note(0.4, 0.42, 150, new Voice
        {
            Wave = Wave.Saw, Gain = 0.45, Envelope = Envelope.Adsr(0.08, 0.15, 0.8, 0.15), Glide = 0.75,
            Filter = FilterMode.BandPass, CutoffStart = 750, CutoffEnd = 550, Resonance = 1.4, VibratoDepth = 0.15, VibratoRate = 5,
        });
        return s.ToClip("CowFeedSound", EffectPeak);
    }

    /// <summary>Feeding the birds: two cheerful nasal quacks.</summary>
    public static AudioClip Quack()
    {
        var quack = new Voice
        {
            Wave = Wave.Square, Duty = 0.3, Gain = 0.45, Envelope = Envelope.Adsr(0.005, 0.04, 0.7, 0.05), Glide = 0.7,
            Filter = FilterMode.BandPass, CutoffStart = 1300, CutoffEnd = 900, Resonance = 3,
        };
        return new Synth(0.55, seed: 58)
            .Note(0, 0.09, 620, quack)
            .Note(0.18, 0.12, 680, quack)
            .ToClip("DuckFeedSound", EffectPeak);
    }

    /// <summary>Pet picked: a bubbly upward pop and a marimba note.</summary>
    public static AudioClip Bubble() =>
        new Synth(0.35, seed: 59)
            .Note(0, 0.05, 500, Voice.Sine with { Gain = 0.5, Envelope = Envelope.Pluck(0.04, attack: 0.001, release: 0.03), Glide = 2, GlideTime = 0.05 })
            .Note(0.06, 0.1, "E6", Voice.Marimba with { Gain = 0.45 })
            .ToClip("CharacterSelect", EffectPeak);

    // ---- loading, home, mini game ------------------------------------------------------------

    /// <summary>Welcome home: a gentle marimba rising triad with a bell on top.</summary>
    public static AudioClip Welcome() =>
        new Synth(0.85, seed: 60)
            .Arpeggio(0, 0.09, 0.08, Voice.Marimba with { Gain = 0.45 }, "C5", "E5", "G5", "C6")
            .Note(0.27, 0.3, "C6", Chime(0.3, 0.3))
            .Chord(0, 0.35, Voice.Pad with { Gain = 0.15, Envelope = Envelope.Swell(0.1, 0.25) }, "C4", "G4")
            .Echo(0.1, 0.25, 0.2)
            .ToClip("HomeSound", EffectPeak);

    /// <summary>Loading: three playful bloops gliding upwards and a marimba chord.</summary>
    public static AudioClip Bloops()
    {
        var bloop = Voice.Sine with { Gain = 0.45, Envelope = Envelope.Pluck(0.06, attack: 0.002, release: 0.04), Glide = 1.6, GlideTime = 0.06 };
        return new Synth(0.9, seed: 61)
            .Note(0, 0.06, "G4", bloop)
            .Note(0.15, 0.06, "C5", bloop)
            .Note(0.3, 0.06, "E5", bloop)
            .Chord(0.45, 0.2, Voice.Marimba with { Gain = 0.55 }, "C5", "E5", "G5", "C6")
            .ToClip("CowLoadingSound", EffectPeak);
    }

    /// <summary>A fruit tapped: a juicy upward pop and a wet splash.</summary>
    public static AudioClip FruitPop() =>
        new Synth(0.3, seed: 62)
            .Note(0, 0.04, 300, Voice.Sine with { Gain = 0.6, Envelope = Envelope.Pluck(0.04, attack: 0.001, release: 0.03), Glide = 3, GlideTime = 0.03 })
            .Note(0.01, 0.08, 0, Hiss(0.35, FilterMode.BandPass, 2600, 700, 1.3, Envelope.Pluck(0.06, attack: 0.002, release: 0.05)))
            .Note(0.03, 0.02, "E7", Chime(0.04, 0.1))
            .ToClip("blastFruit", EffectPeak);

    /// <summary>The spin button: a chunky press and a small chime.</summary>
    public static AudioClip SpinButton() =>
        new Synth(0.25, seed: 63)
            .Note(0, 0.02, 600, Voice.Sine with { Gain = 0.6, Envelope = Envelope.Pluck(0.03, attack: 0.001, release: 0.03), Glide = 0.5, GlideTime = 0.03 })
            .Note(0, 0.004, 0, Burst(0.25, FilterMode.BandPass, 1800, 0.008))
            .Note(0.04, 0.05, "G6", Chime(0.08, 0.25))
            .ToClip("SpinBtn", EffectPeak);

    /// <summary>Game over in the mini game: a wobbling square falling away and a soft thud.</summary>
    public static AudioClip Wobble() =>
        new Synth(0.8, seed: 64)
            .Note(0, 0.55, 520, new Voice
            {
                Wave = Wave.Square, Gain = 0.35, Envelope = Envelope.Adsr(0.01, 0.1, 0.8, 0.1), Glide = 0.25,
                VibratoDepth = 0.6, VibratoRate = 9, Filter = FilterMode.LowPass, CutoffStart = 1800,
            })
            .Note(0.6, 0.05, 90, Voice.Sine with { Gain = 0.5, Envelope = Envelope.Pluck(0.06, attack: 0.001, release: 0.05), Glide = 0.6 })
            .ToClip("PlayerDeath", EffectPeak);

    /// <summary>A refusal: two soft low "bonk"s with a buzzy edge, stepping down.</summary>
    public static AudioClip Bonk()
    {
        var bonk = new Voice
        {
            Wave = Wave.Square, Gain = 0.4, Envelope = Envelope.Pluck(0.06, attack: 0.002, release: 0.04), Glide = 0.85,
            Filter = FilterMode.LowPass, CutoffStart = 900, CutoffEnd = 400,
        };
        var body = Voice.Sine with { Gain = 0.4, Envelope = Envelope.Pluck(0.06, attack: 0.002, release: 0.04), Glide = 0.85 };
        return new Synth(0.4, seed: 65)
            .Note(0, 0.07, 196, bonk).Note(0, 0.07, 196, body)
            .Note(0.13, 0.1, 147, bonk).Note(0.13, 0.1, 147, body)
            .ToClip("ErrorSound", 0.7);
    }
}
