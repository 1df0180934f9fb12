/*
 * Plays the boot scene through GameHarness, tapping its button and reading back the label, sounds,
 * particles and badge scale, and checks which object a tap at the button's centre hits.
 */
using Vask.Platform.Animation;

namespace Vask.Game.Tests;

public class BootSceneTests
{
    [Fact]
    public void Tapping_the_button_clicks_bounces_the_badge_throws_coins_and_counts_up()
    {
        using var game = GameHarness.Boot(Scenes.BootScene.Name);
        game.RunFrames(30);
        Assert.Equal("0", game.Label("CoinCount"));

        game.Tap("PlayButton");
        Assert.Contains(game.Sounds, s => s.Clip == "Click");
        Assert.True(game.Get("CoinBurst").GetComponent<ParticleSystem>()!.ParticleCount > 0);
        Assert.True(game.Get("Logo").Transform.LocalScale.X > 1.1f, "the badge should pop when tapped");

        // The effects asserted above show straight after the tap; the count and the badge's return
        // to scale 1 need game time to finish.
        game.RunSeconds(1.0);
        Assert.Equal("1,000", game.Label("CoinCount"));
        Assert.Equal(1f, game.Get("Logo").Transform.LocalScale.X, 3);
        Assert.Contains(game.Sounds, s => s.Clip == "Coin");

        // A second tap must add to the total, not restart it.
        game.Tap("PlayButton");
        game.RunSeconds(1.0);
        Assert.Equal("2,000", game.Label("CoinCount"));
    }

    [Fact]
    public void The_card_behind_the_button_does_not_take_its_taps()
    {
        using var game = GameHarness.Boot(Scenes.BootScene.Name);
        game.RunFrames(30);
        var hit = game.HitAt(game.CanvasCentre(game.Get("PlayButton")));
        Assert.Equal("PlayButton", hit?.Name);
    }
}
