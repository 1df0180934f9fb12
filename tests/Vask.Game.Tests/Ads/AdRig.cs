using System.Diagnostics;
using Vask.Game.Ads;
using Vask.Game.Host;
using Vask.Platform.Services;

namespace Vask.Game.Tests.Ads;

/// <summary>
/// The game booted against a local ad-configuration server, with the ad events and the host calls
/// recorded from the start.
/// </summary>
internal sealed class AdRig : IDisposable
{
    public GameHarness Game { get; }
    public AdServer? Server { get; }
    /// <summary>Ad events in the order raised, by event name.</summary>
    public List<string> Events { get; } = new();
    /// <summary>Host calls in the order made: method and arguments.</summary>
    public IReadOnlyList<(string Method, object?[] Args)> HostCalls => Game.HostCalls.Select(c => (c.Method, c.Args)).ToList();

    private AdRig(AdServer? server, Dictionary<string, string?> settings, Action<Vask.Platform.Storage.IKeyValueStore>? save = null)
    {
        Server = server;
        Game = GameHarness.Boot(settings: settings, save: save);
        AdEngine.OnLoadingAd += () => Events.Add("OnLoadingAd");
        AdEngine.OnAdLoaded += () => Events.Add("OnAdLoaded");
        AdEngine.OnSorryPrompt += () => Events.Add("OnSorryPrompt");
        AdEngine.OnInterLoadingAd += () => Events.Add("OnInterLoadingAd");
        AdEngine.OnInterAdLoaded += () => Events.Add("OnInterAdLoaded");
    }

    /// <summary>
    /// Starts a server with these answers (banner, interstitial, rewarded; null leaves that page
    /// unknown, so its request fails), boots the game on it and waits until every answer is in.
    /// </summary>
    public static AdRig Online(string? banner = null, string? inter = null, string? reward = null,
        Dictionary<string, string?>? settings = null, string? checkPage = null, Action<Vask.Platform.Storage.IKeyValueStore>? save = null)
    {
        var answers = new Dictionary<string, string>();
        if (banner != null) answers["/sdk/banner.aspx"] = banner;
        if (inter != null) answers["/sdk/inter.aspx"] = inter;
        if (reward != null) answers["/sdk/reward.aspx"] = reward;
        if (checkPage != null) answers["/android/jsads1.aspx"] = checkPage;
        var server = new AdServer(answers);
        var all = new Dictionary<string, string?>(settings ?? new()) { ["Ads:Server"] = server.Url };
        var rig = new AdRig(server, all, save);
        rig.WaitForAnswers();
        return rig;
    }

    /// <summary>No server address: the game as it ships.</summary>
    public static AdRig Offline(Dictionary<string, string?>? settings = null, Action<Vask.Platform.Storage.IKeyValueStore>? save = null)
    {
        var rig = new AdRig(null, settings ?? new(), save);
        rig.Game.RunFrames(3);
        return rig;
    }

    public AdEngine Ads => AdEngine.instance ?? throw new InvalidOperationException("no ad engine");
    public MainPanelActivity HostActivity => MainPanelActivity.ctx ?? throw new InvalidOperationException("no host activity");

    /// <summary>Runs frames until the blocking check and the three configuration answers have been handled.</summary>
    public void WaitForAnswers()
    {
        var clock = Stopwatch.StartNew();
        while (Server!.Requests.Count < 4 || Game.Runtime.Web.InFlight > 0)
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(10)) throw new TimeoutException("the configuration answers did not arrive");
            Game.RunFrames(1);
            Thread.Sleep(2);
        }
        Game.RunFrames(2);
    }

    /// <summary>Host calls of this method, from the point given on.</summary>
    public List<object?[]> CallsOf(string method, int from = 0) =>
        HostCalls.Skip(from).Where(c => c.Method == method).Select(c => c.Args).ToList();

    public void Dispose()
    {
        HostRegistry.CallObserver = null;
        Game.Dispose();
        Server?.Dispose();
    }
}
