/*
 * Provides two loopback servers for the mail tests. LocalSmtp runs a full SMTP server whose
 * callbacks put logins and parsed messages into concurrent queues, which the test thread reads
 * while the server runs. SilentServer accepts connections and holds them open without sending a
 * byte, so a client stays waiting for the greeting. Both listen as soon as they are constructed
 * and stop when disposed.
 */
using System.Buffers;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using MimeKit;
using SmtpServer;
using SmtpServer.Authentication;
using SmtpServer.Protocol;
using SmtpServer.Storage;

namespace Vask.Game.Tests.Mail;

/// <summary>
/// A real SMTP server on 127.0.0.1 for the mail tests: it asks for a login, takes the mail when the
/// login is right and <see cref="AcceptLogin"/> is set, and keeps what it received.
/// </summary>
internal sealed class LocalSmtp : IDisposable
{
    private readonly CancellationTokenSource _stop = new();
    private readonly SmtpServer.SmtpServer _server;
    private readonly Task _running;

    public LocalSmtp(string user, string password, int? port = null)
    {
        // A caller passes a port when the game's settings already name it; otherwise a free one is
        // picked.
        Port = port ?? FreePort();
        var options = new SmtpServerOptionsBuilder()
            .ServerName("localhost")
            .Endpoint(b => b.Endpoint(new IPEndPoint(IPAddress.Loopback, Port)).AllowUnsecureAuthentication(true).AuthenticationRequired(true))
            .Build();
        var services = new SmtpServer.ComponentModel.ServiceProvider();
        services.Add(new Store(this));
        // The login is recorded before it is judged, so refused attempts can be counted too. The
        // flag is read at each login, which lets a test change the answer while the server runs.
        services.Add(new DelegatingUserAuthenticator((u, p) =>
        {
            Logins.Enqueue((u, p));
            return AcceptLogin && u == user && p == password;
        }));
        _server = new SmtpServer.SmtpServer(options, services);
        _running = _server.StartAsync(_stop.Token);
    }

    public int Port { get; }
    /// <summary>
    /// Volatile because the test thread writes it while a server thread reads it.
    /// </summary>
    public volatile bool AcceptLogin = true;
    public ConcurrentQueue<MimeMessage> Messages { get; } = new();
    public ConcurrentQueue<(string User, string Password)> Logins { get; } = new();

    /// <summary>A port on 127.0.0.1 that nothing listens on at the moment.</summary>
    public static int FreePort()
    {
        // Port 0 makes the system choose a free port. The listener must be started before the
        // number can be read, and stopped so that another server can bind it.
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _server.Shutdown();
        // A cancelled or failed server task throws here, and that must not fail a test that is
        // already over. The wait is capped at five seconds.
        try { _running.Wait(TimeSpan.FromSeconds(5)); } catch (AggregateException) { }
    }

    private sealed class Store(LocalSmtp owner) : MessageStore
    {
        public override Task<SmtpResponse> SaveAsync(ISessionContext context, IMessageTransaction transaction, ReadOnlySequence<byte> buffer,
            CancellationToken cancellationToken)
        {
            // The buffer is copied into one array because a sequence may consist of several
            // segments, and the message is parsed before success is reported to the client.
            using var stream = new MemoryStream(buffer.ToArray());
            owner.Messages.Enqueue(MimeMessage.Load(stream, cancellationToken));
            return Task.FromResult(SmtpResponse.Ok);
        }
    }
}

/// <summary>A server that takes the connection and never says a word.</summary>
internal sealed class SilentServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Holding the clients keeps their connections open. The accept loop adds to the list from
    /// another thread, hence the lock.
    /// </summary>
    private readonly List<TcpClient> _clients = new();

    public SilentServer()
    {
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        // Not awaited: the loop runs beside the test and ends when Dispose stops the listener,
        // which makes the pending accept throw.
        _ = AcceptAsync();
    }

    public int Port { get; }
    public int Connections { get { lock (_clients) return _clients.Count; } }

    private async Task AcceptAsync()
    {
        try
        {
            while (true)
            {
                var c = await _listener.AcceptTcpClientAsync();
                lock (_clients) _clients.Add(c);
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException) { }
    }

    public void Dispose()
    {
        _listener.Stop();
        lock (_clients) foreach (var c in _clients) c.Dispose();
    }
}
