/*
 * Sends real HTTP requests to a loopback server and checks how WebRequests reports their outcomes.
 * A request runs in the background and posts its outcome to the MainThreadQueue; the callback runs
 * only when the test drains that queue. Tests therefore wait for InFlight to reach zero first and
 * drain afterwards, since an earlier drain could find nothing.
 */
using System.Diagnostics;
using System.Net;
using Vask.Platform.Core;
using Vask.Platform.Net;

namespace Vask.Platform.Tests.Net;

public sealed class WebRequestsTests : IDisposable
{
    private readonly MainThreadQueue _queue = new();
    private readonly WebRequests _web;

    public WebRequestsTests()
    {
        // No proxy: whatever the environment says, these requests stay on the loopback address.
        _web = new WebRequests(_queue, TimeSpan.FromMilliseconds(400), new SocketsHttpHandler { UseProxy = false });
    }

    public void Dispose() => _web.Dispose();

    /// <summary>Waits (without draining) until every request has posted its outcome.</summary>
    private void WaitUntilQueued()
    {
        var sw = Stopwatch.StartNew();
        while (_web.InFlight > 0)
        {
            Assert.True(sw.Elapsed < TimeSpan.FromSeconds(5), "request never finished");
            Thread.Sleep(5);
        }
    }

    private WebResult Settle(List<WebResult> results)
    {
        // The order matters: once nothing is in flight the outcome is already in the queue, so one
        // drain delivers it. Assert.Single also catches a callback that runs twice.
        WaitUntilQueued();
        _queue.Drain();
        return Assert.Single(results);
    }

    [Fact]
    public void Form_post_arrives_in_field_order_with_utf8_form_encoding_and_returns_the_answer()
    {
        using var server = new LoopbackServer(answer: "saved ✓ Zoë");
        // The names and values contain the form's own separators and escape characters. Left
        // unescaped, "a&b" or "x=y" would break the splitting below, and "1+1" would decode as "1
        // 1".
        KeyValuePair<string, string>[] fields =
        [
            new("name", "Zoë 東京"),
            new("a&b", "x=y"),
            new("sum", "1+1"),
            new("anchor", "#top"),
            new("tilde", "~ok"),
            new("empty", ""),
            new("AppId", "1234"),
        ];
        var results = new List<WebResult>();

        _web.PostForm(server.Url + "score.aspx", fields, results.Add);
        var result = Settle(results);

        Assert.False(result.IsError, result.Error);
        Assert.Equal(200, result.StatusCode);
        Assert.Equal("saved ✓ Zoë", result.Text);

        var request = Assert.Single(server.Requests);
        Assert.Equal("POST", request.Method);
        Assert.Equal("/score.aspx", request.Path);
        Assert.StartsWith("application/x-www-form-urlencoded", request.Headers["Content-Type"]);
        // A known vector: UTF-8 bytes percent-encoded, the space as '+'.
        Assert.StartsWith("name=Zo%C3%AB+%E6%9D%B1%E4%BA%AC&", request.Body);
        Assert.All(request.Body, c => Assert.True(c < 128, $"raw byte {(int)c} in the body"));
        var decoded = request.Body.Split('&').Select(pair => pair.Split('='))
            .Select(p => new KeyValuePair<string, string>(WebUtility.UrlDecode(p[0]), WebUtility.UrlDecode(p[1])));
        // Compared as a sequence, so the order of the fields is checked as well as their content.
        Assert.Equal(fields, decoded);
    }

    [Fact]
    public void Answer_is_delivered_only_when_the_queue_is_drained_and_on_the_draining_thread()
    {
        using var server = new LoopbackServer(answer: "page");
        int testThread = Environment.CurrentManagedThreadId;
        var seen = new List<(string Text, int Thread)>();

        _web.Get(server.Url + "check", r => seen.Add((r.Text, Environment.CurrentManagedThreadId)));
        WaitUntilQueued();
        // Gives a callback wrongly run on a background thread time to show up before the list is
        // checked.
        Thread.Sleep(20);
        Assert.Empty(seen);

        Assert.Equal(1, _queue.Drain());
        Assert.Equal([("page", testThread)], seen);
        Assert.Equal("GET", Assert.Single(server.Requests).Method);
    }

    /// <summary>
    /// Columns are the kind of failure, the expected error text and the expected status. Status 0
    /// means that no HTTP answer arrived.
    /// </summary>
    public static TheoryData<string, string, int> Failures => new()
    {
        { "refused", "connection refused", 0 },
        { "silent server", "timed out", 0 },
        { "status 500", "HTTP 500", 500 },
        { "empty address", "no address", 0 },
        { "ftp address", "not an http(s) address", 0 },
        { "not an address", "invalid address", 0 },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Failures_are_reported_through_the_queue_without_blocking_the_caller(string kind, string error, int status)
    {
        // Only the "silent server" and "status 500" rows reach this server; the others use an
        // address that fails before or at connection.
        using var server = new LoopbackServer(status: 500, answer: "boom", silent: kind == "silent server");
        string url = kind switch
        {
            "refused" => LoopbackServer.RefusingUrl(),
            "empty address" => "",
            "ftp address" => "ftp://127.0.0.1/file",
            "not an address" => "127.0.0.1 score",
            _ => server.Url,
        };
        // First use pays for loading the HTTP stack; the frame loop only ever sees warm calls.
        _web.Get("", _ => { });
        _queue.Drain();
        var results = new List<WebResult>();

        var sw = Stopwatch.StartNew();
        _web.PostForm(url, [new("score", "10")], results.Add);
        sw.Stop();
        // 50 ms is far below the 400 ms timeout, so a call that waited for the silent server would
        // fail here.
        Assert.True(sw.ElapsedMilliseconds < 50, $"PostForm took {sw.ElapsedMilliseconds} ms");
        // Even an address rejected at once must not call back from inside PostForm; its failure
        // waits for the drain too.
        Assert.Empty(results);

        var result = Settle(results);
        Assert.True(result.IsError);
        Assert.Equal(error, result.Error);
        Assert.Equal(status, result.StatusCode);
        // An HTTP error still carries the body the server sent, next to the error text.
        if (status == 500) Assert.Equal("boom", result.Text);
    }

    [Fact]
    public void Dispose_cancels_requests_out_and_drops_answers_already_queued()
    {
        using var server = new LoopbackServer(silent: true);
        // With a 30-second timeout, a request that ends within the 2 seconds below can only have
        // been cancelled by Dispose, not timed out.
        var web = new WebRequests(_queue, TimeSpan.FromSeconds(30), new SocketsHttpHandler { UseProxy = false });
        var results = new List<WebResult>();
        web.Get("", results.Add);                  // fails at once: its answer is already queued
        web.PostForm(server.Url, [new("k", "v")], results.Add);
        // Only the post is still out; the empty address has already failed and left the count.
        Assert.Equal(1, web.InFlight);

        var sw = Stopwatch.StartNew();
        web.Dispose();
        while (web.InFlight > 0)
        {
            Assert.True(sw.Elapsed < TimeSpan.FromSeconds(2), "dispose did not cancel the request");
            Thread.Sleep(5);
        }
        web.Get(server.Url, results.Add);          // a handler of the closing frame

        _queue.Drain();
        // The pause and second drain catch an answer that is posted late, after the first drain.
        Thread.Sleep(50);
        _queue.Drain();
        Assert.Empty(results);
    }
}
