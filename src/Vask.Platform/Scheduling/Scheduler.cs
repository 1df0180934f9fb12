/*
 * Keeps a list of delayed calls and a list of routines, and advances both from Tick by the
 * runtime's game time and frame count. Invoke queues a call with a due time; StartCoroutine runs a
 * routine up to its first wait at once and leaves the rest to Tick. Cancelling and stopping set
 * flags that the loops check, and routines leave their list only at the end of Tick, so handlers
 * can start or stop work during a pass.
 */
using System.Collections;
using Vask.Platform.Core;

namespace Vask.Platform.Scheduling;

/// <summary>
/// Delayed calls and routines. Delayed calls keep running while their object is hidden and are
/// dropped when it is destroyed; routines stop when their object is hidden or destroyed.
/// </summary>
public sealed class Scheduler
{
    private readonly Runtime _runtime;
    private readonly List<DelayedCall> _calls = new();
    private readonly List<Coroutine> _routines = new();
    /// <summary>
    /// Rises with each added call and breaks ties, so calls with equal due times run in the order
    /// they were queued.
    /// </summary>
    private long _order;

    internal Scheduler(Runtime runtime) => _runtime = runtime;

    public int PendingCalls => _calls.Count;
    public int RunningRoutines => _routines.Count;

    private sealed class DelayedCall
    {
        public required Component Owner;
        public string? Name;
        public Action? Action;
        public double DueAt;
        public long Order;
        public long NotBeforeFrame;
        /// <summary>
        /// Also set just before the call runs, so one flag means "do not run" and "may be removed".
        /// </summary>
        public bool Cancelled;
    }

    public void Invoke(Component owner, string methodName, float seconds)
    {
        // The name is resolved now, so a missing method, or one with parameters, is logged here
        // and nothing is queued.
        var m = GameObject.MessageCache.Find(owner.GetType(), methodName, false);
        if (m == null || m.GetParameters().Length != 0)
        {
            Log.Warn($"{owner.GetType().Name} has no method {methodName} to call later");
            return;
        }
        Add(owner, methodName, () => m.Invoke(owner, null), seconds);
    }

    public void Invoke(Component owner, Action action, float seconds) => Add(owner, null, action, seconds);

    private void Add(Component owner, string? name, Action action, float seconds)
    {
        _calls.Add(new DelayedCall
        {
            Owner = owner, Name = name, Action = action,
            DueAt = _runtime.GameTime + Math.Max(0f, seconds), Order = ++_order,
            // A call made while calls are being run waits for the next frame, so a zero delay cannot loop.
            NotBeforeFrame = _runningCalls ? _runtime.FrameCount + 1 : _runtime.FrameCount,
        });
    }

    /// <summary>
    /// A null name cancels all the owner's calls; calls queued from a delegate have no name, so
    /// only null reaches them.
    /// </summary>
    public void CancelInvoke(Component owner, string? methodName)
    {
        // Flag before removing: Tick may hold the same entries in its own due list, where only the
        // flag can stop them.
        foreach (var c in _calls)
            if (c.Owner == owner && (methodName == null || c.Name == methodName)) c.Cancelled = true;
        _calls.RemoveAll(c => c.Cancelled);
    }

    public bool IsInvoking(Component owner, string methodName)
    {
        foreach (var c in _calls) if (!c.Cancelled && c.Owner == owner && c.Name == methodName) return true;
        return false;
    }

    public Coroutine? StartCoroutine(Component owner, IEnumerator routine)
    {
        if (!owner.GameObject.IsShown || owner.GameObject.IsDestroyed)
        {
            Log.Warn($"routine of {owner.GetType().Name} not started: \"{owner.GameObject.Name}\" is hidden");
            return null;
        }
        var co = new Coroutine(owner, routine);
        // Listed before its first step, so StopAll or hiding the object from inside that step
        // already finds it.
        _routines.Add(co);
        Advance(co);
        return co;
    }

    public void StopCoroutine(Coroutine co)
    {
        // Only flagged; Tick removes it later, and a routine waiting for this one goes on as if it
        // had finished.
        co.IsDone = true;
    }

    public void StopAll(Component owner)
    {
        foreach (var co in _routines) if (co.Owner == owner) co.IsDone = true;
    }

    internal void OnObjectHidden(GameObject o)
    {
        foreach (var co in _routines) if (co.Owner.GameObject == o) co.IsDone = true;
    }

    internal void OnObjectDestroyed(GameObject o)
    {
        foreach (var co in _routines) if (co.Owner.GameObject == o) co.IsDone = true;
        foreach (var c in _calls) if (c.Owner.GameObject == o) c.Cancelled = true;
    }

    private bool _runningCalls;

    /// <summary>Runs the delayed calls that are due, then resumes the routines whose wait is over.</summary>
    internal void Tick()
    {
        double now = _runtime.GameTime;
        long frame = _runtime.FrameCount;

        if (_calls.Count > 0)
        {
            _runningCalls = true;
            try
            {
                // FindAll copies the matches, so the calls can add to or cancel from _calls while
                // they run. The 1e-9 absorbs rounding in the summed times.
                var due = _calls.FindAll(c => !c.Cancelled && c.DueAt <= now + 1e-9 && c.NotBeforeFrame <= frame);
                if (due.Count > 0)
                {
                    due.Sort(static (a, b) => a.DueAt != b.DueAt ? a.DueAt.CompareTo(b.DueAt) : a.Order.CompareTo(b.Order));
                    foreach (var c in due)
                    {
                        if (c.Cancelled) continue;
                        // Flagged before it runs, so IsInvoking no longer counts it and a call
                        // that queues itself again adds a fresh entry.
                        c.Cancelled = true;
                        var what = c.Name ?? "delayed call";
                        _runtime.Guard($"{c.Owner.GetType().Name}.{what}", c.Action!);
                    }
                }
            }
            finally { _runningCalls = false; }
            _calls.RemoveAll(c => c.Cancelled);
        }

        if (_routines.Count > 0)
        {
            int count = _routines.Count; // routines started during this pass wait for the next frame
            for (int i = 0; i < count; i++)
            {
                var co = _routines[i];
                if (co.IsDone || co.ResumeFrame > frame) continue;
                if (co.WaitingFor is { IsDone: false }) continue;
                if (co.Until != null)
                {
                    bool ok = false;
                    try { ok = co.Until(); } catch (Exception ex) { _runtime.ReportHandlerError("routine condition", ex); co.IsDone = true; }
                    // A condition that threw also ends up here, with its routine already marked
                    // done.
                    if (!ok) continue;
                }
                if (co.ResumeAt > now + 1e-9) continue;
                Advance(co);
            }
            _routines.RemoveAll(c => c.IsDone);
        }
    }

    private void Advance(Coroutine co)
    {
        // Clear the old wait first, or a finished condition or time would still be tested after
        // the next yield.
        co.WaitingFor = null;
        co.Until = null;
        co.ResumeAt = 0;
        // Loops only when a nested routine starts or ends, so neither costs a frame; a stop from
        // inside the routine ends the loop too.
        while (!co.IsDone)
        {
            var top = co.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception ex)
            {
                _runtime.ReportHandlerError($"routine of {co.Owner.GetType().Name}", ex);
                co.IsDone = true;
                return;
            }
            if (!moved)
            {
                co.Stack.Pop();
                // The outermost routine has ended; otherwise the one below continues right after
                // its yield.
                if (co.Stack.Count == 0) { co.IsDone = true; return; }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    co.ResumeFrame = _runtime.FrameCount + 1;
                    return;
                case WaitForSeconds w:
                    co.ResumeAt = _runtime.GameTime + w.Seconds;
                    // Even a wait of 0 seconds yielded in frame 10 resumes in frame 11 at the
                    // earliest.
                    co.ResumeFrame = _runtime.FrameCount + 1;
                    return;
                case WaitUntil u:
                    co.Until = u.Condition;
                    co.ResumeFrame = _runtime.FrameCount + 1;
                    return;
                case Coroutine other:
                    co.WaitingFor = other;
                    co.ResumeFrame = _runtime.FrameCount + 1;
                    return;
                case IEnumerator nested:
                    co.Stack.Push(nested);
                    continue;
                default:
                    // A value of another type waits one frame, just like null.
                    co.ResumeFrame = _runtime.FrameCount + 1;
                    return;
            }
        }
    }
}
