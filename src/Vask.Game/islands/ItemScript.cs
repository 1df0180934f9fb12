using System.Globalization;
using Vask.Game.Sound;
using Vask.Game.State;
using Vask.Game.Wheel;
using Vask.Platform.Audio;
using Vask.Platform.Core;
using Vask.Platform.Ui;

namespace Vask.Game.Islands;

/// <summary>
/// One price tag of the build menu: step <c>Column − 5 × Row</c> of building <see cref="Row"/>. Its
/// child 0 is the price label, child 1 the bought mark, whose child 0 marks the next affordable step.
/// </summary>
public sealed class ItemScript : Component
{
    public int Row;
    /// <summary>The price column: 5 × building + step.</summary>
    public int Column;
    /// <summary>The tag's picture when bought or next, one per island.</summary>
    public string[] ItemEnableSpriteArray = Array.Empty<string>();
    /// <summary>The tag's picture when not bought, one per island.</summary>
    public string[] ItemDisableSpriteArray = Array.Empty<string>();
    /// <summary>The building of this tag, found when its price is below the coins.</summary>
    public int count;
    public GameObject Tick = null!;
    public GameObject price = null!;
    public GameData gamedata = null!;
    public MainMenuVask mainmenu = null!;

    private static void Show(GameObject? o) => o?.SetActive(true);
    private static void Hide(GameObject? o) => o?.SetActive(false);
    private static void Play(Func<SoundHandlingVask, AudioClip?> clip) => SoundHandlingVask.Play(clip);

    private GameObject PriceLabel => Transform.GetChild(0).GameObject;
    private GameObject BoughtMark => Transform.GetChild(1).GameObject;
    private GameObject NextMarker => BoughtMark.Transform.GetChild(0).GameObject;

    private void FindPartners()
    {
        gamedata ??= GameObject.Find("GameData")?.GetComponent<GameData>()!;
        mainmenu ??= GameObject.Find("MainPanel")?.GetComponent<MainMenuVask>()!;
    }

    private int Price => gamedata.price_array[GameData.Island_Level - 1, Column];

    private void SetPicture(string[] sprites)
    {
        if (GetComponent<Image>() is { } img && GameData.Island_Level - 1 < sprites.Length) img.Sprite = sprites[GameData.Island_Level - 1];
    }

    /// <summary>The building: the position of this tag's row among its siblings.</summary>
    private int BuildingIndex()
    {
        var row = GameObject.Parent!;
        var rows = row.Parent!.Children;
        for (int i = 0; i < rows.Count; i++) if (rows[i].Name == row.Name) return i;
        return Row;
    }

    /// <summary>The menu opened: bought, not bought, or the next step the coins can pay for.</summary>
    protected override void OnEnable()
    {
        FindPartners();
        if (gamedata == null) return;
        int k = Column - 5 * Row;
        int p = Price, c = gamedata.LoadTotalCoins();
        Hide(Tick);
        Show(price);
        if (GameData.UpgradeArray[Row] < k + 1)
        {
            SetPicture(ItemDisableSpriteArray);
            Hide(BoughtMark);
            Show(PriceLabel);
            if (PriceLabel.GetComponent<Label>() is { } l) l.Text = p.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            SetPicture(ItemEnableSpriteArray);
            Show(BoughtMark);
            Hide(PriceLabel);
            Hide(NextMarker);
        }
        if (p >= c) return;
        int b = BuildingIndex();
        count = b;
        if (Name == (GameData.UpgradeArray[b] + 1).ToString(CultureInfo.InvariantCulture))
        {
            SetPicture(ItemEnableSpriteArray);
            NextMarker.SetActive(true);
        }
    }

    /// <summary>A tap on the tag: the next step of its building is bought when the coins allow and no build runs.</summary>
    public void Buy_btn()
    {
        FindPartners();
        bool complete = gamedata.LoadTutorial_Complete();
        if (!complete)
        {
            Hide(mainmenu.TutorialPrompt);
            Hide(mainmenu.Hand);
        }
        int p = Price, c = gamedata.LoadTotalCoins();
        if (c < p)
        {
            if (complete && !MainMenuVask.isbuild_check)
            {
                Hide(mainmenu.Build_prompt);
                Show(mainmenu.Buildbutton);
                Play(s => s.ErrorSound);
                Show(mainmenu.StoreDamageInfo);
                mainmenu.StoreDamage_lbl.Text = "Not enough Coins";
            }
            return;
        }
        // With exactly the price the step is not marked: it sounds refused and is still bought.
        if (!NextMarker.ActiveSelf) Play(s => s.ErrorSound);
        MainMenuVask.isAnyOverScreen = true;

        int b = BuildingIndex();
        if (Name == (GameData.UpgradeArray[b] + 1).ToString(CultureInfo.InvariantCulture) && !MainMenuVask.isbuild_check)
        {
            Play(s => s.TickSound);
            // The step bought and its price paid are one write: never a free step, never a step paid twice.
            using var write = gamedata.Batch();
            gamedata.SaveTutorial_Step(2, true);
            GameData.UpgradeArray[b]++;
            gamedata.SaveUpgradeArray(GameData.UpgradeArray);
            SetPicture(ItemEnableSpriteArray);
            Hide(PriceLabel);
            Show(BoughtMark);
            int left = c - p;
            mainmenu.UpdateCoins(left);
            gamedata.SaveTotalCoins(left);
            gamedata.SaveEarnCoins(left);
            mainmenu.Total_coins.Text = left.ToString(CultureInfo.InvariantCulture);
            GameObject.Find("IslandsList/Island_" + GameData.Island_Level.ToString(CultureInfo.InvariantCulture))
                ?.SendMessage("BuildOnPurchase", new[] { GameData.UpgradeArray[b], b });
        }
        else Play(s => s.ErrorSound);
    }

    /// <summary>Bound in the scene to the end of a tag's glow: sends the build of the tag's building.</summary>
    public void WaitForGlow()
    {
        GameObject.Find("IslandsList/Island_" + GameData.Island_Level.ToString(CultureInfo.InvariantCulture))
            ?.SendMessage("BuildOnPurchase", new[] { GameData.UpgradeArray[count], count });
    }
}
