/*
 * Builds small scenes, runs them on a headless backend and inspects the recorded draw commands for
 * order, geometry and text layout. Boot registers the build callback as the first scene and runs
 * one frame, so a test can read Drawn straight away. A later change to a component shows up only
 * after another RunFrames.
 */
using System.Numerics;
using Vask.Platform.Animation;
using Vask.Platform.Core;
using Vask.Platform.Storage;
using Vask.Platform.Testing;
using Vask.Platform.Ui;

namespace Vask.Platform.Tests.Semantics;

/// <summary>What a frame draws, read from the headless backend's record of its draw commands.</summary>
public sealed class DrawListTests : IDisposable
{
    /// <summary>
    /// Kept so that Dispose can close the harness even when an assertion fails; it stays null if
    /// Boot was not reached.
    /// </summary>
    private RuntimeHarness? _h;

    public void Dispose() => _h?.Dispose();

    /// <summary>A visual this runtime has never heard of: it draws two rectangles without any change to a backend.</summary>
    private sealed class Stripes : Component, IVisual
    {
        public void Draw(DrawList list, Matrix3x2 matrix, Vector2 size)
        {
            // Two half-height bands, a quarter of the height above and below the middle, fill the
            // box. For the 300 by 200 flag they are 300 by 100, at y 50 and -50.
            list.Rect(matrix, new Vector2(0, size.Y / 4), new Vector2(size.X, size.Y / 2), Color.White);
            list.Rect(matrix, new Vector2(0, -size.Y / 4), new Vector2(size.X, size.Y / 2), Color.Black);
        }
    }

    /// <summary>
    /// The position is relative to the parent; a null parent makes the object a root of the scene.
    /// </summary>
    private static GameObject Box(string name, GameObject? parent, float x, float y, float w, float h)
    {
        var o = new GameObject(name, parent);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        o.Transform.Size = new Vector2(w, h);
        return o;
    }

    private RuntimeHarness Boot(Action<Runtime> build)
    {
        _h = new RuntimeHarness(new HarnessBoot { Install = rt => rt.Scenes.Register("main", build), FirstScene = "main" }, () => new MemoryStore());
        _h.RunFrames(1);
        return _h;
    }

    [Fact]
    public void Commands_come_in_draw_order_with_each_layers_particles_above_it()
    {
        var h = Boot(_ =>
        {
            var back = Box("Back", null, 0, 0, 1080, 1920);
            back.AddComponent(new Image { Sprite = "sky" });
            var sparks = Box("Sparks", back, 0, 0, 10, 10);
            // Sparks is created before Title and Flag but must be drawn after them, which shows
            // that particles are held back until the rest of their layer is done.
            sparks.AddComponent(new ParticleSystem { Burst = 5, PlayOnEnable = true });
            var title = Box("Title", back, 0, 500, 800, 200);
            title.AddComponent(new Label { Text = "Hello" });
            Box("Flag", back, 0, -500, 300, 200).AddComponent<Stripes>();
            var hidden = Box("Hidden", back, 0, 0, 100, 100);
            hidden.AddComponent(new Image { Sprite = "ghost" });
            hidden.SetActive(false);

            var top = Box("Top", null, 0, 0, 400, 400);
            // The higher sorting order puts Top above the particles of the layer below. Its image
            // has no sprite, so it is recorded as a plain Rect.
            top.SortingOrder = 5;
            top.AddComponent(new Image { Color = new Color(0, 0, 0, 0.5f) });
        });
        var drawn = h.Drawn.Commands.Select(c => (c.Source.Name, c.Kind)).ToList();
        Assert.Equal(new[]
        {
            ("Back", DrawKind.Sprite), ("Title", DrawKind.Text), ("Flag", DrawKind.Rect), ("Flag", DrawKind.Rect),
            ("Sparks", DrawKind.Particles), ("Top", DrawKind.Rect),
        }, drawn);
        // The inactive Hidden box is absent from the list above, and a label's command carries its
        // laid-out lines.
        Assert.Equal(new[] { "Hello" }, h.Drawn.From("Title").Single().Text!.Lines);
        Assert.Equal(0, h.Backend.DrawCalls);
    }

    [Fact]
    public void A_fill_draws_the_matching_part_of_the_sprite_and_an_empty_one_draws_nothing()
    {
        Image? bar = null;
        var h = Boot(_ =>
        {
            var o = Box("Bar", null, 100, 0, 400, 40);
            bar = o.AddComponent(new Image { Sprite = "bar", FillMethod = FillMethod.Horizontal, FillAmount = 0.25f });
        });
        var c = h.Drawn.From("Bar").Single();
        // A quarter fill cuts the texture and the box alike: u runs from 0 to 0.25, and the width
        // drops from 400 to 100.
        Assert.Equal(new Vector4(0, 0, 0.25f, 1), c.Uv);
        Assert.Equal(new Vector2(100, 40), c.Size);
        // The cut keeps its left edge where the full bar's is.
        var (tl, _, _, _) = c.CanvasCorners();
        // The full bar is centred at x 100 and 400 wide, so its left edge is 100 - 200 = -100. A
        // cut made about the centre would start at 50 instead.
        Assert.Equal(-100f, tl.X, 3);

        bar!.FillAmount = 0;
        h.RunFrames(1);
        // Zero fill must record no command at all, not one of zero width.
        Assert.Empty(h.Drawn.From("Bar"));
    }

    [Fact]
    public void A_label_keeps_its_layout_until_its_text_or_box_changes()
    {
        Label? label = null;
        var h = Boot(_ => label = Box("Coins", null, 0, 0, 200, 80).AddComponent(new Label { Text = "30000", FontSize = 60 }));
        var first = h.Drawn.From("Coins").Single().Text;
        h.RunFrames(5);
        // Assert.Same compares references, so an equal layout rebuilt on a later frame would fail.
        Assert.Same(first, h.Drawn.From("Coins").Single().Text);
        label!.Text = "9999999";
        h.RunFrames(1);
        var longer = h.Drawn.From("Coins").Single().Text!;
        Assert.NotSame(first, longer);
        Assert.True(longer.Fits);
        // The longer number does not fit the 200-wide box at size 60, so the new layout has to
        // shrink the font.
        Assert.True(longer.Size < 60);
    }
}
