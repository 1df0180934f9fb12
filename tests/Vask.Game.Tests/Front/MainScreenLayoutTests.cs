using Vask.Platform.Core;
using static Vask.Game.Tests.Wheel.WheelFixture;

namespace Vask.Game.Tests.Front;

/// <summary>Where things stand on the main screen, as a player's eye would check them.</summary>
public class MainScreenLayoutTests
{
    private static ManualClock Clock() => new(new DateTime(2026, 5, 2, 18, 0, 0)) { FollowGameTime = false };

    private static GameHarness FirstLesson()
    {
        var g = GameHarness.BootMain(Clock(), save: s => s.SetInt("privacypolicy", 1));
        g.Tap("WelcomeBtn");
        g.RunSeconds(0.5);
        return g;
    }

    [Fact]
    public void The_welcome_prompt_hides_the_lesson_box_until_it_is_closed()
    {
        using var g = GameHarness.BootMain(Clock(), save: s => s.SetInt("privacypolicy", 1));
        Assert.True(g.IsShown("WelcomePrompt"));
        Assert.False(g.IsShown("TutorialBox"));
        g.Tap("WelcomeBtn");
        Assert.True(g.IsShown("TutorialBox"));
    }

    [Theory]
    [InlineData(0)] // the first spin
    [InlineData(1)] // the second spin, right after the first lesson's payout
    public void A_spin_lesson_box_stands_right_above_the_spin_button_clear_of_the_other_controls(int lesson)
    {
        using var g = FirstLesson();
        if (lesson == 1)
        {
            g.Tap("Spin_button");
            g.RunUntil(() => g.Data.LoadTutorial_Step(0), 900, "the first lesson to end");
            g.RunSeconds(2.5);
        }
        Assert.True(g.IsShown("TutorialBox"));
        var box = g.Rect("TutorialBox");
        var spin = g.Rect("Spin_button");
        var tip = g.CanvasCentre(g.Get("TutorialPrompt"));
        Assert.True(ScreenGeometry.Screen.Contains(box), $"box {box}");
        Assert.False(box.Overlaps(spin));
        Assert.False(box.Overlaps(g.Rect("Shields")));
        Assert.False(box.Overlaps(g.Rect("MenuBtn")));
        Assert.InRange(box.Bottom - spin.Top, 0, 240);
        Assert.InRange(MathF.Abs(box.Centre.X - tip.X), 0, 60);
        // The words have the box's width to themselves, at a size read at a glance.
        Assert.True(g.Rect("TutorialBoxLabel").Right - g.Rect("TutorialBoxLabel").Left > 500);
        Assert.True(g.Main.TutorialBoxLabel.FontSize * 0.5f >= 44);
    }

    [Fact]
    public void The_shield_hint_darkens_the_hud_points_at_the_shields_and_says_how_to_go_on()
    {
        using var g = GameHarness.BootMain(Clock(), save: Player(codes: new[] { 2 }));
        g.Tap("Spin_button");
        g.RunSeconds(7);
        Assert.True(g.IsShown("Tuto_BlackLayer"));
        Assert.True(g.IsShown("Hand"));
        Assert.True(g.IsShown("TutorialBoxHint"));
        Assert.Equal("Tap to continue", g.Label("TutorialBoxHint"));

        // The dimming is drawn over the HUD and takes its taps: the menu does not open.
        Assert.True(g.DrawnAbove(g.Get("Tuto_BlackLayer"), g.Get("MenuBtn")));
        Assert.Equal("Tuto_BlackLayer", g.HitAt(g.CanvasCentre(g.Get("MenuBtn")))?.Name);
        // The box and the hand are drawn over it, and the box leaves the shields in sight.
        Assert.True(g.DrawnAbove(g.Get("TutorialBox"), g.Get("Tuto_BlackLayer")));
        Assert.True(g.DrawnAbove(g.Get("Hand"), g.Get("TutorialBox")));
        var box = g.Rect("TutorialBox");
        Assert.True(ScreenGeometry.Screen.Contains(box), $"box {box}");
        foreach (var s in new[] { "sheld1", "sheld2", "sheld3", "Shield_Text" })
            Assert.False(box.Overlaps(g.Rect(s)), s);
        var w = Scenes.TutorialLayout.ShieldWindow;
        var window = new CanvasRect(w.X, w.Y, w.X + w.W, w.Y + w.H);
        foreach (var s in new[] { "ShieldShelf", "sheld1", "sheld2", "sheld3" })
            Assert.True(window.Contains(g.Rect(s)), $"{s} {g.Rect(s)} outside the bright window {window}");

        g.Tap("MenuBtn");
        Assert.False(g.IsShown("Tuto_BlackLayer"));
        Assert.False(g.IsShown("MenuPrompt"));
        Assert.False(g.IsShown("TutorialBoxHint"));
    }

    [Fact]
    public void The_hud_keeps_its_pieces_together()
    {
        using var g = GameHarness.BootMain(Clock(), save: Player());
        var bar = g.Rect("HudBar");
        foreach (var part in new[] { "GaugeFrame", "ExtraSpinsCaption", "CoinPill", "SpinPill" })
            Assert.True(bar.Contains(g.Rect(part)), part);
        // The count of shields sits on the shields' own shelf.
        Assert.True(g.Rect("ShieldShelf").Contains(g.Rect("Shield_Text")));
        // A balance of eight digits keeps clear of the coin.
        Assert.True(g.Rect("Total_coins").Left > g.Rect("CoinIcon").Right);
        // The round buttons stand clear of the SPIN button's rim.
        foreach (var b in new[] { "MenuBtn", "character_storebtn" })
            Assert.True(g.Rect(b).Bottom - g.Rect("Spin_button").Top >= 10, b);
        // And the SPIN button stands above a banner along the bottom edge.
        Assert.True(g.Rect("Spin_button").Bottom >= -Runtime.CanvasHeight / 2f + Host.MainPanelActivity.HostBannerHeight);
    }

    [Fact]
    public void The_home_page_play_button_stands_clear_of_the_host_banner()
    {
        using var g = GameHarness.Boot(null, Clock(), save: s => s.SetInt("privacypolicy", 1));
        g.RunUntil(() => g.Find("Home_Page") is { IsShown: true }, 900, "the home page");
        Vask.Game.Host.Host.Call("hideAds", false);
        g.RunFrames(2);
        Assert.True(g.IsShown("HostBanner"));
        Assert.True(g.Rect("PlayButton").Bottom - g.Rect("HostBanner").Top >= 100);
        Assert.NotEqual("PLAY", g.Label("HostBannerPlayText"));
    }
}
