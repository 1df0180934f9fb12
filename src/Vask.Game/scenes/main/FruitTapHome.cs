using Vask.Game.Art;
using Vask.Game.Wheel;
using Vask.Platform.Core;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The mini game's way in from the main screen: the fruit tap and leaderboard buttons and the mini game's home panel.</summary>
public static partial class MainMenuVaskScene
{
    /// <summary>The fruit tap and leaderboard buttons beside the menu and pets buttons, and the mini game's home panel.</summary>
    private static void BuildFruitTap(MainMenuVask m, GameObject hud, GameObject prompts)
    {
        var fruit = Btn("MoreGameHomeBtn", hud, HudArt.RoundButton, -425, -235, 150, 150, m.MoreGamesBtn, shown: false);
        Img("FruitIcon", fruit.GameObject, FruitArt.GameIcon, 0, 0, 104, 104).RaycastTarget = false;
        m.MoreGameHomeBtn = fruit.GameObject;
        m.Objects["MoreGameHomeBtn"] = fruit.GameObject;

        var board = Btn("LeaderboardBtn", hud, HudArt.RoundButton, 425, -235, 150, 150, m.LeaderboardBtnClick, shown: false);
        Img("TrophyIcon", board.GameObject, FruitArt.Trophy, 0, 4, 104, 104).RaycastTarget = false;
        board.GameObject.AddComponent<FruitTap.LeaderBoard_Score>();
        m.Objects["LeaderboardBtn"] = board.GameObject;

        var home = Obj("FruitGameHome", prompts, 0, 0, 1080, 1920, shown: false);
        // The wheel page is put away while the panel is up: the mini game's own backdrop fills the screen.
        Img("FruitBackdrop", home, FruitArt.Board, 0, 0, 1080, 1920);
        var card = Img("Card", home, BootArt.Panel, 0, 40, 880, 1000).GameObject;
        Img("FruitTitle", card, FruitArt.Title, 0, 360, 760, 253).RaycastTarget = false;
        var body = Lbl("Body", card, "Tap the fruit, dodge the bombs and win coins. Score 12,500 for a candy for your pets!",
            0, 120, 760, 200, size: 46, color: Color.Hex(0x1B2A4A), outline: 0);
        body.Wrap = true;
        var play = Btn("FruitGamePlayBtn", card, BootArt.ButtonGreen, 0, -110, 520, 150, m.FruitGameLoad);
        Lbl("Text", play.GameObject, "Play", 0, 6, 440, 100, size: 70, color: Color.White, outline: 6, outlineColor: Color.Hex(0x1B5E20));
        var modes = Btn("FruitGameModesBtn", card, BootArt.ButtonOrange, 0, -290, 520, 150, m.FruitGameModes);
        Lbl("Text", modes.GameObject, "Choose mode", 0, 6, 440, 100, size: 60, color: Color.White, outline: 6);
        var close = Btn("BackMoreGames", card, BootArt.ButtonOrange, 380, 440, 110, 110, m.BackMoreGames);
        Lbl("X", close.GameObject, "X", 0, 4, 80, 80, size: 64, color: Color.White, outline: 5);
        PopIn(card, 0.35f);
        m.FruitGameHome = home;
        m.Objects["FruitGameHome"] = home;
    }
}
