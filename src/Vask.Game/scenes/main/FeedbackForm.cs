/*
 * Builds the hidden feedback dialog: a text box limited to 500 characters, a send button and two
 * hidden status lines. TextInput holds the typing, TextFieldView ties it to the label and frame,
 * and rateUs_feedBack on the dialog's root handles sending.
 */
using Vask.Game.Art;
using Vask.Game.Front;
using Vask.Game.Wheel;
using Vask.Platform.Core;
using Vask.Platform.Ui;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The feedback form that follows a low rating.</summary>
public static partial class MainMenuVaskScene
{
    private static void BuildFeedback(MainMenuVask m, GameObject dialogs)
    {
        var p = Dialog("rate_us_Feedback_prompt", dialogs);
        var panel = Img("Panel", p, BootArt.Panel, 0, 0, 900, 1100).GameObject;
        PopIn(panel, 0.3f);
        Lbl("Title", panel, "Help us improve", 0, 450, 780, 110, size: 76, color: Gold, outline: 7);
        var ask = Lbl("Ask", panel, "What would make Vask Island better for you?", 0, 340, 780, 110, size: 46, color: Ink, outline: 0);
        ask.Wrap = true;

        var box = Img("mail_box", panel, MenuArt.TextField, 0, 30, 780, 480).GameObject;
        var input = box.AddComponent<TextInput>();
        input.CharacterLimit = 500;
        var text = Lbl("Label", box, rateUs_feedBack.Placeholder, 0, 0, 720, 420, size: 44, color: Ink, outline: 0);
        text.Wrap = true;
        var view = box.AddComponent<TextFieldView>();
        view.Field = input;
        view.Text = text;
        view.Frame = box.GetComponent<Image>();
        // The label above starts with this same text, so the box looks right before the view first
        // updates it.
        view.Placeholder = rateUs_feedBack.Placeholder;

        var form = p.AddComponent<rateUs_feedBack>();
        // The reference is copied now, so the rating prompt has to be built and stored on m before
        // this method runs.
        form.rate_us_prompt_new = m.rate_us_prompt;
        var send = Btn("rate_submit", panel, BootArt.ButtonGreen, 0, -340, 460, 150, () => { });
        // The click given to Btn does nothing; this listener does the work and passes its argument
        // on to SendEmail.
        send.AddListener(g => form.SendEmail(g));
        Lbl("Text", send.GameObject, "Send", 0, 6, 380, 100, size: 66, color: Color.White, outline: 6, outlineColor: DarkGreen);
        var submitting = Lbl("submitText", send.GameObject, "Submitting.", 0, 130, 460, 70, size: 44, color: Ink, outline: 0, shown: false);
        form.submitting_text = submitting;
        // Unlike the submitting line, the hint isn't handed to the form; only its name under the
        // send button identifies it. Both lines sit in nearly the same place above the button, so
        // they would overlap if shown together.
        var hint = Lbl("feedBackText", send.GameObject, "Please write a few words first", 0, 125, 700, 70, size: 40, color: Color.Hex(0xC62828), outline: 0, shown: false);
        PopIn(hint.GameObject, 0.3f);
        CloseX("feedBack_close", panel, 390, 500, m.feedBack_close);
        m.rate_us_Feedback_prompt = p;
        m.Objects["rate_us_Feedback_prompt"] = p;
    }
}
