/*
 * Builds three kinds of play-field object as trees of game objects. BuildPanel lays out one
 * numbered panel: a trigger collider on the root, a faint band, then a grid of boxes, each holding
 * a tappable item whose presses go to gp.Press. Sensor attaches a behaviour of the caller's choice
 * to a thin trigger strip. Fireworks returns a hidden particle effect that starts when shown and
 * removes itself.
 */
using System.Numerics;
using Vask.Game.Art;
using Vask.Game.FruitTap;
using Vask.Platform.Animation;
using Vask.Platform.Core;
using Vask.Platform.Physics;
using Vask.Platform.Ui;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The board of the play scene: the six panels of boxes, the sensor lines and the fireworks.</summary>
public static partial class GamePlayScene
{
    /// <summary>Panel k: panels 1–3 hold two rows of four boxes, panels 4–6 two rows of five.</summary>
    private static void BuildPanel(GameObject board, GamePlay gp, int k)
    {
        // k counts from 1 while UpwardLayout counts from 0, so the layout needs an entry for each
        // panel number passed in.
        var panel = Obj("Panel" + k, board, 0, GamePlay.UpwardLayout[k - 1], 1080, PanelHeight);
        panel.Tag = "Panel";
        panel.AddComponent<Collider2D>().IsTrigger = true;
        var band = Rect("Band", panel, Color.White.WithAlpha(0.14f), 0, 0, 1060, PanelHeight - 30);
        band.RaycastTarget = false;

        int items = k <= 3 ? 8 : 10;
        int columns = items / 2;
        // Pitch and size go together. Four columns reach 390 + 118 = 508 from the centre and five
        // reach 424 + 99 = 523, both inside the band's half width of 530.
        float pitch = k <= 3 ? 260f : 212f;
        float boxSize = k <= 3 ? 236f : 198f;
        for (int n = 1; n <= items; n++)
        {
            int row = (n - 1) / columns, col = (n - 1) % columns;
            // Centres the row on the panel: with four columns, col 0 gives (0 − 1.5) × 260 = −390
            // and col 3 gives +390.
            float x = (col - (columns - 1) / 2f) * pitch;
            float y = row == 0 ? 140f : -140f;
            var box = Img($"Panel{k}_Box{n}", panel, FruitArt.Box(1 + (n + k) % 3), x, y, boxSize, boxSize);
            box.RaycastTarget = false;
            // Yields 1 to 29 without randomness. 5 and 29 share no factor, so the boxes of one
            // panel start with different items; panel 1, box 4 gives 1 + 27 = 28.
            int first = 1 + (k * 7 + n * 5) % 29;
            var item = Img($"Circlep{k}_{n}", box.GameObject, FruitArt.Item(first), 0, 4, boxSize * 0.8f, boxSize * 0.8f);
            // Items 1–19 share the tag "Black"; 20–29 are tagged with their own sprite string, so
            // the tag has to change whenever the sprite does.
            item.GameObject.Tag = first <= 19 ? "Black" : FruitArt.Item(first);
            var col2 = item.GameObject.AddComponent<Collider2D>();
            col2.IsTrigger = true;
            col2.BoxSize = new Vector2(boxSize * 0.6f, boxSize * 0.6f);
            var b = item.GameObject.AddComponent<Button>();
            b.PressScale = 0.85f;
            b.AddListener(gp.Press);
        }
    }

    private static void Sensor<T>(GameObject board, string name, float y) where T : Component, new()
    {
        // The strip spans the full 1080 width. Its collider is added before T, so it is already
        // there when T arrives.
        var o = Obj(name, board, 0, y, 1080, 16);
        o.AddComponent<Collider2D>().IsTrigger = true;
        o.AddComponent<T>();
    }

    /// <summary>A burst of coloured sparks and a star where a fruit was tapped; it clears itself away.</summary>
    private static GameObject Fireworks(GameObject parent)
    {
        // Built hidden because both particle systems play on enable: showing the object is what
        // fires the burst.
        var fx = Obj("Fireworks", parent, 0, 0, 10, 10, shown: false);
        var sparks = fx.AddComponent<ParticleSystem>();
        sparks.Sprite = BootArt.Sparkle;
        sparks.PlayOnEnable = true;
        sparks.Burst = 30;
        sparks.Duration = 0.1f;
        sparks.SpeedMin = 450; sparks.SpeedMax = 1100;
        sparks.LifeMin = 0.4f; sparks.LifeMax = 0.75f;
        sparks.SizeMin = 45; sparks.SizeMax = 90;
        sparks.Gravity = new Vector2(0, -900);
        sparks.Spread = 180;
        sparks.StartColor = Color.Hex(0xFFB000);
        sparks.EndColor = Color.Hex(0xFF2E7A).WithAlpha(0.1f);
        sparks.EndSizeFactor = 0.4f;
        var star = Obj("Star", fx, 0, 0, 10, 10);
        var stars = star.AddComponent<ParticleSystem>();
        stars.Sprite = FruitArt.Star(1);
        stars.PlayOnEnable = true;
        stars.Burst = 6;
        stars.Duration = 0.1f;
        stars.SpeedMin = 150; stars.SpeedMax = 420;
        stars.LifeMin = 0.5f; stars.LifeMax = 0.8f;
        stars.SizeMin = 70; stars.SizeMax = 130;
        stars.Gravity = Vector2.Zero;
        stars.EndColor = Color.White.WithAlpha(0);
        var cleaner = fx.AddComponent<AutoDestroy>();
        // Must outlast the slowest particle: stars may live 0.1 + 0.8 = 0.9 seconds. Raise this
        // along with Duration or LifeMax, or the burst is cut short.
        cleaner.Seconds = 1f;
        return fx;
    }
}
