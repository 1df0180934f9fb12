/*
 * Tests the mail sender without a game. SendOnce queues one mail and then drains the main thread
 * queue itself, as a game's frames would, until the callback has delivered a result. The tests
 * read that result for its reason and check that the password is not in it, and two more look at
 * the loopback check and the account's text form.
 */
using Vask.Platform.Core;
using Vask.Platform.Services;

namespace Vask.Game.Tests.Mail;

/// <summary>The mail sender on its own: a login without TLS stays on this machine, and a reason never carries the password.</summary>
public sealed class MailSenderTests
{
    private static MailResult SendOnce(MailAccount account)
    {
        var queue = new MainThreadQueue();
        using var sender = new MailSender(queue);
        MailResult? result = null;
        sender.Send(account, account.Address, "subject", "body", r => result = r);
        // No outcome may arrive inside Send. The callback runs from Drain, so it comes on the
        // thread that drains the queue.
        Assert.Null(result);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (result == null && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            queue.Drain();
            Thread.Sleep(2);
        }
        return result ?? throw new TimeoutException("no outcome");
    }

    /// <summary>
    /// The first case has a remote host without TLS, the second has TLS but no host. Both must end
    /// with a reason and not an exception.
    /// </summary>
    [Theory]
    [InlineData("mail.vask.test", "hunter2-secret", false, "only made to a server on this machine")]
    [InlineData("", "hunter2-secret", true, "not set up")]
    public void Sends_that_must_not_happen_end_at_once_with_a_plain_reason(string host, string password, bool tls, string reason)
    {
        var r = SendOnce(new MailAccount(host, 3535, "support@vask.test", password, tls, TimeSpan.FromSeconds(5)));
        Assert.False(r.Sent);
        Assert.Contains(reason, r.Reason);
        Assert.DoesNotContain(password, r.Reason);
    }

    [Fact]
    public void A_plain_login_to_this_machine_is_allowed_and_its_refusal_does_not_echo_the_password()
    {
        using var smtp = new LocalSmtp("support@vask.test", "right-one") { AcceptLogin = false };
        var r = SendOnce(new MailAccount("127.0.0.1", smtp.Port, "support@vask.test", "wrong-one-secret", false, TimeSpan.FromSeconds(5)));
        Assert.False(r.Sent);
        Assert.Contains("refused the login", r.Reason);
        Assert.DoesNotContain("wrong-one-secret", r.Reason);
        // The server saw the wrong password, so the login was really tried and not stopped
        // beforehand as for a remote host.
        Assert.Contains(smtp.Logins, l => l.Password == "wrong-one-secret");
    }

    /// <summary>
    /// The fourth name begins with a loopback address but is an ordinary host name, so a check of
    /// the prefix alone would wrongly pass it. A private network address is another machine as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("localhost", true)]
    [InlineData("127.0.0.1", true)]
    [InlineData("::1", true)]
    [InlineData("127.0.0.1.vask.test", false)]
    [InlineData("10.0.0.1", false)]
    public void Loopback_is_this_machine_only(string host, bool loopback) => Assert.Equal(loopback, MailSender.IsLoopback(host));

    [Fact]
    public void An_account_never_prints_its_password()
    {
        var a = new MailAccount("smtp.vask.test", 3535, "support@vask.test", "p4ss-word", true, TimeSpan.FromSeconds(1));
        Assert.DoesNotContain("p4ss-word", a.ToString());
        // The exact text pins what may be printed: address, host, port and TLS state.
        Assert.Equal("support@vask.test at smtp.vask.test:3535 (TLS)", a.ToString());
    }
}
