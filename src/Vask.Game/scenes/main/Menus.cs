using System.Numerics;
using Vask.Game.Art;
using Vask.Game.Wheel;
using Vask.Platform.Core;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>
/// The menus' room: settings, the news prompt, the round privacy and other-games buttons, then the dialogs layer
/// with the exit, rating and feedback prompts and the notices.
/// </summary>
public static partial class MainMenuVaskScene
{
    /// <summary>Menus, settings, the dialogs and the notices, built after the screens they lead to.</summary>
    private static void BuildMenus(MainMenuVask m, GameObject prompts, GameObject fg)
    {
        BuildSettings(m, prompts);
        BuildNotificationPrompt(m, prompts);
        BuildMenuButtons(m, fg);

        var dialogs = new GameObject("Dialogs") { ScreenSpace = true, SortingOrder = DialogLayer };
        dialogs.Transform.Size = new Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight);
        // The camera anchor: the exit and rating prompts are kept at its place, the middle of the view.
        m.Cam_pos = Obj("Cam_pos", dialogs, 0, 0, 10, 10);
        m.Objects["Cam_pos"] = m.Cam_pos;
        BuildExitPrompts(m, dialogs);
        BuildRating(m, dialogs);
        BuildFeedback(m, dialogs);
        BuildNotice();

        m.Down_cloud = m.Objects["Down_cloud"];
    }

    /// <summary>The main screen's round buttons of this room: the privacy notice and the maker's other games.</summary>
    private static void BuildMenuButtons(MainMenuVask m, GameObject fg)
    {
        var privacy = Btn("PrivacyHomeBtn", fg, HudArt.RoundButton, -440, 690, 130, 130, m.PrivacyButtonClick);
        Img("Icon", privacy.GameObject, MenuArt.Info, 0, 0, 76, 76).RaycastTarget = false;
        var games = Btn("OtherGameBtn", fg, HudArt.RoundButton, -440, 540, 130, 130, m.OtherGames);
        Img("Icon", games.GameObject, MenuArt.Games, 0, 0, 72, 72).RaycastTarget = false;
        m.Objects["PrivacyHomeBtn"] = privacy.GameObject;
        m.Objects["OtherGameBtn"] = games.GameObject;
    }
}
