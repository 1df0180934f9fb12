/*
 * Tests the host activity's notification store by posting, cancelling and asking by id, and
 * watches the toast it shows when one falls due. Answers are strings of seconds left, so the tests
 * either compare the text or parse it. Tests of exact seconds use a clock that moves only when
 * told to; the toast tests use the harness default, whose time passes as frames run. The last test
 * goes through the bridge instead, with two small components that count their own frames.
 */
using System.Globalization;
using Vask.Game.Host;
using Vask.Platform.Core;
using Vask.Platform.Services;

namespace Vask.Game.Tests.Notifications;

using Bridge = Vask.Game.Host.Host;

/// <summary>The desktop host's side of local notifications: its answers, its save, and its toasts.</summary>
public class HostNotificationTests
{
    private const int Id = 900;
    private const string Toast = MainPanelActivity.ToastName;

    private static MainPanelActivity Host => MainPanelActivity.ctx!;

    private static void Post(int id, long delay, string text = "Come back and earn coins") =>
        Host.setupNotification("Vask Island", text, delay, id, false, true, false, false, true, "");

    /// <summary>
    /// Title, text, delay and flags all differ from what Post sends by default, so a cancel that
    /// works here goes by the id alone.
    /// </summary>
    private static void Drop(int id) =>
        Host.cancleNotification("another title", "another text", 10, id, true, true, true, true, true, "x");

    /// <summary>
    /// With FollowGameTime off, running frames leaves the time alone and whole-second answers can
    /// be compared exactly.
    /// </summary>
    private static ManualClock StillClock() => new(new DateTime(2026, 6, 15, 10, 0, 0)) { FollowGameTime = false };

    [Fact]
    public void The_answer_counts_down_whole_seconds_to_due_and_reads_zero_or_less_after_and_zero_for_none()
    {
        var clock = StillClock();
        using var g = GameHarness.BootMain(clock);
        var answers = new List<string> { Host.getCallBackOfNotification(Id) };

        Post(Id, 3600);
        answers.Add(Host.getCallBackOfNotification(Id));
        clock.Advance(TimeSpan.FromSeconds(3599.5));
        // Half a second is left and the answer is "1": fractions round up, so 0 is not reached
        // before the due time.
        answers.Add(Host.getCallBackOfNotification(Id));
        clock.Advance(TimeSpan.FromSeconds(0.5));
        answers.Add(Host.getCallBackOfNotification(Id));
        clock.Advance(TimeSpan.FromSeconds(10));
        // Frames run past the due time, yet the entry stays and counts on to -10; the cancel below
        // is what brings the answer back to 0.
        g.RunFrames(2);
        answers.Add(Host.getCallBackOfNotification(Id));
        Drop(Id);
        answers.Add(Host.getCallBackOfNotification(Id));

        Assert.Equal(new[] { "0", "3600", "1", "0", "-10", "0" }, answers);
    }

    [Fact]
    public void Pending_notifications_keep_counting_across_a_restart_of_the_game()
    {
        var clock = StillClock();
        using var g = GameHarness.BootMain(clock);
        Post(Id, 7200);
        Post(Id + 1, 60);

        // Relaunch moves the clock by the closed hour: 7200 - 3600 leaves 3600 for the first,
        // while the 60-second one is long overdue.
        g.Relaunch(TimeSpan.FromHours(1));
        g.RunFrames(2);

        Assert.Equal("3600", Bridge.Call<string>("getCallBackOfNotification", Id));
        Assert.True(long.Parse(Bridge.Call<string>("getCallBackOfNotification", Id + 1), CultureInfo.InvariantCulture) <= 0);
        // It fell due while the game was closed: it is not shown as news now.
        g.RunSeconds(1);
        Assert.False(g.IsShown(Toast));
    }

    [Fact]
    public void Posting_the_same_id_again_replaces_the_pending_one()
    {
        using var g = GameHarness.BootMain(StillClock());
        Post(Id, 60, "first");
        Post(Id, 600, "second");

        Assert.Equal("600", Host.getCallBackOfNotification(Id));
        var held = Assert.Single(Host.HeldNotifications(), n => n.Id == Id);
        Assert.Equal(("Vask Island", "second"), (held.Title, held.Text));
    }

    /// <summary>
    /// Adding either extreme to the current time would overflow a DateTime, so the due time has to
    /// be clamped: the far end stays pending, while the near end and a delay of 0 count as due
    /// already.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, true)]
    [InlineData(long.MinValue, false)]
    [InlineData(0L, false)]
    public void Delays_beyond_the_calendar_are_held_at_its_ends(long delay, bool pending)
    {
        using var g = GameHarness.BootMain(StillClock());
        Post(Id, delay);

        Assert.Equal(pending, long.Parse(Host.getCallBackOfNotification(Id), CultureInfo.InvariantCulture) > 0);
    }

    [Fact]
    public void A_notification_that_falls_due_while_the_game_runs_shows_once_as_a_toast()
    {
        using var g = GameHarness.BootMain();
        Post(Id, 3, "your spin energy is full,Build your island now");

        g.RunSeconds(2.5);
        Assert.False(g.IsShown(Toast));
        g.RunSeconds(1);
        Assert.True(g.IsShown(Toast));
        Assert.Equal("Vask Island", g.Label(Toast + "Title"));
        Assert.Equal("your spin energy is full,Build your island now", g.Label(Toast + "Text"));
        // It tells; it does not take the taps meant for the screen below it.
        Assert.NotEqual(g.Get(Toast), g.HitAt(g.CanvasCentre(g.Get(Toast))));

        // About half a second of the toast has passed by now (due at 3, checked at 3.5), so a full
        // ToastSeconds more is enough to outlast it.
        g.RunSeconds(MainPanelActivity.ToastSeconds);
        Assert.False(g.IsShown(Toast));
        g.RunSeconds(10);
        Assert.False(g.IsShown(Toast));
        Assert.True(long.Parse(Host.getCallBackOfNotification(Id), CultureInfo.InvariantCulture) <= 0);
        Assert.True(Host.Read(Id)!.Shown);
    }

    [Fact]
    public void Toasts_due_together_take_turns()
    {
        using var g = GameHarness.BootMain();
        Post(Id, 1, "first");
        Post(Id + 1, 1, "second");

        g.RunSeconds(1.5);
        Assert.Equal("first", g.Label(Toast + "Text"));
        // Turns are back to back: the first runs from about 1 second to 1 + ToastSeconds and the
        // second for as long again, so each check falls about half a second after a change.
        g.RunSeconds(MainPanelActivity.ToastSeconds);
        Assert.True(g.IsShown(Toast));
        Assert.Equal("second", g.Label(Toast + "Text"));
        g.RunSeconds(MainPanelActivity.ToastSeconds);
        Assert.False(g.IsShown(Toast));
    }

    [Fact]
    public void A_call_with_a_wrong_argument_type_throws_and_ends_only_the_handler_that_made_it()
    {
        using var g = GameHarness.BootMain();
        var caller = new GameObject("Caller").AddComponent<WrongTypeCaller>();
        var bystander = new GameObject("Bystander").AddComponent<FrameCounter>();
        int errorsBefore = g.Runtime.HandlerErrors;

        g.RunFrames(3);

        Assert.IsType<HostCallException>(g.Runtime.LastHandlerError);
        Assert.Equal(errorsBefore + 1, g.Runtime.HandlerErrors);
        // Its later frames still run; the one that failed stopped at the call.
        Assert.Equal((3, false), (caller.Attempts, caller.Finished));
        Assert.Equal(3, bystander.Frames);
        Assert.Null(Host.Read(Id));
        // The game goes on: the next spin-full reminder still reaches the host.
        g.Data.SaveTotalSpins(10);
        Assert.NotNull(Host.Read(100));
    }

    private sealed class WrongTypeCaller : Component
    {
        public int Attempts;
        public bool Finished;

        protected override void Update()
        {
            // The count goes up before the call can throw, so later frames are still counted but
            // return here, and the three frames add a single error.
            if (Attempts++ > 0) return;
            // The delay must be a long; an int reaches no method.
            Bridge.Call("setupNotification", "Vask Island", "text", 3600, Id, false, true, false, false, true, "");
            Finished = true;
        }
    }

    private sealed class FrameCounter : Component
    {
        public int Frames;
        protected override void Update() => Frames++;
    }
}
