using System.Numerics;
using Vask.Game.Islands;
using Vask.Game.Sound;
using Vask.Platform.Core;
using Vask.Platform.Storage;
using static Vask.Game.Tests.Wheel.WheelFixture;

namespace Vask.Game.Tests.Islands;

/// <summary>Saves and moves for the island tests: a builder with coins and building steps, the swipe to the island, the menu's tags.</summary>
internal static class IslandFixture
{
    public static readonly DateTime Noon = new(2026, 7, 3, 12, 0, 0);

    public static ManualClock Clock() => new(Noon) { FollowGameTime = false };

    /// <summary>A player past the tutorial with coins, the current island's steps and the islands reached.</summary>
    public static Action<IKeyValueStore> Builder(int coins, int[]? upgrades = null, int[]? islands = null, int candy = 0) => s =>
    {
        GameHarness.TutorialDone(s);
        s.SetInt("TotalSpin", 30);
        s.SetInt("TotalCoin", coins);
        s.SetInt("EarnCoin", coins);
        s.SetInt("TotalCandy", candy);
        s.SetString("SpinHourly", Noon.ToString("yyyy/MM/dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
        if (upgrades != null) s.SetString("UpgradeArray", Bag(upgrades));
        if (islands != null) s.SetString("IslandArray", Bag(islands));
    };

    public static Camera_position Camera(GameHarness g) => g.Get("Main Camera").GetComponent<Camera_position>()!;

    public static Vector2 CameraAt(GameHarness g) => g.Get("Main Camera").Transform.Position;

    public static readonly Vector2 Top = new(0, 300), Bottom = new(0, -300);

    /// <summary>Swipes down the screen and waits for the camera to arrive.</summary>
    public static void SwipeAndArrive(GameHarness g)
    {
        g.Swipe(Top, Bottom);
        g.RunUntil(() => !Camera_position.isLerping, 600, "the glide");
        g.RunFrames(2);
    }

    public static Vask.Platform.Core.GameObject Item(GameHarness g, int building, int step) =>
        g.Get("Build_prompt").Transform.Find($"Rows/Row{building + 1}/{step}")!.GameObject;

    public static void TapItem(GameHarness g, int building, int step) => g.TapAt(g.CanvasCentre(Item(g, building, step)));

    public static int[] Upgrades(GameHarness g) => ReadBag(g.Save.GetString("UpgradeArray"));
    public static int[] IslandsStored(GameHarness g) => ReadBag(g.Save.GetString("IslandArray"));

    public static string ErrorClip => SoundHandlingVask.instance!.ErrorSound.Name;

    /// <summary>The clips started since <paramref name="from"/>.</summary>
    public static List<string> SoundsSince(GameHarness g, int from) => g.Sounds.Skip(from).Select(s => s.Clip).ToList();
}
