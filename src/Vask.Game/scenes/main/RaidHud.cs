/*
 * Builds the effects and captions of the raid view. The debris and its smoke live in the world,
 * while the captions and buttons sit on a screen-space layer at order 12 and the coin shower on
 * another at 11. Everything that comes and goes starts hidden and is handed to the menu through
 * fields, through Objects by name, or both.
 */
using System.Numerics;
using Vask.Game.Art;
using Vask.Game.Wheel;
using Vask.Platform.Animation;
using Vask.Platform.Core;
using Vask.Platform.Ui;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>Over the raid view: the debris, the owner's name plate, the revenge button, the cash-king caption, crown and coin shower.</summary>
public static partial class MainMenuVaskScene
{

    private static void BuildAttackParticle(MainMenuVask m, GameObject world)
    {
        var p = Obj("AttackParticle", world, 0, 0, 10, 10, shown: false);
        var debris = p.AddComponent<ParticleSystem>();
        debris.Sprite = RaidArt.Debris;
        debris.Burst = 26; debris.Rate = 0; debris.Duration = 0.2f;
        debris.SizeMin = 30; debris.SizeMax = 70;
        debris.SpeedMin = 500; debris.SpeedMax = 1200;
        debris.LifeMin = 0.8f; debris.LifeMax = 1.3f;
        // Direction 90 is upwards. A piece thrown straight up at 1200 peaks after 0.6 seconds, 360
        // units high, and so is already falling when its life of 0.8 to 1.3 seconds ends.
        debris.Gravity = new Vector2(0, -2000);
        debris.Direction = 90; debris.Spread = 70; debris.SpinMax = 540;
        debris.EndSizeFactor = 0.8f;
        var smokeObj = Obj("Smoke", p, 0, 0, 10, 10);
        var smoke = smokeObj.AddComponent<ParticleSystem>();
        smoke.Sprite = RaidArt.Smoke;
        // The smoke is a child of the debris object, so activating the parent enables it as well,
        // and this flag makes that start the puffs.
        smoke.PlayOnEnable = true;
        smoke.Burst = 10; smoke.Rate = 10; smoke.Duration = 1.5f;
        smoke.SizeMin = 90; smoke.SizeMax = 170;
        smoke.SpeedMin = 60; smoke.SpeedMax = 180;
        smoke.LifeMin = 1.4f; smoke.LifeMax = 2.2f;
        // Positive gravity keeps the smoke rising, against the falling debris. The burst of 10 and
        // 10 a second for 1.5 seconds make about 25 puffs.
        smoke.Gravity = new Vector2(0, 140);
        smoke.Direction = 90; smoke.Spread = 50; smoke.Radius = 60;
        smoke.StartColor = Color.White.WithAlpha(0.9f);
        smoke.EndSizeFactor = 1.9f;
        m.AttackParticle = p;
        m.Objects[p.Name] = p;
    }

    /// <summary>Captions and buttons over the raid view, fixed to the screen.</summary>
    private static void BuildRaidHud(MainMenuVask m)
    {
        var hud = new GameObject("RaidHud") { ScreenSpace = true, SortingOrder = 12 };
        hud.Transform.Size = new Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight);

        var plate = Img("AttackUserNamePrompt", hud, RaidArt.NamePlate, 0, 800, 800, 160, shown: false).GameObject;
        plate.GetComponent<Image>()!.RaycastTarget = false;
        m.AttackUserNamePrompt = plate;
        // The name is a sibling of the plate, not its child, so the two must be shown and hidden
        // together by whoever uses them.
        m.AttackUserName = Lbl("AttackUserName", hud, "", 0, 806, 680, 100, size: 66, color: Color.White, outline: 6, shown: false);

        var revenge = Btn("RevengeBtn", hud, HudArt.RoundButton, 400, 560, 170, 170, m.Revenge, shown: false);
        Img("Swords", revenge.GameObject, RaidArt.Swords, 0, 8, 120, 120).RaycastTarget = false;
        Lbl("Caption", revenge.GameObject, "Revenge", 0, -104, 220, 56, size: 40, color: Color.White, outline: 5);
        m.RevengeBtnUserName = Lbl("RevengeBtnUserName", revenge.GameObject, "", 0, -150, 240, 44, size: 30, color: Gold, outline: 4);
        m.RevengeBtn = revenge.GameObject;

        // Picture and words share one object, so one switch shows both. It stands where the
        // owner's name plate stands, so the two cannot be read at once.
        var guess = Obj("GuessCashKingText", hud, 0, 800, 900, 160, shown: false);
        guess.AddComponent<Image>().Sprite = RaidArt.NamePlate;
        var g = guess.AddComponent<Label>();
        g.Text = "Guess the Cash King!"; g.FontSize = 60; g.Color = Color.White; g.OutlineWidth = 6; g.OutlineColor = Navy;
        m.GuessCashKingText = guess;

        var win = Obj("WinCashKing", hud, 0, 560, 720, 560, shown: false);
        win.AddComponent<Image>().Sprite = RaidArt.Crown;
        win.GetComponent<Image>()!.RaycastTarget = false;
        PopIn(win, 0.5f);
        m.WinCashKing = win;

        // The coin shower falls behind the crown, so its words stay readable.
        var showerRoot = new GameObject("CashKingShower") { ScreenSpace = true, SortingOrder = 11 };
        showerRoot.Transform.Size = new Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight);
        // Coins start at 980, just above the top edge of a screen 1920 high, which lies at 960,
        // and are sent downwards from there.
        var shower = Obj("CashKingParticle", showerRoot, 0, 980, 10, 10, shown: false);
        var ps = shower.AddComponent<ParticleSystem>();
        ps.Sprite = BootArt.Coin;
        // The burst of 40 and 40 a second for 1.6 seconds give about 104 coins.
        ps.Burst = 40; ps.Rate = 40; ps.Duration = 1.6f;
        ps.SizeMin = 50; ps.SizeMax = 90;
        ps.SpeedMin = 200; ps.SpeedMax = 700;
        ps.LifeMin = 1.6f; ps.LifeMax = 2.4f;
        ps.Gravity = new Vector2(0, -900);
        ps.Direction = -90; ps.Spread = 70; ps.Radius = 400;
        ps.EndColor = Color.White.WithAlpha(0.3f);
        ps.EndSizeFactor = 0.9f;
        // The shower is given no field here, so the menu gets hold of it through this entry, by
        // name.
        m.Objects[shower.Name] = shower;
        foreach (var o in new[] { plate, m.AttackUserName.GameObject, m.RevengeBtn, guess, win })
            m.Objects[o.Name] = o;
    }
}
