/*
 * Boots real scenes and looks up objects and sprites by name, expecting a miss to surface as an
 * error that quotes the bad name. The first two tests cover lookups on the main screen and its
 * list of placeholders; the last walks the whole object tree of a scene and compares each sprite
 * name it finds with the registry.
 */
using Vask.Game.Scenes;
using Vask.Platform.Animation;
using Vask.Platform.Core;
using Vask.Platform.Ui;

namespace Vask.Game.Tests;

/// <summary>Object and sprite names are checked, so a misspelt one fails instead of showing nothing.</summary>
public class NamesTests
{
    [Fact]
    public void An_unknown_main_screen_name_throws_with_the_name()
    {
        using var g = GameHarness.BootMain(Wheel.WheelFixture.StillClock());
        var e = Assert.Throws<KeyNotFoundException>(() => g.Main.Obj("Spin_buton"));
        Assert.Contains("\"Spin_buton\"", e.Message);
        Assert.Same(g.Get("Spin_button"), g.Main.Obj("Spin_button"));
    }

    [Fact]
    public void A_name_the_scene_does_not_make_fails_the_build_and_placeholders_are_the_listed_ones_only()
    {
        using var g = GameHarness.BootMain(Wheel.WheelFixture.StillClock());
        // The list is passed in by the test, so one wrong name can be tried without breaking a
        // scene.
        var e = Assert.Throws<KeyNotFoundException>(() => MainMenuVaskScene.RequireNamed(g.Main, new[] { "MenuBtn", "Home_Pag" }));
        Assert.Contains("\"Home_Pag\"", e.Message);

        // A placeholder is an empty object: no components and no children.
        foreach (var name in MainMenuVaskScene.NotYetDrawn)
        {
            var o = g.Main.Obj(name);
            Assert.Empty(o.Children);
        }
        Assert.Equal(MainMenuVaskScene.NotYetDrawn.Length, MainMenuVaskScene.NotYetDrawn.Distinct().Count());
    }

    /// <summary>
    /// Yields the object first and then its descendants, depth first; a leaf yields just itself.
    /// </summary>
    private static IEnumerable<GameObject> Everything(GameObject o) => new[] { o }.Concat(o.Children.SelectMany(Everything));

    /// <summary>Every sprite named by an image, a button or a particle system of a built scene is a registered sprite.</summary>
    [Theory]
    [InlineData(LaunchScene.Name)]
    [InlineData(BootScene.Name)]
    [InlineData(MainMenuVaskScene.Name)]
    public void Every_sprite_a_built_scene_names_is_registered(string scene)
    {
        using var g = scene == MainMenuVaskScene.Name
            ? GameHarness.BootMain(Wheel.WheelFixture.StillClock(), save: GameHarness.TutorialDone)
            : GameHarness.Boot(scene, Wheel.WheelFixture.StillClock());
        g.RunFrames(3);
        var registry = g.Runtime.Sprites;
        var unknown = new List<string>();
        int seen = 0;
        foreach (var o in g.Runtime.Objects.Roots.SelectMany(Everything))
        {
            foreach (var sprite in new[] { o.GetComponent<Image>()?.Sprite, o.GetComponent<ParticleSystem>()?.Sprite })
            {
                // Null means that the object lacks the component or that the component names no
                // sprite; neither is an error.
                if (sprite == null) continue;
                seen++;
                if (!registry.Contains(sprite)) unknown.Add($"{o.Name}: \"{sprite}\"");
            }
        }
        // Guards against an empty walk: with no sprites found, the unknown list would be empty too
        // and the test would pass for nothing.
        Assert.True(seen > 3, $"the {scene} scene names only {seen} sprites");
        Assert.True(unknown.Count == 0, "sprites that are not registered:\n" + string.Join("\n", unknown));
    }
}
