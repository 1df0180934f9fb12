using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vask.Game.Tests.Ads;

/// <summary>
/// The maker's ad-configuration server for tests: bare HTTP/1.1 on 127.0.0.1 and an ephemeral port,
/// one answer per path, every request kept as it arrived. A silent server accepts and never answers.
/// </summary>
internal sealed class AdServer : IDisposable
{
    internal sealed record Request(string Method, string Path, string ContentType, string Body)
    {
        /// <summary>The form fields of the body, in the order sent.</summary>
        public List<KeyValuePair<string, string>> Fields() =>
            Body.Length == 0
                ? []
                : Body.Split('&').Select(p => p.Split('=', 2))
                    .Select(kv => new KeyValuePair<string, string>(Decode(kv[0]), Decode(kv.Length > 1 ? kv[1] : "")))
                    .ToList();

        private static string Decode(string s) => Uri.UnescapeDataString(s.Replace('+', ' '));
    }

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly List<TcpClient> _held = [];
    private readonly Dictionary<string, string> _answers;
    private readonly bool _silent;
    private readonly List<Request> _requests = [];

    public AdServer(Dictionary<string, string>? answers = null, bool silent = false)
    {
        _answers = answers ?? new();
        _silent = silent;
        _listener.Start();
        _ = AcceptLoop();
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    public int Accepted { get; private set; }

    public List<Request> Requests
    {
        get { lock (_requests) return _requests.ToList(); }
    }

    /// <summary>An address on which nothing listens: the port was free a moment ago.</summary>
    public static string RefusingUrl()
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
            lock (_held) { _held.Add(client); Accepted++; }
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
            bool known = _answers.TryGetValue(request.Path, out var answer);
            byte[] body = Encoding.UTF8.GetBytes(answer ?? "");
            string head = $"HTTP/1.1 {(known ? "200 OK" : "404 Not Found")}\r\nContent-Type: text/plain; charset=utf-8\r\n" +
                          $"Content-Length: {body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            await stream.WriteAsync(body);
            client.Close();
        }
        catch (Exception) { /* the game sees its side of it */ }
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
        return new Request(first[0], first[1], headers.GetValueOrDefault("Content-Type", ""), body);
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
