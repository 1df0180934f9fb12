/*
 * Drives taps through a headless harness and checks which button, if any, counts a click. Each
 * test builds a scene through Boot, places objects with Box and Overlay, then either calls the
 * harness's Tap or moves the backend's pointer by hand, and runs a few frames so that the input is
 * handled before the counts are read. The cases cover draw order, switched-off components, hidden
 * objects, and presses and releases that don't match. The harness and the log sink are released in
 * Dispose.
 */
using System.Numerics;
using Vask.Platform.Core;
using Vask.Platform.Physics;
using Vask.Platform.Storage;
using Vask.Platform.Testing;
using Vask.Platform.Ui;

namespace Vask.Platform.Tests.Semantics;

public sealed class TapTests : IDisposable
{
    private readonly List<string> _log = new();
    private RuntimeHarness? _harness;

    /// <summary>
    /// Log.Sink is static, so it outlives the test instance; Dispose sets it back to null.
    /// </summary>
    public TapTests() => Log.Sink = _log.Add;

    public void Dispose()
    {
        _harness?.Dispose();
        Log.Sink = null;
    }

    /// <summary>
    /// Registers build as the first scene and runs one frame, so that the scene's objects exist
    /// when the caller looks them up. The harness is kept in the field for Dispose to release.
    /// </summary>
    private RuntimeHarness Boot(Action<Runtime> build)
    {
        _harness = new RuntimeHarness(new HarnessBoot
        {
            Install = rt => rt.Scenes.Register("main", build),
            FirstScene = "main",
        }, () => new MemoryStore());
        _harness.RunFrames(1);
        return _harness;
    }

    /// <summary>
    /// The position is relative to the parent; with a null parent the object is a top-level one.
    /// </summary>
    private static GameObject Box(string name, GameObject? parent, float x, float y, float w, float h)
    {
        var o = new GameObject(name, parent);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        o.Transform.Size = new Vector2(w, h);
        return o;
    }

    /// <summary>
    /// The image is far larger than the 300 by 120 button it is used against, so it covers the
    /// button wholly when it lies above. The order applies to a top-level overlay; under a parent
    /// it is ignored and the place among the siblings counts instead.
    /// </summary>
    private static GameObject Overlay(string name, GameObject? parent = null, int order = 0)
    {
        var o = Box(name, parent, 0, 0, 1080, 1920);
        if (parent == null) { o.ScreenSpace = true; o.SortingOrder = order; }
        o.AddComponent(new Image { Color = new Color(0, 0, 0, 0.5f) });
        return o;
    }

    [Theory]
    [InlineData("plain", "Play", 1)]
    [InlineData("on the button's icon", "PlayIcon", 1)]
    [InlineData("covered by a top-level overlay of higher order", "Play", 0)]
    [InlineData("covered by an earlier top-level overlay of higher order", "Play", 0)]
    [InlineData("top-level overlay of lower order lies below", "Play", 1)]
    [InlineData("covered by a later sibling", "Play", 0)]
    [InlineData("an earlier sibling lies below", "Play", 1)]
    [InlineData("overlay hidden", "Play", 1)]
    [InlineData("overlay image not a raycast target", "Play", 1)]
    [InlineData("overlay image disabled", "Play", 1)]
    [InlineData("covered by a label", "Play", 1)]
    [InlineData("touch collider enabled", "Play", 1)]
    [InlineData("touch collider disabled", "Play", 0)]
    [InlineData("not interactable", "Play", 0)]
    [InlineData("button component disabled", "Play", 0)]
    public void A_tap_clicks_only_a_shown_uncovered_tappable_button(string setup, string tapOn, int clicks)
    {
        int heard = 0;
        var h = Boot(_ =>
        {
            // Dim is created before the canvas here but after it in the switch below. Both rows
            // expect no click, which shows that a higher sorting order wins whichever object was
            // created first.
            if (setup == "covered by an earlier top-level overlay of higher order") Overlay("Dim", order: 5);
            var canvas = new GameObject("Canvas") { ScreenSpace = true };
            // Among siblings the later one lies on top: Backdrop is created before Play and leaves
            // it tappable, while Panel, added after Play in the switch, covers it.
            if (setup == "an earlier sibling lies below") Overlay("Backdrop", canvas);
            var play = Box("Play", canvas, 0, -200, 300, 120);
            play.AddComponent(new Image());
            var button = play.AddComponent<Button>();
            button.AddListener(() => heard++);
            // The icon has an image of its own and lies on top of the button, so a tap on it must
            // be passed up to the Button on its parent.
            Box("PlayIcon", play, 0, 0, 60, 60).AddComponent(new Image());
            switch (setup)
            {
                case "covered by a top-level overlay of higher order": Overlay("Dim", order: 5); break;
                case "top-level overlay of lower order lies below": Overlay("Dim", order: -1); break;
                case "covered by a later sibling": Overlay("Panel", canvas); break;
                // This overlay and the next two have order 5, which blocks the tap in the first
                // case. The click gets through because of the one setting switched off in each.
                case "overlay hidden": Overlay("Dim", order: 5).SetActive(false); break;
                case "overlay image not a raycast target": Overlay("Dim", order: 5).GetComponent<Image>()!.RaycastTarget = false; break;
                case "overlay image disabled": Overlay("Dim", order: 5).GetComponent<Image>()!.Enabled = false; break;
                // The caption is 400 by 200 around the same centre, so it encloses the whole
                // button and still must not catch the tap.
                case "covered by a label": Box("Caption", canvas, 0, -200, 400, 200).AddComponent(new Label { Text = "Play" }); break;
                case "touch collider enabled": play.AddComponent(new Collider2D()); break;
                // A disabled collider on the button's object stops the tap even though the image
                // and the button stay enabled.
                case "touch collider disabled": play.AddComponent(new Collider2D()).Enabled = false; break;
                case "not interactable": button.Interactable = false; break;
                case "button component disabled": button.Enabled = false; break;
            }
        });

        h.Tap(tapOn);
        h.RunFrames(5);

        Assert.Equal(clicks, heard);
        // The button's own count must agree with the listener's, so a click that is counted but
        // not announced, or the reverse, fails.
        Assert.Equal(clicks, h.Get("Play").GetComponent<Button>()!.ClickCount);
    }

    // The top-level objects' draw order is kept between frames: raising an overlay above the button
    // after a tap has gone through must cover the button for the next tap.
    [Fact]
    public void An_overlay_raised_above_a_button_covers_it_from_the_next_tap()
    {
        int heard = 0;
        GameObject dim = null!;
        var h = Boot(_ =>
        {
            dim = Overlay("Dim", order: -1);
            var canvas = new GameObject("Canvas") { ScreenSpace = true };
            var play = Box("Play", canvas, 0, -200, 300, 120);
            play.AddComponent(new Image());
            play.AddComponent<Button>().AddListener(() => heard++);
        });
        h.Tap("Play");
        h.RunFrames(2);
        Assert.Equal(1, heard);

        dim.SortingOrder = 5;
        h.Tap("Play");
        h.RunFrames(2);
        Assert.Equal(1, heard);

        // Lowering the overlay must uncover the button again, taking the count from 1 to 2.
        dim.SortingOrder = -1;
        h.Tap("Play");
        h.RunFrames(2);
        Assert.Equal(2, heard);
    }

    [Fact]
    public void Tapping_a_hidden_object_is_refused()
    {
        var h = Boot(_ =>
        {
            var canvas = new GameObject("Canvas") { ScreenSpace = true };
            Box("Hidden", canvas, 0, 0, 100, 100).AddComponent<Button>();
            // UnderHidden stays active itself and only its parent is switched off, so the refusal
            // has to take the ancestors into account.
            Box("UnderHidden", Box("Folder", canvas, 0, 0, 10, 10), 0, 0, 100, 100).AddComponent<Button>();
            canvas.Transform.Find("Hidden")!.GameObject.SetActive(false);
            canvas.Transform.Find("Folder")!.GameObject.SetActive(false);
        });
        Assert.Throws<InvalidOperationException>(() => h.Tap("Hidden"));
        Assert.Throws<InvalidOperationException>(() => h.Tap("UnderHidden"));
        Assert.Throws<InvalidOperationException>(() => h.Tap("NoSuchObject"));
    }

    [Theory]
    [InlineData("A", "A", 1, 0)]
    [InlineData("A", "B", 0, 0)]
    [InlineData("B", "A", 0, 0)]
    [InlineData("A", "nothing", 0, 0)]
    public void A_click_is_a_press_and_a_release_on_the_same_button(string pressOn, string releaseOn, int aClicks, int bClicks)
    {
        var h = Boot(_ =>
        {
            var canvas = new GameObject("Canvas") { ScreenSpace = true };
            Box("A", canvas, -300, 0, 200, 100).AddComponent<Button>();
            Box("B", canvas, 300, 0, 200, 100).AddComponent<Button>();
        });
        // The point for "nothing" must miss both buttons, which are 200 by 100 with centres at
        // (-300, 0) and (300, 0).
        Vector2 At(string name) => name == "nothing" ? new Vector2(0, 800) : h.CanvasCentre(h.Get(name));

        h.Backend.Pointer = At(pressOn);
        h.Backend.PointerDown = true;
        h.RunFrames(3);
        h.Backend.Pointer = At(releaseOn);
        // A frame runs with the pointer moved but still down, so the release happens at a position
        // the runtime has already seen.
        h.RunFrames(1);
        h.Backend.PointerDown = false;
        h.RunFrames(2);

        Assert.Equal(aClicks, h.Get("A").GetComponent<Button>()!.ClickCount);
        Assert.Equal(bClicks, h.Get("B").GetComponent<Button>()!.ClickCount);
    }

    [Fact]
    public void A_button_hidden_while_pressed_is_not_clicked_on_release()
    {
        var h = Boot(_ =>
        {
            var canvas = new GameObject("Canvas") { ScreenSpace = true };
            Box("A", canvas, 0, 0, 200, 100).AddComponent<Button>();
        });
        var a = h.Get("A");
        h.Backend.Pointer = h.CanvasCentre(a);
        h.Backend.PointerDown = true;
        h.RunFrames(1);
        a.SetActive(false);
        h.RunFrames(1);
        // The button is shown again before the release, with the pointer still over it. A check
        // made only at the release would count a click, so the press has to be dropped while the
        // button is hidden.
        a.SetActive(true);
        h.Backend.PointerDown = false;
        h.RunFrames(1);
        Assert.Equal(0, a.GetComponent<Button>()!.ClickCount);
    }
}
