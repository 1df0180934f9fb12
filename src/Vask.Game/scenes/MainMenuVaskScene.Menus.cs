/*
 * Builds the main screen's menu card, settings, exit questions, rating and feedback forms, news
 * card, notice and two round buttons. BuildMenus runs most of these builders in the order they
 * need; BuildMenu is called separately and needs the free spin prompt to exist. Dialog, CloseX and
 * Wide supply the shared frame and buttons. Dialogs start hidden, and their references go into
 * MainMenuVask's fields and its Objects table, while taps are wired to methods of MainMenuVask,
 * the menu handler or the feedback form.
 */
using System.Globalization;
using System.Numerics;
using Vask.Game.Art;
using Vask.Game.Front;
using Vask.Game.Wheel;
using Vask.Platform.Animation;
using Vask.Platform.Core;
using Vask.Platform.Ui;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>
/// The menus of the main screen: the menu card, settings, the exit confirmations, rating and feedback,
/// the notification prompt, the short notices, and the privacy and other-games buttons.
/// </summary>
public static partial class MainMenuVaskScene
{
    /// <summary>Above the home page, the loading screen and the privacy notice, so the back key's question is always seen.</summary>
    public const int DialogLayer = 42;
    /// <summary>
    /// Shared by the prompts made through Dialog, so a change here alters how dark the screen gets
    /// behind them.
    /// </summary>
    private static readonly Color Dim = new(0.02f, 0.05f, 0.15f, 0.62f);
    private static readonly Color DarkGreen = Color.Hex(0x1B5E20);

    /// <summary>
    /// Makes a hidden prompt over the full 1080 by 1920 layout. The dim is the first child, so a
    /// card added later shows above it. BuildSettings finds it by the name "Dim", so a caller that
    /// passes dim as false must not search for it.
    /// </summary>
    private static GameObject Dialog(string name, GameObject parent, bool dim = true)
    {
        var d = Obj(name, parent, 0, 0, 1080, 1920, shown: false);
        if (dim) Rect("Dim", d, Dim, 0, 0, 1080, 1920);
        return d;
    }

    /// <summary>
    /// The position is measured from the card's centre. On the menu card, 860 by 1500, the spot
    /// (360, 680) puts the button's edges at 415 and 735, 15 units inside the card's corner.
    /// </summary>
    private static Button CloseX(string name, GameObject card, float x, float y, Action onClick)
    {
        var b = Btn(name, card, BootArt.ButtonOrange, x, y, 110, 110, onClick);
        Lbl("X", b.GameObject, "X", 0, 4, 80, 80, size: 64, color: Color.White, outline: 5);
        return b;
    }

    /// <summary>
    /// Makes a button with a white word on it. The label is 80 narrower and 50 lower than the
    /// button, so 600 by 150 leaves 520 by 100 for the text; width and height must stay above those
    /// margins.
    /// </summary>
    private static Button Wide(string name, GameObject parent, string sprite, string text, float x, float y, float w, float h, Action onClick,
        Color? outlineColor = null, float size = 64)
    {
        var b = Btn(name, parent, sprite, x, y, w, h, onClick);
        Lbl("Text", b.GameObject, text, 0, 6, w - 80, h - 50, size: size, color: Color.White, outline: 6, outlineColor: outlineColor);
        return b;
    }

    /// <summary>
    /// Builds the hidden menu card and its MenuHandler. Call it only after m.FreeSpin_prompt has
    /// been built, because the handler borrows that prompt's claim button near the end.
    /// </summary>
    private static void BuildMenu(MainMenuVask m, GameObject prompts)
    {
        var menu = Dialog("MenuPrompt", prompts);
        // No pop-in: the menu is a place a player taps through quickly.
        var card = Img("Card", menu, BootArt.Panel, 0, 0, 860, 1500).GameObject;
        Lbl("Title", card, "Menu", 0, 640, 600, 110, size: 84, color: Gold, outline: 7);
        var handler = menu.AddComponent<MenuHandler>();
        handler.mainmenu = m;

        // The name field: the stored name on its label, what is typed while it has focus.
        var field = Img("Name_lbl", card, MenuArt.TextField, 0, 500, 640, 130).GameObject;
        // The field carries the input, but its text is drawn by two labels in the same place: one
        // visible with the placeholder, one hidden for typing. Only one should be shown at a time.
        // Both are children of the field and so pulse with it.
        var input = field.AddComponent<TextInput>();
        input.CharacterLimit = 16;
        var nameLabel = Lbl("Label", field, MenuHandler.NamePlaceholder, 0, 0, 580, 90, size: 58, color: Ink, outline: 0);
        nameLabel.Wrap = false;
        var typing = Lbl("Typing", field, "", 0, 0, 580, 90, size: 58, color: Ink, outline: 0, shown: false);
        Loop(field, 1.6f, (o, t) =>
        {
            float s = 1f + 0.025f * MathF.Sin(t / 1.6f * MathF.PI * 2f);
            o.Transform.LocalScale = new Vector3(s, s, 1);
        });
        handler.Name_lbl = input;
        handler.NameTyping = typing;

        // Coins and candies.
        Img("CoinsPill", card, HudArt.Pill, -170, 360, 330, 100);
        Img("CoinsIcon", card, BootArt.Coin, -300, 360, 100, 100);
        handler.storecoins = Lbl("storecoins", card, "0", -140, 362, 230, 70, size: 52, color: Gold, outline: 5);
        Img("CandyPill", card, HudArt.Pill, 190, 360, 300, 100);
        Img("CandyIcon", card, MenuArt.CandyIcon, 70, 360, 100, 100);
        handler.Totalcandy = Lbl("Totalcandy", card, "0", 215, 362, 200, 70, size: 52, color: Color.White, outline: 5);

        // The five entries.
        float y = 200;
        // Each later entry lowers y by 175 inside its own argument, giving 200, 25, -150, -325 and
        // -500. With buttons 150 high that leaves gaps of 25. The order of these calls is the
        // order on the card, and a new entry pushes the ones after it down.
        Wide("PlayEntry", card, BootArt.ButtonGreen, "Play", 0, y, 600, 150, handler.Play_btn_click, outlineColor: DarkGreen);
        Wide("BuildEntry", card, BootArt.ButtonOrange, "Build", 0, y -= 175, 600, 150, handler.Build_btn_click);
        Wide("MapEntry", card, MenuArt.ButtonBlue, "Map", 0, y -= 175, 600, 150, handler.Map_btn_click);
        Wide("FreeSpinEntry", card, BootArt.ButtonOrange, "Free spins", 0, y -= 175, 600, 150, handler.FreeSpin_btn_click);
        Wide("SettingsEntry", card, MenuArt.ButtonBlue, "Settings", 0, y -= 175, 600, 150, handler.Setting_btn_click);

        // The info box of a raid against the island while away sits in the menu.
        var damage = Obj("Damage_info", card, 0, -590, 700, 90, shown: false);
        Lbl("Text", damage, "", 0, 0, 700, 90, size: 40, color: Ink, outline: 0);

        CloseX("MenuCloseBtn", card, 360, 680, m.MenuPromptCloseBtn);
        // The path must match the names used in the free spin prompt. The exclamation mark only
        // quiets the compiler: if the search finds nothing, this line throws.
        handler.FreeSpin_claimbtn = m.FreeSpin_prompt.Transform.Find("Bg/FreeSpinClaimBtn")!.GameObject;
        m.MenuPrompt = menu;
        m.menu_handler = handler;
        m.Objects["Damage_info"] = damage;
    }

    /// <summary>
    /// Builds the hidden settings card with three switches. A tap on the dim goes to
    /// SettingPrompt_CloseBtn, while Done and the X go to Setting_CloseBtn, so a change to how
    /// settings close may be needed in both.
    /// </summary>
    private static void BuildSettings(MainMenuVask m, GameObject prompts)
    {
        var p = Dialog("SettingPrompt", prompts);
        // The dimming around the card is the prompt's second close control.
        p.Transform.Find("Dim")!.GameObject.AddComponent<Button>().AddListener(m.SettingPrompt_CloseBtn);
        var card = Img("Card", p, BootArt.Panel, 0, 0, 860, 1080).GameObject;
        Lbl("Title", card, "Settings", 0, 420, 600, 110, size: 84, color: Gold, outline: 7);

        // Adds a title and a switch at height y, and returns the switch's image so that its sprite
        // can be changed later. The switch is drawn as on at first whatever the player has stored,
        // so the state must be applied before the card is shown.
        Image Row(string name, string title, float y, Action onClick)
        {
            Lbl(name + "Title", card, title, -150, y, 420, 90, size: 60, color: Ink, outline: 0, align: TextAlign.Left);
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

    private static void BuildExitPrompts(MainMenuVask m, GameObject dialogs)
    {
        // Both exit questions come from this function and share the same Yes and No methods and
        // the same child names, so a change to either method affects both prompts.
        GameObject Exit(string name, string title, string body)
        {
            var p = Dialog(name, dialogs);
            var card = Img("Card", p, BootArt.Panel, 0, 0, 820, 640).GameObject;
            PopIn(card, 0.3f);
            Lbl("Title", card, title, 0, 220, 700, 110, size: 80, color: Gold, outline: 7);
            var text = Lbl("Body", card, body, 0, 70, 700, 140, size: 52, color: Ink, outline: 0);
            text.Wrap = true;
            Wide("ExitYesButton", card, MenuArt.ButtonRed, "Yes", -190, -170, 320, 140, m.ExitYesButton);
            Wide("ExitNoButton", card, BootArt.ButtonGreen, "No", 190, -170, 320, 140, m.ExitNoButton, outlineColor: DarkGreen);
            return p;
        }
        m.ExitPrompt = Exit("ExitPrompt", "Leave the island?", "Your coins and buildings are saved. Come back soon!");
        m.Level_ExitPrompt = Exit("Level_ExitPrompt", "Leave the island?", "Close the map and quit the game?");
        m.Objects["ExitPrompt"] = m.ExitPrompt;
        m.Objects["Level_ExitPrompt"] = m.Level_ExitPrompt;
    }

    /// <summary>
    /// Builds the hidden rating dialog. Stars and the Rate button pass an argument to their
    /// handlers, which the plain action taken by Btn cannot do, so those handlers are added
    /// afterwards.
    /// </summary>
    private static void BuildRating(MainMenuVask m, GameObject dialogs)
    {
        var p = Dialog("rate_us_prompt", dialogs);
        var content = Obj("rate_us_prompt_new", p, 0, 0, 1080, 1920);
        var panel = Img("Panel", content, BootArt.Panel, 0, 0, 880, 820).GameObject;
        PopIn(panel, 0.3f);
        Lbl("Title", panel, "Enjoying Vask Island?", 0, 310, 760, 110, size: 64, color: Gold, outline: 7);
        Lbl("Body", panel, "Tap a star to rate us", 0, 200, 760, 80, size: 50, color: Ink, outline: 0);
        for (int i = 1; i <= 5; i++)
        {
            // The star's number, 1 to 5, is its object name, written without regard to the
            // system's language. The stars stand 150 apart, from -300 for the first through 0 for
            // the third to 300 for the fifth.
            var star = Btn(i.ToString(CultureInfo.InvariantCulture), panel, MenuArt.StarEmpty, -300 + (i - 1) * 150, 60, 140, 140, () => { });
            star.RemoveAllListeners();
            star.AddListener(g => m.rateUsStarsTap(g));
            // The filled star lies over the empty one and ignores taps, so that a star already
            // filled can still be tapped.
            var fill = Img("fill", star.GameObject, MenuArt.StarFill, 0, 0, 140, 140, shown: false);
            fill.RaycastTarget = false;
            PopIn(fill.GameObject, 0.25f);
        }
        var submit = Btn("rate_yes", panel, BootArt.ButtonGreen, -190, -200, 340, 140, () => { });
        // The empty action given to Btn stays in place here and does nothing; rate_yes_fn is added
        // beside it.
        submit.AddListener(g => m.rate_yes_fn(g));
        var label = Lbl("Label", submit.GameObject, "Rate", 0, 6, 280, 90, size: 62, color: Color.White, outline: 6, outlineColor: DarkGreen);
        // Submitting without a star flashes the button's word.
        var flash = label.GameObject.AddComponent<Animator>();
        flash.AddState(new AnimState("Flash", 0.6f)
        {
            Pose = (o, t) =>
            {
                // Three half waves that fade out: the word grows to about 1.21 at 0.1 seconds,
                // shrinks to 0.875 at 0.3, grows to about 1.04 at 0.5 and ends at its normal size.
                // The clamp keeps the sine from running on past the end.
                float k = 1f + 0.25f * MathF.Sin(Math.Clamp(t / 0.6f, 0f, 1f) * MathF.PI * 3f) * (1f - t / 0.6f);
                o.Transform.LocalScale = new Vector3(k, k, 1);
            },
        });
        Wide("rate_later", panel, BootArt.ButtonOrange, "Later", 190, -200, 340, 140, m.rate_later_fn);
        m.rate_us_prompt = p;
        m.Objects["rate_us_prompt"] = p;
    }

    /// <summary>
    /// Builds the hidden feedback form. It must run after BuildRating, since the form is given the
    /// rating prompt.
    /// </summary>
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
        // The view gets the input, the label and the frame it works on. Label and view take the
        // placeholder from the same constant, so the text shown first and the text the view knows
        // cannot differ.
        var view = box.AddComponent<TextFieldView>();
        view.Field = input;
        view.Text = text;
        view.Frame = box.GetComponent<Image>();
        view.Placeholder = rateUs_feedBack.Placeholder;

        var form = p.AddComponent<rateUs_feedBack>();
        // Despite the field's name, this is the whole rating dialog with its dim, not the child
        // object called rate_us_prompt_new inside it.
        form.rate_us_prompt_new = m.rate_us_prompt;
        var send = Btn("rate_submit", panel, BootArt.ButtonGreen, 0, -340, 460, 150, () => { });
        send.AddListener(g => form.SendEmail(g));
        Lbl("Text", send.GameObject, "Send", 0, 6, 380, 100, size: 66, color: Color.White, outline: 6, outlineColor: DarkGreen);
        // This line and the hint below hang on the Send button at almost the same height, 130 and
        // 125 above its centre, so showing both would overlap them. The form gets a reference to
        // this one only; the hint is reached by its name under the button.
        var submitting = Lbl("submitText", send.GameObject, "Submitting.", 0, 130, 460, 70, size: 44, color: Ink, outline: 0, shown: false);
        form.submitting_text = submitting;
        var hint = Lbl("feedBackText", send.GameObject, "Please write a few words first", 0, 125, 700, 70, size: 40, color: Color.Hex(0xC62828), outline: 0, shown: false);
        PopIn(hint.GameObject, 0.3f);
        CloseX("feedBack_close", panel, 390, 500, m.feedBack_close);
        m.rate_us_Feedback_prompt = p;
        m.Objects["rate_us_Feedback_prompt"] = p;
    }

    private static void BuildNotificationPrompt(MainMenuVask m, GameObject prompts)
    {
        var p = Dialog("Notification_prompt", prompts);
        var card = Img("Card", p, BootArt.Panel, 0, 0, 820, 560).GameObject;
        Lbl("Title", card, "News", 0, 190, 700, 110, size: 80, color: Gold, outline: 7);
        var body = Lbl("Body", card, "Spin every day for free spins, and keep your shields up!", 0, 30, 700, 160, size: 48, color: Ink, outline: 0);
        body.Wrap = true;
        CloseX("Notification_CloseBtn", card, 350, 220, m.Notification_CloseBtn);
        m.Notification_prompt = p;
        m.Objects["Notification_prompt"] = p;
    }

    /// <summary>
    /// The notice has its own layer at 45, above the dialogs at 42, so it can be read over an open
    /// question. It ignores taps, which reach what lies beneath. No reference is handed out:
    /// Notice.ObjectName is the name to find it by.
    /// </summary>
    private static void BuildNotice()
    {
        var root = new GameObject("NoticeLayer") { ScreenSpace = true, SortingOrder = 45 };
        root.Transform.Size = new Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight);
        var n = Img(Notice.ObjectName, root, FrontArt.TipCard, 0, 600, 900, 200, shown: false).GameObject;
        n.GetComponent<Image>()!.RaycastTarget = false;
        var text = Lbl("Text", n, "", 0, 10, 840, 150, size: 44, color: Ink, outline: 0);
        text.Wrap = true;
        PopIn(n, 0.3f);
        n.AddComponent<Notice>().Text = text;
    }

    /// <summary>The main screen's round buttons of this room: the privacy notice and the maker's other games.</summary>
    private static void BuildMenuButtons(MainMenuVask m, GameObject fg)
    {
        // The two buttons are 130 high and stand 150 apart, leaving 20 between them. Their icons
        // ignore taps, so a press in the middle still lands on the button.
        var privacy = Btn("PrivacyHomeBtn", fg, HudArt.RoundButton, -440, 690, 130, 130, m.PrivacyButtonClick);
        Img("Icon", privacy.GameObject, MenuArt.Info, 0, 0, 76, 76).RaycastTarget = false;
        var games = Btn("OtherGameBtn", fg, HudArt.RoundButton, -440, 540, 130, 130, m.OtherGames);
        Img("Icon", games.GameObject, MenuArt.Games, 0, 0, 72, 72).RaycastTarget = false;
        m.Objects["PrivacyHomeBtn"] = privacy.GameObject;
        m.Objects["OtherGameBtn"] = games.GameObject;
    }

    /// <summary>Menus, settings, the dialogs and the notices, built after the screens they lead to.</summary>
    private static void BuildMenus(MainMenuVask m, GameObject prompts, GameObject fg)
    {
        // Settings and news go under the shared prompts object, while the exit, rating and
        // feedback dialogs get a layer of their own below, so they cover the prompts whatever
        // order those were built in.
        BuildSettings(m, prompts);
        BuildNotificationPrompt(m, prompts);
        BuildMenuButtons(m, fg);

        var dialogs = new GameObject("Dialogs") { ScreenSpace = true, SortingOrder = DialogLayer };
        dialogs.Transform.Size = new Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight);
        // The camera anchor: the exit and rating prompts are kept at its place, the middle of the view.
        m.Cam_pos = Obj("Cam_pos", dialogs, 0, 0, 10, 10);
        m.Objects["Cam_pos"] = m.Cam_pos;
        BuildExitPrompts(m, dialogs);
        BuildRating(m, dialogs);
        // Has to follow BuildRating, which sets the m.rate_us_prompt that the feedback form
        // copies; the other way round the form would be given the field's earlier value.
        BuildFeedback(m, dialogs);
        BuildNotice();

        // Reads what BuildDecorations stored under this name, so that method has to run before
        // this one.
        m.Down_cloud = m.Objects["Down_cloud"];
    }
}
