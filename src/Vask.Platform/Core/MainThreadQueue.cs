using System.Collections.Concurrent;

namespace Vask.Platform.Core;

/// <summary>
/// Work finished on other threads (web answers, host timers) is posted here and run on the main
/// thread between frames, at the start of the next frame.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();

    /// <summary>Safe from any thread.</summary>
    public void Post(Action action) => _queue.Enqueue(action);

    public bool IsEmpty => _queue.IsEmpty;

    /// <summary>Runs everything posted so far; each action fails alone.</summary>
    public int Drain()
    {
        int n = 0;
        while (_queue.TryDequeue(out var a))
        {
            n++;
            try { a(); }
            catch (Exception ex) { Log.Error("main-thread event", ex); }
        }
        return n;
    }
}
