using Vask.Platform.Testing;

namespace Vask.Game.Tests.Ads;

/// <summary>
/// The maker's ad-configuration server for tests: one answer per path on the shared loopback server,
/// 404 for any other path, every request kept as it arrived.
/// </summary>
internal sealed class AdServer : IDisposable
{
    private readonly LoopbackHttpServer _server;

    public AdServer(Dictionary<string, string>? answers = null, bool silent = false)
    {
        var known = answers ?? new();
        _server = new LoopbackHttpServer(r => known.TryGetValue(r.Path, out var a) ? (200, a) : (404, ""), silent);
    }

    public string Url => _server.Address;
    public int Accepted => _server.Accepted;
    public List<LoopbackHttpServer.Request> Requests => _server.Requests;

    public static string RefusingUrl() => LoopbackHttpServer.RefusingAddress();

    public void Dispose() => _server.Dispose();
}
