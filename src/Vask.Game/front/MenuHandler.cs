using System.Globalization;
using Vask.Game.State;
using Vask.Game.Wheel;
using Vask.Platform.Animation;
using Vask.Platform.Core;
using Vask.Platform.Ui;

namespace Vask.Game.Front;

/// <summary>
/// The menu prompt on "MenuPrompt": the player's name, coins and candies, and the entries Play, Build,
/// Map, Free spin and Settings. A name is stored as soon as it has three characters and follows every
/// later edit; a fresh save shows "Enter your Name".
/// </summary>
public sealed partial class MenuHandler : Component
{
    public const string NamePlaceholder = "Enter your Name";

    public GameData gamedata = null!;
    public MainMenuVask mainmenu = null!;
    public GameObject FreeSpin_claimbtn = null!;
    public Label? storecoins;
    public Label? Totalcandy;
    /// <summary>The name field: a text input with its label (the stored name) and an animator.</summary>
    public TextInput Name_lbl = null!;
    /// <summary>What is being typed, with a caret, while the field has focus.</summary>
    public Label? NameTyping;

    private Label NameLabel => Name_lbl.GameObject.FindChild("Label")?.GetComponent<Label>()
                               ?? throw new InvalidOperationException("the name field has no \"Label\"");
    private Animator? NameAnimator => Name_lbl.GetComponent<Animator>();

    protected override void OnEnable()
    {
        gamedata = GameObject.Find("GameData")?.GetComponent<GameData>() ?? gamedata;
        mainmenu = GameObject.Find("MainPanel")?.GetComponent<MainMenuVask>() ?? mainmenu;
        if (storecoins != null) storecoins.Text = gamedata.LoadTotalCoins().ToString(CultureInfo.InvariantCulture);
        if (Totalcandy != null) Totalcandy.Text = gamedata.LoadFruitTapTotalCandy().ToString(CultureInfo.InvariantCulture);
        FreeSpin_claimbtn.SetActive(true);
        if (Runtime.Store.HasKey("UserName")) NameLabel.Text = gamedata.LoadUserName();
        else
        {
            NameLabel.Text = NamePlaceholder;
            gamedata.SaveUserName(NamePlaceholder);
        }
    }

    protected override void Update()
    {
        if (NameAnimator is { } a) a.Enabled = gamedata.LoadUserName() != NamePlaceholder;
        if (Name_lbl.Text.Length > 2)
        {
            if (NameAnimator is { } b) b.Enabled = false;
            gamedata.SaveUserName(Name_lbl.Text);
            NameLabel.Text = gamedata.LoadUserName();
        }

        // While the player types, the field shows the typed letters with a caret instead of the stored name.
        bool typing = Name_lbl.IsFocused;
        NameLabel.GameObject.SetActive(!typing);
        if (NameTyping != null)
        {
            NameTyping.GameObject.SetActive(typing);
            bool caret = (int)(Runtime.GameTime * 2) % 2 == 0;
            NameTyping.Text = Name_lbl.Text + (caret ? "|" : " ");
        }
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
            mainmenu.FreeSpinLable.Text = a.ToString(CultureInfo.InvariantCulture) + (a == 1 ? " Free spin" : " Free spins");
            congratulations?.SetActive(true);
        }
        mainmenu.MenuPromptCloseBtn();
        mainmenu.overlay.Open(mainmenu.FreeSpin_prompt);
    }

    /// <summary>The menu's Play entry: back to the wheel.</summary>
    public void Play_btn_click() => mainmenu.MenuPromptCloseBtn();

    /// <summary>The menu's Settings entry.</summary>
    public void Setting_btn_click()
    {
        mainmenu.MenuPromptCloseBtn();
        mainmenu.overlay.Open(mainmenu.SettingPrompt);
        mainmenu.Down_cloud.SetActive(false);
    }

    public void DamageOk_btn_click() { }

    public void ChangeUserName() { }

    /// <summary>Clears what was typed, so the next showing starts from the stored name.</summary>
    public void ClearNameField() => Name_lbl.Text = "";
}
