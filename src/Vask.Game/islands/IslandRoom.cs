using Vask.Platform.Core;
using Vask.Platform.Ui;

namespace Vask.Game.Islands;

/// <summary>The islands' view on the main screen: the island container, the build button and menu, the level overlays, the info box and the map.</summary>
public sealed class IslandRoom
{
    /// <summary>The island container "IslandsList": children 0–4 are the island views, child 5 sits after the fifth island.</summary>
    public GameObject Island_prompt = null!;
    public GameObject Build_prompt = null!;
    public GameObject Buildbutton = null!;
    public GameObject LevelCompleteTask = null!, LevelCompleteParticle = null!;
    public GameObject LevelUnlockText = null!, LevelUnlockParticle = null!, GameCompleteText = null!;
    public GameObject StoreDamageInfo = null!;
    public Label StoreDamage_lbl = null!;
    public GameObject LevelScreenPrompt = null!;

    /// <summary>The island view at an index of the container, or null past its end.</summary>
    public GameObject? View(int index) =>
        index >= 0 && index < Island_prompt.Transform.ChildCount ? Island_prompt.Transform.GetChild(index).GameObject : null;
}
