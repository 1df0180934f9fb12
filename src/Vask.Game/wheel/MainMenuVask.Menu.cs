namespace Vask.Game.Wheel;

public sealed partial class MainMenuVask
{
    /// <summary>The menu button: refused during the tutorial and while a spin, raid or swipe runs.</summary>
    public void MenuBtnClick()
    {
        if (PrivacyPrompt.IsShown) return;
        Play(s => s.ClickSound);
        if (!gamedata.LoadTutorial_Complete() || isspin || isAttack || isSteal || isSwipe) return;
        overlay.Open(MenuPrompt);
        Show(Named("Damage_info"));
    }

    public void MenuPromptCloseBtn()
    {
        Play(s => s.Close);
        menu_handler?.ClearNameField();
        overlay.Close(MenuPrompt);
    }
}
