using Vask.Game.Islands;
using Vask.Game.Wheel;
using Vask.Platform.Storage;
using static Vask.Game.Tests.Wheel.WheelFixture;

namespace Vask.Game.Tests.Raids;

/// <summary>Players about to raid: a finished tutorial, a bag whose next spin is a raid, and draws the test writes down.</summary>
internal static class RaidFixture
{
    public const int Attack = 4, Steal = 7;

    /// <summary>A player after the tutorial whose next spin lands on <paramref name="code"/>.</summary>
    public static Action<IKeyValueStore> Raider(int code, int coins = 30000, Action<IKeyValueStore>? more = null) => s =>
    {
        Player(coins: coins, codes: new[] { code, 6, 6, 6 })(s);
        more?.Invoke(s);
    };

    public static GameHarness Boot(Action<IKeyValueStore> save, RangeScript? draws = null) =>
        GameHarness.BootMain(StillClock(), draws ?? new RangeScript(), save);

    /// <summary>Spins, waits out the prize's celebration and the camera's flight, and stops over the targets.</summary>
    public static void SpinAndArrive(GameHarness g)
    {
        g.Tap("Spin_button");
        g.RunUntil(() => Camera_position.isLerping, 600, "the camera to leave for the raid");
        g.RunUntil(() => !Camera_position.isLerping, 600, "the camera to reach the raid view");
        g.RunSeconds(0.3);
    }

    /// <summary>The island view of island <paramref name="n"/>.</summary>
    public static BuildingIslands View(GameHarness g, int n) => g.Get("Island_" + n).GetComponent<BuildingIslands>()!;

    /// <summary>The attacked view.</summary>
    public static BuildingIslands Target(GameHarness g) => View(g, MainMenuVask.Random_attackValue);

    /// <summary>Taps a building of the attack target (its attack button) and lets the gun fire and the shell land.</summary>
    public static void Fire(GameHarness g, int button = 1)
    {
        var b = Target(g);
        g.TapAt(g.CanvasCentre(b.AttackButtons[button - 1]));
        g.RunUntil(() => b.AttackResult!.IsShown, 400, "the attack's result");
    }

    /// <summary>Taps the result's collect button and waits for the camera to be home.</summary>
    public static void Collect(GameHarness g)
    {
        g.TapAt(g.CanvasCentre(Target(g).AttackResult!.Transform.Find("AttackCollectBtn")!.GameObject));
        g.RunUntil(() => !MainMenuVask.isAttack, 600, "the camera to come home");
    }

    /// <summary>The stored building steps of the current island.</summary>
    public static int[] Steps(GameHarness g) => ReadBag(g.Save.GetString("UpgradeArray"));
}

/// <summary>For tests that spin whatever comes: a raid the wheel gave is played through as a player would.</summary>
internal static class AnyRaid
{
    /// <summary>True once the wheel is free, or a raid's targets wait for the player.</summary>
    public static bool WheelFreeOrRaidWaiting(GameHarness g) =>
        g.Main.isIsland && (MainMenuVask.isAttack || MainMenuVask.isSteal)
        || (!g.Main.isspin && !MainMenuVask.isAnyOverScreen && g.IsShown("Spin_button"));

    /// <summary>Taps a building or a chest of a waiting raid, collects, and waits for the camera to be home.</summary>
    public static void PlayThrough(GameHarness g)
    {
        if (!g.Main.isIsland || !(MainMenuVask.isAttack || MainMenuVask.isSteal)) return;
        g.RunSeconds(0.3);
        if (MainMenuVask.isAttack)
        {
            RaidFixture.Fire(g);
            RaidFixture.Collect(g);
            return;
        }
        g.TapAt(g.CanvasCentre(RaidFixture.View(g, MainMenuVask.RandStealIsland_1).Chest));
        g.RunUntil(() => !MainMenuVask.isSteal, 900, "the steal to end");
    }
}
