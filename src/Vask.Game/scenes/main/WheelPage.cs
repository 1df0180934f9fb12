using System.Numerics;
using Vask.Game.Art;
using Vask.Game.Wheel;
using Vask.Platform.Core;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The wheel page and what stands on it: the wheel, its rings and the SPIN button, and the plane and clouds.</summary>
public static partial class MainMenuVaskScene
{
    /// <summary>The wheel page: the sea behind, the wheel with its rings, stand, hub and pointer, the SPIN button and the steal message.</summary>
    private static GameObject BuildWheelPage(MainMenuVask m, GameObject panel)
    {
        var page = Obj("Spinpage1", panel, 0, 0, 1080, 1920);
        m.Objects[page.Name] = page;
        Img("WheelBackground", page, BootArt.Background, 0, 0, 1080, 1920);
        var wheelY = 290f;
        m.Glow_spin = Img("Glow_spin", page, WheelArt.Glow, 0, wheelY, 1040, 1040, shown: false).GameObject;
        Loop(m.Glow_spin, 1.2f, (o, t) =>
        {
            float s = 1f + 0.05f * MathF.Sin(t / 1.2f * MathF.PI * 2f);
            o.Transform.LocalScale = new Vector3(s, s, 1);
        });
        m.SpinCircle3 = Img("SpinCircle3", page, WheelArt.Ring3, 0, wheelY, 960, 960, shown: false).GameObject;
        m.SpinCircle2 = Img("SpinCircle2", page, WheelArt.Ring2, 0, wheelY, 920, 920, shown: false).GameObject;
        m.SpinCircle1 = Img("SpinCircle1", page, WheelArt.Ring1, 0, wheelY, 880, 880, shown: false).GameObject;
        Img("WheelStand", page, WheelArt.Stand, 0, -70, 560, 200);
        m.Spin_page1_prompt = Img("Spin_page1_prompt", page, WheelArt.Wheel, 0, wheelY, 800, 800).GameObject;
        Img("WheelHub", page, WheelArt.Hub, 0, wheelY, 220, 220);
        Img("WheelPointer", page, WheelArt.Pointer, 0, wheelY + 385, 130, 160);

        // Under the tutorial pointer's spots on it, clear of a banner along the bottom edge and of the
        // round buttons above its corners (the pets button must hold both pets pointers).
        m.Spin_button = Btn("Spin_button", page, WheelArt.SpinButton, 0, -738, 420, 140, m.Spinning).GameObject;

        m.Steal_Message = Lbl("Steal_Message", page, "", 0, -400, 960, 80, size: 46, color: Gold, outline: 5, shown: false).GameObject;
        return page;
    }

    /// <summary>The little plane that tows a banner across the sky, and the clouds along the bottom.</summary>
    private static void BuildDecorations(MainMenuVask m, GameObject page)
    {
        var plane = Obj("Plane", page, 0, 560, 10, 10, shown: false);
        m.Objects["Plane"] = plane;

        var clouds = Obj("Down_cloud", page, 0, -900, 1080, 200, shown: false);
        m.Objects["Down_cloud"] = clouds;
    }
}
