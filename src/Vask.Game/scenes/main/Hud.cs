using System.Numerics;
using Vask.Game.Art;
using Vask.Game.Front;
using Vask.Game.Wheel;
using Vask.Platform.Core;
using Vask.Platform.Ui;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The HUD: the counters, the extra-spin gauge, the shields and the round buttons.</summary>
public static partial class MainMenuVaskScene
{
    /// <summary>The HUD in screen space: the coin and spin counters, the extra-spin gauge, the shields and the round menu and pets buttons.</summary>
    private static GameObject BuildHud(MainMenuVask m)
    {
        var hud = new GameObject("HUD") { ScreenSpace = true, SortingOrder = 10 };
        hud.Transform.Size = new Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight);
        var fg = Obj("ForeGroundData", hud, 0, 0, 1080, 1920);
        m.overlay = new Overlay(fg);
        m.Objects[fg.Name] = fg;
        // The bar holds both counters and, under the energy, the extra-spin gauge with its label.
        Img("HudBar", fg, HudArt.Bar, 0, 875, 1080, 230);
        Img("CoinPill", fg, HudArt.Pill, -265, 905, 450, 100);
        Img("CoinIcon", fg, BootArt.Coin, -440, 905, 120, 120);
        // Room for an eight-digit balance clear of the coin.
        m.Total_coins = Lbl("Total_coins", fg, "0", -200, 907, 290, 76, size: 56, color: Gold, outline: 5);
        Img("SpinPill", fg, HudArt.Pill, 275, 905, 430, 100);
        Img("EnergyIcon", fg, HudArt.Energy, 115, 905, 120, 120);
        m.Total_spins = Lbl("Total_spins", fg, "0 / 50", 305, 907, 280, 76, size: 54, color: Color.White, outline: 5);
        Lbl("ExtraSpinsCaption", fg, "EXTRA", 125, 815, 150, 40, size: 30, color: Gold, outline: 4);
        Img("GaugeFrame", fg, HudArt.GaugeFrame, 340, 815, 300, 44);
        m.Extra_spinsImage = Img("Extra_spinsImage", fg, HudArt.GaugeFill, 340, 815, 284, 38);
        m.Extra_spinsImage.FillMethod = FillMethod.Horizontal;
        m.Extra_spinsImage.FillAmount = 0;
        m.Extra_spins = Lbl("Extra_spins", fg, "", 340, 815, 260, 40, size: 32, color: Color.White, outline: 4, shown: false);

        // Shields sit under the wheel, where the shield hint points, on a shelf that ends in their count.
        var shields = Obj("Shields", fg, 0, -230, 620, 140);
        Img("ShieldShelf", shields, HudArt.Pill, 40, -5, 540, 100).RaycastTarget = false;
        m.sheld1 = Img("sheld1", shields, HudArt.ShieldOff, -125, 0, 110, 124);
        m.sheld2 = Img("sheld2", shields, HudArt.ShieldOff, 0, 0, 110, 124);
        m.sheld3 = Img("sheld3", shields, HudArt.ShieldOff, 125, 0, 110, 124);
        m.Shield_Text = Lbl("Shield_Text", shields, "0", 245, -5, 60, 56, size: 44, color: Color.White, outline: 4);
        m.Objects[shields.Name] = shields;

        var menuBtn = Btn("MenuBtn", fg, HudArt.RoundButton, -198, -575, 164, 164, m.MenuBtnClick);
        Img("MenuIcon", menuBtn.GameObject, HudArt.Menu, 0, 0, 84, 84).RaycastTarget = false;
        m.Objects[menuBtn.GameObject.Name] = menuBtn.GameObject;
        // Both tutorial pointers that teach the pets land on it.
        var pets = Btn("character_storebtn", fg, HudArt.RoundButton, 198, -575, 164, 164, m.Store_btn);
        pets.GameObject.AddComponent<Vask.Platform.Physics.Collider2D>();
        Img("PetsIcon", pets.GameObject, HudArt.Pets, 0, 0, 78, 78).RaycastTarget = false;
        // The working pet's picture sits on the button, over the paw.
        m.PetsButtonPicture = Img("PetPicture", pets.GameObject, null, 0, 5, 104, 104);
        m.PetsButtonPicture.HideWhenEmpty = true;
        m.PetsButtonPicture.RaycastTarget = false;
        m.PetsButtonPicture.PreserveAspect = true;
        m.character_storebtn = pets.GameObject;
        m.Objects[pets.GameObject.Name] = pets.GameObject;
        return fg;
    }
}
