using System.Numerics;
using Vask.Game.Art;
using Vask.Game.FruitTap;
using Vask.Platform.Core;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>
/// The play scene "Game Play": six panels of boxes on "UI Root" with the four sensor lines, the HUD,
/// the pause, exit and game-over panels, the score form and the loading overlay, all in screen space.
/// </summary>
public static partial class GamePlayScene
{
    public const string Name = "Game Play";

    /// <summary>Height of the escape lines: upward panels lose their fruit above, downward ones below.</summary>
    public const float EscapeY = 580f;
    public const float PanelHeight = 600f;

    public static void Build(Runtime rt)
    {
        LaunchScene.EnsureLasting(rt);
        FruitArt.PaintAhead(rt.Sprites);

        var camObj = new GameObject("Game Camera");
        camObj.AddComponent<Camera>().Background = Color.Hex(0x7AD8FF);

        var root = Layer("UI Root", 0);
        var gp = root.AddComponent<GamePlay>();
        Img("BoardBackground", root, FruitArt.Board, 0, 0, 1080, 1920).RaycastTarget = false;

        var board = Obj("Board", root, 0, 0, 1080, 1920);
        for (int k = 1; k <= 6; k++) BuildPanel(board, gp, k);
        Obj("Temp", board, 0, 0, 10, 10);

        Sensor<Lifecollision>(board, "Lifecollision", EscapeY);
        Sensor<PanelCollision>(board, "PanelCollision", -EscapeY);
        Sensor<CircleCollision>(board, "CircleCollision", 990f);
        Sensor<MiddlelineCollision>(board, "MiddlelineCollision", 0f);
        var top = Img("TopEscapeLine", board, FruitArt.EscapeLine, 0, EscapeY, 1080, 40);
        top.RaycastTarget = false;
        var bottom = Img("BottomEscapeLine", board, FruitArt.EscapeLine, 0, -EscapeY, 1080, 40, shown: false);
        bottom.RaycastTarget = false;
        gp.EscapeLines = (top.GameObject, bottom.GameObject);

        // ---- fireworks above the board ----
        var effects = Layer("Effects", 12);
        effects.AddComponent<PartcleLayer>();
        gp.MakeFireworks = () => Fireworks(effects);

        BuildHud(gp);
        var overlays = Layer("Overlays", 20);
        BuildPause(gp, overlays);
        BuildGameOver(gp, overlays);
        BuildScoreForm(overlays);
        BuildLoading(gp);
        // The back key's question comes above everything, the loading overlay included.
        BuildExit(gp, Layer("ExitLayer", 35));
    }

    private static GameObject Layer(string name, int order)
    {
        var o = new GameObject(name) { ScreenSpace = true, SortingOrder = order };
        o.Transform.Size = new Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight);
        return o;
    }
}
