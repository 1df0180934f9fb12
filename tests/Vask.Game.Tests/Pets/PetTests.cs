/*
 * Drives the pets screen inside a booted game and checks feeding, stopping, the one-day countdown,
 * paging and the help texts. A test boots a save through WithCandies or VezidFedAt, opens the
 * screen with OpenPets where it needs it, and reads the outcome from the save, the labels and
 * static fields of MainMenuVask and CharacterStore. A working pet is the save keys Active1 to
 * Active3, TimerRunning and CharActTime taken together. The countdown is rebuilt from CharActTime
 * and the clock, then runs down with the frames, so tests move the clock and the frames
 * separately.
 */
using Vask.Game.Pets;
using Vask.Game.Wheel;
using Vask.Platform.Core;
using Vask.Platform.Storage;
using static Vask.Game.Tests.Islands.IslandFixture;

namespace Vask.Game.Tests.Pets;

public class PetTests
{
    /// <summary>
    /// The tap only starts the change of screen, so this waits for the prompt and then runs 0.4
    /// seconds more before a test touches anything.
    /// </summary>
    private static void OpenPets(GameHarness g)
    {
        g.Tap("character_storebtn");
        g.RunUntil(() => g.IsShown("Character_Prompt"), 900, "the pets screen");
        g.RunSeconds(0.4);
    }

    /// <summary>
    /// Closing goes back through the loading pass. The main screen's labels are read only after
    /// that pass has gone and two more frames have run.
    /// </summary>
    private static void ClosePets(GameHarness g)
    {
        g.Tap("CharacterBtn_close");
        g.RunUntil(() => !g.IsShown("LoadingScreen"), 900, "the loading pass");
        g.RunFrames(2);
    }

    /// <summary>
    /// The standard save is written first and "more" second, so a test can override any key the
    /// builder sets. Pass a clock when the test has to advance it later.
    /// </summary>
    private static GameHarness WithCandies(int candies, Action<IKeyValueStore>? more = null, ManualClock? clock = null) =>
        GameHarness.BootMain(clock ?? Clock(), save: s => { Builder(1000, candy: candies)(s); more?.Invoke(s); });

    /// <summary>
    /// Packs the three pet flags into one decimal number, so a single assertion covers them all:
    /// 100 means only the first pet works, 0 means none does.
    /// </summary>
    private static int States(GameHarness g) => g.Save.GetInt("Active1") * 100 + g.Save.GetInt("Active2") * 10 + g.Save.GetInt("Active3");

    [Fact]
    public void One_candy_feeds_Vezid_only()
    {
        using var g = WithCandies(1);
        OpenPets(g);
        Assert.Equal("1", g.Label("Total_Candy"));
        var store = g.Get("PetStrip").GetComponent<CharacterStore>()!;
        // Remembers how many sounds have played, so that only those caused by the following call
        // are examined.
        int before = g.Sounds.Count;
        // The list is zero-based, so index 1 is the second pet. One candy does not cover its
        // price, which brings the message and the error sound and leaves the candy alone.
        store.CharacterPurchaseStore_btn(store.Charcter_list[1]);
        Assert.True(g.IsShown("ErrorMessage"));
        Assert.Contains(ErrorClip, SoundsSince(g, before));
        store.CharacterPurchaseStore_btn(store.Charcter_list[2]);
        Assert.Equal(0, States(g));
        Assert.Equal(1, g.Save.GetInt("TotalCandy"));
        g.RunSeconds(1.6);
        Assert.False(g.IsShown("ErrorMessage"));

        // The first pet costs one candy, so the balance goes from 1 to 0.
        g.Tap("Active_Btn1");
        Assert.Equal(100, States(g));
        Assert.Equal(0, g.Save.GetInt("TotalCandy"));
        Assert.Equal("0", g.Label("Total_Candy"));
        Assert.Equal(1, g.Save.GetInt("TimerRunning"));
        // Seconds of frames have run since the boot, yet the stamp is exactly noon: the manual
        // clock moves only when a test advances it.
        Assert.Equal("2026/07/03 12:00:00", g.Save.GetString("CharActTime"));
        Assert.True(g.IsShown("character_anim"));
        Assert.True(g.IsShown("ray1"));
        Assert.Equal("pet_btn_stop", g.Get("Active_Btn1").GetComponent<Vask.Platform.Ui.Image>()!.Sprite);
        Assert.Equal("pet_btn_busy", g.Get("Active_Btn2").GetComponent<Vask.Platform.Ui.Image>()!.Sprite);
    }

    [Fact]
    public void With_one_pet_working_the_others_do_nothing_and_a_second_tap_stops_it_keeping_its_start()
    {
        using var g = WithCandies(5);
        OpenPets(g);
        g.Tap("Active_Btn1");
        var store = g.Get("PetStrip").GetComponent<CharacterStore>()!;
        int before = g.Sounds.Count;
        // Four candies are left here. The refusal comes from the working pet and is silent, unlike
        // the refusal over price, which plays the error sound and shows a message.
        store.CharacterPurchaseStore_btn(store.Charcter_list[1]);
        store.CharacterPurchaseStore_btn(store.Charcter_list[2]);
        Assert.Empty(SoundsSince(g, before));
        Assert.False(g.IsShown("ErrorMessage"));
        Assert.Equal(100, States(g));
        Assert.Equal(4, g.Save.GetInt("TotalCandy"));

        g.RunSeconds(1);
        // One second off 24:00:00 leaves 23:59:58 or 23:59:59, so only the tens digit of the
        // seconds is fixed.
        Assert.StartsWith("23:59:5", g.Label("CharTime1_Label"));
        g.Tap("Active_Btn1");
        Assert.Equal(0, States(g));
        Assert.Equal(0, g.Save.GetInt("TimerRunning"));
        // Stopping by hand clears the flags but leaves the start time in the save. A day that runs
        // out removes the key instead.
        Assert.True(g.Save.HasKey("CharActTime"));
        Assert.Equal("2026/07/03 00:00:00", g.Save.GetString("Character1"));
        Assert.False(g.Get("CharTime1_Label").GetComponent<Vask.Platform.Ui.Label>()!.Enabled);
        Assert.False(g.IsShown("character_anim"));

        // Fed again, it costs its price again and starts a fresh day.
        g.Tap("Active_Btn1");
        // Two feedings at one candy each take 5 down to 3; stopping gave nothing back.
        Assert.Equal(3, g.Save.GetInt("TotalCandy"));
        // The three fields are added up in seconds and compared with 86400, so 24:00:00 and
        // 23:59:59.5 both pass.
        Assert.Equal(24f * 3600, MainMenuVask.hour * 3600 + MainMenuVask.min * 60 + MainMenuVask.sec, 1f);
    }

    [Fact]
    public void The_countdown_shows_on_both_screens_and_picks_up_after_two_and_a_half_hours()
    {
        var clock = Clock();
        using var g = WithCandies(2, clock: clock);
        OpenPets(g);
        g.Tap("Active_Btn1");
        ClosePets(g);
        Assert.True(g.IsShown("Character_Time"));
        Assert.Matches(@"^23:59:\d+$", g.Label("Character_Time"));

        // 24:00:00 less 2:30:10 leaves 21:29:50, which the assertions below expect, less the
        // moment the screen has been open.
        clock.Advance(new TimeSpan(2, 30, 10));
        OpenPets(g);
        // Rebuilt when the screen opened, then counted down by the frames since.
        Assert.Equal(21f, MainMenuVask.hour);
        Assert.Equal(29f, MainMenuVask.min);
        Assert.InRange(MainMenuVask.sec, 48f, 50f);
        Assert.Matches(@"^21:29:(49|48)$", g.Label("CharTime1_Label"));

        // A fresh process rebuilds it as the main screen starts.
        g.Relaunch(TimeSpan.Zero);
        g.RunUntil(() => g.Runtime.Scenes.ActiveScene == Vask.Game.Scenes.MainMenuVaskScene.Name, 10, "the main scene");
        g.RunFrames(1);
        Assert.Equal(21f, MainMenuVask.hour);
        Assert.Equal(29f, MainMenuVask.min);
        // The label drops the fraction: one frame after the rebuild the seconds are just under 50
        // and show as 49.
        Assert.InRange(MainMenuVask.sec, 49.9f, 50f);
        Assert.Equal("21:29:49", g.Label("Character_Time"));
    }

    /// <summary>
    /// Writes the save as if the first pet had been fed at the given moment. The invariant culture
    /// keeps the slashes and colons literal; another culture could put its own separators in their
    /// place.
    /// </summary>
    private static Action<IKeyValueStore> VezidFedAt(DateTime when) => s =>
    {
        s.SetInt("Active1", 1);
        s.SetInt("TimerRunning", 1);
        s.SetString("CharActTime", when.ToString("yyyy/MM/dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
    };

    [Fact]
    public void A_fresh_start_a_day_and_an_hour_later_sends_the_pet_home_on_the_first_step()
    {
        // Fed 25 hours ago, the pet is one hour past its day when the game starts.
        using var g = WithCandies(0, VezidFedAt(Noon.AddHours(-25)));
        Assert.Equal(0, States(g));
        Assert.False(g.Save.HasKey("CharActTime"));
        Assert.Equal(0, g.Save.GetInt("TimerRunning"));
        Assert.Equal("0:0:0", g.Save.GetString("Character1"));
        Assert.False(g.IsShown("Character_Time"));
    }

    [Fact]
    public void A_clock_set_back_shows_more_than_a_day_left()
    {
        // A start three hours in the future leaves 24 + 3 = 27 hours, which the first frames take
        // to 26:59. The countdown is not capped at a day.
        using var g = WithCandies(0, VezidFedAt(Noon.AddHours(3)));
        Assert.Equal(26f, MainMenuVask.hour);
        Assert.Matches(@"^26:59:\d+$", g.Label("Character_Time"));
        Assert.Equal(100, States(g));
    }

    [Fact]
    public void The_day_ends_after_the_last_second()
    {
        using var g = WithCandies(0, VezidFedAt(Noon.AddSeconds(-(24 * 3600 - 9))));
        // The loading pass before the main screen took five and a half seconds of the nine left.
        Assert.Equal(100, States(g));
        // Roughly three and a half seconds remain, so four seconds carry the countdown past zero.
        g.RunSeconds(4);
        Assert.Equal(0, States(g));
        Assert.False(g.Save.HasKey("CharActTime"));
    }

    [Fact]
    public void Paging_stays_within_the_three_pets()
    {
        using var g = WithCandies(0);
        OpenPets(g);
        var store = g.Get("PetStrip").GetComponent<CharacterStore>()!;
        Assert.False(g.IsShown("BackButton"));
        // Two steps reach the last pet from the first; the other two calls must leave the index at
        // 2.
        for (int i = 0; i < 4; i++) store.ForwardBtn();
        Assert.Equal(2, CharacterStore.count);
        g.RunSeconds(1);
        Assert.False(g.IsShown("ForwardButton"));
        Assert.True(g.IsShown("BackButton"));
        // Each page moves the strip 1080 units left, so the third pet sits at -2160. The second of
        // running time lets the strip arrive.
        Assert.Equal(-2160f, g.Get("PetStrip").Transform.LocalPosition.X, 1f);
        for (int i = 0; i < 4; i++) store.BackBtn();
        Assert.Equal(0, CharacterStore.count);
        g.RunSeconds(1);
        Assert.False(g.IsShown("BackButton"));
        Assert.Equal(0f, g.Get("PetStrip").Transform.LocalPosition.X, 1f);
    }

    [Fact]
    public void Each_pet_has_its_help()
    {
        using var g = WithCandies(0);
        OpenPets(g);
        g.Tap("Char1_helpBtn");
        g.RunSeconds(0.4);
        Assert.Equal("When stolen, Vezid got certain coins back", g.Label("Char1_lbl"));
        g.Tap("Char1_helpClose");
        Assert.False(g.IsShown("Character1_Help"));
        var store = g.Get("PetStrip").GetComponent<CharacterStore>()!;
        // The second and third helps are called on the component, as the strip still stands at the
        // first pet.
        store.Char2_help();
        Assert.Equal("Miney helps you to earn extra coins while attacking other island", g.Label("Char2_lbl"));
        store.Char3_help();
        Assert.Equal("when someone attacks,Boo protects you from stealing", g.Label("Char3_lbl"));
    }
}
