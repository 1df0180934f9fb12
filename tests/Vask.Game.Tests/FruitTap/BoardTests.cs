/*
 * Plays the fruit tapping board through FruitRig and checks scoring, lives, speed, pausing, panel
 * recycling and the shuffle mode. Some tests tap as a finger would, so covers and overlays count;
 * others call Press or Recycle on the board directly to reach one rule without waiting for a panel
 * to roll into place. GamePlay and PanelCollision keep much of their state in static members,
 * which the tests read and sometimes set by hand. Where random draws matter, they are queued in
 * the exact order the board consumes them.
 */
using Vask.Game.FruitTap;
using Vask.Platform.Core;
using Vask.Platform.Ui;

namespace Vask.Game.Tests.FruitTap;

/// <summary>The board under a player's finger: what a tap does, lives, the speed, and the panels' paths in both modes.</summary>
public class BoardTests
{
    [Fact]
    public void A_fruit_tap_scores_exactly_500_and_a_bad_tap_reddens_its_box_until_the_panel_comes_round()
    {
        using var rig = FruitRig.Play();
        var g = rig.G;
        // The whole first panel's fruit, so nothing escapes while it rolls up.
        int taps = 0;
        // The tag Black marks a fruit. The filter runs lazily, so each tag is read just before its
        // item would be tapped, and a tap changes only items already passed.
        foreach (var n in Enumerable.Range(1, 8).Where(n => g.Get("Circlep1_" + n).Tag == "Black"))
        {
            g.Tap("Circlep1_" + n);
            taps++;
            // The label must follow each tap, not only the last: 500, 1000, 1500 and so on.
            Assert.Equal((taps * 500).ToString(), g.Label("Scoretext"));
        }
        Assert.False(g.IsShown("Circlep1_1"));
        Assert.Equal("tapped", g.Get("Circlep1_1").Tag);

        // Every fruit of the panel is tagged tapped by now, so the first item with another tag is
        // a bad one.
        var bad = Enumerable.Range(1, 8).First(n => g.Get("Circlep1_" + n).Tag != "tapped");
        g.Tap("Circlep1_" + bad);
        Assert.Equal("1", g.Label("Lifetext"));
        // A bad tap costs a life but leaves the score alone.
        Assert.Equal(taps * 500, rig.Board.score);
        var box = g.Get("Panel1_Box" + bad).GetComponent<Image>()!;
        Assert.Equal(GamePlay.Red, box.Color);

        // Panels roll upward in order, so panel 1 being below the middle while panel 2 is still
        // above it means that panel 1 has left the top and come in again from below.
        g.RunUntil(() => rig.PanelY(1) < 0 && rig.PanelY(1) > -3000 && rig.PanelY(2) > 0, 3000, "panel 1 to come round");
        Assert.Equal(Color.White, box.Color);
        Assert.True(g.IsShown("Circlep1_" + bad));
        Assert.Equal("1", g.Label("Lifetext"));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Item_10_of_the_lower_panels_belongs_to_box_10(int panel)
    {
        using var rig = FruitRig.Play();
        var board = rig.Board;
        var item = rig.G.Get($"Circlep{panel}_10");
        Assert.Same(rig.G.Get($"Panel{panel}_Box10"), board.BoxOf(item));

        // A fruit there: the fireworks go up at box 10, not box 1.
        item.Tag = "Black";
        // Press is called directly because the lower panels need not be within a finger's reach at
        // the start.
        board.Press(item);
        var box10 = rig.G.Get($"Panel{panel}_Box10").Transform.Position;
        Assert.NotNull(board.Partical_Effect);
        Assert.Equal(box10.X, board.Partical_Effect!.Transform.LocalPosition.X, 3);
        Assert.Equal(box10.Y, board.Partical_Effect.Transform.LocalPosition.Y, 3);

        // A bad item there: box 10 turns red.
        var other = rig.G.Get($"Circlep{panel}_10");
        // The press above used the item up, so it is shown again and given a tag other than Black,
        // which makes the board treat it as bad.
        other.SetActive(true);
        other.Tag = "24";
        board.Press(other);
        Assert.Equal(GamePlay.Red, rig.G.Get($"Panel{panel}_Box10").GetComponent<Image>()!.Color);
        Assert.Equal(Color.White, rig.G.Get($"Panel{panel}_Box1").GetComponent<Image>()!.Color);
    }

    [Fact]
    public void Taps_count_for_nothing_while_paused_and_after_game_over()
    {
        using var rig = FruitRig.Play();
        var g = rig.G;
        // Picked before the pause, since the pause card covers the board and no item would count
        // as reachable afterwards.
        var fruit = rig.ReachableItem(fruit: true)!;
        g.Tap("Pause");
        Assert.True(g.IsShown("Pause_Prompt"));
        // The pause card covers the board, and the board itself refuses the tap too.
        Assert.NotEqual(fruit, g.HitAt(g.CanvasCentre(fruit)));
        rig.Board.Press(fruit);
        Assert.Equal(0, rig.Board.score);
        Assert.Equal("Black", fruit.Tag);
        float y = rig.PanelY(1);
        g.RunSeconds(2);
        // Exact equality is meant: a paused panel must not move at all in two seconds.
        Assert.Equal(y, rig.PanelY(1));
        g.Tap("Resume");

        // Two bad taps spend both lives. The board stops half a second later, so one second is
        // enough to see the game over card.
        rig.TapBad();
        rig.TapBad();
        g.RunSeconds(1);
        Assert.True(g.IsShown("Game Over"));
        // Taken from the full list of items, because the search for reachable ones skips whatever
        // is covered.
        var late = rig.Items().First(i => i.IsShown && i.Tag == "Black");
        rig.Board.Press(late);
        Assert.Equal(0, rig.Board.score);
        // A tap that counted would have hidden the fruit, so it must still be shown.
        Assert.True(late.IsShown);
    }

    [Fact]
    public void A_tap_before_the_overlay_starts_play_does_nothing_after_an_earlier_game_ended()
    {
        using var rig = FruitRig.Play();
        var g = rig.G;
        rig.TapBad();
        rig.TapBad();
        g.RunSeconds(1);
        // This static flag stays false into the next visit, which is why the second game must wait
        // for the overlay while a fresh process does not.
        Assert.False(GamePlay.Game_Paly);
        // Back to the island and in again: this time the board waits for the overlay.
        g.Tap("Claim_btn");
        g.EnterMainScreen();
        g.RunSeconds(3);
        g.Tap("MoreGameHomeBtn");
        g.RunSeconds(0.5);
        g.Tap("FruitGamePlayBtn");
        g.RunFrames(2);
        Assert.True(g.IsShown("LoadingScreen"));
        var item = rig.Items().First(i => i.Tag == "Black");
        rig.Board.Press(item);
        Assert.Equal(0, rig.Board.score);
        float y = rig.PanelY(1);
        g.RunSeconds(1);
        Assert.Equal(y, rig.PanelY(1));
        rig.WaitForOverlay();
        Assert.True(GamePlay.Game_Paly);
        // The sum differs from y only if the step is not zero, so this checks that the panel has
        // started to move.
        Assert.NotEqual(y, rig.StepOfPanel1() + y);
    }

    [Fact]
    public void The_second_life_lost_ends_the_game_and_the_life_label_never_goes_below_zero()
    {
        using var rig = FruitRig.Play();
        var g = rig.G;
        rig.TapBad();
        Assert.Equal("1", g.Label("Lifetext"));
        Assert.False(g.IsShown("Game Over"));
        rig.TapBad();
        var seen = new List<string>();
        // A third bad tap in the half second before the board stops.
        rig.TapBad();
        // Forty frames at 60 a second are about 0.67 seconds, enough to cover the half second
        // delay and the moment the card appears. The label is sampled on each frame so that even a
        // brief -1 would be caught.
        for (int i = 0; i < 40; i++) { g.RunFrames(1); seen.Add(g.Label("Lifetext")); }
        Assert.All(seen, s => Assert.Equal("0", s));
        Assert.True(g.IsShown("Game Over"));
        // A game that ends without a single fruit tapped still pays 100 coins.
        Assert.Equal("100", g.Label("Coin_Win"));
    }

    [Fact]
    public void Taps_in_the_half_second_after_the_last_life_still_score()
    {
        using var rig = FruitRig.Play();
        var g = rig.G;
        rig.TapBad();
        rig.TapBad();
        // The order matters: both lives are gone before these two taps, which still add 2 x 500 =
        // 1000 to the final score.
        rig.TapFruit();
        rig.TapFruit();
        g.RunSeconds(0.5);
        Assert.True(g.IsShown("Game Over"));
        Assert.Equal(1000, g.Save.GetInt("Current_Score"));
        Assert.Equal(1000, GamePlay.current_score);
        Assert.Equal("1000", g.Label("FinalScore"));
        Assert.Equal(1000, g.Save.GetInt("fruitCoin"));
    }

    [Fact]
    public void Two_fruit_escaping_together_start_game_over_once()
    {
        // Panel 1's top row holds two fruit side by side: they cross the line on the same step.
        using var rig = FruitRig.Play();
        var g = rig.G;
        Assert.Equal("Black", g.Get("Circlep1_1").Tag);
        Assert.Equal("Black", g.Get("Circlep1_2").Tag);
        // Stops on the first frame in which a life is missing. Finding 0 there, not 1, proves that
        // both fruit escaped on the same frame.
        g.RunUntil(() => GamePlay.life < 2, 2000, "a fruit to escape");
        Assert.Equal(0, GamePlay.life);
        g.RunSeconds(1);
        Assert.True(g.IsShown("Game Over"));
        Assert.Equal(100, g.Save.GetInt("fruitCoin"));
        Assert.Equal("Waiting on your island: 100 coins", g.Label("ParkedText"));
    }

    [Fact]
    public void The_speed_goes_from_1_to_2_after_six_seconds_of_play_and_paused_time_does_not_count()
    {
        // The overlay is not waited for here, so the three seconds below run while it is still up.
        using var rig = FruitRig.Play(waitForOverlay: false);
        var g = rig.G;
        // A fresh process plays from the scene's first frame, under the overlay.
        g.RunSeconds(3);
        Assert.Equal(1f, rig.StepOfPanel1(), 3);
        rig.WaitForOverlay();
        g.Tap("Pause");
        g.RunSeconds(10);
        g.Tap("Resume");
        g.RunFrames(1);
        // counter1 holds seconds of play, so 60 times that is the number of frames played;
        // rounding removes the float error. With 5 seconds counted, 300 frames are played and 59
        // more bring the total to 359.
        long playFrames = (long)Math.Round(rig.Board.counter1 * 60);
        // Up to just under six seconds of play: still one unit a frame.
        g.RunFrames((int)(359 - playFrames));
        // Measuring runs a frame itself, so this is frame 360. Three more frames follow, and the
        // next measurement takes frame 364, past the change of speed.
        Assert.Equal(1f, rig.StepOfPanel1(), 3);
        g.RunFrames(3);
        Assert.Equal(2f, rig.StepOfPanel1(), 3);
    }

    /// <summary>Watches the board after its own per-frame work: frames of play and the first downward frame.</summary>
    private sealed class Watch : Component
    {
        /// <summary>
        /// PlayFrames counts from 1, which leaves 0 free to mean that no downward frame has been
        /// seen yet.
        /// </summary>
        public int PlayFrames, FirstDownward, Swaps;
        public readonly List<float[]> Layouts = new();

        protected override void Update()
        {
            // Frames outside play are left out, so the count matches the board's own play time and
            // not the time since the scene loaded.
            if (!GamePlay.Game_Paly) return;
            PlayFrames++;
            if (GamePlay._suffle_reverse && FirstDownward == 0) FirstDownward = PlayFrames;
            // Counts the frames on which a swap panel is set, so one swap may count more than
            // once. The test that uses it needs only zero or not zero.
            if (GameObject.GetComponent<GamePlay>()!.swap_panel != null) Swaps++;
        }
    }

    [Fact]
    public void In_shuffle_mode_the_board_first_turns_downward_on_frame_801_of_play()
    {
        // Through the mode screen, as a player picks shuffle.
        using var rig = FruitRig.Wrap(GameHarness.Boot("MainMenu", new ManualClock(FruitRig.Noon), save: GameHarness.TutorialDone));
        rig.G.RunSeconds(1);
        rig.G.Tap("ShuffleBtn");
        rig.G.RunSeconds(0.5);
        rig.G.Tap("PlayBtn");
        rig.G.RunUntil(() => rig.G.Runtime.Scenes.ActiveScene == FruitRig.GamePlayName, 60, "the play scene");
        var watch = rig.G.Get(GamePlay.ObjectName).AddComponent<Watch>();
        // Fruit must be tapped throughout, or escaping ones would end the game before frame 801.
        rig.KeepAlive(900);
        Assert.Equal(801, watch.FirstDownward);
        Assert.True(GamePlay._suffle_reverse);
        // The whole board jumped to the downward layout, and moves down.
        Assert.Equal(-800, rig.Board.endpoint.Y);
        // Panel 6 must get lower over one frame, the opposite of the upward roll in normal mode.
        float y = rig.PanelY(6);
        rig.G.RunFrames(1);
        Assert.True(rig.PanelY(6) < y);
    }

    [Fact]
    public void In_normal_mode_no_panel_ever_swaps_in_a_long_game()
    {
        using var rig = FruitRig.Play();
        var watch = rig.G.Get(GamePlay.ObjectName).AddComponent<Watch>();
        // Panels keep their order: each is a fixed distance below the one before it, round the loop.
        float Gap(int k) => ((rig.PanelY(k) - rig.PanelY(k + 1)) % 3700 + 3700) % 3700;
        // The remainder keeps a gap positive when a panel has gone round before its neighbour:
        // heights of -3000 and 200 differ by -3200, which becomes 500 on the 3700 loop.
        var gaps = Enumerable.Range(1, 5).Select(Gap).ToArray();
        rig.KeepAlive(4000, () =>
        {
            Assert.False(PanelCollision.hit);
            Assert.False(GamePlay._suffle_reverse);
        });
        // If the game had ended early, the board would have stood still and the checks below would
        // prove little.
        Assert.True(GamePlay.Game_Paly, "the careful player should still be playing");
        Assert.Equal(0, watch.Swaps);
        // Shows that the run lasted long enough to reach high speed, where the spacing of the
        // panels is most strained. The gaps may drift by 150 units from those at the start, but no
        // panel may change places.
        Assert.True(rig.Board.translation >= 8);
        for (int k = 1; k <= 5; k++) Assert.InRange(Gap(k), gaps[k - 1] - 150, gaps[k - 1] + 150);
    }

    [Fact]
    public void Back_on_the_board_asks_to_leave_without_pausing_and_no_only_hides_the_prompt()
    {
        using var rig = FruitRig.Play();
        var g = rig.G;
        g.PressBack();
        Assert.True(g.IsShown("ExitPrompt"));
        Assert.True(GamePlay.Game_Paly);
        // A positive step means that the board still rolls upward behind the prompt.
        Assert.True(rig.StepOfPanel1() > 0);
        g.Tap("ExitNo");
        Assert.False(g.IsShown("ExitPrompt"));
        Assert.False(g.Runtime.QuitRequested);
        g.PressBack();
        g.Tap("ExitYes");
        Assert.True(g.Runtime.QuitRequested);
    }

    /// <summary>Draws for a panel's fresh items: item numbers and box looks, alternately.</summary>
    private static int[] Fresh(int items, int item, int look) => Enumerable.Range(0, items).SelectMany(_ => new[] { item, look }).ToArray();

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(6, true)]
    public void A_pending_swap_redraws_the_panel_that_just_entered_except_panel_1(int k, bool redrawn)
    {
        using var rig = FruitRig.Play();
        var board = rig.Board;
        // Panels 1 to 3 hold eight items and panels 4 to 6 hold ten, and each item takes two
        // draws.
        int items = k <= 3 ? 8 : 10;
        board.translation = 5;
        // Sets up by hand the static state of a waiting swap, with the panel under test named as
        // the latest to enter.
        PanelCollision.hit = true;
        PanelCollision.Screen_Panel = "Panel" + k;
        PanelCollision.Prev_Screen_Panel = "Panel" + k;
        // Fresh fruit 7 in box look 2, the partner drawn is the panel itself, then a redraw to bad item 25.
        rig.G.Scripted!.EnqueueInt(Fresh(items, 7, 2));
        rig.G.Scripted.EnqueueInt(k);
        // Panel 1 is expected to leave this second batch untouched.
        rig.G.Scripted.EnqueueInt(Fresh(items, 25, 3));
        board.Recycle(k);

        // The request is used up in each case, including panel 1, where nothing is redrawn.
        Assert.False(PanelCollision.hit);
        var item = rig.G.Get($"Circlep{k}_1");
        Assert.Equal(redrawn ? "25" : "7", item.GetComponent<Image>()!.Sprite);
        Assert.Equal(redrawn ? "25" : "Black", item.Tag);
        Assert.Equal(redrawn ? "Box_3" : "Box_2", rig.G.Get($"Panel{k}_Box1").GetComponent<Image>()!.Sprite);
        // Counting the leftover draws proves whether the second batch was used: none remain after
        // a redraw, while panel 1 leaves 2 x 8 = 16.
        Assert.Equal(redrawn ? 0 : 2 * items, rig.G.Scripted.PendingInts);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    public void A_swap_never_takes_either_of_the_two_panels_that_entered_last(int partner, bool swapped)
    {
        using var rig = FruitRig.Play();
        var board = rig.Board;
        PanelCollision.hit = true;
        // Panels 5 and 6 are named as the last two to enter, so a draw of either must be refused
        // and only partner 4 may swap.
        PanelCollision.Screen_Panel = "Panel5";
        PanelCollision.Prev_Screen_Panel = "Panel6";
        float partnerY = rig.PanelY(partner);
        rig.G.Scripted!.EnqueueInt(Fresh(8, 3, 1));
        // Queued after the sixteen draws for panel 3's eight fresh items, because the board
        // refills the panel before it draws a partner.
        rig.G.Scripted.EnqueueInt(partner);
        board.Recycle(3);

        // With a swap, panel 3 takes the partner's old height and the partner takes the entry
        // height. Without one, panel 3 stays at the entry height and the partner does not move.
        Assert.Equal(swapped ? partnerY : board.re_position, rig.PanelY(3));
        Assert.Equal(swapped ? board.re_position : partnerY, rig.PanelY(partner));
        if (swapped) Assert.Equal(board.re_position, rig.G.Get("Temp").Transform.LocalPosition.Y);
    }
}
