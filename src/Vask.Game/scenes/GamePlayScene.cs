using System.Numerics;
using Vask.Game.Art;
using Vask.Game.FruitTap;
using Vask.Platform.Animation;
using Vask.Platform.Core;
using Vask.Platform.Physics;
using Vask.Platform.Ui;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>
/// The play scene "Game Play": six panels of boxes on "UI Root" with the four sensor lines, the HUD,
/// the pause, exit and game-over panels, the score form and the loading overlay, all in screen space.
/// </summary>
public static class GamePlayScene
{
    public const string Name = "Game Play";

    /// <summary>Height of the escape lines: upward panels lose their fruit above, downward ones below.</summary>
    public const float EscapeY = 580f;
    public const float PanelHeight = 600f;

    private static readonly Color Ink = Color.Hex(0x1B2A4A);
    private static readonly Color DarkGreen = Color.Hex(0x1B5E20);

    public static void Build(Runtime rt)
    {
        LaunchScene.EnsureLasting(rt);
        FruitArt.PaintAhead(rt.Sprites);

        var camObj = new GameObject("Game Camera");
        camObj.AddComponent<Camera>().Background = Color.Hex(0x7AD8FF);

        var root = Layer("UI Root", 0);
        var gp = root.AddComponent<GamePlay>();
        Img("BoardBackground", root, FruitArt.Board, 0, 0, 1080, 1920).RaycastTarget = false;

        var board = Obj("Board", root, 0, 0, 1080, 1920);
        for (int k = 1; k <= 6; k++) BuildPanel(board, gp, k);
        Obj("Temp", board, 0, 0, 10, 10);

        Sensor<Lifecollision>(board, "Lifecollision", EscapeY);
        Sensor<PanelCollision>(board, "PanelCollision", -EscapeY);
        Sensor<CircleCollision>(board, "CircleCollision", 990f);
        Sensor<MiddlelineCollision>(board, "MiddlelineCollision", 0f);
        var top = Img("TopEscapeLine", board, FruitArt.EscapeLine, 0, EscapeY, 1080, 40);
        top.RaycastTarget = false;
        var bottom = Img("BottomEscapeLine", board, FruitArt.EscapeLine, 0, -EscapeY, 1080, 40, shown: false);
        bottom.RaycastTarget = false;
        gp.EscapeLines = (top.GameObject, bottom.GameObject);

        // ---- fireworks above the board ----
        var effects = Layer("Effects", 12);
        effects.AddComponent<PartcleLayer>();
        gp.MakeFireworks = () => Fireworks(effects);

        BuildHud(gp);
        var overlays = Layer("Overlays", 20);
        BuildPause(gp, overlays);
        BuildGameOver(gp, overlays);
        BuildScoreForm(overlays);
        BuildLoading(gp);
        // The back key's question comes above everything, the loading overlay included.
        BuildExit(gp, Layer("ExitLayer", 35));
    }

    private static GameObject Layer(string name, int order)
    {
        var o = new GameObject(name) { ScreenSpace = true, SortingOrder = order };
        o.Transform.Size = new Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight);
        return o;
    }

    /// <summary>Panel k: panels 1–3 hold two rows of four boxes, panels 4–6 two rows of five.</summary>
    private static void BuildPanel(GameObject board, GamePlay gp, int k)
    {
        var panel = Obj("Panel" + k, board, 0, GamePlay.UpwardLayout[k - 1], 1080, PanelHeight);
        panel.Tag = "Panel";
        panel.AddComponent<Collider2D>().IsTrigger = true;
        var band = Rect("Band", panel, Color.White.WithAlpha(0.14f), 0, 0, 1060, PanelHeight - 30);
        band.RaycastTarget = false;

        int items = k <= 3 ? 8 : 10;
        int columns = items / 2;
        float pitch = k <= 3 ? 260f : 212f;
        float boxSize = k <= 3 ? 236f : 198f;
        for (int n = 1; n <= items; n++)
        {
            int row = (n - 1) / columns, col = (n - 1) % columns;
            float x = (col - (columns - 1) / 2f) * pitch;
            float y = row == 0 ? 140f : -140f;
            var box = Img($"Panel{k}_Box{n}", panel, FruitArt.Box(1 + (n + k) % 3), x, y, boxSize, boxSize);
            box.RaycastTarget = false;
            int first = 1 + (k * 7 + n * 5) % 29;
            var item = Img($"Circlep{k}_{n}", box.GameObject, FruitArt.Item(first), 0, 4, boxSize * 0.8f, boxSize * 0.8f);
            item.GameObject.Tag = first <= 19 ? "Black" : FruitArt.Item(first);
            var col2 = item.GameObject.AddComponent<Collider2D>();
            col2.IsTrigger = true;
            col2.BoxSize = new Vector2(boxSize * 0.6f, boxSize * 0.6f);
            var b = item.GameObject.AddComponent<Button>();
            b.PressScale = 0.85f;
            b.AddListener(gp.Press);
        }
    }

    private static void Sensor<T>(GameObject board, string name, float y) where T : Component, new()
    {
        var o = Obj(name, board, 0, y, 1080, 16);
        o.AddComponent<Collider2D>().IsTrigger = true;
        o.AddComponent<T>();
    }

    /// <summary>A burst of coloured sparks and a star where a fruit was tapped; it clears itself away.</summary>
    private static GameObject Fireworks(GameObject parent)
    {
        var fx = Obj("Fireworks", parent, 0, 0, 10, 10, shown: false);
        var sparks = fx.AddComponent<ParticleSystem>();
        sparks.Sprite = BootArt.Sparkle;
        sparks.PlayOnEnable = true;
        sparks.Burst = 30;
        sparks.Duration = 0.1f;
        sparks.SpeedMin = 450; sparks.SpeedMax = 1100;
        sparks.LifeMin = 0.4f; sparks.LifeMax = 0.75f;
        sparks.SizeMin = 45; sparks.SizeMax = 90;
        sparks.Gravity = new Vector2(0, -900);
        sparks.Spread = 180;
        sparks.StartColor = Color.Hex(0xFFB000);
        sparks.EndColor = Color.Hex(0xFF2E7A).WithAlpha(0.1f);
        sparks.EndSizeFactor = 0.4f;
        var star = Obj("Star", fx, 0, 0, 10, 10);
        var stars = star.AddComponent<ParticleSystem>();
        stars.Sprite = FruitArt.Star(1);
        stars.PlayOnEnable = true;
        stars.Burst = 6;
        stars.Duration = 0.1f;
        stars.SpeedMin = 150; stars.SpeedMax = 420;
        stars.LifeMin = 0.5f; stars.LifeMax = 0.8f;
        stars.SizeMin = 70; stars.SizeMax = 130;
        stars.Gravity = Vector2.Zero;
        stars.EndColor = Color.White.WithAlpha(0);
        var cleaner = fx.AddComponent<AutoDestroy>();
        cleaner.Seconds = 1f;
        return fx;
    }

    private static void BuildHud(GamePlay gp)
    {
        var hud = Layer("FruitHUD", 10);
        Img("HudBar", hud, FruitArt.Hud, 0, 870, 1080, 200).RaycastTarget = false;
        Img("LifePill", hud, HudArt.Pill, -300, 880, 340, 110).RaycastTarget = false;
        Img("LifeHeart", hud, FruitArt.Heart, -420, 882, 110, 100).RaycastTarget = false;
        Lbl("LifeCaption", hud, "Lives", -300, 882, 140, 70, size: 40, color: Color.White, outline: 4);
        Lbl("Lifetext", hud, "2", -190, 882, 80, 80, size: 64, color: Gold, outline: 5);
        Img("ScorePill", hud, HudArt.Pill, 150, 880, 400, 110).RaycastTarget = false;
        Lbl("ScoreCaption", hud, "Score", 40, 882, 160, 70, size: 40, color: Color.White, outline: 4);
        Lbl("Scoretext", hud, "0", 210, 882, 240, 80, size: 62, color: Gold, outline: 5);
        var pause = Btn("Pause", hud, HudArt.RoundButton, 440, 880, 140, 140, gp.Pause);
        Img("PauseIcon", pause.GameObject, FruitArt.PauseIcon, 0, 0, 80, 80).RaycastTarget = false;
    }

    private static GameObject Card(GameObject parent, string name, float w, float h, string title, out GameObject card, float y = 40)
    {
        var p = Obj(name, parent, 0, 0, 1080, 1920, shown: false);
        Rect("Dim", p, new Color(0.02f, 0.05f, 0.15f, 0.6f), 0, 0, 1080, 1920);
        card = Img("Card", p, BootArt.Panel, 0, y, w, h).GameObject;
        Lbl("Title", card, title, 0, h / 2 - 95, w - 140, 110, size: 80, color: Gold, outline: 7);
        PopIn(card, 0.35f);
        return p;
    }

    private static Button Wide(string name, GameObject parent, string sprite, string text, float x, float y, float w, Action click, Color? edge = null)
    {
        var b = Btn(name, parent, sprite, x, y, w, 140, click);
        Lbl("Text", b.GameObject, text, 0, 6, w - 70, 90, size: 58, color: Color.White, outline: 6, outlineColor: edge ?? Color.Hex(0x8A4A00));
        return b;
    }

    private static void BuildPause(GamePlay gp, GameObject overlays)
    {
        var p = Card(overlays, "Pause_Prompt", 760, 700, "Paused", out var card);
        Lbl("Hint", card, "The board waits for you.", 0, 130, 620, 70, size: 44, color: Ink, outline: 0);
        Wide("Resume", card, BootArt.ButtonGreen, "Resume", 0, -20, 460, gp.Pause_Paly, DarkGreen);
        Wide("PauseHome", card, BootArt.ButtonOrange, "Modes", 0, -190, 460, gp.Home);
        _ = p;
    }

    private static void BuildExit(GamePlay gp, GameObject overlays)
    {
        var p = Card(overlays, "ExitPrompt", 820, 620, "Leave?", out var card);
        var body = Lbl("Body", card, "Close Vask Island now?", 0, 90, 680, 110, size: 50, color: Ink, outline: 0);
        body.Wrap = true;
        Wide("ExitYes", card, BootArt.ButtonOrange, "Yes", -180, -140, 300, gp.ExitYesButton);
        Wide("ExitNo", card, BootArt.ButtonGreen, "No", 180, -140, 300, gp.ExitNoButton, DarkGreen);
        _ = p;
    }

    private static void BuildGameOver(GamePlay gp, GameObject overlays)
    {
        var p = Card(overlays, "Game Over", 920, 1260, "Game Over", out var card, 20);
        Lbl("ScoreCaption", card, "Your score", 0, 410, 600, 60, size: 44, color: Ink, outline: 0);
        gp.FinalScoreText = Lbl("FinalScore", card, "0", 0, 325, 700, 110, size: 96, color: Gold, outline: 7);

        Lbl("WonCaption", card, "You won", 0, 225, 600, 56, size: 40, color: Ink, outline: 0);
        var coin = Obj("Coin_Win", card, -110, 145, 360, 120, shown: false);
        Lbl("Amount", coin, "0", 70, 0, 250, 100, size: 70, color: Ink, outline: 0, align: TextAlign.Left);
        var coinIcon = Img("Icon", coin, BootArt.Coin, -110, 0, 110, 110);
        coinIcon.RaycastTarget = false;
        coinIcon.GameObject.AddComponent<Rotate>();
        var candy = Obj("Candy_win", card, 250, 145, 260, 120, shown: false);
        Lbl("Amount", candy, "x 1", 50, 0, 140, 100, size: 66, color: Ink, outline: 0, align: TextAlign.Left);
        Img("Icon", candy, FruitArt.Candy, -70, 0, 150, 105).RaycastTarget = false;
        var parked = Lbl("ParkedText", card, "", 0, 50, 800, 80, size: 40, color: Color.Hex(0x2E7D32), outline: 0);
        parked.Wrap = true;
        gp.ParkedText = parked;

        Wide("Claim_btn", card, BootArt.ButtonGreen, "Collect on island", 0, -90, 660, gp.Claimbtn, DarkGreen);
        Wide("Replay", card, BootArt.ButtonOrange, "Play again", -170, -260, 320, gp.Play);
        Wide("GameOverHome", card, BootArt.ButtonOrange, "Modes", 170, -260, 320, gp.Home);
        Wide("SubmitScoreBtn", card, FruitArt.ButtonBlue, "Submit score", -170, -430, 320, () => Form()?.SetStart(), Color.Hex(0x0B3C78));
        var board = Wide("LeaderBoardBtn", card, FruitArt.ButtonBlue, "     Ranking", 170, -430, 320, () => gp.LeaderBoard(GamePlay.current_score), Color.Hex(0x0B3C78));
        Img("Trophy", board.GameObject, FruitArt.Trophy, -100, 8, 90, 90).RaycastTarget = false;
        _ = p;
    }

    private static SubmitScoreUI? Form() => GameObject.Find("SubmitScore")?.GetComponent<SubmitScoreUI>();

    private static void BuildScoreForm(GameObject overlays)
    {
        var holder = Obj("SubmitScore", overlays, 0, 0, 10, 10);
        var ui = holder.AddComponent<SubmitScoreUI>();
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
            stars[i] = Img("Star" + (i + 1), card, FruitArt.StarOff, -200 + i * 100, 300, 96, 96);
            stars[i].RaycastTarget = false;
        }
        ui.Stars = stars;

        Lbl("IconCaption", card, "Pick your icon", 0, 200, 700, 60, size: 42, color: Ink, outline: 0);
        var list = Obj("Icon List", card, 0, 50, 860, 250);
        for (int id = 1; id <= 10; id++)
        {
            int row = (id - 1) / 5, col = (id - 1) % 5;
            var entry = Btn(FruitArt.Character(id), list, FruitArt.Character(id), -340 + col * 170, 60 - row * 130, 120, 120, () => { });
            entry.RemoveAllListeners();
            entry.AddListener(ui.character_id);
        }

        Lbl("NameCaption", card, "Your name", 0, -150, 700, 60, size: 42, color: Ink, outline: 0);
        var nameBox = Img("NameSprite", card, FruitArt.TextBox, 0, -240, 640, 120);
        var input = nameBox.GameObject.AddComponent<TextInput>();
        input.CharacterLimit = 16;
        input.Placeholder = SubmitScoreUI.EnterName;
        var nameText = Lbl("NameText", nameBox.GameObject, SubmitScoreUI.EnterName, 0, 2, 580, 90, size: 50, color: Ink, outline: 0);
        input.ValueChanged.Add(t => nameText.Text = t.Length == 0 ? SubmitScoreUI.EnterName : t);
        nameBox.GameObject.AddComponent<FocusTint>().Input = input;
        Lbl("DefaultNameText", card, "", -60, -240, 520, 100, size: 60, color: Ink, outline: 0);
        var edit = Btn("EditName", card, BootArt.ButtonOrange, 300, -240, 160, 100, ui.editButtonClick);
        Lbl("Text", edit.GameObject, "Edit", 0, 4, 120, 70, size: 44, color: Color.White, outline: 4);

        var notice = Lbl("NoticeBoardText", card, "", 0, -400, 820, 120, size: 42, color: Color.Hex(0x2E7D32), outline: 0);
        notice.Wrap = true;
        var local = Lbl("LocalOnlyNote", card, "Scores stay on this computer: no score service is set up, so nothing is sent.", 0, -400, 820, 110, size: 38, color: Color.Hex(0x8A4A00), outline: 0);
        local.Wrap = true;
        ui.LocalOnlyNote = local.GameObject;
        Wide("SubmitButton", card, BootArt.ButtonGreen, "Submit", 0, -560, 420, ui.submitButtonClick, DarkGreen);
        Wide("OkName", card, BootArt.ButtonGreen, "OK", 0, -560, 420, ui.okButtonClick, DarkGreen);
        PopIn(card, 0.35f);
    }

    private static void BuildLoading(GamePlay gp)
    {
        var layer = Layer("FruitLoadingLayer", 30);
        var screen = Obj("LoadingScreen", layer, 0, 0, 1080, 1920, shown: false);
        Img("LoadingBackground", screen, FrontArt.LoadingBackground, 0, 0, 1080, 1920);
        Img("FruitTitle", screen, FruitArt.Title, 0, 560, 900, 300).RaycastTarget = false;
        var cow = Img("Cow", screen, PetArt.Boo1, 0, -80, 460, 460).GameObject;
        cow.GetComponent<Image>()!.RaycastTarget = false;
        var a = cow.AddComponent<Animator>();
        string[] frames = { PetArt.Boo1, PetArt.Boo3, PetArt.Boo1, PetArt.Boo3, PetArt.Boo2 };
        a.AddState(new AnimState("Cow_animation_2", 2f)
        {
            Loop = true,
            Pose = (o, t) =>
            {
                int f = (int)(t / 2f * frames.Length * 2) % frames.Length;
                o.GetComponent<Image>()!.Sprite = frames[f];
            },
        });
        Img("BarFrame", screen, FrontArt.LoadingBarFrame, 0, -560, 700, 70);
        var bar = Img("BarFill", screen, FrontArt.LoadingBarFill, 0, -560, 680, 50);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        var text = Lbl("LoadingText", screen, "Loading.", 0, -660, 600, 90, size: 60, color: Color.White, outline: 5);
        var ls = screen.AddComponent<FruitTapLoadingScreen>();
        ls.text = text;
        ls.Cow_gameobject = cow;
        ls.Bar = bar;
        _ = gp;
    }
}
