using System.Globalization;
using Vask.Platform.Core;
using Vask.Platform.Net;

namespace Vask.Game.FruitTap;

/// <summary>
/// The maker's score service: one form POST per submitted score, answered on the main thread. Its
/// address, the game's id there and the time a request may take are settings; with no address set,
/// scores stay on this machine and nothing is sent.
/// </summary>
public sealed class ScoreService : IDisposable
{
    public const string UrlKey = "ScoreService:Url";
    public const string GameIdKey = "ScoreService:GameId";
    public const string TimeoutKey = "ScoreService:TimeoutSeconds";
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);

    private readonly WebRequests _web;

    private ScoreService(Runtime runtime, Settings settings)
    {
        Url = settings[UrlKey].Trim();
        // The game's id at the service; the maker's app id serves when no separate one is given.
        GameId = settings[GameIdKey] is { Length: > 0 } id ? id : settings[Settings.AppIdKey];
        var timeout = double.TryParse(settings[TimeoutKey], NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && s > 0
            ? TimeSpan.FromSeconds(s)
            : DefaultTimeout;
        _web = new WebRequests(runtime.MainThread, timeout);
    }

    /// <summary>The service of this runtime, made on first use from its settings.</summary>
    public static ScoreService For(Runtime runtime)
    {
        var s = runtime.Service<ScoreService>();
        if (s != null) return s;
        s = new ScoreService(runtime, runtime.Service<Settings>() ?? Settings.FromValues(new Dictionary<string, string?>()));
        runtime.AddService(s);
        return s;
    }

    public string Url { get; }
    public string GameId { get; }

    /// <summary>An address is set up, so a submitted score leaves the machine.</summary>
    public bool IsSetUp => Url.Length > 0;

    /// <summary>Sends the fields in their order; <paramref name="done"/> runs on a later frame.</summary>
    public void Post(IReadOnlyList<KeyValuePair<string, string>> fields, Action<WebResult> done) => _web.PostForm(Url, fields, done);

    public void Dispose() => _web.Dispose();
}
