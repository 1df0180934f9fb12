using System.Numerics;
using Vask.Platform.Core;

namespace Vask.Platform.Physics;

/// <summary>
/// A box collider. A touch collider (not a trigger) makes its object tappable in its box and can be
/// switched off; a trigger area reports colliders that enter it, once per entry, on the fixed step.
/// </summary>
public sealed class Collider2D : Component
{
    /// <summary>Box size in the object's local units; null uses the object's rectangle.</summary>
    public Vector2? BoxSize { get; set; }
    public Vector2 Offset { get; set; }
    public bool IsTrigger { get; set; }

    public Vector2 LocalSize => BoxSize ?? Transform.Size;
    public string Tag => GameObject.Tag;
    public string ObjectName => GameObject.Name;

    protected override void OnEnable() => Runtime.Physics.Add(this);
    protected override void OnDisable() => Runtime.Physics.Remove(this);
    internal override bool WantsUpdate => false;

    /// <summary>Axis-aligned bounds in the object's space (world or screen).</summary>
    public (Vector2 min, Vector2 max) Bounds()
    {
        var m = Transform.WorldMatrix;
        var h = LocalSize / 2f;
        Span<Vector2> corners = stackalloc Vector2[4]
        {
            Offset + new Vector2(-h.X, -h.Y), Offset + new Vector2(h.X, -h.Y),
            Offset + new Vector2(h.X, h.Y), Offset + new Vector2(-h.X, h.Y),
        };
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector2.Transform(c, m);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }
}

/// <summary>Finds trigger entries on each fixed step.</summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider2D> _colliders = new();
    private HashSet<(Collider2D, Collider2D)> _touching = new();
    private HashSet<(Collider2D, Collider2D)> _next = new();
    private readonly Runtime _runtime;

    internal PhysicsWorld(Runtime runtime) => _runtime = runtime;

    public int ColliderCount => _colliders.Count;

    internal void Add(Collider2D c) { if (!_colliders.Contains(c)) _colliders.Add(c); }

    internal void Remove(Collider2D c)
    {
        _colliders.Remove(c);
        _touching.RemoveWhere(p => p.Item1 == c || p.Item2 == c);
    }

    internal void Step()
    {
        if (_colliders.Count < 2) { _touching.Clear(); return; }
        // Only shown, enabled colliders touch; with no trigger area among them nothing can enter one,
        // which is most steps of most scenes, so that case costs one pass and no allocation.
        bool anyTrigger = false;
        foreach (var c in _colliders)
            if (c.IsTrigger && c.IsActiveAndEnabled) { anyTrigger = true; break; }
        if (!anyTrigger) { _touching.Clear(); return; }
        _next.Clear();
        var snapshot = _colliders.Where(c => c.IsActiveAndEnabled).ToArray();
        var bounds = new (Vector2 min, Vector2 max, bool screen)[snapshot.Length];
        for (int i = 0; i < snapshot.Length; i++)
        {
            var (mn, mx) = snapshot[i].Bounds();
            bounds[i] = (mn, mx, snapshot[i].GameObject.IsInScreenSpace);
        }
        var entered = new List<(Collider2D trigger, Collider2D other)>();
        for (int i = 0; i < snapshot.Length; i++)
        {
            var a = snapshot[i];
            if (!a.IsTrigger) continue;
            for (int j = 0; j < snapshot.Length; j++)
            {
                if (i == j) continue;
                var b = snapshot[j];
                if (b.GameObject == a.GameObject) continue;
                if (b.IsTrigger && j < i) continue; // a pair of triggers is seen once
                var (amin, amax, ascr) = bounds[i];
                var (bmin, bmax, bscr) = bounds[j];
                if (ascr != bscr) continue;
                bool overlap = amin.X <= bmax.X && bmin.X <= amax.X && amin.Y <= bmax.Y && bmin.Y <= amax.Y;
                if (!overlap) continue;
                var key = (a, b);
                _next.Add(key);
                if (!_touching.Contains(key)) entered.Add(key);
            }
        }
        (_touching, _next) = (_next, _touching);
        foreach (var (trigger, other) in entered)
        {
            Deliver(trigger, other);
            Deliver(other, trigger);
        }
    }

    private void Deliver(Collider2D to, Collider2D other)
    {
        if (!to.IsActiveAndEnabled) return;
        foreach (var c in to.GameObject.Components.ToArray())
        {
            if (!c.IsActiveAndEnabled) continue;
            var comp = c;
            _runtime.Guard($"{c.GetType().Name}.OnTriggerEnter2D", () => comp.RunTriggerEnter(other));
        }
    }
}
