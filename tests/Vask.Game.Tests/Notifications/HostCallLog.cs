using Vask.Platform.Services;

namespace Vask.Game.Tests.Notifications;

/// <summary>One call that reached the host activity, with its arguments as the bridge carried them.</summary>
internal sealed record HostCall(string Method, object?[] Args)
{
    /// <summary>The notification id of a "setupNotification" / "cancleNotification" call (4th argument), or of "getCallBackOfNotification".</summary>
    public int Id => Method == "getCallBackOfNotification" ? (int)Args[0]! : (int)Args[3]!;
    public string Text => (string)Args[1]!;
    public long Delay => (long)Args[2]!;

    public bool IsSetup => Method == "setupNotification";
    public bool IsCancel => Method == "cancleNotification";
    public bool IsAsk => Method == "getCallBackOfNotification";
    public bool IsNotificationRequest => IsSetup || IsCancel;
}

/// <summary>Records every call the game makes into the host activity while it is alive.</summary>
internal sealed class HostCallLog : IDisposable
{
    private readonly List<HostCall> _calls = new();

    public HostCallLog() => HostRegistry.CallObserver = (_, method, args) => _calls.Add(new HostCall(method, args));

    public IReadOnlyList<HostCall> All => _calls;
    public IEnumerable<HostCall> Setups => _calls.Where(c => c.IsSetup);
    public IEnumerable<HostCall> Cancels => _calls.Where(c => c.IsCancel);
    public IEnumerable<HostCall> Asks => _calls.Where(c => c.IsAsk);

    /// <summary>The notification requests in order, as "setup 301" / "cancel 400" / "ask 500".</summary>
    public IEnumerable<string> Requests(params int[] ids) => _calls
        .Where(c => c.IsNotificationRequest || c.IsAsk)
        .Where(c => ids.Length == 0 || ids.Contains(c.Id))
        .Select(c => (c.IsSetup ? "setup " : c.IsCancel ? "cancel " : "ask ") + c.Id);

    public void Clear() => _calls.Clear();

    public void Dispose() => HostRegistry.CallObserver = null;
}
