/*
 * Redraws the map's lock marks from GameData.IslandArray whenever the component is enabled, so an
 * island unlocked while the map is open shows only after the map is hidden and shown again.
 */
using Vask.Game.State;
using Vask.Game.Wheel;
using Vask.Platform.Core;

namespace Vask.Game.Islands;

/// <summary>The map of the five islands: each entry's child 0 is its locked mark, child 1 its unlocked mark.</summary>
public sealed class LevelHandler : Component
{
    public List<GameObject> levels = new();
    public MainMenuVask? mainmenu;

    protected override void OnEnable()
    {
        mainmenu = GameObject.Find("MainPanel")?.GetComponent<MainMenuVask>() ?? mainmenu;
        var islands = GameData.IslandArray;
        // Stops at the shorter list, so surplus entries keep their marks.
        for (int i = 0; i < levels.Count && i < islands.Length; i++)
        {
            var entry = levels[i].Transform;
            // Values other than 0 and 1 change neither mark.
            if (islands[i] == 1)
            {
                entry.GetChild(0).GameObject.SetActive(false);
                entry.GetChild(1).GameObject.SetActive(true);
            }
            else if (islands[i] == 0)
            {
                entry.GetChild(0).GameObject.SetActive(true);
                entry.GetChild(1).GameObject.SetActive(false);
            }
        }
    }
}
