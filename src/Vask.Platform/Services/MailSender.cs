using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;
using Vask.Platform.Core;

namespace Vask.Platform.Services;

/// <summary>
/// The mailbox a mail is sent through: the SMTP server, the account (its address is both sender and
/// login) and its password. The password never shows in <see cref="ToString"/>.
/// </summary>
public sealed class MailAccount
{
    public MailAccount(string host, int port, string address, string password, bool useTls, TimeSpan timeout)
    {
        Host = host;
        Port = port;
        Address = address;
        Password = password;
        UseTls = useTls;
        Timeout = timeout;
    }

    public string Host { get; }
    public int Port { get; }
    public string Address { get; }
    internal string Password { get; }
    /// <summary>Upgrade the connection with STARTTLS before logging in (and refuse to go on without it).</summary>
    public bool UseTls { get; }
    /// <summary>Limit for each network step of one send.</summary>
    public TimeSpan Timeout { get; }

    /// <summary>Whether the account is set up far enough to try a send.</summary>
    public bool IsComplete => Host.Length > 0 && Address.Length > 0 && Port is > 0 and < 65536;

    public override string ToString() => $"{Address} at {Host}:{Port}{(UseTls ? " (TLS)" : "")}";
}

/// <summary>How a send ended. <see cref="Reason"/> is safe to log: it never holds the password.</summary>
public sealed record MailResult(bool Sent, string Reason)
{
    public static readonly MailResult Ok = new(true, "");
}

/// <summary>
/// Sends mail over SMTP with MailKit. Each send runs on the thread pool; its outcome comes back as an
/// event on the <see cref="MainThreadQueue"/>, so the game never waits on a mail server.
/// </summary>
/// <remarks>Create, call and dispose on the main thread. Disposing abandons the sends still out; nothing is delivered afterwards.</remarks>
public sealed class MailSender : IDisposable
{
    private readonly MainThreadQueue _queue;
    private readonly CancellationTokenSource _closing = new();
    private int _inFlight;
    private volatile bool _disposed;

    public MailSender(MainThreadQueue queue) => _queue = queue ?? throw new ArgumentNullException(nameof(queue));

    /// <summary>Sends started whose outcome has not yet been posted.</summary>
    public int InFlight => Volatile.Read(ref _inFlight);

    /// <summary>Sends one mail from the account's address to <paramref name="to"/>; <paramref name="done"/> runs later on the main thread.</summary>
    public void Send(MailAccount account, string to, string subject, string body, Action<MailResult> done)
    {
        ArgumentNullException.ThrowIfNull(account);
        ArgumentNullException.ThrowIfNull(done);
        if (_disposed) return;
        if (!account.IsComplete)
        {
            // Still through the queue: callers rely on the outcome never arriving inside their own call.
            _queue.Post(() => { if (!_disposed) done(new MailResult(false, "the mail account is not set up")); });
            return;
        }
        if (!account.UseTls && account.Password.Length > 0 && !IsLoopback(account.Host))
        {
            // A password is never sent over the network in the clear; only a server on this machine may go without TLS.
            _queue.Post(() => { if (!_disposed) done(new MailResult(false, "a login without TLS is only made to a server on this machine")); });
            return;
        }
        Interlocked.Increment(ref _inFlight);
        _ = Task.Run(() => RunAsync(account, to, subject, body, done));
    }

    private async Task RunAsync(MailAccount account, string to, string subject, string body, Action<MailResult> done)
    {
        MailResult result;
        try
        {
            var message = new MimeMessage();
            message.From.Add(MailboxAddress.Parse(account.Address));
            message.To.Add(MailboxAddress.Parse(to));
            message.Subject = subject;
            message.Body = new TextPart("plain") { Text = body };

            using var client = new SmtpClient();
            client.Timeout = (int)Math.Clamp(account.Timeout.TotalMilliseconds, 1, int.MaxValue);
            var token = _closing.Token;
            await client.ConnectAsync(account.Host, account.Port,
                account.UseTls ? SecureSocketOptions.StartTls : SecureSocketOptions.None, token).ConfigureAwait(false);
            if (account.Password.Length > 0)
                await client.AuthenticateAsync(account.Address, account.Password, token).ConfigureAwait(false);
            await client.SendAsync(message, token).ConfigureAwait(false);
            await client.DisconnectAsync(true, token).ConfigureAwait(false);
            result = MailResult.Ok;
        }
        catch (Exception ex)
        {
            result = new MailResult(false, Describe(ex, account.Password));
        }
        finally
        {
            Interlocked.Decrement(ref _inFlight);
        }
        if (!_disposed) _queue.Post(() => { if (!_disposed) done(result); });
    }

    /// <summary>A short reason for a failed send, with the password cut out wherever a server or library echoed it.</summary>
    internal static string Describe(Exception ex, string password)
    {
        string kind = ex switch
        {
            AuthenticationException => "the server refused the login",
            SslHandshakeException => "the secure connection failed",
            System.Net.Sockets.SocketException => "the server could not be reached",
            OperationCanceledException or TimeoutException => "the server did not answer in time",
            SmtpCommandException c => $"the server refused the mail ({(int)c.StatusCode})",
            SmtpProtocolException => "the server broke off the conversation",
            _ => "the mail could not be sent",
        };
        string reason = $"{kind} ({ex.GetType().Name})";
        return Redact(reason, password);
    }

    /// <summary>Whether the host names this machine (a loopback address or "localhost").</summary>
    public static bool IsLoopback(string host) =>
        string.Equals(host, "localhost", StringComparison.OrdinalIgnoreCase)
        || (System.Net.IPAddress.TryParse(host, out var ip) && System.Net.IPAddress.IsLoopback(ip));

    internal static string Redact(string text, string secret) =>
        secret.Length == 0 ? text : text.Replace(secret, "***", StringComparison.Ordinal);

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _closing.Cancel();
    }
}
