/*
 * Builds the strip along the top of the screen on its own layer: a lives pill, a score pill and a
 * pause button wired to gp.Pause.
 */
using Vask.Game.Art;
using Vask.Game.FruitTap;
using Vask.Platform.Core;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The play scene's HUD: lives, score and the pause button.</summary>
public static partial class GamePlayScene
{
    private static void BuildHud(GamePlay gp)
    {
        var hud = Layer("FruitHUD", 10);
        Img("HudBar", hud, FruitArt.Hud, 0, 870, 1080, 200).RaycastTarget = false;
        Img("LifePill", hud, HudArt.Pill, -300, 880, 340, 110).RaycastTarget = false;
        Img("LifeHeart", hud, FruitArt.Heart, -420, 882, 110, 100).RaycastTarget = false;
        Lbl("LifeCaption", hud, "Lives", -300, 882, 140, 70, size: 40, color: Color.White, outline: 4);
        // No reference to this label or to Scoretext is kept here, so their object names are the
        // way to reach them; "2" and "0" are just the starting texts.
        Lbl("Lifetext", hud, "2", -190, 882, 80, 80, size: 64, color: Gold, outline: 5);
        Img("ScorePill", hud, HudArt.Pill, 150, 880, 400, 110).RaycastTarget = false;
        Lbl("ScoreCaption", hud, "Score", 40, 882, 160, 70, size: 40, color: Color.White, outline: 4);
        Lbl("Scoretext", hud, "0", 210, 882, 240, 80, size: 62, color: Gold, outline: 5);
        var pause = Btn("Pause", hud, HudArt.RoundButton, 440, 880, 140, 140, gp.Pause);
        // The icon ignores raycasts so that a press on it goes to the button beneath.
        Img("PauseIcon", pause.GameObject, FruitArt.PauseIcon, 0, 0, 80, 80).RaycastTarget = false;
    }
}
