/*
 * Boots the main scene with fixed seeds and throws 1,500 random inputs at it, then reads the
 * runtime's handler error count and the save. The inputs only drive the game; the checks at the
 * end decide the result, along with any exception that reaches the test itself.
 */
using System.Numerics;
using Vask.Platform.Core;

namespace Vask.Game.Tests;

/// <summary>A restless player: taps anywhere, presses back and Space, for a few minutes of game time.</summary>
public class MonkeyTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void Random_taps_never_make_a_handler_fail(int seed, bool tutorialDone)
    {
        using var g = GameHarness.BootMain(new ManualClock(new DateTime(2026, 8, 1, 9, 0, 0)), new SeededRandom(seed), save: s =>
        {
            s.SetInt("privacypolicy", 1);
            if (tutorialDone) GameHarness.TutorialDone(s);
        });
        // Seeded like the game's own randomness, so a failing seed replays the same inputs.
        var hands = new Random(seed);
        for (int i = 0; i < 1500; i++)
        {
            switch (hands.Next(10))
            {
                case 0: g.PressBack(); break;
                case 1: g.PressKey(Vask.Platform.Input.Key.Space); break;
                // Four draws in ten (2 to 5) tap and four (6 to 9) let 1 to 39 frames pass, since
                // Next leaves out its upper bound.
                case < 6:
                    g.TapAt(new Vector2(hands.Next(-540, 540), hands.Next(-960, 960)));
                    break;
                default: g.RunFrames(hands.Next(1, 40)); break;
            }
        }
        Assert.True(g.Runtime.HandlerErrors == 0, $"a handler failed: {g.Runtime.LastHandlerError}");
        // The hands really played: the wheel turned and paid.
        if (tutorialDone) Assert.True(g.Save.GetInt("spin") > 0 && g.Save.GetInt("TotalCoin") != 30000, "the monkey never spun");
        Assert.InRange(g.Save.GetInt("TotalSpin"), 0, 50);
        Assert.True(g.Save.GetInt("TotalCoin") >= 0);
    }
}
