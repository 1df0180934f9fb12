using System.Collections;
using Vask.Game.Mail;
using Vask.Platform.Core;
using Vask.Platform.Scheduling;
using Vask.Platform.Ui;

namespace Vask.Game.Front;

/// <summary>
/// The feedback form shown after a rating of three stars or fewer. Submitting mails the text to the
/// support mailbox in the background and closes the form and the rating prompt at once. A text that
/// does not get through is kept in the save and sent later; the player is told so.
/// </summary>
#pragma warning disable CS8981 // the class keeps the name the game's scenes know it by
public sealed class rateUs_feedBack : Component
#pragma warning restore CS8981
{
    public const string Placeholder = "Press here to Write";
    public const string SavedForLater = "Saved, it will be sent later";
    public const string Thanks = "Thank you for your feedback!";

    /// <summary>The text being sent; cleared each time the form is shown.</summary>
    public static string FeedBack = "";

    /// <summary>The star rating prompt, closed with the form after sending.</summary>
    public GameObject rate_us_prompt_new = null!;
    public Label submitting_text = null!;

    protected override void OnEnable()
    {
        FeedBack = "";
        // Feedback kept from an earlier try goes out again whenever the form is used.
        FeedbackOutbox.For(Runtime).Flush();
    }

    /// <summary>The submit button, passed in as <paramref name="g"/>.</summary>
    public void SendEmail(GameObject g)
    {
        if (!GameObject.IsShown) return;
        FeedBack = GameObject.FindChild("Panel/mail_box/Label")?.GetComponent<Label>()?.Text ?? "";
        if (FeedBack.Length == 0 || FeedBack == Placeholder)
        {
            var hint = g.FindChild("feedBackText");
            hint?.SetActive(false);
            hint?.SetActive(true);
            return;
        }
        if (g.FindChild("submitText") is { } submitText)
        {
            submitText.SetActive(true);
            StartCoroutine(Submitting());
        }

        FeedbackOutbox.For(Runtime).Add(FeedBack, sent => Notice.Show(sent ? Thanks : SavedForLater));
        if (GameObject.FindChild("Panel/mail_box")?.GetComponent<TextInput>() is { } field) field.Text = "";

        GameObject.SetActive(false);
        rate_us_prompt_new.SetActive(false);
    }

    private IEnumerator Submitting()
    {
        while (true)
        {
            submitting_text.Text = "Submitting.";
            yield return new WaitForSeconds(0.5f);
            submitting_text.Text = "Submitting..";
            yield return new WaitForSeconds(0.5f);
            submitting_text.Text = "Submitting...";
            yield return new WaitForSeconds(0.5f);
        }
    }
}

/// <summary>A text field's look: its label shows what was typed, or the placeholder while it is empty, and the frame lights up while it has focus.</summary>
public sealed class TextFieldView : Component
{
    public TextInput Field = null!;
    public Label Text = null!;
    public Image? Frame;
    public string Placeholder = "";
    /// <summary>The font size for a short text; a longer one gets smaller so that it stays inside the field.</summary>
    public float BaseSize = 44f;
    /// <summary>How many characters fit at <see cref="BaseSize"/>.</summary>
    public int Fits = 220;

    protected override void Update()
    {
        Text.Text = Field.Text.Length > 0 ? Field.Text : Placeholder;
        // Wrapped lines grow with the square root of the text's length as the letters shrink.
        Text.FontSize = BaseSize * MathF.Min(1f, MathF.Sqrt(Fits / (float)Math.Max(1, Text.Text.Length)));
        Text.Color = Field.Text.Length > 0 ? Color.Hex(0x1B2A4A) : Color.Hex(0x1B2A4A).WithAlpha(0.5f);
        if (Frame != null) Frame.Color = Field.IsFocused ? Color.Hex(0xFFF6C8) : Color.White;
    }
}
