using System.Numerics;
using Vask.Game.Art;
using Vask.Game.Wheel;
using Vask.Platform.Animation;
using Vask.Platform.Core;
using Vask.Platform.Ui;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The prize celebrations of the wheel and of the mini game's winnings.</summary>
public static partial class MainMenuVaskScene
{
    /// <summary>
    /// The wheel's prize celebrations on their own layer (above the wheel and the HUD, below the prompts), and the
    /// coin shower that falls over them.
    /// </summary>
    private static void BuildCelebrations(MainMenuVask m)
    {
        var celebrations = new GameObject("Celebrations") { ScreenSpace = true, SortingOrder = 15 };
        celebrations.Transform.Size = new Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight);
        var stage = celebrations.AddComponent<CelebrationStage>();
        var prizes = new Prizes(m, stage, celebrations);
        m.TwoKReward_animation = prizes.Coins("TwoKReward_animation", coins: 2000, title: "Coins!");
        m.FiveKReward_animation = prizes.Coins("FiveKReward_animation", coins: 5000, title: "Nice!");
        m.TwelveKReward_animation = prizes.Coins("TwelveKReward_animation", coins: 12000, title: "Great!");
        m.TwentyFiveKReward_animation = prizes.Coins("TwentyFiveKReward_animation", coins: 25000, title: "Awesome!");
        m.FiftyKReward_animation = prizes.Coins("FiftyKReward_animation", coins: 50000, title: "Big win!");
        m.HundredKReward_animation = prizes.Coins("HundredKReward_animation", coins: 100000, title: "JACKPOT!");
        // The shield's picture goes at once: the shield hint may follow it.
        m.shield_animation = prizes.Other("shield_animation", CelebrationArt.PrizeShield, count: null, amount: "+1 Shield", title: "Protected!", size: CelebrationSize.Plain());
        // A shield won with three held pays one spin, and its picture says so.
        m.shield_BackAnimation = prizes.Other("shield_BackAnimation", CelebrationArt.PrizeSpins, count: "+1", amount: "+1 Spin", title: "Shields full!", size: CelebrationSize.Plain(0.6f));
        m.spin_animation = prizes.Other("spin_animation", CelebrationArt.PrizeSpins, count: "+3", amount: "+3 Spins", title: "Free spins!", size: CelebrationSize.Plain(0.7f));
        m.attack_animation = prizes.Other("attack_animation", CelebrationArt.PrizeAttack, count: null, amount: "Attack!", title: "Raid time!", size: CelebrationSize.Plain());
        m.steal_animation = prizes.Other("steal_animation", CelebrationArt.PrizeSteal, count: null, amount: "Steal!", title: "Cash raid!", size: CelebrationSize.Plain());
        // The coin shower falls over the celebration, above its dimming: the coins stay bright.
        var coinShower = Obj("SpinCoinParticle", celebrations, 0, 280, 10, 10, shown: false);
        var ps = coinShower.AddComponent<ParticleSystem>();
        ps.Sprite = BootArt.Coin;
        ps.Burst = 45; ps.Rate = 30; ps.Duration = 0.8f;
        ps.SizeMin = 55; ps.SizeMax = 95;
        ps.SpeedMin = 700; ps.SpeedMax = 1500;
        ps.LifeMin = 1.1f; ps.LifeMax = 1.7f;
        ps.Gravity = new Vector2(0, -2200);
        ps.Direction = 90; ps.Spread = 55;
        ps.EndColor = Color.White.WithAlpha(0.2f);
        ps.EndSizeFactor = 0.85f;
        m.SpinCoinParticle = coinShower;

        prizes.ShowerIs(coinShower);
    }

    /// <summary>
    /// The wheel's prize celebrations: each is a marker object that the prize handlers show and hide,
    /// and a picture beside it that follows the marker and may linger after it is hidden.
    /// </summary>
    private sealed class Prizes(MainMenuVask m, CelebrationStage stage, GameObject layer)
    {
        private readonly List<CelebrationShow> _shows = new();

        public GameObject Coins(string name, int coins, string title) =>
            Make(name, CelebrationArt.CoinPile, null, "+" + coins.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), title, CelebrationSize.ForCoins(coins));

        public GameObject Other(string name, string itemSprite, string? count, string amount, string title, CelebrationSize size) =>
            Make(name, itemSprite, count, amount, title, size);

        public void ShowerIs(GameObject shower)
        {
            foreach (var s in _shows) if (s.Size.Burst > 0) s.Shower = shower;
        }

        private GameObject Make(string name, string itemSprite, string? count, string amount, string title, CelebrationSize size)
        {
            var marker = Obj(name, layer, 0, 0, 10, 10, shown: false);
            var picture = PrizeCelebration(layer, name + " Picture", itemSprite, amount, title, count);
            var show = picture.AddComponent<CelebrationShow>();
            show.Size = size;
            show.Main = m;
            show.Content = picture.Transform.Find("Content")!.GameObject;
            show.Rays = picture.Transform.Find("Content/Rays")!.GameObject;
            show.Dim = picture.Transform.Find("Dim")!.GameObject.GetComponent<Image>();
            var link = marker.AddComponent<CelebrationMarker>();
            link.Show = show;
            link.Stage = stage;
            _shows.Add(show);
            return marker;
        }
    }

    private static GameObject PrizeCelebration(GameObject parent, string name, string itemSprite, string amount, string title, string? count = null)
    {
        var root = Obj(name, parent, 0, 0, 1080, 1920, shown: false);
        // Wider than the screen, so a shaking picture never shows an undimmed edge.
        Rect("Dim", root, new Color(0.02f, 0.05f, 0.15f, 0.55f), 0, 0, 1200, 2040).RaycastTarget = false;
        var content = Obj("Content", root, 0, 0, 1080, 1920);
        var rays = Img("Rays", content, CelebrationArt.Rays, 0, 250, 1300, 1300).GameObject;
        rays.GetComponent<Image>()!.RaycastTarget = false;
        Loop(rays, 8f, (o, t) => o.Transform.LocalRotationZ = -t / 8f * 360f);
        var item = Img("Item", content, itemSprite, 0, 280, 520, 440).GameObject;
        item.GetComponent<Image>()!.PreserveAspect = true;
        // The number of spins paid is written on the picture, so it always says what is paid.
        if (count != null) Lbl("Count", item, count, 95, -150, 240, 150, size: 130, color: Gold, outline: 10);
        PopIn(item, 0.4f);
        var banner = Img("Banner", content, CelebrationArt.Banner, 0, -60, 860, 250).GameObject;
        PopIn(banner, 0.5f);
        // The ribbon's band, inside its gold piping and clear of the star ends.
        Lbl("Amount", banner, amount, 0, 12, 560, 110, size: 96, color: Color.White, outline: 8);
        Lbl("Title", content, title, 0, 640, 860, 140, size: 110, color: Gold, outline: 9);
        return root;
    }

    /// <summary>The mini game's winnings, shown as the main screen opens.</summary>
    private static void BuildWinnings(MainMenuVask m, GameObject prompts)
    {
        var coins = PrizeCelebration(prompts, "CoinWinAnimation", CelebrationArt.CoinPile, amount: "+0", title: "Mini game coins!");
        WinAnimation(coins, "CoinWinAnimation", "AddWinCoin");
        // Built after the coins, so the candy shows above them when both arrive together.
        var candy = PrizeCelebration(prompts, "CandyWinAnimation", Art.FruitArt.Candy, amount: "+1 Candy", title: "Mini game prize!");
        WinAnimation(candy, "CandyWinAnimation", "AddWinCandy", seconds: 1.6f);
        candy.AddComponent<FruitTap.WinCandyLabel>().Amount = candy.Transform.Find("Content/Banner/Amount")!.GameObject.GetComponent<Label>();
        var label = coins.Transform.Find("Content/Banner/Amount")!.GameObject;
        label.Name = "CoinWinLabel";
        m.Objects["CandyWinAnimation"] = candy;
        m.Objects["CoinWinAnimation"] = coins;
        m.Objects["CoinWinLabel"] = label;
    }

    /// <summary>A win celebration that pays out through its animation event when it ends.</summary>
    private static void WinAnimation(GameObject o, string state, string handler, float seconds = 2.5f)
    {
        o.AddComponent<Raids.EventScriptVask>();
        var a = o.AddComponent<Animator>();
        a.AddState(new AnimState(state, seconds)).On(seconds, handler);
    }
}
