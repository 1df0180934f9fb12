using Vask.Game.Islands;
using Vask.Game.Wheel;
using Vask.Platform.Core;
using Vask.Platform.Ui;

namespace Vask.Game.Front;

/// <summary>
/// Where the menu's Build entry hands over to the island camera. Until the camera's glide to the
/// island is built, the trip ends here a second later: the player is told, and the wheel is free again.
/// When the glide lands, <see cref="GlideToIsland"/> only sets <see cref="Camera_position.isLerping"/>.
/// </summary>
public static class IslandEntries
{
    /// <summary>True once the island camera glides by itself; until then the stand-in ends the trip.</summary>
    public static readonly bool CameraGlides;

    public const string ComingSoon = "Your island is being readied: come back soon!";

    public static void GlideToIsland(MainMenuVask mainmenu)
    {
        if (CameraGlides)
        {
            Camera_position.isLerping = true;
            return;
        }
        mainmenu.Invoke(() =>
        {
            MainMenuVask.isSwipe = false;
            MainMenuVask.isBuildingIsland = false;
            mainmenu.isspin = false;
            if (mainmenu.Steal_Message.GetComponent<Label>() is { } message)
            {
                message.Text = ComingSoon;
                mainmenu.Steal_Message.SetActive(true);
            }
        }, 1f);
    }
}

/// <summary>
/// The level screen until the island map is built: opened at the end of a loading pass, it closes at
/// once, gives the main screen back and says why.
/// </summary>
public sealed class LevelScreenStandIn : Component
{
    public const string Message = "The island map is being drawn: come back soon!";
    public MainMenuVask mainmenu = null!;

    protected override void OnEnable() => Invoke(Close, 0f);

    private void Close()
    {
        mainmenu.overlay.Close(GameObject, banner: false);
        if (mainmenu.Steal_Message.GetComponent<Label>() is { } message)
        {
            message.Text = Message;
            mainmenu.Steal_Message.SetActive(true);
        }
    }
}
