using Vask.Platform.Core;

namespace Vask.Platform.Services;

/// <summary>
/// The games-service client on the desktop: a local player who is always there. Sign-in answers
/// arrive as a later event on the main thread, as a real client's would, never inside the call.
/// </summary>
public sealed class GamesService
{
    private readonly MainThreadQueue _queue;

    public GamesService(MainThreadQueue queue) => _queue = queue ?? throw new ArgumentNullException(nameof(queue));

    /// <summary>The service that belongs to this runtime, created on first use.</summary>
    public static GamesService For(Runtime runtime)
    {
        var s = runtime.Service<GamesService>();
        if (s == null)
        {
            s = new GamesService(runtime.MainThread);
            runtime.AddService(s);
        }
        return s;
    }

    public bool IsActivated { get; private set; }
    public bool DebugLog { get; private set; }
    public bool IsSignedIn { get; private set; }

    /// <summary>Sign-ins started since launch.</summary>
    public int SignIns { get; private set; }

    /// <summary>Makes this client the one in use.</summary>
    public void Activate(bool debugLog)
    {
        IsActivated = true;
        DebugLog = debugLog;
    }

    /// <summary>The player signs out of the games service.</summary>
    public void SignOut() => IsSignedIn = false;

    /// <summary>Signs the local player in; <paramref name="done"/> runs on a later frame with the outcome.</summary>
    public void SignIn(Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        SignIns++;
        bool ok = IsActivated;
        _queue.Post(() =>
        {
            IsSignedIn = ok;
            done(ok);
        });
    }
}
