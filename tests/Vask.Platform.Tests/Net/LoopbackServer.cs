using Vask.Platform.Testing;

namespace Vask.Platform.Tests.Net;

/// <summary>The shared loopback server answering every request with one status and text.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly LoopbackHttpServer _server;

    /// <param name="status">The status of every answer.</param>
    /// <param name="answer">The text of every answer.</param>
    /// <param name="silent">Accept connections and never answer.</param>
    public LoopbackServer(int status = 200, string answer = "", bool silent = false) =>
        _server = new LoopbackHttpServer(_ => (status, answer), silent);

    public string Url => _server.Address + "/";

    public List<LoopbackHttpServer.Request> Requests => _server.Requests;

    public static string RefusingUrl() => LoopbackHttpServer.RefusingAddress() + "/";

    public void Dispose() => _server.Dispose();
}
