using Vask.Game.Front;

namespace Vask.Game.Wheel;

public sealed partial class MainMenuVask
{
    public Vask.Platform.Core.GameObject MenuPrompt = null!;

    /// <summary>The menu button: refused during the tutorial and while a spin, raid or swipe runs.</summary>
    public void MenuBtnClick()
    {
        if (PrivacyPrompt.IsShown) return;
        Play(s => s.ClickSound);
        if (!gamedata.LoadTutorial_Complete() || isspin || isAttack || isSteal || isSwipe) return;
        tandrel_engine.AdsTrue();
        Show(MenuPrompt);
        isAnyOverScreen = true;
        Hide(ForeGroundData);
        Show(Named("Damage_info"));
    }

    public void MenuPromptCloseBtn()
    {
        Play(s => s.Close);
        Hide(MenuPrompt);
        isAnyOverScreen = false;
        Show(ForeGroundData);
        tandrel_engine.AdsTrue();
    }
}
