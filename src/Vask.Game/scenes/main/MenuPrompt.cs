using System.Numerics;
using Vask.Game.Art;
using Vask.Game.Front;
using Vask.Game.Wheel;
using Vask.Platform.Core;
using Vask.Platform.Ui;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The menu card: the name field, the coins and candies, the five entries.</summary>
public static partial class MainMenuVaskScene
{
    private static void BuildMenu(MainMenuVask m, GameObject prompts)
    {
        var menu = Dialog("MenuPrompt", prompts);
        // No pop-in: the menu is a place a player taps through quickly.
        var card = Img("Card", menu, BootArt.Panel, 0, 0, 860, 1500).GameObject;
        Lbl("Title", card, "Menu", 0, 640, 600, 110, size: 84, color: Gold, outline: 7);
        var handler = menu.AddComponent<MenuHandler>();
        handler.mainmenu = m;

        // The name field: the stored name on its label, what is typed while it has focus.
        var field = Img("Name_lbl", card, MenuArt.TextField, 0, 500, 640, 130).GameObject;
        var input = field.AddComponent<TextInput>();
        input.CharacterLimit = 16;
        var nameLabel = Lbl("Label", field, MenuHandler.NamePlaceholder, 0, 0, 580, 90, size: 58, color: Ink, outline: 0);
        nameLabel.Wrap = false;
        var typing = Lbl("Typing", field, "", 0, 0, 580, 90, size: 58, color: Ink, outline: 0, shown: false);
        Loop(field, 1.6f, (o, t) =>
        {
            float s = 1f + 0.025f * MathF.Sin(t / 1.6f * MathF.PI * 2f);
            o.Transform.LocalScale = new Vector3(s, s, 1);
        });
        handler.Name_lbl = input;
        handler.NameTyping = typing;

        // Coins and candies.
        Img("CoinsPill", card, HudArt.Pill, -170, 360, 330, 100);
        Img("CoinsIcon", card, BootArt.Coin, -300, 360, 100, 100);
        handler.storecoins = Lbl("storecoins", card, "0", -140, 362, 230, 70, size: 52, color: Gold, outline: 5);
        Img("CandyPill", card, HudArt.Pill, 190, 360, 300, 100);
        Img("CandyIcon", card, MenuArt.CandyIcon, 70, 360, 100, 100);
        handler.Totalcandy = Lbl("Totalcandy", card, "0", 215, 362, 200, 70, size: 52, color: Color.White, outline: 5);

        // The five entries.
        float y = 200;
        Wide("PlayEntry", card, BootArt.ButtonGreen, "Play", 0, y, 600, 150, handler.Play_btn_click, outlineColor: DarkGreen);
        Wide("BuildEntry", card, BootArt.ButtonOrange, "Build", 0, y -= 175, 600, 150, handler.Build_btn_click);
        Wide("MapEntry", card, MenuArt.ButtonBlue, "Map", 0, y -= 175, 600, 150, handler.Map_btn_click);
        Wide("FreeSpinEntry", card, BootArt.ButtonOrange, "Free spins", 0, y -= 175, 600, 150, handler.FreeSpin_btn_click);
        Wide("SettingsEntry", card, MenuArt.ButtonBlue, "Settings", 0, y -= 175, 600, 150, handler.Setting_btn_click);

        // The info box of a raid against the island while away sits in the menu.
        var damage = Obj("Damage_info", card, 0, -590, 700, 90, shown: false);
        Lbl("Text", damage, "", 0, 0, 700, 90, size: 40, color: Ink, outline: 0);

        CloseX("MenuCloseBtn", card, 360, 680, m.MenuPromptCloseBtn);
        handler.FreeSpin_claimbtn = m.FreeSpin_prompt.Transform.Find("Bg/FreeSpinClaimBtn")!.GameObject;
        m.MenuPrompt = menu;
        m.menu_handler = handler;
        m.Objects["Damage_info"] = damage;
    }
}
