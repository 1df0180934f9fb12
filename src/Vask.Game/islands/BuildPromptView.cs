using Vask.Game.Art;
using Vask.Game.State;
using Vask.Platform.Core;
using Vask.Platform.Ui;

namespace Vask.Game.Islands;

/// <summary>The build menu's heading: the current island's name and its five finished buildings over their columns.</summary>
public sealed class BuildPromptView : Component
{
    public List<Image> Icons { get; } = new();
    public Label? Title { get; set; }

    protected override void OnEnable()
    {
        int level = Math.Clamp(GameData.Island_Level, 1, 5);
        for (int b = 0; b < Icons.Count; b++) Icons[b].Sprite = IslandArt.Building(level, b, 5);
        if (Title != null) Title.Text = IslandArt.ThemeNames[level - 1];
    }
}
