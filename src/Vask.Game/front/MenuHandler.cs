using Vask.Game.State;
using Vask.Game.Wheel;
using Vask.Platform.Core;
using Vask.Platform.Ui;

namespace Vask.Game.Front;

/// <summary>The menu prompt on "MenuPrompt": its entries and the free-spin prompt they open.</summary>
public sealed partial class MenuHandler : Component
{
    public GameData gamedata = null!;
    public MainMenuVask mainmenu = null!;
    public GameObject FreeSpin_claimbtn = null!;
    public Label? storecoins;
    public Label? Totalcandy;

    protected override void OnEnable()
    {
        gamedata = GameObject.Find("GameData")?.GetComponent<GameData>() ?? gamedata;
        mainmenu = GameObject.Find("MainPanel")?.GetComponent<MainMenuVask>() ?? mainmenu;
        if (storecoins != null) storecoins.Text = gamedata.LoadTotalCoins().ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Totalcandy != null) Totalcandy.Text = gamedata.LoadFruitTapTotalCandy().ToString(System.Globalization.CultureInfo.InvariantCulture);
        FreeSpin_claimbtn.SetActive(true);
    }

    /// <summary>The menu's free-spin entry: the prompt tells how many free spins wait, or that they were claimed.</summary>
    public void FreeSpin_btn_click()
    {
        int a = gamedata.LoadDailyFreeSpin();
        var congratulations = mainmenu.FreeSpin_prompt.Transform.Find("Bg/Congratulations")?.GameObject;
        if (a <= 0)
        {
            FreeSpin_claimbtn.SetActive(false);
            mainmenu.FreeSpinLable.Text = "Already claimed";
            congratulations?.SetActive(false);
        }
        else
        {
            FreeSpin_claimbtn.SetActive(true);
            mainmenu.FreeSpinLable.Text = a.ToString(System.Globalization.CultureInfo.InvariantCulture) + (a == 1 ? " Free spin" : " Free spins");
            congratulations?.SetActive(true);
        }
        mainmenu.MenuPromptCloseBtn();
        mainmenu.overlay.Open(mainmenu.FreeSpin_prompt);
    }

    /// <summary>The menu's Play entry: back to the wheel.</summary>
    public void Play_btn_click()
    {
        mainmenu.MenuPromptCloseBtn();
    }
}
