using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vask.Platform.Tests.Net;

/// <summary>
/// A bare HTTP/1.1 server on 127.0.0.1 and an ephemeral port, written on sockets so the test sees
/// the request bytes exactly as they left the client.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    internal sealed record Request(string Method, string Path, Dictionary<string, string> Headers, string Body);

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly List<TcpClient> _held = [];
    private readonly int _status;
    private readonly string _answer;
    private readonly bool _silent;

    /// <param name="silent">Accept connections and never answer.</param>
    public LoopbackServer(int status = 200, string answer = "", bool silent = false)
    {
        _status = status;
        _answer = answer;
        _silent = silent;
        _listener.Start();
        _ = AcceptLoop();
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

    public List<Request> Requests { get; } = [];

    /// <summary>An address on which nothing listens: the port was free a moment ago.</summary>
    public static string RefusingUrl()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    private async Task AcceptLoop()
    {
        while (true)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(); }
            catch (Exception) { return; }
            lock (_held) _held.Add(client);
            if (!_silent) _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var request = await ReadRequest(stream);
            lock (Requests) Requests.Add(request);
            byte[] body = Encoding.UTF8.GetBytes(_answer);
            string head = $"HTTP/1.1 {_status} X\r\nContent-Type: text/plain; charset=utf-8\r\n" +
                          $"Content-Length: {body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            await stream.WriteAsync(body);
            client.Close();
        }
        catch (Exception) { /* the test sees the client's side of it */ }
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
        // Latin-1 keeps each byte as one char: a non-ASCII byte in the body is then visible, not repaired.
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
