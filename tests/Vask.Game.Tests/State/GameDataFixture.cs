using Vask.Game.Host;
using Vask.Game.Notifications;
using Vask.Game.State;
using Vask.Game.Tests.Notifications;
using Vask.Platform.Core;
using Vask.Platform.Storage;

namespace Vask.Game.Tests.State;

/// <summary>
/// A running app on a memory save with the two long-lived objects: "Engine" with the notification
/// sender and "GameData" with the game state and the notification scheduler, past their first frame,
/// beside the desktop host activity. <see cref="Calls"/> holds the host calls made after that first frame.
/// </summary>
internal sealed class GameDataFixture : IDisposable
{
    public GameDataFixture(Action<IKeyValueStore>? saved = null, bool withNotifications = true)
    {
        saved?.Invoke(Store);
        Log.Sink = line => { if (line.StartsWith("vask warn", StringComparison.Ordinal)) Warnings.Add(line); };
        Runtime = new Runtime(new RuntimeOptions { Store = Store, Clock = Clock });
        Host = MainPanelActivity.Create();
        if (withNotifications) Notify = new GameObject("Engine").AddComponent<Notification>();
        var obj = new GameObject("GameData");
        Data = obj.AddComponent<GameData>();
        if (withNotifications) Timing = obj.AddComponent<NotificationTiming>();
        Runtime.Step(1 / 60f);
        if (Runtime.LastHandlerError is { } error) throw new InvalidOperationException("a handler failed", error);
        Calls.Clear();
    }

    public MemoryStore Store { get; } = new();
    public ManualClock Clock { get; } = new(new DateTime(2026, 6, 15, 10, 0, 0)) { FollowGameTime = false };
    public MainPanelActivity Host { get; }
    public HostCallLog Calls { get; } = new();
    public Runtime Runtime { get; }
    public GameData Data { get; }
    public Notification? Notify { get; }
    public NotificationTiming? Timing { get; }
    public List<string> Warnings { get; } = new();

    /// <summary>The bytes behind a stored array text.</summary>
    public byte[] StoredBytes(string key) => Convert.FromBase64String(Store.GetString(key));

    /// <summary>The elements of a stored array, decoded here and not by the game.</summary>
    public int[] StoredArray(string key)
    {
        var bytes = StoredBytes(key);
        Assert.Equal(1, bytes[0]);
        Assert.Equal(1, bytes.Length % 4);
        return Enumerable.Range(0, bytes.Length / 4).Select(i => ReadLittleEndian(bytes, 1 + 4 * i)).ToArray();
    }

    /// <summary>The text the game stores for an array, built here byte by byte.</summary>
    public static string ArrayText(params int[] values) =>
        Convert.ToBase64String(new byte[] { 1 }.Concat(values.SelectMany(v => new[] { (byte)v, (byte)(v >> 8), (byte)(v >> 16), (byte)(v >> 24) })).ToArray());

    private static int ReadLittleEndian(byte[] b, int at) => b[at] | b[at + 1] << 8 | b[at + 2] << 16 | b[at + 3] << 24;

    public void Dispose()
    {
        Calls.Dispose();
        Runtime.Dispose();
        Log.Sink = null;
    }
}
