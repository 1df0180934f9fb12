/*
 * Checks that LaunchState.Reset returns the static fields of the listed types to their defaults,
 * event handlers included, and leaves lambdas usable.
 */
using Vask.Platform.Core;

namespace Vask.Platform.Tests;

public class LaunchStateTests
{
    private static class Publisher
    {
        public static event Action? Happened;
        /// <summary>
        /// An event without handlers is null, which reads as 0 here.
        /// </summary>
        public static int Handlers => Happened?.GetInvocationList().Length ?? 0;
        public static int Score;
        public static Func<int, int> Doubler() => static x => x * 2;
    }

    [Fact]
    public void A_relaunch_drops_the_handlers_of_a_static_event_and_clears_its_values_but_lambdas_still_work()
    {
        // A handler left on a static event would keep every object of the earlier launch alive.
        Publisher.Happened += () => { };
        Publisher.Happened += () => { };
        Publisher.Score = 7;
        // C# caches a lambda that captures nothing in a static field; this call fills that cache
        // before the reset.
        Assert.Equal(4, Publisher.Doubler()(2));

        LaunchState.Reset(new[] { typeof(Publisher) });

        Assert.Equal(0, Publisher.Handlers);
        Assert.Equal(0, Publisher.Score);
        Assert.Equal(6, Publisher.Doubler()(3));
    }
}
