using HostBridge = Vask.Game.Host.Host;

namespace Vask.Game.Ads;

/// <summary>The host activity's own ads (network 5): its banner and its interstitial, which report no outcome.</summary>
public sealed class HostAdsAdapter
{
    /// <summary>Passed to the host's interstitial and flipped after each call; false at each launch.</summary>
    public bool is_alternate_ads;

    public static void showNativeBanner(bool Top)
    {
        HostBridge.Call("setAdLayout", Top ? 1 : 0, 0);
        HostBridge.Call("hideAds", false);
    }

    public static void HideBanner() => HostBridge.Call("hideAds", true);

    public void Interstitial()
    {
        HostBridge.Call("loadInterstital", is_alternate_ads);
        is_alternate_ads = !is_alternate_ads;
    }
}
