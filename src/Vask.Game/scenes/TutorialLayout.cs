using System.Numerics;

namespace Vask.Game.Scenes;

/// <summary>
/// Where the tutorial's pieces go on the main screen. The pointer's own positions are fixed by the
/// lessons; this is everything placed around them: where the hand's picture hangs from its fingertip,
/// where each lesson's box sits beside the hand, and the window the shield hint leaves undimmed.
/// Offsets and sizes are in the pointer layer's units (half a layout unit each), from the fingertip.
/// </summary>
public static class TutorialLayout
{
    /// <summary>Above the HUD (10), below the prize celebrations (15) and the prompts (20).</summary>
    public const int SortingOrder = 12;

    /// <summary>The hand picture's centre from the fingertip, so the tip lands on the pointer's origin.</summary>
    public static readonly Vector2 HandCentre = new(
        Art.TutorialArt.HandWidth / 2f - Art.TutorialArt.TipX, -(Art.TutorialArt.HandHeight / 2f - Art.TutorialArt.TipY));

    /// <summary>A lesson box: its centre from the fingertip, its size, and its words' box and size.</summary>
    public sealed record Box(Vector2 Offset, Vector2 Size, Vector2 TextOffset, Vector2 TextSize, float FontSize, bool TapToContinue = false)
    {
        /// <summary>Where the "Tap to continue" line sits in the box, when shown.</summary>
        public Vector2 HintOffset => new(0, -Size.Y / 2f + 115);
    }

    /// <summary>
    /// The spin lessons: the hand points at the SPIN button from below, the box stands right above
    /// the button, in the open sea between the shields and the round buttons.
    /// </summary>
    public static readonly Box Spin = new(new(0, 774), new(1400, 260), new(0, 0), new(1260, 190), 100);

    /// <summary>The swipe lesson: the box sits to the left of the swiping hand.</summary>
    public static readonly Box Swipe = new(new(-690, -130), new(820, 260), new(0, 0), new(700, 180), 96);

    /// <summary>
    /// The shield hint: the hand points at the right-hand shield, the box hangs under the shields
    /// to the hand's left, with room for its two lines and the "Tap to continue" line.
    /// </summary>
    public static readonly Box Shield = new(new(-550, -400), new(1300, 500), new(0, 60), new(1160, 260), 80, TapToContinue: true);

    /// <summary>The shields and their count, in layout units (x, y of the lower-left corner, width, height), left bright by the shield hint.</summary>
    public static readonly (float X, float Y, float W, float H) ShieldWindow = (-250, -315, 560, 160);
}
