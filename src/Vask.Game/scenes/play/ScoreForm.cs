/*
 * Builds the form for submitting a score and finds it again for other panels. The SubmitScoreUI
 * component sits on a holder object and is created first, because the close, edit, icon, submit
 * and OK buttons bind to its methods as they are made. It is handed the stars and the local-only
 * note directly. Form looks the holder up by name, so renaming "SubmitScore" in one place breaks
 * the link.
 */
using Vask.Game.Art;
using Vask.Game.FruitTap;
using Vask.Platform.Core;
using Vask.Platform.Ui;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The score form: the name, the icon and the sending of a score.</summary>
public static partial class GamePlayScene
{
    /// <summary>
    /// Gives null when the holder or its component is missing, so callers need a null check.
    /// </summary>
    private static SubmitScoreUI? Form() => GameObject.Find("SubmitScore")?.GetComponent<SubmitScoreUI>();

    private static void BuildScoreForm(GameObject overlays)
    {
        var holder = Obj("SubmitScore", overlays, 0, 0, 10, 10);
        var ui = holder.AddComponent<SubmitScoreUI>();
        // The panel is a child of the component's holder, so hiding it leaves the holder itself
        // shown.
        var panel = Obj("Panel - SubmitBoard", holder, 0, 0, 1080, 1920);
        Rect("Dim", panel, new Color(0.02f, 0.05f, 0.15f, 0.65f), 0, 0, 1080, 1920);
        var card = Img("Card", panel, BootArt.Panel, 0, 20, 960, 1500).GameObject;
        Lbl("Title", card, "Submit your score", -40, 640, 700, 100, size: 72, color: Gold, outline: 7);
        var close = Btn("CloseForm", card, BootArt.ButtonOrange, 400, 660, 110, 110, ui.closeButtonClick);
        Lbl("X", close.GameObject, "X", 0, 4, 80, 80, size: 64, color: Color.White, outline: 5);

        Img("IconFrame", card, HudArt.RoundButton, -300, 460, 220, 220).RaycastTarget = false;
        Img("Character", card, FruitArt.Character(1), -300, 464, 170, 170).RaycastTarget = false;
        Lbl("ScoreCaption", card, "Score", 110, 520, 400, 60, size: 44, color: Ink, outline: 0);
        Lbl("ScoreText", card, "0", 110, 440, 460, 100, size: 86, color: Gold, outline: 7);
        var stars = new Image[5];
        for (int i = 0; i < 5; i++)
        {
            // Filled from left to right, x running from −200 to 200, so index 0 is the leftmost
            // star.
            stars[i] = Img("Star" + (i + 1), card, FruitArt.StarOff, -200 + i * 100, 300, 96, 96);
            stars[i].RaycastTarget = false;
        }
        ui.Stars = stars;

        Lbl("IconCaption", card, "Pick your icon", 0, 200, 700, 60, size: 42, color: Ink, outline: 0);
        var list = Obj("Icon List", card, 0, 50, 860, 250);
        for (int id = 1; id <= 10; id++)
        {
            // Two rows of five: id 7 gives row 1, col 1, which lands at x = −170, y = −70.
            int row = (id - 1) / 5, col = (id - 1) % 5;
            var entry = Btn(FruitArt.Character(id), list, FruitArt.Character(id), -340 + col * 170, 60 - row * 130, 120, 120, () => { });
            // Btn has to be given a click action, so an empty one is passed and cleared here,
            // leaving character_id as the listener.
            entry.RemoveAllListeners();
            entry.AddListener(ui.character_id);
        }

        Lbl("NameCaption", card, "Your name", 0, -150, 700, 60, size: 42, color: Ink, outline: 0);
        var nameBox = Img("NameSprite", card, FruitArt.TextBox, 0, -240, 640, 120);
        var input = nameBox.GameObject.AddComponent<TextInput>();
        input.CharacterLimit = 16;
        input.Placeholder = SubmitScoreUI.EnterName;
        var nameText = Lbl("NameText", nameBox.GameObject, SubmitScoreUI.EnterName, 0, 2, 580, 90, size: 50, color: Ink, outline: 0);
        // Mirrors the typed text into the visible label, and puts the EnterName prompt back once
        // the field is emptied.
        input.ValueChanged.Add(t => nameText.Text = t.Length == 0 ? SubmitScoreUI.EnterName : t);
        nameBox.GameObject.AddComponent<FocusTint>().Input = input;
        // This label and the edit button overlap the name box, so they are an alternative to it
        // rather than an addition.
        Lbl("DefaultNameText", card, "", -60, -240, 520, 100, size: 60, color: Ink, outline: 0);
        var edit = Btn("EditName", card, BootArt.ButtonOrange, 300, -240, 160, 100, ui.editButtonClick);
        Lbl("Text", edit.GameObject, "Edit", 0, 4, 120, 70, size: 44, color: Color.White, outline: 4);

        var notice = Lbl("NoticeBoardText", card, "", 0, -400, 820, 120, size: 42, color: Color.Hex(0x2E7D32), outline: 0);
        notice.Wrap = true;
        // Shares its position with NoticeBoardText; the two texts would run over each other if
        // both were visible with content.
        var local = Lbl("LocalOnlyNote", card, "Scores stay on this computer: no score service is set up, so nothing is sent.", 0, -400, 820, 110, size: 38, color: Color.Hex(0x8A4A00), outline: 0);
        local.Wrap = true;
        ui.LocalOnlyNote = local.GameObject;
        Wide("SubmitButton", card, BootArt.ButtonGreen, "Submit", 0, -560, 420, ui.submitButtonClick, DarkGreen);
        // Occupies exactly the same spot as SubmitButton, so only one of the two should be shown
        // at a time.
        Wide("OkName", card, BootArt.ButtonGreen, "OK", 0, -560, 420, ui.okButtonClick, DarkGreen);
        PopIn(card, 0.35f);
    }
}
