/*
 * Lets one of three pets work at a time for a day, paid for in candies; pet state, candy total and
 * start time are stored through GameData and PetCountdown. OnEnable rebuilds the view from that
 * stored data, and CharacterPurchaseStore_btn later changes data and view together. The running
 * countdown lives in the static hour, min and sec of MainMenuVask: this screen sets them, and
 * Update shows them as text. The paging buttons change the static count and start a coroutine that
 * slides the strip. Until tutorial step 3 is stored, paging is off and some taps also drive the
 * lesson.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Vask.Game.Front;
using Vask.Game.Sound;
using Vask.Game.State;
using Vask.Game.Wheel;
using Vask.Platform.Animation;
using Vask.Platform.Audio;
using Vask.Platform.Core;
using Vask.Platform.Scheduling;
using Vask.Platform.Ui;

namespace Vask.Game.Pets;

/// <summary>
/// The pets screen, on the strip that holds the three pets: the candy count, paging through the pets,
/// feeding one with candies for a day of work, stopping it with a second tap, and each pet's help.
/// </summary>
public sealed class CharacterStore : Component
{
    /// <summary>
    /// OnEnable looks this and mainmenu up by object name and keeps the assigned value when the
    /// lookup finds nothing.
    /// </summary>
    public GameData gamedata = null!;
    public MainMenuVask mainmenu = null!;
    public GameObject? Lock;
    public bool isLocked;
    /// <summary>Button pictures: the pet can be fed; it works (a tap stops it); another pet works.</summary>
    public string Active_img = "pet_btn_feed", InActive_img = "pet_btn_stop", NoPurchase_img = "pet_btn_busy";
    public GameObject Active_Btn1 = null!, Active_Btn2 = null!, Active_Btn3 = null!;
    public GameObject CharTime1_Label = null!, CharTime2_Label = null!, CharTime3_Label = null!;
    /// <summary>
    /// In pet order: the index of a tapped entry plus 1 is the pet number that PetCountdown takes.
    /// </summary>
    public List<GameObject> Charcter_list = new();
    /// <summary>
    /// The strip's local position for each page, indexed by count, so it needs entries 0 to 2.
    /// </summary>
    public List<Vector3> char_pos_list = new();
    public GameObject ForwardButton = null!, BackButton = null!;
    /// <summary>The page shown, 0–2; kept between openings during a run of the app.</summary>
    public static int count;
    public GameObject Character1_Help = null!, Char1_lbl = null!, Character2_Help = null!, Char2_lbl = null!, Character3_Help = null!, Char3_lbl = null!;
    public GameObject character_anim = null!, character_anim1 = null!, character_anim2 = null!;
    public GameObject ray1 = null!, ray2 = null!, ray3 = null!;
    public GameObject Total_Candy = null!;
    public GameObject CandyParticle = null!;
    public GameObject ErrorMessage = null!;
    public GameObject CandyFeed = null!;
    /// <summary>
    /// 1 while the first pet's no-candies message is up, else 0.
    /// </summary>
    public int error_count;
    public int Zoom;

    /// <summary>
    /// Candies for a day of work, indexed by pet number minus 1, like the state names below.
    /// </summary>
    public static readonly int[] Prices = { 1, 2, 2 };
    public static readonly string[] FigureStates = { "penguin_female_1", "penguin_animation_3", "Cow_animation_2" };
    public const string NoCandies = "You have No Candies,Play mini game to get candies";

    /// <summary>
    /// The latest slide, kept so that the next page change can stop it.
    /// </summary>
    private Coroutine? _move;

    private static void Show(GameObject? o) => o?.SetActive(true);
    private static void Hide(GameObject? o) => o?.SetActive(false);
    private static void Play(Func<SoundHandlingVask, AudioClip?> clip) => SoundHandlingVask.Play(clip);
    /// <summary>
    /// The three helpers from here on do nothing when the object lacks the component, but the
    /// object itself must not be null, unlike in Show and Hide.
    /// </summary>
    private static void SetText(GameObject o, string text) { if (o.GetComponent<Label>() is { } l) l.Text = text; }
    private static void SetSprite(GameObject o, string sprite) { if (o.GetComponent<Image>() is { } i) i.Sprite = sprite; }
    private static void EnableLabel(GameObject o, bool on) { if (o.GetComponent<Label>() is { } l) l.Enabled = on; }

    /// <summary>
    /// These arrays are built from the fields at each read, so they follow a reassigned field; all
    /// share one order, index 0 being pet 1.
    /// </summary>
    private GameObject[] Buttons => new[] { Active_Btn1, Active_Btn2, Active_Btn3 };
    private GameObject[] Labels => new[] { CharTime1_Label, CharTime2_Label, CharTime3_Label };
    private GameObject[] Figures => new[] { character_anim, character_anim1, character_anim2 };
    private GameObject[] Rays => new[] { ray1, ray2, ray3 };
    private GameObject[] HelpPanels => new[] { Character1_Help, Character2_Help, Character3_Help };

    private static void StillPicture(GameObject entry, bool on) { if (entry.GetComponent<Image>() is { } i) i.Enabled = on; }

    /// <summary>
    /// Callers pair this with StillPicture set the other way, so that a pet shows either its
    /// animated figure or its still picture, not both.
    /// </summary>
    private void ShowFigure(int i, bool on)
    {
        var figure = Figures[i];
        var anim = figure.GetComponent<Animator>();
        if (on)
        {
            Show(figure);
            if (anim != null) { anim.Enabled = true; anim.Play(FigureStates[i]); }
        }
        else
        {
            if (anim != null) anim.Enabled = false;
            Hide(figure);
        }
    }

    /// <summary>The screen opened.</summary>
    protected override void OnEnable()
    {
        gamedata = GameObject.Find("GameData")?.GetComponent<GameData>() ?? gamedata;
        mainmenu = GameObject.Find("MainPanel")?.GetComponent<MainMenuVask>() ?? mainmenu;
        // Without both objects the screen stays as it was; Update checks only gamedata.
        if (gamedata == null || mainmenu == null) return;
        CandyParticle.GetComponent<ParticleSystem>()?.Play();

        // Everything that depends on a working pet is cleared first, so nothing remains from the
        // previous opening; the branches below then turn on what the stored state calls for.
        foreach (var p in HelpPanels) Hide(p);
        foreach (var f in Figures) Hide(f);
        Hide(CandyFeed);
        foreach (var r in Rays) Hide(r);
        foreach (var b in Buttons) Show(b);

        Hide(mainmenu.Obj("Down_cloud"));
        Hide(ErrorMessage);
        Hide(mainmenu.Obj("MoreGameHomeBtn"));
        Show(mainmenu.CharacterBtn_close);

        // Update turns the working pet's label back on while the timer is marked as running.
        foreach (var l in Labels) EnableLabel(l, false);
        SetText(Total_Candy, gamedata.LoadFruitTapTotalCandy().ToString(CultureInfo.InvariantCulture));

        // Only an entry with at least two children has a second one to hide.
        foreach (var e in Charcter_list) if (e.Transform.ChildCount > 1) Hide(e.Transform.GetChild(1).GameObject);

        int working = PetCountdown.WorkingPet(gamedata);
        if (working > 0)
        {
            // Pet numbers start at 1 and the arrays at 0, so pet 3 is index 2.
            int w = working - 1;
            for (int i = 0; i < 3; i++) SetSprite(Buttons[i], i == w ? InActive_img : NoPurchase_img);
            StillPicture(Charcter_list[w], false);
            Show(Rays[w]);
            ShowFigure(w, true);
        }
        else
        {
            for (int i = 0; i < 3; i++)
            {
                SetSprite(Buttons[i], Active_img);
                ShowFigure(i, false);
                StillPicture(Charcter_list[i], true);
            }
        }

        // The time left is worked out anew from the stored start. Fed at 10:00:00 and opened at
        // 12:30:15 the same day, 2:30:15 has passed, which gives hour 21, min 29 and sec 45.
        if (Runtime.Store.HasKey("CharActTime")) PetCountdown.Restore(gamedata);

        if (!gamedata.LoadTutorial_Step(3))
        {
            // The first pet is on the house.
            gamedata.SaveFruitTapTotalCandy(1);
            // The lesson sets the total to exactly the first pet's price, replacing what was
            // stored, so the count written to the label above has to be written again.
            SetText(Total_Candy, "1");
        }
        // Jumps to the kept page without a slide. The clamp guards against a list shorter than the
        // page number, but an empty list would still make it throw.
        Transform.LocalPosition = char_pos_list[Math.Clamp(count, 0, char_pos_list.Count - 1)];
    }

    /// <summary>Every frame: the paging buttons and the working pet's countdown.</summary>
    protected override void Update()
    {
        if (gamedata == null) return;
        // Only the end pages are handled here; on page 1 neither test holds, and the arrows stay
        // as ForwardBtn or BackBtn left them.
        if (count == 0) { Hide(BackButton); Show(ForwardButton); }
        if (count == 2) { Hide(ForwardButton); Show(BackButton); }
        // Both the timer flag and a pet in state 1 are needed, since the pet number picks the
        // label.
        if (gamedata.LoadisCharacterTimerRunning() == 1 && PetCountdown.WorkingPet(gamedata) is > 0 and var pet)
        {
            var label = Labels[pet - 1];
            EnableLabel(label, true);
            SetText(label, MainMenuVask.CountdownText);
        }
    }

    /// <summary>A tap on a pet's button: feed it, or stop it when it works.</summary>
    public void CharacterPurchaseStore_btn(GameObject Char_name)
    {
        Show(mainmenu.CharacterBtn_close);
        Show(Active_Btn1);
        // During the lesson the tap also resets the total to 1 and points the hand at the help
        // button. The code then goes on to the normal feeding below, which spends that candy.
        if (!gamedata.LoadTutorial_Complete() && !gamedata.LoadTutorial_Step(3))
        {
            Hide(Active_Btn1);
            gamedata.SaveFruitTapTotalCandy(1);
            SetText(Total_Candy, "1");
            Show(mainmenu.TutorialPrompt);
            Hide(mainmenu.TutorialBox);
            Show(mainmenu.Hand);
            mainmenu.Tutorial.Point(TutorialSpots.PetHelp);
            Hide(mainmenu.CharacterBtn_Help);
            Show(mainmenu.CharacterBtn_close);
        }

        int i = Charcter_list.IndexOf(Char_name);
        // An object that is not in the list has no pet number, so the tap ends here.
        if (i < 0) return;
        int pet = i + 1;
        // One countdown serves all three pets, so a tap is ignored while another pet has any state
        // but 0.
        for (int other = 1; other <= 3; other++)
            if (other != pet && PetCountdown.State(gamedata, other) != 0) return;

        int state = PetCountdown.State(gamedata, pet);
        if (state == 1)
        {
            // Stopping frees all three buttons and clears the countdown, the timer flag and the
            // working look. The candies paid are not given back.
            foreach (var b in Buttons) SetSprite(b, Active_img);
            PetCountdown.SaveState(gamedata, pet, 0);
            MainMenuVask.hour = MainMenuVask.min = MainMenuVask.sec = 0;
            PetCountdown.SaveText(gamedata, pet, PetCountdown.DayText(LocalClock.Now, "00:00:00"));
            EnableLabel(Labels[i], false);
            if (mainmenu.Character_Time.GetComponent<Label>() is { } main) main.Enabled = false;
            gamedata.SaveisCharacterTimerRunning(0);
            Hide(Rays[i]);
            StillPicture(Charcter_list[i], true);
            ShowFigure(i, false);
            Play(s => s.ClickSound);
            return;
        }
        // Only state 0 can be fed; any value other than 0 and 1 is left untouched.
        if (state != 0) return;

        int candies = gamedata.LoadFruitTapTotalCandy();
        // Checked before anything is saved, so a refused feeding costs nothing. A total equal to
        // the price is enough and leaves 0.
        if (candies < Prices[i])
        {
            NoCandiesMessage(pet);
            return;
        }

        if (pet == 3) Play(s => s.CowFeedSound); else Play(s => s.DuckFeedSound);
        Show(CandyFeed);
        candies -= Prices[i];
        gamedata.SaveFruitTapTotalCandy(candies);
        SetText(Total_Candy, candies.ToString(CultureInfo.InvariantCulture));
        for (int k = 0; k < 3; k++) SetSprite(Buttons[k], k == i ? InActive_img : NoPurchase_img);
        PetCountdown.SaveState(gamedata, pet, 1);
        // The seconds start at 60 so that the parts add up to a full day: 82800 + 3540 + 60 =
        // 86400 seconds. PetCountdown.Restore counts down from the same 23, 59 and 60, so the two
        // must change together.
        MainMenuVask.hour = 23;
        MainMenuVask.min = 59;
        MainMenuVask.sec = 60;
        // Read once, so that the dated text and the start time used by Restore come from the same
        // moment.
        var now = LocalClock.Now;
        PetCountdown.SaveText(gamedata, pet, PetCountdown.DayText(now, "23:59:60"));
        gamedata.SaveCharActiveTime(GameData.FormatDateTime(now));
        EnableLabel(Labels[i], true);
        gamedata.SaveisCharacterTimerRunning(1);
        Show(Rays[i]);
        StillPicture(Charcter_list[i], false);
        ShowFigure(i, true);
    }

    private void NoCandiesMessage(int pet)
    {
        if (pet == 1)
        {
            // Further taps while the message is up are dropped, so the sound and the timed hide
            // are not started again until ErrorFalse resets the flag.
            if (error_count != 0) return;
            error_count = 1;
            Play(s => s.ErrorSound);
            Show(ErrorMessage);
            SetText(ErrorMessage, NoCandies);
            Invoke(nameof(ErrorFalse), 1.5f);
            return;
        }
        Show(ErrorMessage);
        Play(s => s.ErrorSound);
        Invoke(nameof(ErrorFalse), 1.5f);
    }

    public void ErrorFalse()
    {
        error_count = 0;
        Hide(ErrorMessage);
    }

    // ---- paging ----

    public void ForwardBtn()
    {
        // Paging waits for tutorial step 3, which keeps the lesson on the page it opened with.
        if (!gamedata.LoadTutorial_Step(3)) return;
        if (count == 2) { Hide(ForwardButton); Show(BackButton); }
        else
        {
            Show(ForwardButton);
            Show(BackButton);
            // The page must change before Restart, because the slide reads its target from count.
            // At page 2 nothing moves, but the click still plays and the help panels still close.
            count++;
            Restart();
        }
        Play(s => s.ClickSound);
        foreach (var p in HelpPanels) Hide(p);
    }

    public void BackBtn()
    {
        if (!gamedata.LoadTutorial_Step(3)) return;
        if (count == 0) { Hide(BackButton); Show(ForwardButton); }
        else
        {
            Show(ForwardButton);
            Show(BackButton);
            count--;
            Restart();
        }
        Play(s => s.ClickSound);
        foreach (var p in HelpPanels) Hide(p);
    }

    private void Restart()
    {
        // Ends the slide in progress first; otherwise quick taps would leave two coroutines
        // pulling the strip toward different pages.
        StopCoroutine(_move);
        _move = StartCoroutine(MoveToPoint());
    }

    /// <summary>Slides the strip toward the page shown, a tenth of the way per frame-time unit.</summary>
    public IEnumerator MoveToPoint()
    {
        // The target is read once, when the slide starts, so a later page change needs a new
        // slide.
        var target = char_pos_list[count];
        while (Vector3.Distance(Transform.LocalPosition, target) > 0.01f)
        {
            // Each frame covers ten times the frame time as a share of the distance left, so the
            // strip slows as it nears. At a frame time of 0.02 that is a fifth: 100 units left
            // become 80, then 64. The cap at 1 makes a long frame land on the target instead of
            // passing it.
            Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, target, Math.Min(1f, Time.DeltaTime * 10f));
            yield return null;
        }
    }

    // ---- help panels ----

    public void Char1_help()
    {
        if (!gamedata.LoadTutorial_Complete())
        {
            Hide(mainmenu.TutorialPrompt);
            Hide(mainmenu.Hand);
        }
        Play(s => s.ClickSound);
        Show(Character1_Help);
        SetText(Char1_lbl, "When stolen, Vezid got certain coins back");
    }

    public void Char2_help()
    {
        Play(s => s.ClickSound);
        Show(Character2_Help);
        SetText(Char2_lbl, "Miney helps you to earn extra coins while attacking other island");
    }

    public void Char3_help()
    {
        Play(s => s.ClickSound);
        Show(Character3_Help);
        SetText(Char3_lbl, "when someone attacks,Boo protects you from stealing");
    }

    public void Char1_helpClose()
    {
        // Before step 3 is stored, closing this help moves the lesson on: the box and the hand now
        // point to the way out of the pets screen.
        if (!gamedata.LoadTutorial_Step(3))
        {
            Show(mainmenu.TutorialPrompt);
            Show(mainmenu.TutorialBox);
            mainmenu.TutorialBoxLabel.Text = ".....";
            // Placed in the box layer's own units, as the other lesson boxes are.
            mainmenu.TutorialBox.Transform.LocalPosition = new Vector3(TutorialSpots.PetsCloseBox, 0);
            Show(mainmenu.Hand);
            mainmenu.Tutorial.Point(TutorialSpots.PetsClose, 0.5f);
            Hide(mainmenu.CharacterBtn_Help);
            Hide(mainmenu.character_storebtn);
        }
        Play(s => s.Close);
        Hide(Character1_Help);
        // Brings back the first pet's button, which the lesson hid when it was tapped.
        foreach (var b in Buttons) Show(b);
    }

    public void Char2_helpClose() { Play(s => s.Close); Hide(Character2_Help); }
    public void Char3_helpClose() { Play(s => s.Close); Hide(Character3_Help); }

    /// <summary>The screen's own help button: the help of the pet on the page shown.</summary>
    public void HelpOfPageShown()
    {
        // Page 0 is pet 1; the default case takes page 2, as paging keeps count between 0 and 2.
        switch (count)
        {
            case 0: Char1_help(); break;
            case 1: Char2_help(); break;
            default: Char3_help(); break;
        }
    }
}
