/*
 * Builds the news dialog under the shared prompts parent, wires its close button to the menu, and
 * gives the menu the dialog both as a field and as an entry in Objects.
 */
using Vask.Game.Art;
using Vask.Game.Wheel;
using Vask.Platform.Core;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The news prompt.</summary>
public static partial class MainMenuVaskScene
{
    private static void BuildNotificationPrompt(MainMenuVask m, GameObject prompts)
    {
        var p = Dialog("Notification_prompt", prompts);
        var card = Img("Card", p, BootArt.Panel, 0, 0, 820, 560).GameObject;
        Lbl("Title", card, "News", 0, 190, 700, 110, size: 80, color: Gold, outline: 7);
        var body = Lbl("Body", card, "Spin every day for free spins, and keep your shields up!", 0, 30, 700, 160, size: 48, color: Ink, outline: 0);
        body.Wrap = true;
        CloseX("Notification_CloseBtn", card, 350, 220, m.Notification_CloseBtn);
        m.Notification_prompt = p;
        // The key is a separate literal, so renaming the dialog above does not rename this entry.
        m.Objects["Notification_prompt"] = p;
    }
}
