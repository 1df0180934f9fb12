/*
 * Builds a hidden notice card on a screen-space layer at sorting order 45 and hands its empty,
 * wrapping label to a Notice component on the card, so text reaches the player through that
 * component.
 */
using System.Numerics;
using Vask.Game.Art;
using Vask.Game.Front;
using Vask.Platform.Core;
using Vask.Platform.Ui;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The short notices over everything.</summary>
public static partial class MainMenuVaskScene
{
    private static void BuildNotice()
    {
        var root = new GameObject("NoticeLayer") { ScreenSpace = true, SortingOrder = 45 };
        root.Transform.Size = new Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight);
        var n = Img(Notice.ObjectName, root, FrontArt.TipCard, 0, 600, 900, 200, shown: false).GameObject;
        // Turned off so that the card's image does not catch taps meant for whatever lies beneath
        // it.
        n.GetComponent<Image>()!.RaycastTarget = false;
        var text = Lbl("Text", n, "", 0, 10, 840, 150, size: 44, color: Ink, outline: 0);
        text.Wrap = true;
        PopIn(n, 0.3f);
        n.AddComponent<Notice>().Text = text;
    }
}
