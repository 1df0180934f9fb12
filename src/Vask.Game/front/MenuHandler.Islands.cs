using Vask.Game.Islands;
using Vask.Game.Sound;
using Vask.Game.Wheel;
using Vask.Platform.Physics;

namespace Vask.Game.Front;

/// <summary>The menu's island entries: Build takes the camera to the own island, Map opens the map through a loading pass.</summary>
public sealed partial class MenuHandler
{
    public void Build_btn_click()
    {
        MainMenuVask.isSwipe = true;
        mainmenu.isspin = true;
        mainmenu.MenuPromptCloseBtn();
        MainMenuVask.isAnyOverScreen = true;
        if (mainmenu.character_storebtn.GetComponent<Collider2D>() is { } c) c.Enabled = true;
        Invoke(nameof(wait), 1f);
    }

    /// <summary>A second after the Build entry: the glide to the own island, as a swipe would start it.</summary>
    public void wait()
    {
        SoundHandlingVask.Play(s => s.Swipe);
        MainMenuVask.isBuildingIsland = true;
        MainMenuVask.isSwipe = true;
        Camera_position.isLerping = true;
        tandrel_engine.AdsFalse();
        SoundHandlingVask.Play(s => s.Swipe);
        MainMenuVask.isAnyOverScreen = false;
    }

    public void Map_btn_click()
    {
        SoundHandlingVask.Play(s => s.MapBtn);
        gamedata.isplay = true;
        mainmenu.LoadingScreen.SetActive(true);
        mainmenu.MenuPromptCloseBtn();
        MainMenuVask.isAnyOverScreen = true;
        mainmenu.ForeGroundData.SetActive(false);
        MainMenuVask.isMapActive = true;
        tandrel_engine.AdsTrue();
    }
}
