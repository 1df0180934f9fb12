/*
 * Checks that a text typed into the game's feedback form ends up as one mail on a local SMTP
 * server, or stays in the save when it cannot be delivered. A form test starts a server, boots a
 * game through Rig with that server's port in its settings, opens the form by taps and submits.
 * The mail leaves on another thread, so the test keeps running frames until the server or the
 * outbox shows the awaited state, and then asserts on server, save and screen. Rig also redirects
 * the static log sink, which is shared by the whole process. The last test needs no game: it loads
 * the settings from different sources and compares which password wins.
 */
using System.Diagnostics;
using System.Text;
using Vask.Game.Front;
using Vask.Game.Mail;
using Vask.Platform.Core;
using Vask.Platform.Ui;

namespace Vask.Game.Tests.Mail;

/// <summary>
/// The feedback form against a real SMTP server on 127.0.0.1: what arrives, what is not sent, and what
/// happens to a text the server does not take (it stays in the save and goes out at a later launch).
/// </summary>
public sealed class FeedbackMailTests
{
    /// <summary>
    /// One address plays three parts: login name on the server, sender and recipient of the mail.
    /// </summary>
    private const string Address = "support@vask.test";
    private const string Password = "Pw-7f3a9c-NotForEyes";

    /// <summary>
    /// Owns one booted game and the log lines it writes. Disposing it ends the game and gives the
    /// log sink back.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public readonly GameHarness Game;
        /// <summary>
        /// Lines can come from the mail thread as well as the test thread, so both the sink and a
        /// reader take the lock on this list.
        /// </summary>
        public readonly List<string> LogLines = new();

        public Rig(int port, string password = Password)
        {
            // The sink is set before the boot so that lines logged while the game starts are
            // captured too.
            Log.Sink = line => { lock (LogLines) LogLines.Add(line); };
            // The save has the tutorial done, so the menu button works. TLS is off, which the mail
            // sender accepts here because the host is a loopback address.
            Game = GameHarness.Boot(clock: new ManualClock(new DateTime(2026, 8, 3, 18, 30, 0)), save: GameHarness.TutorialDone,
                settings: new Dictionary<string, string?>
                {
                    [MailSettings.Host] = "127.0.0.1",
                    [MailSettings.Port] = port.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    [MailSettings.Address] = Address,
                    [MailSettings.Tls] = "false",
                    [MailSettings.Password] = password,
                });
            Game.EnterMainScreen();
        }

        /// <summary>Menu, settings, "Rate us", three stars and the rate button: the feedback form.</summary>
        public void OpenForm()
        {
            Game.Tap("MenuBtn");
            Game.Tap("SettingsEntry");
            Game.Tap("RateBtn");
            // The prompt gets half a second of game time to settle before a star is tapped by its
            // position.
            Game.RunSeconds(0.5);
            // A star is named by its number alone, so it is found by its path below the prompt and
            // tapped at its centre. Three stars lead to the form, while five would open the store
            // page.
            Game.TapAt(Game.CanvasCentre(Game.Get("rate_us_prompt").FindChild("rate_us_prompt_new/Panel/3")!));
            Game.Tap("rate_yes");
            Game.RunSeconds(0.5);
            Assert.True(Game.IsShown("rate_us_Feedback_prompt"));
        }

        public void Send(string text)
        {
            // An empty text types nothing, so the form is submitted untouched with its hint still
            // in place.
            if (text.Length > 0) Game.Type("mail_box", text);
            Game.Tap("rate_submit");
        }

        /// <summary>
        /// Looks the outbox up through the current runtime at each call, so it can be used before
        /// and after a relaunch. The copy keeps an assert from reading a list that changes under
        /// it.
        /// </summary>
        public List<string> Pending => FeedbackOutbox.For(Game.Runtime).Pending.ToList();

        /// <summary>Runs frames while the mail goes out on its own thread (network time, capped).</summary>
        public void WaitFor(Func<bool> done, string what, double seconds = 10)
        {
            // Measures real time, because the network does not follow the game's manual clock.
            var clock = Stopwatch.StartNew();
            while (!done())
            {
                // The condition is tested before the limit, so a result that is already there
                // returns without a timeout. The text in the exception names what was awaited.
                if (clock.Elapsed.TotalSeconds > seconds) throw new TimeoutException(what);
                Game.RunFrames(1);
                Thread.Sleep(2);
            }
            // Two more frames let the game act on the outcome, such as updating the save or the
            // notice, before the caller asserts.
            Game.RunFrames(2);
        }

        /// <summary>
        /// The server has a mail or login before the game knows the outcome. Tests that watch the
        /// server therefore wait for it first and call this second, so that the asserts see the
        /// finished state.
        /// </summary>
        public void WaitForSends() => WaitFor(() => FeedbackOutbox.For(Game.Runtime).Sending == 0, "the sends to end");

        public void Dispose()
        {
            // The game goes first, so that lines logged during its shutdown still reach the list.
            // The sink is cleared afterwards so that later tests do not write into it.
            Game.Dispose();
            Log.Sink = null;
        }
    }

    [Fact]
    public void One_mail_arrives_with_the_mailbox_as_sender_and_recipient_and_the_text_as_body()
    {
        using var smtp = new LocalSmtp(Address, Password);
        using var rig = new Rig(smtp.Port);
        rig.OpenForm();
        rig.Send("Love the pets, but Boo should moo louder.");

        // The form and the rating prompt close at once; the mail goes out behind them.
        Assert.False(rig.Game.IsShown("rate_us_Feedback_prompt"));
        Assert.False(rig.Game.IsShown("rate_us_prompt"));
        rig.WaitFor(() => !smtp.Messages.IsEmpty, "the mail to arrive");
        rig.WaitForSends();

        // Asserting a single message also rules out a second copy of the same text.
        var mail = Assert.Single(smtp.Messages);
        Assert.Equal(Address, mail.From.Mailboxes.Single().Address);
        Assert.Equal(Address, mail.To.Mailboxes.Single().Address);
        Assert.Equal(MailSettings.Subject, mail.Subject);
        Assert.StartsWith("Vask Island/", mail.Subject);
        Assert.DoesNotContain("Android", mail.Subject);
        // Line ends at the end of the body are trimmed, since mail transport may add one that the
        // player did not type.
        Assert.Equal("Love the pets, but Boo should moo louder.", (mail.TextBody ?? "").TrimEnd('\r', '\n'));
        Assert.Equal((Address, Password), smtp.Logins.Last());
        Assert.Empty(rig.Pending);
        // After delivery the key itself must be gone from the save; an empty list left under it
        // would fail here.
        Assert.False(rig.Game.Save.HasKey(FeedbackOutbox.SaveKey));
        Assert.Equal(rateUs_feedBack.Thanks, rig.Game.Label(Notice.ObjectName));
    }

    /// <summary>
    /// The hint counts as no text only when it is the whole text. The third case has words around
    /// it, so one mail is expected and the form closes; the first two expect no mail and an open
    /// form.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData(rateUs_feedBack.Placeholder, false)]
    [InlineData("Please keep " + rateUs_feedBack.Placeholder + " as the hint", true)]
    public void The_placeholder_alone_sends_nothing_and_a_text_that_contains_it_is_sent(string text, bool sent)
    {
        using var smtp = new LocalSmtp(Address, Password);
        using var rig = new Rig(smtp.Port);
        rig.OpenForm();
        rig.Send(text);
        rig.WaitForSends();
        // Runs a little longer before counting, so that a mail sent by mistake has some time to
        // arrive.
        rig.Game.RunSeconds(0.3);

        Assert.Equal(sent ? 1 : 0, smtp.Messages.Count);
        // Nothing to send: the form stays, and its hint shows again.
        Assert.Equal(!sent, rig.Game.IsShown("rate_us_Feedback_prompt"));
        Assert.Equal(!sent, rig.Game.IsShown("feedBackText"));
    }

    [Fact]
    public void Two_quick_submits_send_one_mail()
    {
        using var smtp = new LocalSmtp(Address, Password);
        using var rig = new Rig(smtp.Port);
        rig.OpenForm();
        rig.Game.Type("mail_box", "Twice?");
        // The point is worked out before the first tap, because that tap closes the form. The
        // second tap then lands on the same spot, as a quick double click would.
        var submit = rig.Game.CanvasCentre(rig.Game.Get("rate_submit"));
        rig.Game.TapAt(submit);
        rig.Game.TapAt(submit);
        rig.WaitFor(() => !smtp.Messages.IsEmpty, "the mail to arrive");
        rig.WaitForSends();
        // Half a second more gives a second mail the chance to show up before the count.
        rig.Game.RunSeconds(0.5);
        Assert.Single(smtp.Messages);
    }

    [Fact]
    public void A_refused_login_keeps_the_mail_in_the_save_and_a_later_launch_delivers_it()
    {
        // The server still records each login it refuses, which gives the test something to wait
        // for although no mail arrives.
        using var smtp = new LocalSmtp(Address, Password) { AcceptLogin = false };
        using var rig = new Rig(smtp.Port);
        rig.OpenForm();
        rig.Send("Kept for later, please.");
        rig.WaitFor(() => !smtp.Logins.IsEmpty, "the login to be tried");
        rig.WaitForSends();

        Assert.Empty(smtp.Messages);
        Assert.Equal(["Kept for later, please."], rig.Pending);
        Assert.False(rig.Game.IsShown("rate_us_Feedback_prompt"));
        Assert.Equal(rateUs_feedBack.SavedForLater, rig.Game.Label(Notice.ObjectName));
        Assert.True(rig.Game.IsShown(Notice.ObjectName));

        // The same server stays up and merely changes its answer, so the port in the game's
        // settings remains valid for the relaunch.
        smtp.AcceptLogin = true;
        rig.Game.Relaunch(TimeSpan.FromHours(2));
        // The form is not touched again: launching and running frames must be enough to send the
        // kept text.
        rig.Game.RunFrames(2);
        rig.WaitFor(() => !smtp.Messages.IsEmpty, "the kept mail to arrive after the relaunch");
        rig.WaitForSends();
        Assert.Equal("Kept for later, please.", (Assert.Single(smtp.Messages).TextBody ?? "").TrimEnd('\r', '\n'));
        Assert.False(rig.Game.Save.HasKey(FeedbackOutbox.SaveKey));
    }

    [Fact]
    public void With_no_server_at_the_port_the_mail_waits_in_the_save_until_one_is_there()
    {
        // The port is picked before the boot because it goes into the settings, and the server
        // that opens later has to use the same one.
        int port = LocalSmtp.FreePort();
        using var rig = new Rig(port);
        rig.OpenForm();
        rig.Send("Is anybody there?");
        // There is no server to watch, so the end of the send is the sole signal. The tap must
        // therefore have counted the send already when this wait begins.
        rig.WaitForSends();
        Assert.Equal(["Is anybody there?"], rig.Pending);

        // Still no server at the next launch: nothing lost, nothing doubled.
        rig.Game.Relaunch(TimeSpan.FromMinutes(10));
        rig.Game.RunFrames(2);
        rig.WaitForSends();
        // The list must hold the text exactly once. A retry that added its text again would give
        // two entries.
        Assert.Equal(["Is anybody there?"], rig.Pending);

        using var smtp = new LocalSmtp(Address, Password, port);
        rig.Game.Relaunch(TimeSpan.FromMinutes(10));
        rig.Game.RunFrames(2);
        rig.WaitFor(() => !smtp.Messages.IsEmpty, "the kept mail to arrive");
        rig.WaitForSends();
        Assert.Single(smtp.Messages);
        Assert.Empty(rig.Pending);
    }

    [Fact]
    public void A_server_that_never_answers_stalls_no_frame()
    {
        using var silent = new SilentServer();
        using var rig = new Rig(silent.Port);
        rig.OpenForm();
        rig.Game.Type("mail_box", "Hello?");

        // The first measurement covers the submit tap itself, where a connection made on the
        // game's thread would block.
        var frame = Stopwatch.StartNew();
        rig.Game.Tap("rate_submit");
        Assert.False(rig.Game.IsShown("rate_us_Feedback_prompt"));
        double worst = frame.Elapsed.TotalMilliseconds;
        var waited = Stopwatch.StartNew();
        // Waits up to five seconds for the connection. These frames are not measured; the 120
        // below are, when the mail is already stuck waiting for the server's greeting.
        while (silent.Connections == 0 && waited.Elapsed < TimeSpan.FromSeconds(5)) { rig.Game.RunFrames(1); Thread.Sleep(2); }
        for (int i = 0; i < 120; i++)
        {
            frame.Restart();
            rig.Game.RunFrames(1);
            worst = Math.Max(worst, frame.Elapsed.TotalMilliseconds);
        }

        Assert.Equal(1, silent.Connections);
        // The limit is far above a normal frame, to allow for a slow machine, yet well below what
        // waiting for a network timeout would cost.
        Assert.True(worst < 200, $"a frame took {worst:0} ms while the server was silent");
        // The send must still be open here, so the mail timeout has to outlast the frames above.
        // The text is already pending at this point, which shows that it is kept before the
        // outcome is known.
        Assert.Equal(1, FeedbackOutbox.For(rig.Game.Runtime).Sending);
        Assert.Equal(["Hello?"], rig.Pending);
        // The wheel still turns while the mail waits.
        rig.Game.Tap("SettingDoneBtn");
        rig.Game.Tap("Spin_button");
        Assert.True(rig.Game.Main.isspin);
    }

    [Fact]
    public void The_password_appears_nowhere_the_game_writes_even_when_the_login_is_refused()
    {
        using var smtp = new LocalSmtp(Address, Password) { AcceptLogin = false };
        using var rig = new Rig(smtp.Port);
        rig.OpenForm();
        rig.Send("Secret keeping test");
        rig.WaitFor(() => !smtp.Logins.IsEmpty, "the login to be tried");
        rig.WaitForSends();
        // The relaunch makes the game read the kept mail and log in again, so the search below
        // covers the retry as well as the first refusal.
        rig.Game.Relaunch(TimeSpan.FromMinutes(1));
        rig.Game.RunFrames(2);
        rig.WaitFor(() => smtp.Logins.Count >= 2, "the retry at launch");
        rig.WaitForSends();

        // The server did see it: the test is about where else it went.
        Assert.Contains(smtp.Logins, l => l.Password == Password);
        // The lock matters because the sink may still add lines from another thread while the list
        // is searched.
        lock (rig.LogLines)
        {
            Assert.NotEmpty(rig.LogLines);
            Assert.DoesNotContain(rig.LogLines, l => l.Contains(Password, StringComparison.Ordinal));
        }
        Assert.DoesNotContain(Password, rig.Game.Runtime.LastHandlerError?.ToString() ?? "");

        // The save, every file of it.
        var needle = Encoding.UTF8.GetBytes(Password);
        foreach (var file in Directory.GetFiles(rig.Game.SaveFolderPath, "*", SearchOption.AllDirectories))
        {
            // The lock file holds no data and is held shut by the running game.
            if (file.EndsWith(".lock", StringComparison.Ordinal)) continue;
            // The game is still running and may have the file open, so the widest sharing is asked
            // for; a stricter mode could make the open fail.
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            Assert.True(bytes.AsSpan().IndexOf(needle) < 0, $"{Path.GetFileName(file)} holds the password");
        }

        // Every text on the screen, shown or not.
        var labels = new List<Label>();
        foreach (var root in rig.Game.Runtime.Objects.Roots) root.GetComponentsInChildren(labels);
        Assert.NotEmpty(labels);
        Assert.DoesNotContain(labels, l => l.Text.Contains(Password, StringComparison.Ordinal));
    }

    [Fact]
    public void The_password_is_read_only_from_the_users_file_or_the_environment()
    {
        // A fresh folder name for each run keeps the settings file of this test apart from other
        // runs.
        var home = Path.Combine(Path.GetTempPath(), "vask-test-" + Guid.NewGuid().ToString("N"));
        // Environment variables belong to the whole process, so the old values are kept and put
        // back at the end.
        string? oldXdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        string? oldEnv = Environment.GetEnvironmentVariable("VASK_Mail__Password");
        try
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", home);
            Environment.SetEnvironmentVariable("VASK_Mail__Password", null);
            // The host on the same command line is the control: it is taken, which shows that the
            // arguments were read and that just the password was ignored.
            var fromCommandLine = Settings.Load(["--Mail:Password=typed-in-the-open", "--Mail:Host=smtp.vask.test"]);
            Assert.Equal("smtp.vask.test", fromCommandLine[MailSettings.Host]);
            Assert.Equal("", fromCommandLine.Secret(MailSettings.Password));

            // The file is written only now, so the load above ran without one and its empty
            // password cannot have come from here.
            Directory.CreateDirectory(Path.Combine(home, "vask-island"));
            File.WriteAllText(Path.Combine(home, "vask-island", "settings.json"), """{ "Mail": { "Password": "from-the-file" } }""");
            Assert.Equal("from-the-file", Settings.Load([]).Secret(MailSettings.Password));

            // Now all three sources hold a password, and the environment must win over both the
            // file and the command line.
            Environment.SetEnvironmentVariable("VASK_Mail__Password", "from-the-environment");
            Assert.Equal("from-the-environment", Settings.Load(["--Mail:Password=typed"]).Secret(MailSettings.Password));
            Assert.DoesNotContain("from-the-environment", MailSettings.Account(Settings.Load([])).ToString());
        }
        finally
        {
            // An old value of null removes the variable again, which restores the state of a
            // variable that was not set before.
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", oldXdg);
            Environment.SetEnvironmentVariable("VASK_Mail__Password", oldEnv);
            // The folder does not exist if the test failed before creating it. That error is an
            // IOException too, so it does not hide the real failure.
            try { Directory.Delete(home, recursive: true); } catch (IOException) { }
        }
    }
}
