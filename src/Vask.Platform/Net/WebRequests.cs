using System.Net.Sockets;
using System.Text;
using Vask.Platform.Core;

namespace Vask.Platform.Net;

/// <summary>
/// Web form POSTs and GETs for the game. The work runs on the thread pool; every answer, error or
/// success, comes back as an event on the <see cref="MainThreadQueue"/>, so game code never sees
/// another thread and never waits on the network.
/// </summary>
/// <remarks>
/// Create, call and dispose it on the main thread. Disposing cancels whatever is still out; nothing
/// is delivered afterwards, not even answers already waiting in the queue.
/// </remarks>
public sealed class WebRequests : IDisposable
{
    private readonly MainThreadQueue _queue;
    private readonly HttpClient _http;
    private readonly CancellationTokenSource _closing = new();
    private int _inFlight;
    private volatile bool _disposed;

    /// <param name="queue">Where answers are handed back to the main thread.</param>
    /// <param name="timeout">Limit for a whole request, from connect to the last byte of the answer.</param>
    /// <param name="handler">Transport to use; the default is a plain socket handler.</param>
    public WebRequests(MainThreadQueue queue, TimeSpan timeout, HttpMessageHandler? handler = null)
    {
        ArgumentNullException.ThrowIfNull(queue);
        if (timeout <= TimeSpan.Zero && timeout != System.Threading.Timeout.InfiniteTimeSpan)
            throw new ArgumentOutOfRangeException(nameof(timeout), timeout, "must be positive");
        _queue = queue;
        Timeout = timeout;
        // The timeout is ours (a linked token), so HttpClient's own must never fire first and
        // masquerade as a cancellation by the app.
        _http = new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: true)
        {
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        };
    }

    /// <summary>Limit for a whole request.</summary>
    public TimeSpan Timeout { get; }

    /// <summary>Requests started whose outcome has not yet been posted to the queue.</summary>
    public int InFlight => Volatile.Read(ref _inFlight);

    /// <summary>
    /// Sends the fields, in the order given, as an <c>application/x-www-form-urlencoded</c> body
    /// (UTF-8, percent-encoded, space as '+'). <paramref name="done"/> runs later on the main thread.
    /// </summary>
    public void PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, Action<WebResult> done)
    {
        ArgumentNullException.ThrowIfNull(fields);
        ArgumentNullException.ThrowIfNull(done);
        // Encode now: the caller may change its list on the next frame while the request is out.
        byte[] body = Encoding.ASCII.GetBytes(EncodeForm(fields));
        Start(url, done, uri =>
        {
            var content = new ByteArrayContent(body);
            content.Headers.ContentType = new("application/x-www-form-urlencoded");
            return new HttpRequestMessage(HttpMethod.Post, uri) { Content = content };
        });
    }

    /// <summary>Fetches the address. <paramref name="done"/> runs later on the main thread.</summary>
    public void Get(string url, Action<WebResult> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        Start(url, done, uri => new HttpRequestMessage(HttpMethod.Get, uri));
    }

    /// <summary>The form body for these fields, in their order.</summary>
    public static string EncodeForm(IReadOnlyList<KeyValuePair<string, string>> fields)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < fields.Count; i++)
        {
            if (i > 0) sb.Append('&');
            sb.Append(EncodeComponent(fields[i].Key)).Append('=').Append(EncodeComponent(fields[i].Value));
        }
        return sb.ToString();
    }

    private static string EncodeComponent(string? s) =>
        string.IsNullOrEmpty(s) ? "" : Uri.EscapeDataString(s).Replace("%20", "+", StringComparison.Ordinal);

    /// <summary>Cancels every request still out; no callback runs after this.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _closing.Cancel();
        _http.Dispose();
    }

    private void Start(string url, Action<WebResult> done, Func<Uri, HttpRequestMessage> build)
    {
        // The app is closing: a late request from a handler of the last frame just goes nowhere.
        if (_disposed) return;

        if (CheckAddress(url, out Uri? uri) is { } problem)
        {
            // Still through the queue: callers rely on the answer never arriving inside their own call.
            Deliver(done, WebResult.Failure(problem));
            return;
        }

        Interlocked.Increment(ref _inFlight);
        // Task.Run keeps even the synchronous start of SendAsync (handler set-up, connect) off the frame.
        _ = Task.Run(() => RunAsync(uri!, build, done));
    }

    private async Task RunAsync(Uri uri, Func<Uri, HttpRequestMessage> build, Action<WebResult> done)
    {
        WebResult? result = null;
        try
        {
            using var limit = CancellationTokenSource.CreateLinkedTokenSource(_closing.Token);
            limit.CancelAfter(Timeout);
            using var request = build(uri);
            using var response = await _http
                .SendAsync(request, HttpCompletionOption.ResponseContentRead, limit.Token)
                .ConfigureAwait(false);
            string text = await response.Content.ReadAsStringAsync(limit.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            result = response.IsSuccessStatusCode
                ? WebResult.Success(status, text)
                : WebResult.Failure($"HTTP {status}", status, text);
        }
        catch (Exception) when (_disposed || _closing.IsCancellationRequested)
        {
            // Closed by the app: nobody is left to tell.
        }
        catch (OperationCanceledException)
        {
            result = WebResult.Failure("timed out");
        }
        catch (HttpRequestException ex)
        {
            result = WebResult.Failure(Describe(ex));
        }
        catch (Exception ex)
        {
            result = WebResult.Failure($"{ex.GetType().Name}: {ex.Message}");
        }
        finally
        {
            // Posted before the count drops, so "nothing in flight" means "everything is queued".
            if (result != null && !_disposed) Deliver(done, result);
            Interlocked.Decrement(ref _inFlight);
        }
    }

    private void Deliver(Action<WebResult> done, WebResult result) =>
        _queue.Post(() =>
        {
            if (!_disposed) done(result);
        });

    private static string? CheckAddress(string? url, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url)) return "no address";
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out uri)) return "invalid address";
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return "not an http(s) address";
        return null;
    }

    private static string Describe(HttpRequestException ex)
    {
        for (Exception? e = ex; e != null; e = e.InnerException)
        {
            if (e is SocketException se)
            {
                return se.SocketErrorCode switch
                {
                    SocketError.ConnectionRefused => "connection refused",
                    SocketError.HostNotFound or SocketError.NoData => "host not found",
                    SocketError.TimedOut => "timed out",
                    _ => $"network error: {se.SocketErrorCode}",
                };
            }
        }
        return ex.HttpRequestError switch
        {
            HttpRequestError.NameResolutionError => "host not found",
            HttpRequestError.ConnectionError => "connection failed",
            HttpRequestError.SecureConnectionError => "secure connection failed",
            _ => $"network error: {ex.Message}",
        };
    }
}
