/*
 * Checks that presses and releases queued between two frames all reach the game in the next one,
 * in order. The constructor builds two buttons that note their name when clicked. Tests queue
 * edges through the harness or its backend, or feed an InputState directly to check how edges and
 * the plain held state combine.
 */
using System.Numerics;
using Vask.Platform.Core;
using Vask.Platform.Input;
using Vask.Platform.Storage;
using Vask.Platform.Testing;
using Vask.Platform.Ui;

namespace Vask.Platform.Tests.Semantics;

/// <summary>A touchpad tap can press and release between two frames; the game must still see the click.</summary>
public sealed class QuickClickTests : IDisposable
{
    private readonly RuntimeHarness _h;
    private readonly List<string> _clicks = new();

    public QuickClickTests()
    {
        _h = new RuntimeHarness(new HarnessBoot
        {
            Install = rt => rt.Scenes.Register("main", _ =>
            {
                foreach (var (name, x) in new[] { ("Left", -300f), ("Right", 300f) })
                {
                    var o = new GameObject(name);
                    o.Transform.LocalPosition = new System.Numerics.Vector3(x, 0, 0);
                    o.Transform.Size = new Vector2(200, 200);
                    o.AddComponent<Image>();
                    // Each pass of the loop has its own name variable, so each listener notes its
                    // own button.
                    o.AddComponent<Button>().AddListener(() => _clicks.Add(name));
                }
            }),
            FirstScene = "main",
        }, () => new MemoryStore());
        _h.RunFrames(1);
    }

    public void Dispose() => _h.Dispose();

    [Fact]
    public void A_press_and_release_in_one_frame_clicks_once()
    {
        _h.QuickTap("Left");
        Assert.Equal(new[] { "Left" }, _clicks);
        // Further frames show that the click is not delivered again.
        _h.RunFrames(3);
        Assert.Equal(new[] { "Left" }, _clicks);
        Assert.False(_h.Runtime.Input.PointerHeld);
    }

    [Fact]
    public void Two_quick_clicks_in_one_frame_reach_both_buttons_in_order()
    {
        // Right was built second but is clicked first, so the result shows the order of the edges
        // and not that of the scene.
        _h.Backend.QuickClick(_h.CanvasCentre(_h.Get("Right")));
        _h.Backend.QuickClick(_h.CanvasCentre(_h.Get("Left")));
        _h.RunFrames(1);
        Assert.Equal(new[] { "Right", "Left" }, _clicks);
    }

    [Fact]
    public void A_release_away_from_the_button_in_the_same_frame_does_not_click()
    {
        _h.Backend.Edge(new Vector2(-300, 0), true);
        // Left is 200 wide at x = -300, so x = 0 lies outside it. The asserts on the state prove
        // that both edges arrived, so the missing click is not due to lost input.
        _h.Backend.Edge(new Vector2(0, 0), false);
        _h.RunFrames(1);
        var state = _h.Runtime.Input;
        Assert.True(state.PointerPressed);
        Assert.True(state.PointerReleased);
        Assert.Equal(2, state.PointerEdges.Count);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void Edges_that_repeat_the_state_carry_nothing_and_a_held_pointer_is_still_read_from_its_state()
    {
        var state = new InputState();
        state.Feed(Vector2.Zero, true);
        Assert.True(state.PointerPressed);
        // The pointer is already down, so this edge changes nothing and is dropped. The pressed
        // flag lasts for one Feed only.
        state.Feed(Vector2.Zero, true, edges: new[] { new PointerEdge(Vector2.Zero, true) });
        Assert.False(state.PointerPressed);
        Assert.Empty(state.PointerEdges);
        // No edges are passed here; the release comes from comparing the new state with the last
        // one.
        state.Feed(Vector2.Zero, false);
        Assert.True(state.PointerReleased);
    }
}
