/*
 * Checks the harness's input verbs, Type, PressKey, Tap and Swipe, from the simulated device
 * through to a TextInput and to a component that polls the pointer. The constructor builds a
 * canvas with a text field and a second image, then runs one frame so that the screen can be used.
 * The verbs run the frames they need, so asserts can follow them directly.
 */
using System.Numerics;
using Vask.Platform.Core;
using Vask.Platform.Input;
using PlayerInput = Vask.Platform.Input.Input;
using Vask.Platform.Storage;
using Vask.Platform.Testing;
using Vask.Platform.Ui;

namespace Vask.Platform.Tests.Semantics;

/// <summary>Remembers where the pointer went down and came up, as a swipe detector does.</summary>
public sealed class DragWatcher : Component
{
    /// <summary>
    /// Null until the edge is seen; a later press or release overwrites the earlier one.
    /// </summary>
    public Vector2? Down, Up;
    public int HeldFrames;

    protected override void Update()
    {
        // These are separate checks and not else branches, because one frame can carry both a
        // press and a release. The frame of the press counts as held too.
        if (PlayerInput.GetMouseButtonDown(0)) Down = PlayerInput.PointerPosition;
        if (PlayerInput.GetMouseButton(0)) HeldFrames++;
        if (PlayerInput.GetMouseButtonUp(0)) Up = PlayerInput.PointerPosition;
    }
}

public sealed class InputVerbTests : IDisposable
{
    private readonly RuntimeHarness _h;
    /// <summary>
    /// Filled by the scene builder, which runs while the harness launches, before any test body.
    /// </summary>
    private TextInput _field = null!;
    private DragWatcher _drag = null!;
    private readonly List<string> _ended = new();

    public InputVerbTests()
    {
        _h = new RuntimeHarness(new HarnessBoot
        {
            Install = rt => rt.Scenes.Register("form", _ =>
            {
                var canvas = new GameObject("Canvas") { ScreenSpace = true };
                var name = new GameObject("NameField", canvas);
                name.Transform.Size = new Vector2(600, 100);
                name.AddComponent<Image>();
                _field = name.AddComponent<TextInput>();
                _field.CharacterLimit = 12;
                _field.EndEdit.Add(_ended.Add);
                var other = new GameObject("Elsewhere", canvas);
                // Both areas are 100 high and 500 apart, so they cannot overlap and a tap on one
                // misses the other.
                other.Transform.LocalPosition = new Vector3(0, -500, 0);
                other.Transform.Size = new Vector2(300, 100);
                other.AddComponent<Image>();
                // The watcher polls the pointer and needs no hit on its own object, so it sees a
                // swipe anywhere.
                _drag = canvas.AddComponent<DragWatcher>();
            }),
            FirstScene = "form",
        }, () => new MemoryStore());
        _h.RunFrames(1);
    }

    public void Dispose() => _h.Dispose();

    [Fact]
    public void Typing_goes_into_the_tapped_field_up_to_its_limit()
    {
        _h.Type("NameField", "Marisol Å. de la Vega");
        Assert.True(_field.IsFocused);
        // The limit of 12 counts the spaces and the full stop; the rest of the typed text is
        // dropped.
        Assert.Equal("Marisol Å. d", _field.Text);

        _h.PressKey(Key.Backspace);
        // The trailing space stays: text is not trimmed here, nor when EndEdit passes it on.
        Assert.Equal("Marisol Å. ", _field.Text);

        _h.PressKey(Key.Enter);
        Assert.False(_field.IsFocused);
        Assert.Equal(new[] { "Marisol Å. " }, _ended);

        // Keys typed with no field focused go nowhere.
        _h.Backend.TypeText("zzz");
        _h.RunFrames(1);
        Assert.Equal("Marisol Å. ", _field.Text);
    }

    [Fact]
    public void Tapping_elsewhere_ends_the_edit()
    {
        _h.Type("NameField", "Kofi");
        _h.Tap("Elsewhere");
        Assert.False(_field.IsFocused);
        Assert.Equal(new[] { "Kofi" }, _ended);
    }

    [Fact]
    public void A_swipe_goes_down_at_its_start_and_up_at_its_end_with_the_pointer_held_between()
    {
        _h.Swipe(new Vector2(0, 600), new Vector2(0, -400), seconds: 0.25f);
        Assert.Equal(new Vector2(0, 600), _drag.Down);
        Assert.Equal(new Vector2(0, -400), _drag.Up);
        // 0.25 s at 60 frames a second is 15 frames; the range allows for the frames at either
        // end.
        Assert.InRange(_drag.HeldFrames, 15, 17);
    }
}
