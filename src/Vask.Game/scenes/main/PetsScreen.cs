/*
 * Builds the hidden pets screen and fills in the CharacterStore component that runs it. Three pets
 * stand side by side on one strip, 1080 units apart, and the store gets a list of strip positions
 * that bring each into view. The store is created first because the buttons bind to its methods;
 * the loops then gather objects by pet index and copy them into its numbered fields. Title, candy
 * count, arrows and help panels hang on the prompt instead of the strip, so they stay put while
 * the pets page. The menu gets the prompt, the close button and the page help button.
 */
using System.Numerics;
using Vask.Game.Art;
using Vask.Game.Front;
using Vask.Game.Pets;
using Vask.Game.Wheel;
using Vask.Platform.Animation;
using Vask.Platform.Core;
using Vask.Platform.Ui;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The pets screen: the three pets on a paging strip, their buttons, countdowns and help.</summary>
public static partial class MainMenuVaskScene
{
    /// <summary>
    /// Names, powers, frames, help handlers and the store's own lists share one pet index, 0 to 2.
    /// Reordering one of them means reordering the rest.
    /// </summary>
    private static readonly string[] PetNames = { "Vezid", "Miney", "Boo" };

    private static readonly string[] PetPowers =
    {
        "Gets coins back when you are robbed",
        "Earns extra coins in attacks",
        "Stops thieves on your island",
    };

    /// <summary>
    /// The pets screen in world space at the wheel view (it opens only there), below the tutorial's
    /// pointer: the three pets on a strip that pages sideways, their buttons, countdowns and help.
    /// </summary>
    private static void BuildPetsScreen(MainMenuVask m)
    {
        var root = WorldRoot("PetsScreen");
        var prompt = Img("Character_Prompt", root, IslandArt.PetsBackground, 0, 0, 1080, 1920, shown: false).GameObject;
        m.Character_Prompt = prompt;
        m.Objects["Character_Prompt"] = prompt;
        Lbl("Title", prompt, "Pets", 0, 830, 600, 120, size: 96, color: Gold, outline: 8);
        Img("CandyPill", prompt, HudArt.Pill, 20, 690, 340, 100).RaycastTarget = false;
        Img("CandyIcon", prompt, IslandArt.Candy, -120, 692, 110, 110).RaycastTarget = false;
        var candyCount = Lbl("Total_Candy", prompt, "0", 50, 692, 220, 80, size: 62, color: Color.White, outline: 5);

        // The strip's own size does not matter for the layout: its children are placed relative to
        // it, and moving it sideways moves them together.
        var strip = Obj("PetStrip", prompt, 0, 0, 10, 10);
        var store = strip.AddComponent<CharacterStore>();
        store.mainmenu = m;
        store.Total_Candy = candyCount.GameObject;
        // Filled by index in the loop, then copied to the store's separate fields. Buttons, labels
        // and rays count from 1 there, while the first figure has no number and the others are 1
        // and 2.
        var buttons = new GameObject[3];
        var labels = new GameObject[3];
        var figures = new GameObject[3];
        var rays = new GameObject[3];
        // The first frame of each set also serves as the pet's still picture, so it should be the
        // resting pose.
        string[][] frames =
        {
            new[] { PetArt.Vezid1, PetArt.Vezid3, PetArt.Vezid1, PetArt.Vezid2 },
            new[] { PetArt.Miney1, PetArt.Miney3, PetArt.Miney1, PetArt.Miney2 },
            new[] { PetArt.Boo1, PetArt.Boo3, PetArt.Boo1, PetArt.Boo2 },
        };
        Action[] helps = { store.Char1_help, store.Char2_help, store.Char3_help };
        for (int i = 0; i < 3; i++)
        {
            float x0 = i * 1080f;
            // The strip position that centres this pet is the negative of the pet's own offset:
            // the third stands at x = 2160, so the strip must move to -2160.
            store.char_pos_list.Add(new Vector3(-x0, 0, 0));
            var ray = Img("ray" + (i + 1), strip, IslandArt.PetGlow, x0 - 30, 150, 760, 760, shown: false).GameObject;
            ray.GetComponent<Image>()!.RaycastTarget = false;
            // The glow turns once in 9 seconds; at t = 4.5 it stands at 180 degrees, and the end
            // of the loop meets its start without a jump.
            Loop(ray, 9f, (o, t) => o.Transform.LocalRotationZ = t / 9f * 360f);
            rays[i] = ray;
            // The third pet is drawn in a square of 460, the others in 420 by 480, so its name
            // also hangs 20 units lower.
            bool cow = i == 2;
            var entry = Img("Character" + (i + 1), strip, frames[i][0], x0 - 30, 150, cow ? 460 : 420, cow ? 460 : 480).GameObject;
            entry.GetComponent<Image>()!.RaycastTarget = false;
            Lbl("Name", entry, PetNames[i], 0, cow ? 300 : 320, 500, 110, size: 86, color: Color.White, outline: 8);
            var badge = Img("Working", entry, IslandArt.Tick, 170, 170, 90, 90, shown: false);
            badge.RaycastTarget = false;
            // The names come out as character_anim, character_anim1 and character_anim2. The
            // figure has the same size and centre as the still picture it belongs to, and starts
            // hidden.
            var figure = Img("character_anim" + (i == 0 ? "" : i.ToString(System.Globalization.CultureInfo.InvariantCulture)), entry, frames[i][0], 0, 0,
                cow ? 460 : 420, cow ? 460 : 480, shown: false).GameObject;
            figure.GetComponent<Image>()!.RaycastTarget = false;
            var a = figure.AddComponent<Animator>();
            // Idle runs through the frame list twice per cycle, so four frames over 2.4 seconds
            // change every 0.3 seconds.
            a.AddState(Idle(CharacterStore.FigureStates[i], frames[i], 2.4f));
            figures[i] = figure;
            // Appended in loop order, so an entry's index here matches its position in
            // char_pos_list.
            store.Charcter_list.Add(entry);

            Lbl("Power", strip, PetPowers[i], x0 - 30, -132, 720, 64, size: 42, color: Color.White, outline: 5);
            var timeLabel = Lbl("CharTime" + (i + 1) + "_Label", strip, "", x0 - 30, -205, 420, 80, size: 66, color: Gold, outline: 6);
            // This switches off the label component and leaves its object active, so showing the
            // countdown takes enabling the label, not activating the object.
            timeLabel.Enabled = false;
            labels[i] = timeLabel.GameObject;

            // Declared inside the loop body, so each button's handler captures its own pet. The
            // counter i is shared by all passes and would read 3 by the time of a click.
            var entryRef = entry;
            // Where the pet lesson's pointer rests once the screen is open.
            var btn = Btn("Active_Btn" + (i + 1), strip, store.Active_img, x0 + 203, -550, 250, 124, () => store.CharacterPurchaseStore_btn(entryRef));
            buttons[i] = btn.GameObject;
            var price = Obj("Price", strip, x0 - 80, -550, 200, 80);
            Img("Candy", price, IslandArt.Candy, -50, 0, 70, 70).RaycastTarget = false;
            // The price is read once, while the screen is built, and stays fixed text afterwards.
            Lbl("Amount", price, "x" + CharacterStore.Prices[i], 30, 0, 100, 70, size: 54, color: Color.White, outline: 5);

            var help = Btn("Char" + (i + 1) + "_helpBtn", strip, IslandArt.HelpButton, x0 + 229, 12, 110, 110, helps[i]);
            help.GameObject.SetActive(true);
        }
        (store.Active_Btn1, store.Active_Btn2, store.Active_Btn3) = (buttons[0], buttons[1], buttons[2]);
        (store.CharTime1_Label, store.CharTime2_Label, store.CharTime3_Label) = (labels[0], labels[1], labels[2]);
        (store.character_anim, store.character_anim1, store.character_anim2) = (figures[0], figures[1], figures[2]);
        (store.ray1, store.ray2, store.ray3) = (rays[0], rays[1], rays[2]);

        var forward = Btn("ForwardButton", prompt, IslandArt.ArrowRight, 460, 130, 120, 150, store.ForwardBtn);
        // Hidden at the start because the strip begins at its first position, with no pet before
        // it.
        var back = Btn("BackButton", prompt, IslandArt.ArrowLeft, -460, 130, 120, 150, store.BackBtn, shown: false);
        store.ForwardButton = forward.GameObject;
        store.BackButton = back.GameObject;

        Action[] closes = { store.Char1_helpClose, store.Char2_helpClose, store.Char3_helpClose };
        var panels = new GameObject[3];
        var panelLabels = new GameObject[3];
        // The help panels are children of the prompt, so they open in the middle of the screen
        // whichever pet the strip is showing. The same index ties a panel to its text and its
        // close handler.
        for (int i = 0; i < 3; i++)
        {
            var panel = Obj("Character" + (i + 1) + "_Help", prompt, 0, 180, 1080, 1920, shown: false);
            var card = Img("Card", panel, BootArt.Panel, 0, 0, 820, 520).GameObject;
            Lbl("Title", card, PetNames[i], 0, 180, 600, 100, size: 70, color: Gold, outline: 7);
            var text = Lbl("Char" + (i + 1) + "_lbl", card, "", 0, -10, 700, 220, size: 50, color: Color.Hex(0x1B2A4A), outline: 0);
            text.Wrap = true;
            var ok = Btn("Char" + (i + 1) + "_helpClose", card, BootArt.ButtonGreen, 0, -185, 300, 110, closes[i]);
            Lbl("Text", ok.GameObject, "Got it", 0, 4, 260, 80, size: 54, color: Color.White, outline: 5, outlineColor: Color.Hex(0x1B5E20));
            PopIn(card, 0.3f);
            panels[i] = panel;
            panelLabels[i] = text.GameObject;
        }
        (store.Character1_Help, store.Character2_Help, store.Character3_Help) = (panels[0], panels[1], panels[2]);
        (store.Char1_lbl, store.Char2_lbl, store.Char3_lbl) = (panelLabels[0], panelLabels[1], panelLabels[2]);

        var close = Btn("CharacterBtn_close", prompt, BootArt.ButtonOrange, 20, -405, 300, 104, m.Character_PromptClose);
        Lbl("Text", close.GameObject, "Done", 0, 6, 260, 80, size: 56, color: Color.White, outline: 6);
        m.CharacterBtn_close = close.GameObject;
        m.Objects["CharacterBtn_close"] = close.GameObject;
        var helpAll = Btn("CharacterBtn_Help", prompt, IslandArt.HelpButton, -420, 830, 120, 120, store.HelpOfPageShown);
        m.CharacterBtn_Help = helpAll.GameObject;
        m.Objects["CharacterBtn_Help"] = helpAll.GameObject;

        var error = Lbl("ErrorMessage", prompt, "Not enough candies: play the mini game to win more", 0, -600, 900, 130, size: 46, color: Color.Hex(0xFF6B6B), outline: 5, shown: false);
        // This replaces the height of -600 passed to Lbl, setting the message further below the
        // purchase buttons, which sit at -550.
        error.GameObject.Transform.LocalPosition = new Vector3(0, -690, 0);
        error.Wrap = true;
        store.ErrorMessage = error.GameObject;

        var feed = Obj("CandyFeed", prompt, -30, 150, 10, 10, shown: false);
        var feedFx = Confetti(feed, IslandArt.Candy, burst: 24, rate: 0, duration: 0.1f);
        // Activating the hidden object is what starts the burst of 24 candies, so it has to go
        // inactive again before it can play another time.
        feedFx.PlayOnEnable = true;
        feedFx.Gravity = new Vector2(0, -1800);
        feed.AddComponent<AutoHide>().Seconds = 1.6f;
        store.CandyFeed = feed;

        // Placed at the same point as the candy icon beside the count. With zero gravity the
        // sparkles spread outwards from it and do not drop.
        var sparkle = Obj("CandyParticle", prompt, -120, 692, 10, 10);
        var sp = Confetti(sparkle, BootArt.Sparkle, burst: 14, rate: 0, duration: 0.1f);
        sp.SpeedMin = 120; sp.SpeedMax = 380; sp.Spread = 180; sp.Gravity = Vector2.Zero; sp.SizeMin = 20; sp.SizeMax = 50;
        store.CandyParticle = sparkle;
    }
}
