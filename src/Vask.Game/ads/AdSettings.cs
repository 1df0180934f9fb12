using System.Globalization;

namespace Vask.Game.Ads;

/// <summary>
/// The settings the ads read. All are empty by default, which keeps the game offline: no
/// configuration request leaves the machine, and the stand-in networks answer locally.
/// <list type="table">
/// <item><c>Ads:Server</c> — address of the maker's ad-configuration server, such as "http://127.0.0.1:8080";
///   the three configuration pages and the blocking check page ("/android/jsads1.aspx") lie under it.
///   With no address nothing is requested and the ads count as offline.</item>
/// <item><c>Ads:BlockText</c> — the exact body of the blocking check page that blocks the host's banner.</item>
/// <item><c>AppId</c> — the maker's 4-digit app id; the launch tells the host the same value ("set_AppId").</item>
/// <item><c>Ads:AdColony:AppId</c>, <c>Ads:AdColony:InterstitialZone</c>, <c>Ads:AdColony:BannerZone</c>,
///   <c>Ads:AdColony:CurrencyZone</c> — AdColony's app id and zones.</item>
/// <item><c>Ads:Facebook:BannerPlacement</c>, <c>Ads:Facebook:InterstitialPlacement</c>,
///   <c>Ads:Facebook:RewardedPlacement</c> — Facebook Audience Network placements.</item>
/// <item><c>Ads:StartApp:LoadDelay</c>, <c>Ads:AdColony:LoadDelay</c>, <c>Ads:Facebook:LoadDelay</c> — seconds of game
///   time a stand-in network takes to answer a load (default 1).</item>
/// <item><c>Ads:StartApp:Fill</c>, <c>Ads:AdColony:Fill</c>, <c>Ads:Facebook:Fill</c> — "true" when the stand-in
///   delivers an ad, "false" for "no fill" (default true).</item>
/// <item><c>Ads:VideoSeconds</c> — how long a stand-in rewarded video runs before it pays (default 5).</item>
/// </list>
/// </summary>
public static class AdSettings
{
    public const string Server = "Ads:Server";
    public const string BlockText = "Ads:BlockText";
    public const string AppId = Settings.AppIdKey;
    public const string AdColonyAppId = "Ads:AdColony:AppId";
    public const string AdColonyInterstitialZone = "Ads:AdColony:InterstitialZone";
    public const string AdColonyBannerZone = "Ads:AdColony:BannerZone";
    public const string AdColonyCurrencyZone = "Ads:AdColony:CurrencyZone";
    public const string FacebookBanner = "Ads:Facebook:BannerPlacement";
    public const string FacebookInterstitial = "Ads:Facebook:InterstitialPlacement";
    public const string FacebookRewarded = "Ads:Facebook:RewardedPlacement";
    public const string VideoSeconds = "Ads:VideoSeconds";

    public const string BannerPath = "/sdk/banner.aspx";
    public const string InterstitialPath = "/sdk/inter.aspx";
    public const string RewardPath = "/sdk/reward.aspx";
    public const string CheckPath = "/android/jsads1.aspx";

    public static string LoadDelayKey(string network) => $"Ads:{network}:LoadDelay";
    public static string FillKey(string network) => $"Ads:{network}:Fill";

    /// <summary>The server address with <paramref name="path"/> under it, or "" when no address is set.</summary>
    public static string Page(Settings s, string path)
    {
        string server = s[Server].Trim().TrimEnd('/');
        return server.Length == 0 ? "" : server + path;
    }

    public static float Seconds(Settings s, string key, float fallback) =>
        float.TryParse(s[key], NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) && v >= 0f
            ? v : fallback;

    public static bool Flag(Settings s, string key, bool fallback) =>
        bool.TryParse(s[key].Trim(), out bool v) ? v : fallback;
}
