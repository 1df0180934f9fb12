using System.Globalization;
using System.Text.Json;
using Vask.Platform.Core;
using Vask.Platform.Services;

namespace Vask.Game.Mail;

/// <summary>
/// The mail settings of the feedback form. The address is both sender and recipient (the support
/// mailbox) and the login; none of them is ever shown to the player.
/// <list type="table">
/// <item><c>Mail:Address</c> — the support mailbox.</item>
/// <item><c>Mail:Host</c> — the SMTP server.</item>
/// <item><c>Mail:Port</c> — its port, 3535 unless set.</item>
/// <item><c>Mail:Tls</c> — "true" (the default) to upgrade to TLS before the login, "false" for a plain connection
///   (with a password, only to a server on this machine: a password never crosses the network in the clear).</item>
/// <item><c>Mail:Password</c> — the mailbox password, read only from the user's settings file or the
///   environment variable <c>VASK_Mail__Password</c>.</item>
/// </list>
/// </summary>
public static class MailSettings
{
    public const string Address = "Mail:Address";
    public const string Host = "Mail:Host";
    public const string Port = "Mail:Port";
    public const string Tls = "Mail:Tls";
    public const string Password = "Mail:Password";
    public const int DefaultPort = 3535;
    /// <summary>How long each step of a send may wait on the server.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromMilliseconds(1_000_000);

    public static MailAccount Account(Settings s)
    {
        int port = int.TryParse(s[Port].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int p) ? p : DefaultPort;
        bool tls = !bool.TryParse(s[Tls].Trim(), out bool t) || t;
        return new MailAccount(s[Host].Trim(), port, s[Address].Trim(), s.Secret(Password), tls, Timeout);
    }

    /// <summary>"Vask Island/" and the system the game runs on.</summary>
    public static string Subject =>
        "Vask Island/" + (OperatingSystem.IsLinux() ? "Linux" : OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Desktop");
}

/// <summary>
/// Feedback waiting to reach the support mailbox. A text is written to the save before its first
/// try and deleted only once the server has taken it, so a refused login, a dead server or a closed
/// game loses nothing: what is left is tried again at the next launch and whenever the form is used.
/// The sends run off the main thread; nothing here waits.
/// </summary>
public sealed class FeedbackOutbox : IDisposable
{
    /// <summary>The save key of the unsent texts (a JSON list; it never holds a password).</summary>
    public const string SaveKey = "UnsentFeedback";

    private readonly Runtime _runtime;
    private readonly MailSender _sender;
    private readonly HashSet<string> _sending = new(StringComparer.Ordinal);

    private FeedbackOutbox(Runtime runtime)
    {
        _runtime = runtime;
        _sender = new MailSender(runtime.MainThread);
    }

    /// <summary>The runtime's outbox, made on first use (disposed with the runtime).</summary>
    public static FeedbackOutbox For(Runtime runtime)
    {
        var box = runtime.Service<FeedbackOutbox>();
        if (box == null)
        {
            box = new FeedbackOutbox(runtime);
            runtime.AddService(box);
        }
        return box;
    }

    /// <summary>Sends in progress.</summary>
    public int Sending => _sending.Count;

    /// <summary>The texts not yet taken by the server, oldest first.</summary>
    public IReadOnlyList<string> Pending => Read().Select(e => e.Text).ToList();

    /// <summary>Keeps the text and starts its send. <paramref name="firstTry"/> hears whether that first try got through.</summary>
    public void Add(string text, Action<bool>? firstTry = null)
    {
        var entries = Read();
        var entry = new Entry { Id = Guid.NewGuid().ToString("N"), Text = text };
        entries.Add(entry);
        Write(entries);
        Flush(entry.Id, firstTry);
    }

    /// <summary>Starts a send of every kept text that is not already on its way.</summary>
    public void Flush() => Flush(null, null);

    private void Flush(string? watchId, Action<bool>? watch)
    {
        var settings = _runtime.Service<Settings>() ?? Settings.FromValues(new Dictionary<string, string?>());
        var account = MailSettings.Account(settings);
        foreach (var e in Read())
        {
            if (!_sending.Add(e.Id)) continue;
            string id = e.Id;
            var callback = id == watchId ? watch : null;
            _sender.Send(account, account.Address, MailSettings.Subject, e.Text, r => Done(id, r, callback));
        }
    }

    private void Done(string id, MailResult r, Action<bool>? firstTry)
    {
        _sending.Remove(id);
        if (r.Sent)
        {
            var entries = Read();
            entries.RemoveAll(e => e.Id == id);
            Write(entries);
        }
        else Log.Info($"feedback kept for a later try: {r.Reason}");
        if (firstTry != null) _runtime.Guard("feedback first try", () => firstTry(r.Sent));
    }

    private List<Entry> Read()
    {
        string text = _runtime.Store.GetString(SaveKey);
        if (text.Length == 0) return new List<Entry>();
        try
        {
            return JsonSerializer.Deserialize<List<Entry>>(text) ?? new List<Entry>();
        }
        catch (JsonException)
        {
            // A damaged list is kept aside rather than overwritten, so its texts can still be read.
            _runtime.Store.SetString(SaveKey + ".damaged", text);
            Log.Warn("the unsent feedback list could not be read; it was set aside");
            return new List<Entry>();
        }
    }

    private void Write(List<Entry> entries)
    {
        if (entries.Count == 0) _runtime.Store.DeleteKey(SaveKey);
        else _runtime.Store.SetString(SaveKey, JsonSerializer.Serialize(entries));
    }

    public void Dispose() => _sender.Dispose();

    private sealed class Entry
    {
        public string Id { get; set; } = "";
        public string Text { get; set; } = "";
    }
}
