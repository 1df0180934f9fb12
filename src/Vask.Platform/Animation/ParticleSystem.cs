using System.Numerics;
using Vask.Platform.Core;

namespace Vask.Platform.Animation;

/// <summary>One live particle, in the space of the system's object.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Life;
    public float Size;
    public float Rotation;
    public float Spin;
}

/// <summary>
/// Emits sprites from the object's position: bursts when played and a steady rate while playing.
/// Particles live in the object's space and are drawn above the other contents of their layer.
/// </summary>
public sealed class ParticleSystem : Component, Ui.IVisual, Ui.IUsesSprites
{
    private Particle[] _particles = new Particle[64];
    private int _count;
    private float _emitCarry;
    private float _playTime;
    private IRandomSource? _random;

    public string Sprite { get; set; } = "sparkle";
    public int MaxParticles { get; set; } = 200;
    /// <summary>Particles emitted at once when played.</summary>
    public int Burst { get; set; } = 20;
    /// <summary>Particles per second while playing.</summary>
    public float Rate { get; set; }
    /// <summary>Seconds of emission; 0 or less with <see cref="Looping"/> emits until stopped.</summary>
    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; }
    public bool PlayOnEnable { get; set; }
    public float LifeMin { get; set; } = 0.6f;
    public float LifeMax { get; set; } = 1.2f;
    public float SpeedMin { get; set; } = 200f;
    public float SpeedMax { get; set; } = 600f;
    public float SizeMin { get; set; } = 20f;
    public float SizeMax { get; set; } = 50f;
    /// <summary>Direction of emission in degrees (90 is up) and the spread either side.</summary>
    public float Direction { get; set; } = 90f;
    public float Spread { get; set; } = 180f;
    /// <summary>Radius of the emitting disc.</summary>
    public float Radius { get; set; }
    public Vector2 Gravity { get; set; } = new(0, -900f);
    public float Drag { get; set; } = 0.5f;
    public float SpinMax { get; set; } = 180f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);
    /// <summary>Adds light instead of covering (glows, sparkles).</summary>
    public bool Additive { get; set; }
    /// <summary>Size at the end of a particle's life relative to its start.</summary>
    public float EndSizeFactor { get; set; } = 0.3f;

    public bool IsPlaying { get; private set; }
    public bool IsAlive => IsPlaying || _count > 0;
    public int ParticleCount => _count;
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Starts emitting (a burst, then the rate for the duration).</summary>
    public void Play()
    {
        IsPlaying = true;
        _playTime = 0;
        _emitCarry = 0;
        Emit(Burst);
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() { _count = 0; }

    protected override void OnEnable()
    {
        Runtime.Particles.Add(this);
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable()
    {
        Runtime.Particles.Remove(this);
        IsPlaying = false;
        _count = 0;
    }

    /// <summary>A hash of a text that does not change from process to process (FNV-1a over its characters).</summary>
    internal static int StableHash(string text)
    {
        uint h = 2166136261;
        foreach (char ch in text) { h ^= ch; h *= 16777619; }
        return unchecked((int)h);
    }

    public void Emit(int n)
    {
        if (!Runtime.ParticlesOn) return;
        // Seeded from the object's name, the same in every process, so a picture of a burst can be made again.
        _random ??= new SeededRandom(StableHash(GameObject.Name));
        for (int i = 0; i < n && _count < MaxParticles; i++)
        {
            if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(MaxParticles, _particles.Length * 2));
            float angle = (Direction + _random.Range(-Spread, Spread)) * MathF.PI / 180f;
            float speed = _random.Range(SpeedMin, SpeedMax);
            float r = Radius > 0 ? MathF.Sqrt(_random.Range(0f, 1f)) * Radius : 0f;
            float a2 = _random.Range(0f, MathF.PI * 2f);
            _particles[_count++] = new Particle
            {
                Position = new Vector2(MathF.Cos(a2) * r, MathF.Sin(a2) * r),
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Life = _random.Range(LifeMin, LifeMax),
                Size = _random.Range(SizeMin, SizeMax),
                Rotation = _random.Range(0f, 360f),
                Spin = _random.Range(-SpinMax, SpinMax),
            };
        }
    }

    internal void Tick(float dt)
    {
        if (IsPlaying)
        {
            _playTime += dt;
            if (Rate > 0)
            {
                _emitCarry += Rate * dt;
                int n = (int)_emitCarry;
                _emitCarry -= n;
                Emit(n);
            }
            if (!Looping && _playTime >= Duration) IsPlaying = false;
        }
        float drag = MathF.Max(0f, 1f - Drag * dt);
        int w = 0;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life) continue;
            p.Velocity = (p.Velocity + Gravity * dt) * drag;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            if (w != i) _particles[w] = p;
            w++;
        }
        _count = w;
    }

    public void SpritesUsed(ICollection<string> into) => into.Add(Sprite);

    public void Draw(Ui.DrawList list, Matrix3x2 matrix, Vector2 size)
    {
        if (_count > 0) list.Particles(matrix, this);
    }

    /// <summary>Colour and size factor of a particle at its age, for drawing.</summary>
    public (Color color, float size) Look(in Particle p)
    {
        float t = p.Life <= 0 ? 1f : p.Age / p.Life;
        return (Color.Lerp(StartColor, EndColor, t), p.Size * (1f + (EndSizeFactor - 1f) * t));
    }
}

/// <summary>The particle systems that are shown, advanced once per frame.</summary>
public sealed class ParticleSet
{
    private readonly List<ParticleSystem> _list = new();
    public IReadOnlyList<ParticleSystem> All => _list;
    internal void Add(ParticleSystem p) { if (!_list.Contains(p)) _list.Add(p); }
    internal void Remove(ParticleSystem p) => _list.Remove(p);

    internal void Tick(float dt)
    {
        for (int i = 0; i < _list.Count; i++)
        {
            try { _list[i].Tick(dt); }
            catch (Exception ex) { Log.Error("particles", ex); }
        }
    }
}
