namespace Vask.Game.Ads;

public enum AdKind { Interstitial, Rewarded, Banner }

/// <summary>
/// One ad network's SDK as the adapters use it: a start, ads made per request, and the events the
/// network raises. The desktop's stand-in networks implement it; a real SDK would sit behind it the same way.
/// Every event arrives on the main thread, later than the call that caused it.
/// </summary>
public interface IAdSdk
{
    string Name { get; }
    /// <summary>A start (configuration or initialisation) has completed.</summary>
    bool IsStarted { get; }
    /// <summary>Starts the network under the maker's app id for these zones, with the SDK's options; <see cref="StartCompleted"/> follows.</summary>
    void Start(string appId, IReadOnlyList<string> zones, IReadOnlyDictionary<string, string> options);
    /// <summary>Starts a network whose initialisation needs no answer.</summary>
    void StartNow();
    event Action<IReadOnlyList<string>>? StartCompleted;

    // Network-wide forms of the ads' events, for SDKs that report by zone rather than per ad.
    event Action<ISdkAd>? AdLoaded;
    event Action<ISdkAd>? AdFailed;
    event Action<ISdkAd>? AdRewarded;

    ISdkAd Create(AdKind kind, string placement);
}

/// <summary>One ad of a network: loaded, shown at most once (a banner stays up), then closed or dropped.</summary>
public interface ISdkAd
{
    AdKind Kind { get; }
    /// <summary>The zone or placement the ad was asked for.</summary>
    string Placement { get; }
    bool IsShowing { get; }

    event Action? Loaded;
    event Action? Failed;
    /// <summary>A rewarded video was watched to its end.</summary>
    event Action? Rewarded;
    event Action? Closed;
    /// <summary>The screen the ad was shown on went away before the ad was closed.</summary>
    event Action? ActivityDestroyed;

    void Load();
    /// <summary>Shows a loaded ad (a banner at the given edge); false when nothing is loaded to show.</summary>
    bool Show(bool top = false);
    void Dispose();
}

/// <summary>What the adapters report back to the mediation's walks.</summary>
public interface IAdWalk
{
    /// <summary>The network the interstitial walk is at.</summary>
    int FullAdId { get; }
    /// <summary>A banner is wanted.</summary>
    bool BannerWanted { get; }
    /// <summary>The current video request still pays a reward.</summary>
    bool RewardedAd { get; set; }
    /// <summary>The interstitial of the current network loaded (true) or failed (false).</summary>
    void showAfterResponse(bool show);
    /// <summary>The video of the current network loaded (true) or failed (false).</summary>
    void showVideoAfterResponse(bool show);
    /// <summary>A network reports the reward earned: it is due once per rewarded request.</summary>
    void RewardEarned();
    /// <summary>Shows the banner of the current banner network again.</summary>
    void UnHideAds();
}
