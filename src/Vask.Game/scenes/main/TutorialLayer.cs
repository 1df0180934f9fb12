using System.Numerics;
using Vask.Game.Art;
using Vask.Game.Front;
using Vask.Game.Wheel;
using Vask.Platform.Core;
using Vask.Platform.Ui;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The tutorial's layers: the pointer with its hands, the lesson box and the shield hint's dimming.</summary>
public static partial class MainMenuVaskScene
{
    /// <summary>
    /// The tutorial's layers: over the wheel page, the islands, the pets screen and the HUD.
    /// The pointer lies in the world, so it follows the camera to the islands; the box and the
    /// shield hint's dimming follow the camera (screen space), so the words show on the island too.
    /// Both are drawn above the HUD, so the hand and the box are never hidden under a button and the
    /// dimming darkens the HUD too; the hand is drawn over the box.
    /// </summary>
    private static void BuildTutorialLayer(MainMenuVask m)
    {
        var boxLayer = new GameObject("TutorialBoxLayer") { ScreenSpace = true, SortingOrder = TutorialLayout.SortingOrder };
        boxLayer.Transform.LocalPosition = new Vector3(TutorialLayerOffset.X, TutorialLayerOffset.Y, 0);
        boxLayer.Transform.LocalScale = new Vector3(TutorialLayerScale, TutorialLayerScale, 1);
        var tutorialLayer = new GameObject("TutorialLayer") { SortingOrder = TutorialLayout.SortingOrder + 1 };
        tutorialLayer.Transform.LocalPosition = new Vector3(TutorialLayerOffset.X / 1000f, TutorialLayerOffset.Y / 1000f, 0);
        tutorialLayer.Transform.LocalScale = new Vector3(TutorialLayerScale / 1000f, TutorialLayerScale / 1000f, 1);
        // The shield hint's dimming covers the screen but for a window around the shields; a tap
        // anywhere on it dismisses the hint.
        m.Tuto_BlackLayer = Img("Tuto_BlackLayer", boxLayer, TutorialArt.Spotlight,
            -TutorialLayerOffset.X / TutorialLayerScale, 0, 1080 / TutorialLayerScale, 1920 / TutorialLayerScale, shown: false).GameObject;
        m.Tuto_BlackLayer.AddComponent<Button>().AddListener(m.ShieldTuto);
        m.TutorialPrompt = Obj("TutorialPrompt", tutorialLayer, TutorialSpots.SpinButton.X, TutorialSpots.SpinButton.Y, 10, 10, shown: false);
        // The lesson's box: the wheel's lessons place it beside the hand (see TutorialLayout).
        m.TutorialBox = Img("TutorialBox", boxLayer, BootArt.Panel, TutorialSpots.LessonBox.X, TutorialSpots.LessonBox.Y,
            TutorialRoom.DefaultBoxSize.X, TutorialRoom.DefaultBoxSize.Y, shown: false).GameObject;
        m.TutorialBox.GetComponent<Image>()!.RaycastTarget = false;
        m.TutorialBoxLabel = Lbl("TutorialBoxLabel", m.TutorialBox, "", 0, 0, TutorialRoom.DefaultTextSize.X, TutorialRoom.DefaultTextSize.Y,
            size: TutorialRoom.DefaultFontSize, color: Color.Hex(0x1B2A4A), outline: 0);
        m.TutorialBoxLabel.Wrap = true;
        var tapToGo = Lbl("TutorialBoxHint", m.TutorialBox, "Tap to continue", 0, 0, 1000, 80, size: 64, color: Color.Hex(0xD9480F), outline: 0, shown: false);
        Loop(tapToGo.GameObject, 1.2f, (o, t) =>
        {
            float s = 1f + 0.05f * MathF.Sin(t / 1.2f * MathF.PI * 2f);
            o.Transform.LocalScale = new Vector3(s, s, 1);
        });
        m.TutorialBoxHint = tapToGo.GameObject;
        // The pointer never takes the taps meant for the control it points at.
        var handAt = TutorialLayout.HandCentre;
        m.Hand = Img("Hand", m.TutorialPrompt, TutorialArt.Hand, handAt.X, handAt.Y, TutorialArt.HandWidth, TutorialArt.HandHeight).GameObject;
        m.Hand.GetComponent<Image>()!.RaycastTarget = false;
        Loop(m.Hand, 0.9f, (o, t) =>
        {
            float k = MathF.Abs(MathF.Sin(t / 0.9f * MathF.PI));
            o.Transform.LocalPosition = new Vector3(handAt.X + 22 * k, handAt.Y - 26 * k, 0);
        });
        m.SwipeFill = Img("SwipeFill", m.TutorialPrompt, TutorialArt.SwipeTrail, 0, 0, 120, 520, shown: false).GameObject;
        m.SwipeFill.GetComponent<Image>()!.RaycastTarget = false;
        m.SwipeHand = Img("SwipeHand", m.TutorialPrompt, TutorialArt.Hand, handAt.X, handAt.Y, TutorialArt.HandWidth, TutorialArt.HandHeight, shown: false).GameObject;
        m.SwipeHand.GetComponent<Image>()!.RaycastTarget = false;
        Loop(m.SwipeHand, 1.4f, (o, t) =>
        {
            float k = (t / 1.4f) % 1f;
            o.Transform.LocalPosition = new Vector3(handAt.X, handAt.Y + 260 - 420 * k, 0);
        });
        m.Objects[m.Tuto_BlackLayer.Name] = m.Tuto_BlackLayer;
        m.Objects[m.TutorialPrompt.Name] = m.TutorialPrompt;
        m.Objects[m.TutorialBox.Name] = m.TutorialBox;
    }
}
