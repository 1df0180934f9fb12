using System.Numerics;
using Vask.Game.Art;
using Vask.Game.Islands;
using Vask.Game.Wheel;
using Vask.Platform.Core;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>
/// The raids' part of the main scene, built in order: the raid sea, the raid objects of every island view, the
/// lesson layer, the debris, the raid HUD and the reports.
/// </summary>
public static partial class MainMenuVaskScene
{
    /// <summary>Where the attack target stands in its container; the aim table's points are in the container's units.</summary>
    public static readonly Vector2 AttackViewPosition = new(-60, 5705);

    /// <summary>The cannon's pivot, in the container's units: below the target island, in the middle.</summary>
    public static readonly Vector2 GunPivot = new(-60, 5090);

    private static void BuildRaids(MainMenuVask m, GameObject world, GameObject prompts)
    {
        // The sea under the raid view, behind the islands.
        var sea = WorldRoot("RaidSea", RaidIslandView);
        sea.SortingOrder = -1;
        Img("Sea", sea, IslandArt.Sea, 0, 0, 1080, 1960).RaycastTarget = false;

        var container = m.Obj("Island_prompt") ?? throw new InvalidOperationException("the raids need the island container");
        for (int i = 0; i < container.Transform.ChildCount; i++)
            if (container.Transform.GetChild(i).GameObject.GetComponent<BuildingIslands>() is { } island) AddRaidObjects(m, island);

        // The lesson pointer's layer over the raid view: half a layout unit per unit, like the wheel page's.
        var lessonLayer = Obj("RaidLessonLayer", container, 0, 0, 10, 10);
        lessonLayer.Transform.LocalScale = new Vector3(TutorialLayerScale, TutorialLayerScale, 1);
        m.Objects[lessonLayer.Name] = lessonLayer;

        BuildAttackParticle(m, world);
        BuildRaidHud(m);
        BuildAttackReport(m, prompts);
        BuildShieldDefence(m, prompts);
        BuildTheftReport(m, prompts);
        BuildRevengeList(m, prompts);
    }
}
