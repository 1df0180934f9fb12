using System.Numerics;
using Vask.Game.Art;
using Vask.Game.Islands;
using Vask.Game.Wheel;
using Vask.Platform.Core;
using Vask.Platform.Ui;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The islands below the wheel: the sea, the island views with their building slots, the build button and the camera's targets.</summary>
public static partial class MainMenuVaskScene
{
    /// <summary>Where the camera rests while the player builds, in layout units of the world (1000 to a world unit).</summary>
    public static readonly Vector2 OwnIslandView = new(0, -1300);

    /// <summary>Where the camera rests during a raid: over the targets, which stand some 5,600 units up the island container.</summary>
    public static readonly Vector2 RaidIslandView = new(0, 3300);

    /// <summary>The island container, placed so that an own island view at (−16, 1158) sits just above the screen's middle.</summary>
    public static readonly Vector2 IslandsListAt = new(16, -2290);

    /// <summary>Building slots on an island view, by building (the art's building plots).</summary>
    public static readonly Vector2[] SlotPositions = { new(-300, 62), new(-125, 182), new(115, 192), new(305, 77), new(5, -53) };

    /// <summary>How large a building stage is drawn on its island.</summary>
    public const float BuildingShown = 330;

    /// <summary>Slots drawn back to front.</summary>
    private static readonly int[] SlotDrawOrder = { 2, 1, 3, 0, 4 };

    private static GameObject WorldRoot(string name, Vector2 layoutPosition = default)
    {
        var o = new GameObject(name);
        o.Transform.LocalPosition = new Vector3(layoutPosition.X / 1000f, layoutPosition.Y / 1000f, 0);
        o.Transform.LocalScale = new Vector3(0.001f, 0.001f, 1);
        return o;
    }

    /// <summary>
    /// The islands in world space below the wheel: the sea, the island container with its views, the
    /// build button and menu, the level overlays and the map, and the camera's two targets.
    /// </summary>
    private static void BuildIslands(MainMenuVask m, Camera_position cam)
    {
        var sea = WorldRoot("IslandSea");
        // Its top fades in over the beach at the foot of the wheel page; below that it hides the page.
        var seaImg = Img("Sea", sea, IslandArt.Sea, 0, -1410, 1080, 1980);
        seaImg.RaycastTarget = false;
        // Off screen at the wheel: not drawn (nor painted) until the camera goes down to it.
        seaImg.Enabled = false;
        seaImg.GameObject.AddComponent<SeaBackdrop>();

        // ---- the island views ----
        var list = WorldRoot("IslandsList", IslandsListAt);
        m.Island_prompt = list;
        m.Objects["Island_prompt"] = list;
        for (int l = 1; l <= 5; l++) BuildIslandView(m, list, l);
        // After the fifth island the container is addressed one past it: an empty view stands there.
        Obj("Island_End", list, 0, 947, 10, 10, shown: false);

        var screen = WorldRoot("IslandScreen");
        cam.targetBuilding = Obj("targetBuilding", screen, OwnIslandView.X, OwnIslandView.Y, 10, 10);
        cam.targetAttackSteal = Obj("targetAttackSteal", screen, RaidIslandView.X, RaidIslandView.Y, 10, 10);

        // The build button, where the build lesson's pointer lands.
        var build = Btn("Buildbutton", screen, IslandArt.BuildButton, -22, -1872, 180, 180, m.Build_btn, shown: false);
        Lbl("Text", build.GameObject, "Build", 0, -78, 200, 60, size: 44, color: Color.White, outline: 5);
        Loop(build.GameObject, 1.4f, (o, t) =>
        {
            float s = 1f + 0.05f * MathF.Sin(t / 1.4f * MathF.PI * 2f);
            o.Transform.LocalScale = new Vector3(s, s, 1);
        });
        m.Buildbutton = build.GameObject;
        m.Objects["Buildbutton"] = build.GameObject;

        var overlays = Obj("IslandOverlays", screen, OwnIslandView.X, OwnIslandView.Y, 1080, 1920);
        BuildBuildMenu(m, overlays);
        BuildStoreDamageInfo(m, overlays);
        BuildLevelOverlays(m, overlays);
        BuildMap(m, screen);
    }

    private static void BuildIslandView(MainMenuVask m, GameObject list, int level)
    {
        var view = Img("Island_" + level, list, IslandArt.Base(level), MainMenuVask.OwnIslandPosition.X, MainMenuVask.OwnIslandPosition.Y,
            IslandArt.BaseWidth, IslandArt.BaseHeight, shown: false);
        view.RaycastTarget = false;
        var island = view.GameObject.AddComponent<BuildingIslands>();
        island.mainmenu = m;

        var ready = Obj("Buildings", view.GameObject, 0, 0, 10, 10);
        var burnt = Obj("Burnt", view.GameObject, 0, 0, 10, 10);
        var slots = new GameObject[5];
        var burnts = new GameObject[5];
        foreach (int b in SlotDrawOrder)
        {
            var p = SlotPositions[b];
            var slot = Img("Slot" + (b + 1), ready, IslandArt.Dust(1), p.X, p.Y, BuildingShown, BuildingShown);
            slot.RaycastTarget = false;
            slot.Enabled = false;
            var dust = slot.GameObject.AddComponent<FrameAnimation>();
            dust.Frames.AddRange(new[] { IslandArt.Dust(1), IslandArt.Dust(2), IslandArt.Dust(3) });
            dust.FramesPerSecond = 8;
            dust.Enabled = false;
            for (int s = 1; s <= 5; s++)
                Img("Stage" + s, slot.GameObject, IslandArt.Building(level, b, s), 0, 0, BuildingShown, BuildingShown, shown: false)
                    .RaycastTarget = false;
            slot.GameObject.SetActive(false);
            slots[b] = slot.GameObject;

            var ash = Obj("Burnt" + (b + 1), burnt, p.X, p.Y, 290, 290, shown: false);
            for (int s = 1; s <= 5; s++)
                Img("Stage" + s, ash, IslandArt.Burnt(level, b, s), 0, 0, BuildingShown, BuildingShown, shown: false)
                    .RaycastTarget = false;
            burnts[b] = ash;
        }
        island.Island_Readylist.AddRange(slots);
        island.Island_Burnlist.AddRange(burnts);

        // Child 2: the name board, which raid targets hide; child 3: the steal chest.
        var board = Img("NameBoard", view.GameObject, IslandArt.NameBoard, -330, -215, 340, 100);
        board.RaycastTarget = false;
        Lbl("Name", board.GameObject, IslandArt.ThemeNames[level - 1], 0, 4, 300, 64, size: 40, color: Color.White, outline: 5, outlineColor: Color.Hex(0x5A3210));
        var chest = Img("Chest", view.GameObject, IslandArt.Chest, 330, -200, 150, 130, shown: false);
        chest.RaycastTarget = false;
    }
}
