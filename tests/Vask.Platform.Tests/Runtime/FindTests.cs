/*
 * Checks two ways of finding an object by name: the static GameObject.Find, which returns an
 * object only while it and its parents are shown, and Transform.Find, which follows a child path
 * and returns hidden objects too. Build makes a Menu/Panel/Title tree with the chosen flags and
 * runs one frame before the test queries it.
 */
using Vask.Platform.Core;

namespace Vask.Platform.Tests.Semantics;

public sealed class FindTests : RuntimeTest
{
    /// <summary>
    /// Takes the panel flag first while the theory rows list the menu flag first, so callers must
    /// swap the two.
    /// </summary>
    private void Build(bool panelShown, bool menuShown = true)
    {
        Load("s", _ =>
        {
            var menu = new GameObject("Menu");
            var panel = new GameObject("Panel", menu);
            new GameObject("Title", panel);
            panel.SetActive(panelShown);
            menu.SetActive(menuShown);
        });
        Frames(1);
    }

    [Theory]
    [InlineData(true, true, "Title", true)]
    [InlineData(true, true, "Menu/Panel/Title", true)]
    [InlineData(true, false, "Title", false)]
    [InlineData(true, false, "Panel", false)]
    [InlineData(true, false, "Menu/Panel/Title", false)]
    [InlineData(true, false, "Menu", true)]
    [InlineData(false, true, "Title", false)]
    [InlineData(false, true, "Menu", false)]
    public void GameObject_Find_sees_shown_objects_only(bool menuShown, bool panelShown, string query, bool found)
    {
        Build(panelShown, menuShown);
        Assert.Equal(found, GameObject.Find(query) != null);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void A_child_path_finds_hidden_children_too(bool menuShown, bool panelShown)
    {
        Build(panelShown, menuShown);
        // FindAny ignores visibility; GameObject.Find would give null in the row where the menu is
        // hidden.
        var menu = Rt.Objects.FindAny("Menu")!;
        var title = menu.Transform.Find("Panel/Title");
        Assert.NotNull(title);
        Assert.Equal("Title", title!.GameObject.Name);
        Assert.Same(title.GameObject, menu.Transform.Find("Panel")!.Find("Title")!.GameObject);
        Assert.Null(menu.Transform.Find("Panel/Nope"));
        Assert.Null(menu.Transform.Find("Title")); // a path starts at the direct children
    }
}
