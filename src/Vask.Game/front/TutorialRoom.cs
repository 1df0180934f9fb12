using System.Numerics;
using Vask.Platform.Core;
using Vask.Platform.Ui;

namespace Vask.Game.Front;

/// <summary>The tutorial's view: the pointer with its hands, the lesson box, the dimming layer and the welcome prompt.</summary>
public sealed class TutorialRoom
{
    public GameObject TutorialPrompt = null!, Hand = null!, SwipeHand = null!, SwipeFill = null!;
    public GameObject TutorialBox = null!;
    public Label TutorialBoxLabel = null!;
    /// <summary>The "Tap to continue" line of the box, shown with the shield hint.</summary>
    public GameObject TutorialBoxHint = null!;
    public GameObject Tuto_BlackLayer = null!, WelcomePrompt = null!;

    /// <summary>Puts the pointer at <paramref name="at"/> in the tutorial layer's units, at a scale if one is given.</summary>
    public void Point(Vector2 at, float? scale = null)
    {
        TutorialPrompt.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
        if (scale is float s) TutorialPrompt.Transform.LocalScale = new Vector3(s, s, s);
    }

    /// <summary>The box as the island and pets lessons show it, at a half or the whole of this.</summary>
    public static readonly Vector2 DefaultBoxSize = new(1400, 460), DefaultTextSize = new(1260, 380);
    public const float DefaultFontSize = 130;

    /// <summary>
    /// Puts the lesson box beside the hand, sized for its lesson (see <see cref="Scenes.TutorialLayout"/>),
    /// from where the pointer stands now at the wheel: the box's layer and the pointer's coincide there.
    /// </summary>
    public void PlaceBox(Scenes.TutorialLayout.Box box)
    {
        var at = TutorialPrompt.Transform.LocalPosition;
        SetBox(new Vector2(at.X + box.Offset.X, at.Y + box.Offset.Y), 1f, box.Size, box.TextOffset, box.TextSize, box.FontSize);
        TutorialBoxHint.Transform.LocalPosition = new Vector3(box.HintOffset.X, box.HintOffset.Y, 0);
        TutorialBoxHint.SetActive(box.TapToContinue);
    }

    /// <summary>Puts the box at a spot of its layer at a scale, in its standard size (the island and pets lessons).</summary>
    public void PlaceBoxAt(Vector2 at, float scale)
    {
        SetBox(at, scale, DefaultBoxSize, Vector2.Zero, DefaultTextSize, DefaultFontSize);
        TutorialBoxHint.SetActive(false);
    }

    private void SetBox(Vector2 at, float scale, Vector2 size, Vector2 textAt, Vector2 textSize, float fontSize)
    {
        var t = TutorialBox.Transform;
        t.LocalPosition = new Vector3(at.X, at.Y, 0);
        t.LocalScale = new Vector3(scale, scale, scale);
        t.Size = size;
        TutorialBoxLabel.Transform.LocalPosition = new Vector3(textAt.X, textAt.Y, 0);
        TutorialBoxLabel.Transform.Size = textSize;
        TutorialBoxLabel.FontSize = fontSize;
    }
}

/// <summary>Where the tutorial's pointer stands for each lesson, in the tutorial layer's units.</summary>
public static class TutorialSpots
{
    /// <summary>The pointer on the spin button (first and second lessons).</summary>
    public static readonly Vector2 SpinButton = new(-268.1f, -1544.7f);
    /// <summary>The pointer on the spin button for the raid lesson, a little lower.</summary>
    public static readonly Vector2 RaidSpin = new(-275f, -1570.1f);
    /// <summary>The pointer on the pets button.</summary>
    public static readonly Vector2 PetsButton = new(137.2f, -1099.8f);
    /// <summary>The pointer inside the pets screen.</summary>
    public static readonly Vector2 PetsScreen = new(264.2f, -576.7f);
    /// <summary>The swipe down from the wheel to the island.</summary>
    public static readonly Vector2 SwipeDown = new(21.6f, -527.6f);
    /// <summary>The pointer on the shields, for the shield hint.</summary>
    public static readonly Vector2 Shields = new(-18.3f, -459.1f);

    /// <summary>The pointer on the island's build button, as the camera arrives there.</summary>
    public static readonly Vector2 BuildButton = new(-312f, -3744.7f);
    /// <summary>The pointer on the first step of the middle building in the build menu.</summary>
    public static readonly Vector2 BuildTag = new(-312f, -2508.66f);
    /// <summary>The swipe from the island back to the wheel, after the first building step.</summary>
    public static readonly Vector2 SwipeBack = new(-143f, -2778f);
    /// <summary>The pointer on the pets button as the camera comes home from the island.</summary>
    public static readonly Vector2 PetsButtonFromIsland = new(83f, -1289.2f);
    /// <summary>The pointer on Vezid's help button once she is fed.</summary>
    public static readonly Vector2 PetHelp = new(190.7f, 24.5f);
    /// <summary>The pointer on the pets screen's close button once the help is read.</summary>
    public static readonly Vector2 PetsClose = new(-156.4f, -836.8f);

    /// <summary>Where the lesson box shows its words.</summary>
    public static readonly Vector2 LessonBox = new(171f, 1206.7f);
    /// <summary>Where the shield hint's box stands.</summary>
    public static readonly Vector2 ShieldHintBox = new(21.2f, 339f);
    /// <summary>The box "Press to build", at the top of the island's screen.</summary>
    public static readonly Vector3 BuildBox = new(432.1f, 1250.8f, 0.5f);
    /// <summary>The box "Choose Your Pet" over the wheel.</summary>
    public static readonly Vector2 PetBox = new(-163.5f, 1304f);
    /// <summary>The box over the pets screen after the help was read.</summary>
    public static readonly Vector2 PetsCloseBox = new(115.4f, 1304f);
}
