using System.Numerics;
using Vask.Platform.Core;
using Vask.Platform.Ui;

namespace Vask.Game.Tests.Screens;

/// <summary>
/// Every label of every built screen has a box, and its text, measured in the window's font, fits
/// inside the box less its padding. Hidden prompts are checked too, with the texts they can show.
/// </summary>
public class LabelBoxTests
{
    private static ManualClock Clock() => new(new DateTime(2026, 5, 2, 18, 0, 0)) { FollowGameTime = false };

    private static IEnumerable<GameObject> All(Runtime rt)
    {
        var stack = new Stack<GameObject>(rt.Objects.Roots.Reverse());
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            yield return o;
            for (int i = o.Children.Count - 1; i >= 0; i--) stack.Push(o.Children[i]);
        }
    }

    private static string PathOf(GameObject o) => o.Parent == null ? o.Name : PathOf(o.Parent) + "/" + o.Name;

    private static bool CentreInside(GameObject child, GameObject parent)
    {
        var outer = parent.Transform.Size / 2f;
        var c = child.Transform.LocalPosition;
        return MathF.Abs(c.X) < outer.X && MathF.Abs(c.Y) < outer.Y;
    }

    /// <summary>Whether the measured text, placed as the window places it in the label's box, lies inside the parent's rectangle.</summary>
    private static bool TextInside(GameObject o, Label label, TextLayout layout, GameObject parent)
    {
        var t = o.Transform;
        var k = new Vector2(MathF.Abs(t.LocalScale.X), MathF.Abs(t.LocalScale.Y));
        float pad = label.EffectivePadding;
        float x = label.Align switch
        {
            TextAlign.Left => -t.Size.X / 2f + pad - layout.Outline + layout.BlockWidth / 2f,
            TextAlign.Right => t.Size.X / 2f - pad + layout.Outline - layout.BlockWidth / 2f,
            _ => 0f,
        };
        var c = new Vector2(t.LocalPosition.X + x * k.X, t.LocalPosition.Y);
        var half = new Vector2(layout.BlockWidth, layout.BlockHeight) * k / 2f;
        var outer = parent.Transform.Size / 2f;
        return c.X - half.X >= -outer.X - 0.5f && c.X + half.X <= outer.X + 0.5f && c.Y - half.Y >= -outer.Y - 0.5f && c.Y + half.Y <= outer.Y + 0.5f;
    }

    /// <summary>Labels whose text leaves its box, or that have no box, each with its figures.</summary>
    internal static List<string> Misfits(Runtime rt)
    {
        var bad = new List<string>();
        foreach (var o in All(rt))
        {
            var label = o.GetComponent<Label>();
            if (label == null || string.IsNullOrEmpty(label.Text)) continue;
            var box = o.Transform.Size;
            if (box.X <= 0 || box.Y <= 0) { bad.Add($"{PathOf(o)} \"{label.Text}\" has no box"); continue; }
            var layout = label.Layout();
            // Text written on a card (a label smaller than the card, centred inside it) keeps inside it;
            // a caption wider than its icon is meant to cross the icon's edge.
            if (o.Parent is { } p && p.GetComponent<Image>() is { Sprite: not null } && box.X < p.Transform.Size.X && box.Y < p.Transform.Size.Y
                && CentreInside(o, p) && !TextInside(o, label, layout, p))
                bad.Add($"{PathOf(o)} \"{label.Text}\": its text {layout.BlockWidth:F0}x{layout.BlockHeight:F0} at {o.Transform.LocalPosition.X:F0},{o.Transform.LocalPosition.Y:F0} leaves {p.Name} ({p.Transform.Size.X:F0}x{p.Transform.Size.Y:F0})");
            if (!layout.Fits)
                bad.Add($"{PathOf(o)} \"{label.Text}\": text {layout.BlockWidth:F0}x{layout.BlockHeight:F0} at size {layout.Size:F0} in {layout.InnerWidth:F0}x{layout.InnerHeight:F0}");
            else if (layout.Size < label.FontSize * 0.5f)
                bad.Add($"{PathOf(o)} \"{label.Text}\": shrunk to {layout.Size:F0} from {label.FontSize:F0}, too small to read");
        }
        return bad;
    }

    [Fact]
    public void Every_label_of_the_launch_and_the_front_screens_fits_its_box()
    {
        using var g = GameHarness.Boot(clock: Clock());
        g.RunSeconds(8);
        Assert.True(g.IsShown("PrivacyPrompt"));
        var misfits = Misfits(g.Runtime);
        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }

    [Fact]
    public void Every_label_of_the_main_screen_fits_its_box_with_the_longest_texts_it_shows()
    {
        using var g = GameHarness.BootMain(Clock(), save: Wheel.WheelFixture.Player(coins: 9_999_999, extra: 999));
        g.RunSeconds(1.5);
        Assert.Equal("9999999", g.Label("Total_coins"));
        Assert.Empty(Misfits(g.Runtime));

        // The lesson box with each lesson's words.
        var box = g.Get("TutorialBoxLabel").GetComponent<Label>()!;
        foreach (var text in new[] { "Swirl it round", "Spin again to win more", "Shield will protect you from future attack" })
        {
            box.Text = text;
            Assert.Empty(Misfits(g.Runtime));
        }
    }

    [Fact]
    public void The_boot_scene_labels_fit()
    {
        using var g = GameHarness.Boot(Scenes.BootScene.Name, Clock());
        g.RunFrames(2);
        Assert.Empty(Misfits(g.Runtime));
    }

    [Fact]
    public void A_label_without_a_box_or_with_too_much_text_is_caught()
    {
        using var g = GameHarness.Boot(Scenes.BootScene.Name, Clock());
        g.RunFrames(1);
        var o = new GameObject("Loose");
        var label = o.AddComponent(new Label { Text = "Hello" });
        o.Transform.Size = Vector2.Zero;
        g.RunFrames(1);
        Assert.Contains(Misfits(g.Runtime), m => m.Contains("Loose") && m.Contains("no box"));
        o.Transform.Size = new Vector2(120, 60);
        label.Text = string.Join(' ', Enumerable.Repeat("far too many words", 20));
        var misfits = Misfits(g.Runtime);
        Assert.True(misfits.Any(m => m.Contains("Loose")), string.Join("\n", misfits));
    }
}
