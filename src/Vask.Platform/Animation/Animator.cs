using Vask.Platform.Core;

namespace Vask.Platform.Animation;

/// <summary>An event of an animation state: at <see cref="Time"/> seconds, call the named handler on the object's components.</summary>
public sealed record AnimEvent(float Time, string Handler, object? Argument = null);

/// <summary>
/// A named animation state: a length, events at given times, and an optional pose function that sets
/// the object's look for a time into the state. When it ends it loops, holds, or moves to <see cref="Next"/>.
/// </summary>
public sealed class AnimState
{
    public AnimState(string name, float length) { Name = name; Length = length; }
    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; init; }
    public string? Next { get; init; }
    public List<AnimEvent> Events { get; } = new();
    /// <summary>Poses the object at a time (seconds) into the state.</summary>
    public Action<GameObject, float>? Pose { get; init; }

    public AnimState On(float time, string handler, object? argument = null)
    {
        Events.Add(new AnimEvent(time, handler, argument));
        Events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }
}

/// <summary>
/// Plays named states. Enabling it (or showing its object) restarts the default state; disabling it
/// freezes the pose.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimState> _states = new(StringComparer.Ordinal);
    private AnimState? _current;
    private float _time;
    private bool _firstTick;

    public string? DefaultState { get; set; }
    public string? CurrentState => _current?.Name;
    public float StateTime => _time;
    public float Speed { get; set; } = 1f;

    public AnimState AddState(AnimState state)
    {
        _states[state.Name] = state;
        DefaultState ??= state.Name;
        return state;
    }

    public bool HasState(string name) => _states.ContainsKey(name);

    /// <summary>Starts a state from its beginning.</summary>
    public void Play(string state)
    {
        if (!_states.TryGetValue(state, out var s))
        {
            Log.Warn($"animator on \"{GameObject.Name}\" has no state \"{state}\"");
            return;
        }
        _current = s;
        _time = 0;
        _firstTick = true;
        s.Pose?.Invoke(GameObject, 0);
    }

    protected override void OnEnable()
    {
        Runtime.Animators.Add(this);
        if (DefaultState != null) Play(DefaultState);
    }

    protected override void OnDisable() => Runtime.Animators.Remove(this);

    internal void Tick(float dt)
    {
        if (_current is not { } s || !IsActiveAndEnabled) return;
        float from = _time;
        float to = _time + dt * Speed;
        bool first = _firstTick;
        _firstTick = false;
        FireEvents(s, from, to, first);
        if (_current != s) return; // an event switched state
        if (to >= s.Length && s.Length > 0)
        {
            if (s.Loop)
            {
                float wrapped = to % s.Length;
                _time = wrapped;
                FireEvents(s, 0, wrapped, true);
            }
            else if (s.Next != null && _states.ContainsKey(s.Next))
            {
                Play(s.Next);
                return;
            }
            else _time = s.Length;
        }
        else _time = to;
        if (_current == s) s.Pose?.Invoke(GameObject, _time);
    }

    private void FireEvents(AnimState s, float from, float to, bool includeStart)
    {
        // Most frames no event falls due; the copy (a handler may change the state's events) is made only when one does.
        var events = s.Events;
        int due = 0;
        while (due < events.Count && !Due(events[due], from, to, includeStart)) due++;
        if (due == events.Count) return;
        foreach (var e in events.GetRange(due, events.Count - due))
        {
            if (!Due(e, from, to, includeStart)) continue;
            GameObject.SendMessage(e.Handler, e.Argument);
            if (_current != s || !IsActiveAndEnabled) return;
        }
    }

    private static bool Due(AnimEvent e, float from, float to, bool includeStart) =>
        includeStart ? e.Time >= from && e.Time <= to : e.Time > from && e.Time <= to;
}

/// <summary>The animators that are running, advanced once per frame.</summary>
public sealed class AnimatorSet
{
    private readonly List<Animator> _list = new();
    internal void Add(Animator a) { if (!_list.Contains(a)) _list.Add(a); }
    internal void Remove(Animator a) => _list.Remove(a);

    private Animator[] _ticking = Array.Empty<Animator>();

    internal void Tick(float dt)
    {
        int n = Snapshot.Take(_list, ref _ticking);
        for (int i = 0; i < n; i++)
        {
            var a = _ticking[i];
            try { a.Tick(dt); }
            catch (Exception ex) { a.Runtime.ReportHandlerError($"animator on \"{a.GameObject.Name}\"", ex); }
        }
    }
}
