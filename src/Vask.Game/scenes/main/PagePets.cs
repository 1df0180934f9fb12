using System.Numerics;
using Vask.Game.Art;
using Vask.Game.Wheel;
using Vask.Platform.Animation;
using Vask.Platform.Core;
using Vask.Platform.Ui;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The working pet on the wheel page: the three pets' idle figures and the countdown over them.</summary>
public static partial class MainMenuVaskScene
{
    /// <summary>An idle animation state: the frames cycled, with a gentle bob and squash.</summary>
    private static AnimState Idle(string state, string[] frames, float length, float bob = 10f)
    {
        return new AnimState(state, length)
        {
            Loop = true,
            Pose = (o, t) =>
            {
                float k = t / length;
                int f = (int)(k * frames.Length * 2) % frames.Length;
                if (o.GetComponent<Image>() is { } img) img.Sprite = frames[f];
                float squash = 1f + 0.03f * MathF.Sin(k * MathF.PI * 4f);
                o.Transform.LocalScale = new Vector3(2f - squash, squash, 1);
            },
        };
    }

    private static Animator PetAnimator(GameObject o, params (string state, string[] frames, float length)[] states)
    {
        var a = o.AddComponent<Animator>();
        foreach (var (state, frames, length) in states) a.AddState(Idle(state, frames, length));
        return a;
    }

    /// <summary>The three pets as they stand on the main screen while they work.</summary>
    private static void BuildPets(MainMenuVask m, GameObject page)
    {
        // Two islets out in the lower sea: the working pet stands on the left one.
        Img("PetIslet", page, HudArt.Islet, -395, -395, 330, 289).RaycastTarget = false;
        Img("FarIslet", page, HudArt.Islet, 415, -385, 240, 210).RaycastTarget = false;
        var vezid = Img("Female_penguine", page, PetArt.Vezid1, -400, -330, 210, 240, shown: false).GameObject;
        PetAnimator(vezid, ("penguin_female_2", new[] { PetArt.Vezid1, PetArt.Vezid1, PetArt.Vezid2, PetArt.Vezid3 }, 3f));
        var miney = Img("male_penguine", page, PetArt.Miney1, -400, -330, 210, 240, shown: false).GameObject;
        PetAnimator(miney, ("penguin_animation 1", new[] { PetArt.Miney1, PetArt.Miney1, PetArt.Miney2, PetArt.Miney3 }, 3f));
        var boo = Img("cow", page, PetArt.Boo1, -400, -330, 230, 230, shown: false).GameObject;
        PetAnimator(boo, ("Cow_animation_4", new[] { PetArt.Boo1, PetArt.Boo1, PetArt.Boo2, PetArt.Boo3 }, 3f));
        foreach (var o in new[] { vezid, miney, boo }) { o.GetComponent<Image>()!.RaycastTarget = false; m.Objects[o.Name] = o; }
    }

    /// <summary>The working pet's countdown on the wheel page, over the pet.</summary>
    private static void BuildCountdownLabel(MainMenuVask m, GameObject page)
    {
        var pill = Img("Character_Time", page, HudArt.Pill, -400, -175, 250, 74, shown: false).GameObject;
        pill.GetComponent<Image>()!.RaycastTarget = false;
        var label = pill.AddComponent<Label>();
        label.FontSize = 48;
        label.Color = Gold;
        label.OutlineWidth = 4;
        label.OutlineColor = Navy;
        m.Character_Time = pill;
        m.Objects["Character_Time"] = pill;
    }
}
