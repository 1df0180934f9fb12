/*
 * Builds the settings prompt: three switch rows, a rate button and several ways to close it. The
 * switches call their handlers on MainMenuVask, which also gets their images, so it can change the
 * pictures when a setting changes. Done and the corner X share one close handler, while the
 * dimming has its own.
 */
using Vask.Game.Art;
using Vask.Game.Wheel;
using Vask.Platform.Core;
using Vask.Platform.Ui;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The settings prompt with its three switches.</summary>
public static partial class MainMenuVaskScene
{
    private static void BuildSettings(MainMenuVask m, GameObject prompts)
    {
        var p = Dialog("SettingPrompt", prompts);
        // The dimming around the card is the prompt's second close control.
        p.Transform.Find("Dim")!.GameObject.AddComponent<Button>().AddListener(m.SettingPrompt_CloseBtn);
        var card = Img("Card", p, BootArt.Panel, 0, 0, 860, 1080).GameObject;
        Lbl("Title", card, "Settings", 0, 420, 600, 110, size: 84, color: Gold, outline: 7);

        // Builds a title on the left and a switch on the right at the same height, and returns the
        // switch's image rather than its button, since the picture is what shows the state.
        Image Row(string name, string title, float y, Action onClick)
        {
            Lbl(name + "Title", card, title, -150, y, 420, 90, size: 60, color: Ink, outline: 0, align: TextAlign.Left);
            // A new switch shows the first "on" picture whatever the setting is; the stored state
            // is not read here.
            var b = Btn(name, card, MenuArt.SwitchesOn[0], 200, y, 240, 120, onClick);
            return b.GameObject.GetComponent<Image>()!;
        }
        m.SoundOn_Off = Row("SoundOn_Off", "Music", 250, m.Music_Btn);
        m.SFXOn_Off = Row("SFXOn_Off", "Sound effects", 90, m.SFX_Btn);
        m.VibrationOn_Off = Row("VibrationOn_Off", "Vibration", -70, m.Vibration_Btn);
        m.Objects["SoundOn_Off"] = m.SoundOn_Off.GameObject;
        m.Objects["SFXOn_Off"] = m.SFXOn_Off.GameObject;

        Wide("RateBtn", card, BootArt.ButtonOrange, "Rate us", 0, -250, 520, 140, m.rateBtn);
        Wide("SettingDoneBtn", card, BootArt.ButtonGreen, "Done", 0, -410, 520, 140, m.Setting_CloseBtn, outlineColor: DarkGreen);
        CloseX("Setting_CloseBtn", card, 360, 470, m.Setting_CloseBtn);
        m.SettingPrompt = p;
        m.Objects["SettingPrompt"] = p;
    }
}
