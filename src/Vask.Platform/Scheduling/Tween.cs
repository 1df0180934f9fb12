using System.Numerics;
using Vask.Platform.Core;

namespace Vask.Platform.Scheduling;

/// <summary>What a tween drives.</summary>
public enum TweenKind { RotateZ, Scale, MoveLocal, Value }

/// <summary>
/// A running tween. It takes its start value on its first tick (after any delay), moves with its curve
/// over its length, calls the step callback on every tick and the completion callback once at the end.
/// Given a speed instead of a length, it takes distance / speed seconds.
/// </summary>
public sealed class Tween
{
    internal Tween(TweenKind kind, GameObject target, float seconds)
    {
        Kind = kind; Target = target; Duration = seconds;
    }

    public TweenKind Kind { get; }
    public GameObject Target { get; }
    public float Duration { get; private set; }
    public Ease Ease { get; private set; } = Ease.Linear;
    public float Delay { get; private set; }
    public bool IsDone { get; internal set; }
    public bool Cancelled { get; private set; }

    internal Vector3 FromVector, ToVector;
    internal float FromValue, ToValue;
    internal float? Speed;
    internal bool Begun;
    internal float Elapsed;
    internal float DelayLeft;
    internal Action? OnComplete;
    internal Action<float>? OnStep;
    internal Action<Vector3>? OnStepVector;

    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetDelay(float seconds) { Delay = seconds; DelayLeft = seconds; return this; }

    /// <summary>Units (degrees, scale or position units, values) per second; replaces the length.</summary>
    public Tween SetSpeed(float unitsPerSecond) { Speed = unitsPerSecond; return this; }
    public Tween SetOnComplete(Action onComplete) { OnComplete = onComplete; return this; }

    /// <summary>Called on every tick with the current value (value tweens) or progress 0–1 (the others).</summary>
    public Tween SetOnUpdate(Action<float> onStep) { OnStep = onStep; return this; }
    public Tween SetOnUpdateVector(Action<Vector3> onStep) { OnStepVector = onStep; return this; }

    /// <summary>Stops the tween where it is; the completion callback does not run.</summary>
    public void Cancel() { Cancelled = true; IsDone = true; }

    internal void Begin()
    {
        Begun = true;
        var t = Target.Transform;
        switch (Kind)
        {
            case TweenKind.RotateZ:
                // A turn starts from the current angle read as 0 ≤ θ < 360. A negative target is reached
                // by running to target + 360, a positive one by running to target − 360: both end on the
                // target modulo 360.
                FromValue = t.EulerZ;
                float target = ToValue;
                ToValue = target < 0 ? target + 360f : target > 0 ? target - 360f : 0f;
                break;
            case TweenKind.Scale:
                FromVector = t.LocalScale;
                break;
            case TweenKind.MoveLocal:
                FromVector = t.LocalPosition;
                break;
        }
        if (Speed is float s && s > 0)
        {
            float distance = Kind is TweenKind.Scale or TweenKind.MoveLocal
                ? Vector3.Distance(FromVector, ToVector)
                : MathF.Abs(ToValue - FromValue);
            Duration = distance / s;
        }
    }

    /// <summary>Advances by dt; returns true when finished.</summary>
    internal bool Tick(float dt, bool firstTick)
    {
        if (IsDone) return true;
        // A tween on a destroyed object stops where it is: it did not finish, so its completion does not run.
        if (Target.IsDestroyed) { Cancel(); return true; }
        if (DelayLeft > 0)
        {
            if (!firstTick) DelayLeft -= dt;
            if (DelayLeft > 1e-6f) return false;
            // The delay is over: the tween starts on this tick with what is left of the frame unused.
            DelayLeft = 0;
            Begin();
            Apply(0f);
            return false;
        }
        if (!Begun)
        {
            Begin();
        }
        else Elapsed += dt;

        float progress = Duration <= 0 ? 1f : Math.Min(1f, Elapsed / Duration);
        Apply(progress);
        if (progress >= 1f)
        {
            IsDone = true;
            return true;
        }
        return false;
    }

    private void Apply(float progress)
    {
        float k = Easing.Apply(Ease, progress);
        var t = Target.Transform;
        switch (Kind)
        {
            case TweenKind.RotateZ:
                t.LocalRotationZ = FromValue + (ToValue - FromValue) * k;
                Step(progress);
                break;
            case TweenKind.Scale:
                t.LocalScale = Vector3.Lerp(FromVector, ToVector, k);
                StepVector(t.LocalScale);
                Step(progress);
                break;
            case TweenKind.MoveLocal:
                t.LocalPosition = Vector3.Lerp(FromVector, ToVector, k);
                StepVector(t.LocalPosition);
                Step(progress);
                break;
            case TweenKind.Value:
                Step(FromValue + (ToValue - FromValue) * k);
                break;
        }
    }

    // A step callback that throws ends that call only; the tween goes on to its end and completion.
    private void Step(float value)
    {
        if (OnStep == null) return;
        try { OnStep(value); }
        catch (Exception ex) { Target.Runtime.ReportHandlerError("tween step", ex); }
    }

    private void StepVector(Vector3 value)
    {
        if (OnStepVector == null) return;
        try { OnStepVector(value); }
        catch (Exception ex) { Target.Runtime.ReportHandlerError("tween step", ex); }
    }
}

/// <summary>Starts tweens on objects; they advance in the frame's animation phase.</summary>
public static class Tweens
{
    /// <summary>Turns the object about z to the angle (see <see cref="Tween"/> for the direction).</summary>
    public static Tween RotateZ(GameObject target, float toDegrees, float seconds) =>
        Runtime.Current.TweenRunner.Add(new Tween(TweenKind.RotateZ, target, seconds) { ToValue = toDegrees });

    public static Tween Scale(GameObject target, Vector3 to, float seconds) =>
        Runtime.Current.TweenRunner.Add(new Tween(TweenKind.Scale, target, seconds) { ToVector = to });

    public static Tween MoveLocal(GameObject target, Vector3 to, float seconds) =>
        Runtime.Current.TweenRunner.Add(new Tween(TweenKind.MoveLocal, target, seconds) { ToVector = to });

    /// <summary>Runs a number from one value to another, calling <see cref="Tween.SetOnUpdate"/> on every frame.</summary>
    public static Tween Value(GameObject owner, float from, float to, float seconds) =>
        Runtime.Current.TweenRunner.Add(new Tween(TweenKind.Value, owner, seconds) { FromValue = from, ToValue = to });

    /// <summary>Cancels every tween on the object.</summary>
    public static void Cancel(GameObject target) => Runtime.Current.TweenRunner.Cancel(target);

    public static bool IsTweening(GameObject target) => Runtime.Current.TweenRunner.IsTweening(target);
}

/// <summary>Advances every running tween once per frame.</summary>
public sealed class TweenRunner
{
    private readonly Runtime _runtime;
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _added = new();

    internal TweenRunner(Runtime runtime) => _runtime = runtime;

    public int Count => _tweens.Count + _added.Count;

    internal Tween Add(Tween t)
    {
        _added.Add(t);
        return t;
    }

    internal void Cancel(GameObject target)
    {
        foreach (var t in _tweens) if (t.Target == target) t.Cancel();
        foreach (var t in _added) if (t.Target == target) t.Cancel();
    }

    internal bool IsTweening(GameObject target)
    {
        foreach (var t in _tweens) if (t.Target == target && !t.IsDone) return true;
        foreach (var t in _added) if (t.Target == target && !t.IsDone) return true;
        return false;
    }

    internal void Tick(float dt)
    {
        // Tweens started since the last tick begin now; those started by a callback during this tick wait for the next.
        int existing = _tweens.Count;
        var fresh = _added.ToArray();
        _added.Clear();
        _tweens.AddRange(fresh);
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.IsDone) continue;
            bool done;
            try { done = t.Tick(dt, i >= existing); }
            catch (Exception ex) { _runtime.ReportHandlerError("tween step", ex); done = false; }
            if (done && !t.Cancelled && t.OnComplete != null)
                _runtime.Guard("tween completion", t.OnComplete);
        }
        _tweens.RemoveAll(static t => t.IsDone);
    }
}
