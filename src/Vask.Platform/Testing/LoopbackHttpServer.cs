using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vask.Platform.Testing;

/// <summary>
/// A bare HTTP/1.1 server on 127.0.0.1 and an ephemeral port, for tests of the game's web traffic. It is
/// written on sockets, so a test sees each request's bytes exactly as they left the client. A silent
/// server accepts connections and never answers.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>One request as it arrived; the body is read as Latin-1, so every byte stays one character.</summary>
    public sealed record Request(string Method, string Path, IReadOnlyDictionary<string, string> Headers, string Body)
    {
        public string ContentType => Headers.TryGetValue("Content-Type", out var t) ? t : "";

        /// <summary>The form fields of the body, in the order sent.</summary>
        public List<KeyValuePair<string, string>> Fields() =>
            Body.Length == 0
                ? new List<KeyValuePair<string, string>>()
                : Body.Split('&').Select(p => p.Split('=', 2))
                    .Select(kv => new KeyValuePair<string, string>(Decode(kv[0]), Decode(kv.Length > 1 ? kv[1] : "")))
                    .ToList();

        private static string Decode(string s) => Uri.UnescapeDataString(s.Replace('+', ' '));
    }

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly List<TcpClient> _held = new();
    private readonly List<Request> _requests = new();
    private readonly Func<Request, (int status, string body)> _respond;
    private readonly bool _silent;
    private int _accepted;

    /// <param name="respond">The status and text answered to a request (200 and "" when not given).</param>
    /// <param name="silent">Accept connections and never answer.</param>
    public LoopbackHttpServer(Func<Request, (int status, string body)>? respond = null, bool silent = false)
    {
        _respond = respond ?? (_ => (200, ""));
        _silent = silent;
        _listener.Start();
        _ = AcceptLoop();
    }

    /// <summary>The server's address, without a trailing slash.</summary>
    public string Address => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    public int Accepted => Volatile.Read(ref _accepted);

    /// <summary>The requests so far, oldest first.</summary>
    public List<Request> Requests
    {
        get { lock (_requests) return _requests.ToList(); }
    }

    /// <summary>An address on which nothing listens: the port was free a moment ago.</summary>
    public static string RefusingAddress()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return $"http://127.0.0.1:{port}";
    }

    private async Task AcceptLoop()
    {
        while (true)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(); }
            catch (Exception) { return; }
            lock (_held) _held.Add(client);
            Interlocked.Increment(ref _accepted);
            if (!_silent) _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var request = await ReadRequest(stream);
            lock (_requests) _requests.Add(request);
            var (status, text) = _respond(request);
            byte[] body = Encoding.UTF8.GetBytes(text);
            string head = $"HTTP/1.1 {status} X\r\nContent-Type: text/plain; charset=utf-8\r\n" +
                          $"Content-Length: {body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            await stream.WriteAsync(body);
            client.Close();
        }
        catch (Exception) { /* the client's side of it is what the test looks at */ }
    }

    private static async Task<Request> ReadRequest(NetworkStream stream)
    {
        var bytes = new List<byte>();
        var buf = new byte[4096];
        int headEnd = -1;
        while (headEnd < 0)
        {
            int n = await stream.ReadAsync(buf);
            if (n == 0) throw new IOException("closed before the headers ended");
            bytes.AddRange(buf.AsSpan(0, n));
            headEnd = IndexOf(bytes, "\r\n\r\n"u8.ToArray());
        }
        string[] lines = Encoding.ASCII.GetString(bytes.ToArray(), 0, headEnd).Split("\r\n");
        string[] first = lines[0].Split(' ');
        var headers = lines.Skip(1).Select(l => l.Split(':', 2))
            .ToDictionary(p => p[0].Trim(), p => p[1].Trim(), StringComparer.OrdinalIgnoreCase);
        int length = headers.TryGetValue("Content-Length", out var cl) ? int.Parse(cl) : 0;
        while (bytes.Count < headEnd + 4 + length)
        {
            int n = await stream.ReadAsync(buf);
            if (n == 0) break;
            bytes.AddRange(buf.AsSpan(0, n));
        }
        string body = Encoding.Latin1.GetString(bytes.ToArray(), headEnd + 4, length);
        return new Request(first[0], first[1], headers, body);
    }

    private static int IndexOf(List<byte> data, byte[] pattern)
    {
        for (int i = 0; i + pattern.Length <= data.Count; i++)
        {
            int j = 0;
            while (j < pattern.Length && data[i + j] == pattern[j]) j++;
            if (j == pattern.Length) return i;
        }
        return -1;
    }

    public void Dispose()
    {
        _listener.Stop();
        lock (_held) foreach (var c in _held) c.Dispose();
    }
}
