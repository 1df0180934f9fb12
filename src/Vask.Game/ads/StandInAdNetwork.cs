namespace Vask.Game.Ads;

/// <summary>
/// A desktop stand-in for one ad network's SDK. It never leaves the machine: a load answers after
/// <see cref="LoadDelay"/> seconds of game time, with an ad when <see cref="Fill"/> is set and with
/// "no fill" otherwise; a shown ad is drawn by <see cref="StandInAdScreen"/>. Every event is raised on
/// the main thread, on a later frame than the call that caused it.
/// </summary>
public sealed class StandInAdNetwork : IAdSdk
{
    private readonly StandInAdScreen _screen;

    public StandInAdNetwork(string name, StandInAdScreen screen, float loadDelay, bool fill)
    {
        Name = name;
        _screen = screen;
        LoadDelay = Math.Max(0f, loadDelay);
        Fill = fill;
    }

    public string Name { get; }
    public float LoadDelay { get; set; }
    public bool Fill { get; set; }

    /// <summary>Set once a start (configuration or initialisation) has completed.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>Start calls made since launch.</summary>
    public int Starts { get; private set; }

    /// <summary>Ads created since launch, oldest first.</summary>
    public List<StandInAd> Ads { get; } = new();

    /// <summary>A start completed; carries the zones or placements the network now serves.</summary>
    public event Action<IReadOnlyList<string>>? StartCompleted;

    // The network-wide forms of the ads' own events, for SDKs that report by zone rather than per ad.
    public event Action<ISdkAd>? AdLoaded;
    public event Action<ISdkAd>? AdFailed;
    public event Action<ISdkAd>? AdRewarded;
    public event Action<ISdkAd>? AdClosed;

    internal StandInAdScreen Screen => _screen;

    /// <summary>Starts the network for these zones; it reports completion after the load delay.</summary>
    /// <remarks>The stand-in keeps nothing of the app id and the options: nothing leaves the machine.</remarks>
    public void Start(string appId, IReadOnlyList<string> zones, IReadOnlyDictionary<string, string> options)
    {
        Starts++;
        var copy = zones.ToArray();
        _screen.After(LoadDelay, () =>
        {
            IsStarted = true;
            StartCompleted?.Invoke(copy);
        });
    }

    /// <summary>Starts the network at once (an SDK whose initialisation is synchronous).</summary>
    public void StartNow()
    {
        Starts++;
        IsStarted = true;
    }

    ISdkAd IAdSdk.Create(AdKind kind, string placement) => Create(kind, placement);

    public StandInAd Create(AdKind kind, string placement)
    {
        var ad = new StandInAd(this, kind, placement);
        Ads.Add(ad);
        return ad;
    }

    internal void RaiseLoaded(StandInAd ad) => AdLoaded?.Invoke(ad);
    internal void RaiseFailed(StandInAd ad) => AdFailed?.Invoke(ad);
    internal void RaiseRewarded(StandInAd ad) => AdRewarded?.Invoke(ad);
    internal void RaiseClosed(StandInAd ad) => AdClosed?.Invoke(ad);
}

/// <summary>One ad of a stand-in network: loaded, then shown at most once, then closed.</summary>
public sealed class StandInAd : ISdkAd
{
    private int _loadGeneration;

    internal StandInAd(StandInAdNetwork network, AdKind kind, string placement)
    {
        Network = network;
        Kind = kind;
        Placement = placement;
    }

    public StandInAdNetwork Network { get; }
    public AdKind Kind { get; }
    /// <summary>The zone or placement id the ad was asked for.</summary>
    public string Placement { get; }

    public bool IsLoading { get; private set; }
    public bool IsLoaded { get; private set; }
    public bool IsShowing { get; internal set; }
    public bool IsDisposed { get; private set; }
    /// <summary>For a banner: shown at the top of the screen rather than the bottom.</summary>
    public bool Top { get; private set; }

    public event Action? Loaded;
    public event Action? Failed;
    /// <summary>A rewarded video was watched to its end.</summary>
    public event Action? Rewarded;
    public event Action? Closed;
    public event Action? ActivityDestroyed;

    /// <summary>Asks the network for an ad; <see cref="Loaded"/> or <see cref="Failed"/> follows after the network's delay.</summary>
    public void Load()
    {
        if (IsDisposed) return;
        int generation = ++_loadGeneration;
        IsLoading = true;
        IsLoaded = false;
        Network.Screen.After(Network.LoadDelay, () =>
        {
            if (IsDisposed || generation != _loadGeneration) return;
            IsLoading = false;
            if (Network.Fill)
            {
                IsLoaded = true;
                Loaded?.Invoke();
                Network.RaiseLoaded(this);
            }
            else
            {
                Failed?.Invoke();
                Network.RaiseFailed(this);
            }
        });
    }

    /// <summary>Shows a loaded ad (a banner at the given edge). Returns false when nothing is loaded to show.</summary>
    public bool Show(bool top = false)
    {
        if (IsDisposed || !IsLoaded) return false;
        Top = top;
        if (Kind == AdKind.Banner)
        {
            Network.Screen.ShowBanner(this);
            return true;
        }
        IsLoaded = false;
        Network.Screen.Present(this);
        return true;
    }

    /// <summary>Drops the ad: a pending load never answers and whatever it shows is removed.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        IsLoading = false;
        IsLoaded = false;
        Network.Screen.Remove(this);
    }

    internal void RaiseRewarded()
    {
        Rewarded?.Invoke();
        Network.RaiseRewarded(this);
    }

    /// <summary>The window closed while the ad was up.</summary>
    internal void RaiseActivityDestroyed() => ActivityDestroyed?.Invoke();

    internal void RaiseClosed()
    {
        Closed?.Invoke();
        Network.RaiseClosed(this);
    }
}
