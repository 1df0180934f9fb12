/*
 * Builds the island part of the main screen in world space: the sea, five island views, the build
 * button and menu, the coin notice, the level overlays and the map. BuildIslands is the way in and
 * calls the other builders in turn. They place things in layout units, under roots from WorldRoot
 * that shrink them a thousandfold. Most prompts start hidden; taps are wired to MainMenuVask,
 * which gets its references through fields and through the Objects table by name. Levels count
 * from 1 and buildings from 0, so check which one an index means before changing it.
 */
using System.Numerics;
using Vask.Game.Art;
using Vask.Game.Islands;
using Vask.Game.Wheel;
using Vask.Platform.Animation;
using Vask.Platform.Core;
using Vask.Platform.Ui;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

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

    /// <summary>
    /// Makes a root whose children can be placed in layout units. The 0.001 scale shrinks the
    /// children but not the root's own position, so that is divided by 1000 here: IslandsListAt
    /// (16, -2290) becomes (0.016, -2.29) in the world.
    /// </summary>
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
        // Centred at -1410 and 1980 high, the sea runs from -420 down to -2400. A view 1920 high
        // resting at OwnIslandView spans -340 to -2260, so the sea reaches past its lower edge and
        // leaves the top strip for the fade.
        var sea = WorldRoot("IslandSea");
        // Its top fades in over the beach at the foot of the wheel page; below that it hides the page.
        var seaImg = Img("Sea", sea, IslandArt.Sea, 0, -1410, 1080, 1980);
        seaImg.RaycastTarget = false;
        // Off screen at the wheel: not drawn (nor painted) until the camera goes down to it.
        seaImg.Enabled = false;
        // Only the image was switched off above; its object stays active, so this component can
        // still run on it.
        seaImg.GameObject.AddComponent<SeaBackdrop>();

        // ---- the island views ----
        var list = WorldRoot("IslandsList", IslandsListAt);
        // The container is handed over as Island_prompt, while the object itself is named
        // IslandsList. A lookup in Objects and a search by object name need different words.
        m.Island_prompt = list;
        m.Objects["Island_prompt"] = list;
        // Built in rising order, so the child index in the container is the level minus 1, and
        // Island_End below takes index 5. A child added before or between them would shift the
        // islands after it.
        for (int l = 1; l <= 5; l++) BuildIslandView(m, list, l);
        // After the fifth island the container is addressed one past it: an empty view stands there.
        Obj("Island_End", list, 0, 947, 10, 10, shown: false);

        // This root stays at the world's origin, so its children's coordinates can be compared
        // directly with OwnIslandView and RaidIslandView. The two targets only mark places for the
        // camera and draw nothing.
        var screen = WorldRoot("IslandScreen");
        cam.targetBuilding = Obj("targetBuilding", screen, OwnIslandView.X, OwnIslandView.Y, 10, 10);
        cam.targetAttackSteal = Obj("targetAttackSteal", screen, RaidIslandView.X, RaidIslandView.Y, 10, 10);

        // The build button, where the build lesson's pointer lands.
        var build = Btn("Buildbutton", screen, IslandArt.BuildButton, -22, -1872, 180, 180, m.Build_btn, shown: false);
        Lbl("Text", build.GameObject, "Build", 0, -78, 200, 60, size: 44, color: Color.White, outline: 5);
        // The sine makes one whole turn in 1.4 seconds, so the scale swings between 0.95 and 1.05
        // and ends where it began. Use the same length in both places, or the pulse jumps when it
        // repeats.
        Loop(build.GameObject, 1.4f, (o, t) =>
        {
            float s = 1f + 0.05f * MathF.Sin(t / 1.4f * MathF.PI * 2f);
            o.Transform.LocalScale = new Vector3(s, s, 1);
        });
        m.Buildbutton = build.GameObject;
        m.Objects["Buildbutton"] = build.GameObject;

        // Centred on the camera's resting place, so (0, 0) inside the overlays is the middle of
        // the own island view. Siblings built later show on top: the coin notice has to follow the
        // build menu to cover it.
        var overlays = Obj("IslandOverlays", screen, OwnIslandView.X, OwnIslandView.Y, 1080, 1920);
        BuildBuildMenu(m, overlays);
        BuildStoreDamageInfo(m, overlays);
        BuildLevelOverlays(m, overlays);
        // The map hangs on the root itself, not on the overlays, so it is centred on the world's
        // origin and not on the island view.
        BuildMap(m, screen);
    }

    /// <summary>
    /// Builds one hidden island view for a level from 1 to 5. The five views share
    /// OwnIslandPosition, so two shown together there would lie on top of each other. Its children
    /// are found by position, so their order here must not change.
    /// </summary>
    private static void BuildIslandView(MainMenuVask m, GameObject list, int level)
    {
        var view = Img("Island_" + level, list, IslandArt.Base(level), MainMenuVask.OwnIslandPosition.X, MainMenuVask.OwnIslandPosition.Y,
            IslandArt.BaseWidth, IslandArt.BaseHeight, shown: false);
        view.RaycastTarget = false;
        var island = view.GameObject.AddComponent<BuildingIslands>();
        island.mainmenu = m;

        // Children 0 and 1 of the view, ahead of the board and the chest. Both groups sit at the
        // view's centre, so a building and its ashes can use the same slot coordinates.
        var ready = Obj("Buildings", view.GameObject, 0, 0, 10, 10);
        var burnt = Obj("Burnt", view.GameObject, 0, 0, 10, 10);
        var slots = new GameObject[5];
        var burnts = new GameObject[5];
        // Creation order decides what overlaps what, from the highest slot (y 192) to the lowest
        // (y -53). The arrays are still filled by building: the first pass has b = 2, makes Slot3
        // and stores it at index 2.
        foreach (int b in SlotDrawOrder)
        {
            var p = SlotPositions[b];
            // The slot's own picture is the dust cloud, and its stages are children. Image and
            // animation are switched off separately from the slot, so a stage can show without
            // dust around it.
            var slot = Img("Slot" + (b + 1), ready, IslandArt.Dust(1), p.X, p.Y, BuildingShown, BuildingShown);
            slot.RaycastTarget = false;
            slot.Enabled = false;
            var dust = slot.GameObject.AddComponent<FrameAnimation>();
            dust.Frames.AddRange(new[] { IslandArt.Dust(1), IslandArt.Dust(2), IslandArt.Dust(3) });
            dust.FramesPerSecond = 8;
            dust.Enabled = false;
            // The five stages lie on one spot, and each is a complete picture, so only one should
            // be shown at a time. Stage s is the slot's child s - 1.
            for (int s = 1; s <= 5; s++)
                Img("Stage" + s, slot.GameObject, IslandArt.Building(level, b, s), 0, 0, BuildingShown, BuildingShown, shown: false)
                    .RaycastTarget = false;
            slot.GameObject.SetActive(false);
            slots[b] = slot.GameObject;

            // The burnt version mirrors the slot with the same five stages and the same child
            // order, but has no picture or dust of its own.
            var ash = Obj("Burnt" + (b + 1), burnt, p.X, p.Y, 290, 290, shown: false);
            for (int s = 1; s <= 5; s++)
                Img("Stage" + s, ash, IslandArt.Burnt(level, b, s), 0, 0, BuildingShown, BuildingShown, shown: false)
                    .RaycastTarget = false;
            burnts[b] = ash;
        }
        // Added only after the loop, from the arrays, so that list index b means building b.
        // Adding inside the loop would leave the lists in draw order 2, 1, 3, 0, 4.
        island.Island_Readylist.AddRange(slots);
        island.Island_Burnlist.AddRange(burnts);

        // Child 2: the name board, which raid targets hide; child 3: the steal chest.
        var board = Img("NameBoard", view.GameObject, IslandArt.NameBoard, -330, -215, 340, 100);
        board.RaycastTarget = false;
        // ThemeNames counts from 0 while levels count from 1: level 5 reads entry 4.
        Lbl("Name", board.GameObject, IslandArt.ThemeNames[level - 1], 0, 4, 300, 64, size: 40, color: Color.White, outline: 5, outlineColor: Color.Hex(0x5A3210));
        var chest = Img("Chest", view.GameObject, IslandArt.Chest, 330, -200, 150, 130, shown: false);
        chest.RaycastTarget = false;
    }

    /// <summary>The build menu: a card with a column per building and the five step tags of each, step 1 at the bottom.</summary>
    private static void BuildBuildMenu(MainMenuVask m, GameObject overlays)
    {
        var prompt = Obj("Build_prompt", overlays, 0, 0, 1080, 1920, shown: false);
        // The dim takes every tap that misses the card: the island behind waits.
        Rect("Dim", prompt, new Color(0.02f, 0.06f, 0.18f, 0.45f), 0, 0, 1080, 1920);
        // Columns spread around the card's centre: x = -22 + (b - 2) * 190 gives -402 for building
        // 0, -22 for building 2 and 358 for building 4. Tags rise by 112 from 45.7, so the fifth
        // stands at 493.7.
        const float cx = -22, firstY = 45.7f, stepY = 112f, colW = 190f;
        Img("Card", prompt, IslandArt.BuildCard, cx, 330, 1010, 900);
        var icons = Obj("Icons", prompt, 0, 0, 10, 10);
        var rows = Obj("Rows", prompt, 0, 0, 10, 10);
        var view = prompt.AddComponent<BuildPromptView>();
        for (int b = 0; b < 5; b++)
        {
            float x = cx + (b - 2) * colW;
            // The icons start as the finished stage of island 1's buildings. They are added in
            // building order, so index b in view.Icons is building b.
            var icon = Img("Icon" + (b + 1), icons, IslandArt.Building(1, b, 5), x, 604, 150, 150);
            icon.RaycastTarget = false;
            icon.PreserveAspect = true;
            view.Icons.Add(icon);
            var row = Obj("Row" + (b + 1), rows, x, 0, 180, 700);
            for (int k = 0; k < 5; k++)
            {
                // The tag needs a click action before its ItemScript exists, so it starts with an
                // empty one, which is replaced below by Buy_btn.
                var tag = Btn((k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), row, IslandArt.TagOff(1), 0, firstY + k * stepY, 172, 100, () => { });
                var item = tag.GameObject.AddComponent<ItemScript>();
                // Row holds the building, and Column is not a place within the row but a running
                // number over the 25 steps: building 2 with k = 3 gives 5 * 2 + 3 = 13. The range
                // is 0 to 24.
                item.Row = b;
                item.Column = 5 * b + k;
                // The sprites are numbered 1 to 5 but the arrays start at 0, so index 0 holds the
                // tag picture for number 1.
                item.ItemEnableSpriteArray = Enumerable.Range(1, 5).Select(IslandArt.TagOn).ToArray();
                item.ItemDisableSpriteArray = Enumerable.Range(1, 5).Select(IslandArt.TagOff).ToArray();
                item.mainmenu = m;
                tag.RemoveAllListeners();
                tag.AddListener(item.Buy_btn);
                var price = Lbl("price", tag.GameObject, "0", 0, 2, 150, 60, size: 38, color: Color.White, outline: 4, outlineColor: Color.Hex(0x1B2A4A));
                var tick = Img("Tick", tag.GameObject, IslandArt.Tick, 0, 0, 84, 84, shown: false);
                tick.RaycastTarget = false;
                // The marker hangs under the tick, so it can only be seen while the tick is shown.
                var marker = Img("Marker", tick.GameObject, IslandArt.Marker, 0, 0, 10, 10, shown: false);
                marker.RaycastTarget = false;
                item.price = price.GameObject;
                item.Tick = tick.GameObject;
            }
        }
        var hint = Lbl("Hint", prompt, "Tap a bright tag to build the next step", cx, -38, 860, 50, size: 34, color: Color.Hex(0x8A5A2A), outline: 0);
        hint.ShrinkToFit = true;
        view.Title = Lbl("IslandName", prompt, "", cx, 708, 640, 70, size: 54, color: Gold, outline: 6);
        var close = Btn("buildBtn_close", prompt, BootArt.ButtonOrange, cx + 440, 735, 100, 100, m.BuildPrompt_CloseBtn);
        Lbl("X", close.GameObject, "X", 0, 4, 80, 80, size: 60, color: Color.White, outline: 5);
        m.buildBtn_close = close.GameObject;
        m.Objects["buildBtn_close"] = close.GameObject;
        // Only the card's picture pops in. Icons, rows and title are its siblings and not its
        // children, so they do not scale with it.
        PopIn(prompt.Transform.Find("Card")!.GameObject, 0.3f);
        m.Build_prompt = prompt;
        m.Objects["Build_prompt"] = prompt;
    }

    /// <summary>
    /// Builds the hidden notice for a purchase the coins don't cover. The label is handed over on
    /// its own so its words can be changed, and the dim lies outside the card so that the pop-in
    /// leaves it still.
    /// </summary>
    private static void BuildStoreDamageInfo(MainMenuVask m, GameObject overlays)
    {
        var info = Obj("StoreDamageInfo", overlays, 0, 0, 1080, 1920, shown: false);
        Rect("Dim", info, new Color(0, 0, 0, 0.55f), 0, 0, 1080, 1920);
        var card = Img("Card", info, BootArt.Panel, 0, 120, 760, 440).GameObject;
        Img("Coin", card, BootArt.Coin, 0, 120, 130, 130).RaycastTarget = false;
        m.StoreDamage_lbl = Lbl("StoreDamage_lbl", card, "Not enough Coins", 0, -20, 660, 90, size: 60, color: Color.Hex(0x1B2A4A), outline: 0);
        var ok = Btn("StoreDamageInfoCloseBtn", card, BootArt.ButtonGreen, 0, -150, 320, 120, m.StoreDamageInfoCloseBtn);
        Lbl("Text", ok.GameObject, "OK", 0, 4, 260, 90, size: 62, color: Color.White, outline: 6, outlineColor: Color.Hex(0x1B5E20));
        PopIn(card, 0.3f);
        m.StoreDamageInfo = info;
        m.Objects["StoreDamageInfo"] = info;
    }

    /// <summary>
    /// Adds a particle shower with shared speed, life and fall; callers choose sprite, amount and
    /// duration, and can adjust the returned system. A piece thrown straight up at 1300 against
    /// gravity of 1300 peaks after 1 second and is back at its start after 2, the longest life.
    /// </summary>
    private static ParticleSystem Confetti(GameObject o, string sprite, int burst, float rate, float duration)
    {
        var ps = o.AddComponent<ParticleSystem>();
        ps.Sprite = sprite;
        ps.Burst = burst; ps.Rate = rate; ps.Duration = duration;
        ps.SizeMin = 40; ps.SizeMax = 90;
        ps.SpeedMin = 500; ps.SpeedMax = 1300;
        ps.LifeMin = 1.2f; ps.LifeMax = 2.0f;
        ps.Gravity = new Vector2(0, -1300);
        ps.Direction = 90; ps.Spread = 70;
        ps.EndSizeFactor = 0.6f;
        return ps;
    }

    /// <summary>
    /// Builds the three stages of finishing an island: completed, next one unlocked, and the whole
    /// game done. The two particle objects are siblings of their texts, not children, so hiding a
    /// text does not hide its particles.
    /// </summary>
    private static void BuildLevelOverlays(MainMenuVask m, GameObject overlays)
    {
        // Island complete: the three seconds before the reveal.
        var task = Obj("LevelCompleteTask", overlays, 0, 0, 1080, 1920, shown: false);
        Rect("Dim", task, new Color(0.02f, 0.05f, 0.15f, 0.5f), 0, 0, 1080, 1920);
        var rays = Img("Rays", task, CelebrationArt.Rays, 0, 180, 1300, 1300).GameObject;
        rays.GetComponent<Image>()!.RaycastTarget = false;
        // One clockwise turn in 8 seconds: -90 degrees after 2 seconds, and -360 at the end, which
        // looks the same as 0, so the repeat shows no jump.
        Loop(rays, 8f, (o, t) => o.Transform.LocalRotationZ = -t / 8f * 360f);
        var trophy = Img("Trophy", task, IslandArt.Trophy, 0, 200, 460, 520).GameObject;
        PopIn(trophy, 0.45f);
        var ribbon = Img("Ribbon", task, CelebrationArt.Banner, 0, -180, 900, 250).GameObject;
        Lbl("Text", ribbon, "Island complete!", 0, 14, 700, 120, size: 84, color: Color.White, outline: 8);
        PopIn(ribbon, 0.5f);
        Lbl("Sub", task, "All 25 building steps are done", 0, -380, 900, 80, size: 50, color: Gold, outline: 6);
        m.LevelCompleteTask = task;
        m.Objects["LevelCompleteTask"] = task;

        var completeParticle = Obj("LevelCompleteParticle", overlays, 0, 200, 10, 10);
        Confetti(completeParticle, IslandArt.Star, 40, 25, 2.5f);
        m.LevelCompleteParticle = completeParticle;
        m.Objects["LevelCompleteParticle"] = completeParticle;

        // The reveal: the next island shows small under this banner; a tap anywhere goes on.
        var unlock = Obj("LevelUnlockText", overlays, 0, 0, 1080, 1920, shown: false);
        // There is no dim here, because the next island has to stay visible. This nearly clear
        // rectangle covers the view instead and carries the button that takes the tap.
        var tapArea = Rect("TapArea", unlock, new Color(0, 0, 0, 0.001f), 0, 0, 1080, 1920);
        tapArea.GameObject.AddComponent<Button>().AddListener(m.LevelCompleteTouch);
        var uRibbon = Img("Ribbon", unlock, CelebrationArt.Banner, 0, 560, 940, 260).GameObject;
        Lbl("Text", uRibbon, "New island unlocked!", 0, 14, 760, 120, size: 76, color: Color.White, outline: 8);
        PopIn(uRibbon, 0.5f);
        var candy = Img("Candy", unlock, IslandArt.Candy, -150, 380, 110, 110).GameObject;
        candy.GetComponent<Image>()!.RaycastTarget = false;
        Lbl("CandyText", unlock, "+1 candy", 50, 380, 320, 90, size: 60, color: Gold, outline: 6);
        var tap = Lbl("TapText", unlock, "Tap to sail there", 0, -560, 800, 90, size: 60, color: Color.White, outline: 6);
        // The absolute sine gives one swell per loop: alpha is 0.55 at the start, 1 after 0.6
        // seconds and 0.55 again at 1.2.
        Loop(tap.GameObject, 1.2f, (o, t) => o.GetComponent<Label>()!.Color = Color.White.WithAlpha(0.55f + 0.45f * MathF.Abs(MathF.Sin(t / 1.2f * MathF.PI))));
        m.LevelUnlockText = unlock;
        m.Objects["LevelUnlockText"] = unlock;

        var unlockParticle = Obj("LevelUnlockParticle", overlays, 0, -200, 10, 10);
        // Looping is turned off on the returned system, so this shower ends after its 3 seconds;
        // the completion shower above keeps the component's own setting.
        Confetti(unlockParticle, BootArt.Sparkle, 50, 20, 3f).Looping = false;
        m.LevelUnlockParticle = unlockParticle;
        m.Objects["LevelUnlockParticle"] = unlockParticle;

        // After the fifth island: a celebration, then a badge that stays on the island.
        var done = Obj("GameCompleteText", overlays, 0, 0, 1080, 1920, shown: false);
        // The badge and the celebration are separate children, so the celebration can be hidden
        // while the badge stays. Their parent must then remain shown, or the badge goes with it.
        var badge = Img("Badge", done, CelebrationArt.Banner, 0, 690, 640, 150, shown: false).GameObject;
        badge.GetComponent<Image>()!.RaycastTarget = false;
        Lbl("Text", badge, "Master builder!", 0, 8, 500, 80, size: 54, color: Color.White, outline: 6);
        var party = Obj("Celebration", done, 0, 0, 1080, 1920);
        Rect("Dim", party, new Color(0.02f, 0.05f, 0.15f, 0.45f), 0, 0, 1080, 1920);
        var dRays = Img("Rays", party, CelebrationArt.Rays, 0, 250, 1200, 1200).GameObject;
        dRays.GetComponent<Image>()!.RaycastTarget = false;
        Loop(dRays, 10f, (o, t) => o.Transform.LocalRotationZ = -t / 10f * 360f);
        Img("Trophy", party, IslandArt.Trophy, 0, 260, 400, 460).RaycastTarget = false;
        var dRibbon = Img("Ribbon", party, CelebrationArt.Banner, 0, -60, 960, 260).GameObject;
        Lbl("Text", dRibbon, "Every island is built!", 0, 14, 800, 120, size: 72, color: Color.White, outline: 8);
        PopIn(dRibbon, 0.5f);
        var sub = Lbl("Sub", party, "You are the master builder of Vask Island. Keep building for fun!", 0, -250, 900, 140, size: 48, color: Gold, outline: 6);
        sub.Wrap = true;
        var go = Btn("GameCompleteContinue", party, BootArt.ButtonGreen, 0, -470, 440, 140, m.GameCompleteContinue);
        Lbl("Text", go.GameObject, "Continue", 0, 6, 380, 100, size: 62, color: Color.White, outline: 6, outlineColor: Color.Hex(0x1B5E20));
        m.GameCompleteText = done;
        m.Objects["GameCompleteText"] = done;
    }

    /// <summary>The map of the five islands, opened through a loading pass from the menu.</summary>
    private static void BuildMap(MainMenuVask m, GameObject screen)
    {
        var map = Img("LevelScreenPrompt", screen, IslandArt.MapBackground, 0, 0, 1080, 1920, shown: false).GameObject;
        var handler = map.AddComponent<LevelHandler>();
        handler.mainmenu = m;
        Lbl("Title", map, "Island Map", 0, 830, 700, 110, size: 84, color: Gold, outline: 8);
        // Centres of the five islands on the map, in level order, zigzagging upward from y -560 to
        // 660. The loop reads five entries, so the array must hold at least that many.
        var spots = new Vector2[] { new(-220, -560), new(230, -250), new(-200, 60), new(230, 370), new(-110, 660) };
        for (int i = 0; i < 5; i++)
        {
            var entry = Img("Level" + (i + 1), map, IslandArt.Base(i + 1), spots[i].X, spots[i].Y, 380, 274).GameObject;
            entry.GetComponent<Image>()!.RaycastTarget = false;
            // An entry starts locked: the lock is shown and the flag hidden. The lock is child 0,
            // the flag child 1 and the name plate child 2.
            var locked = Img("Locked", entry, IslandArt.MapLock, 0, 10, 400, 290);
            locked.RaycastTarget = false;
            var open = Img("Unlocked", entry, IslandArt.MapFlag, 120, 90, 110, 130, shown: false);
            open.RaycastTarget = false;
            var plate = Img("Plate", entry, HudArt.Pill, 0, -150, 330, 70).GameObject;
            Lbl("Name", plate, (i + 1) + ". " + IslandArt.ThemeNames[i], 0, 2, 300, 56, size: 36, color: Color.White, outline: 4);
            // Added in level order, so handler.levels[0] is island 1.
            handler.levels.Add(entry);
        }
        var back = Btn("LevelScreen_BackBtn", map, BootArt.ButtonOrange, -420, 830, 120, 120, m.LevelScreen_BackBtn);
        Lbl("Arrow", back.GameObject, "<", 0, 4, 90, 90, size: 70, color: Color.White, outline: 5);
        m.LevelScreenPrompt = map;
        m.Objects["LevelScreenPrompt"] = map;
    }
}
