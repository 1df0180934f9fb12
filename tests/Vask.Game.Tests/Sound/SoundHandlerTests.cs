/*
 * Tests the small SoundHandler player frame by frame in a SoundRig, which supplies the runtime,
 * the settings store and a list of the sounds played. The on/off state lives both in the static
 * muzic field and in the store under the same key, and sounds are requested by setting static
 * flags that the handler takes up in a later frame. Being static, these outlive a single handler,
 * so the tests set the values they depend on. Most of the order is rig first, then StartIn, then
 * flags, then frames.
 */
using Vask.Game.Sound;
using Vask.Platform.Audio;
using Vask.Platform.Core;

namespace Vask.Game.Tests.Sound;

public class SoundHandlerTests
{
    /// <summary>Loads a scene of the given name holding the small player and runs its first frame.</summary>
    private static SoundHandler StartIn(SoundRig rig, string scene)
    {
        SoundHandler? handler = null;
        // The scene's loader creates the player, so it belongs to that scene and goes with it;
        // handler is filled only once LoadNow has run the loader.
        rig.Runtime.Scenes.Register(scene, _ => handler = SoundHandler.Create().GetComponent<SoundHandler>());
        rig.Runtime.Scenes.LoadNow(scene);
        rig.Frame();
        return handler!;
    }

    [Fact]
    public void A_relaunch_starts_with_muzic_on_and_the_first_start_stores_it()
    {
        // Stands for a value left by an earlier run; creating the rig must bring it back to 1
        // before any handler exists.
        SoundHandler.muzic = 0;
        using var rig = new SoundRig();
        Assert.Equal(1, SoundHandler.muzic);

        StartIn(rig, "Game Play");

        Assert.True(rig.Store.HasKey("muzic"));
        Assert.Equal(1, rig.Store.GetInt("muzic"));
    }

    [Fact]
    public void A_stored_muzic_of_zero_is_kept_and_mutes_the_source()
    {
        using var rig = new SoundRig(("muzic", 0));
        var handler = StartIn(rig, "Game Play");

        Assert.Equal(0, SoundHandler.muzic);
        Assert.Equal(0, rig.Store.GetInt("muzic"));
        Assert.Equal(0f, handler.GetComponent<AudioSource>()!.Volume);
    }

    /// <summary>
    /// The last case differs from menuScene only in the case of one letter, so the name comparison
    /// must be exact.
    /// </summary>
    [Theory]
    [InlineData("MainMenuVask")]
    [InlineData("MainMenu")]
    [InlineData("Game Play")]
    [InlineData("menuscene")]
    public void Outside_the_scene_named_menuScene_the_menu_music_never_starts(string scene)
    {
        using var rig = new SoundRig();
        var handler = StartIn(rig, scene);
        rig.Frame(5);

        // Shows that the silence comes from the scene's name and not from a missing clip.
        Assert.NotNull(handler.Bg);
        Assert.Empty(rig.Played);
    }

    [Fact]
    public void In_menuScene_the_menu_music_loops_and_is_not_restarted_by_a_later_load()
    {
        using var rig = new SoundRig();
        var go = SoundHandler.Create();
        // Keeps this one handler alive across both loads; otherwise the second load would destroy
        // it.
        GameObject.DontDestroyOnLoad(go);
        var handler = go.GetComponent<SoundHandler>()!;
        rig.Runtime.Scenes.Register("menuScene", _ => { });
        rig.Runtime.Scenes.LoadNow("menuScene");
        rig.Frame(3);

        var played = Assert.Single(rig.Played);
        Assert.Equal((handler.Bg!.Name, true), (played.Clip, played.Loop));
        Assert.True(handler.SoundChange);

        rig.Runtime.Scenes.LoadNow("menuScene");
        // The load itself clears SoundChange before any frame runs. It turning true again below
        // proves that the handler handled the new scene, yet the list still holds one play.
        Assert.False(handler.SoundChange);
        rig.Frame(3);
        Assert.Single(rig.Played);
        Assert.True(handler.SoundChange);
    }

    [Fact]
    public void A_destroyed_player_no_longer_listens_for_scene_loads()
    {
        using var rig = new SoundRig();
        var handler = StartIn(rig, "Game Play");
        Assert.True(handler.SoundChange);
        rig.Runtime.Scenes.Register("next", _ => { });

        rig.Runtime.Scenes.LoadNow("next"); // destroys the player with its scene
        // A load clears SoundChange on a handler that still listens, so the value staying true
        // shows that this one did not react.
        Assert.True(handler.SoundChange);
    }

    [Theory]
    [InlineData(nameof(SoundHandler.isButtonClick), nameof(SoundHandler.ButtonClick))]
    [InlineData(nameof(SoundHandler.isCoin), nameof(SoundHandler.Coin))]
    [InlineData(nameof(SoundHandler.isPlayerDeath), nameof(SoundHandler.PlayerDeath))]
    public void A_request_flag_plays_its_clip_once_while_muzic_is_on(string flag, string clipField)
    {
        using var rig = new SoundRig();
        var handler = StartIn(rig, "Game Play");
        var clip = (AudioClip)typeof(SoundHandler).GetField(clipField)!.GetValue(handler)!;

        // The flags are static, so reflection needs no target object, while the clip field above
        // is read from the handler.
        typeof(SoundHandler).GetField(flag)!.SetValue(null, true);
        rig.Frame(3);

        // Three frames but one play: the handler clears the flag when it takes the request.
        var played = Assert.Single(rig.Played);
        Assert.Equal((clip.Name, 1f), (played.Clip, played.Volume));
        Assert.False((bool)typeof(SoundHandler).GetField(flag)!.GetValue(null)!);
    }

    [Fact]
    public void Requests_wait_while_muzic_is_off_and_are_taken_one_a_frame_in_order()
    {
        using var rig = new SoundRig(("muzic", 0));
        var handler = StartIn(rig, "Game Play");
        // Set in the reverse of the order they are played below: the handler's own order decides,
        // not the order of the requests.
        SoundHandler.isPlayerDeath = true;
        SoundHandler.isCoin = true;
        rig.Frame(3);
        Assert.Empty(rig.Played);
        Assert.True(SoundHandler.isCoin && SoundHandler.isPlayerDeath);

        rig.Store.SetInt("muzic", 1);
        // The stored zero muted the source at the start, so the test raises the volume itself
        // along with the stored value.
        handler.GetComponent<AudioSource>()!.Volume = 1;
        rig.Frame();
        Assert.Equal([handler.Coin.Name], rig.Played.Select(p => p.Clip));
        rig.Frame();
        Assert.Equal([handler.Coin.Name, handler.PlayerDeath.Name], rig.Played.Select(p => p.Clip));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void SoundControl_and_its_flag_click_only_while_muzic_is_on(int stored, int clicks)
    {
        using var rig = new SoundRig(("muzic", stored));
        var handler = StartIn(rig, "Game Play");

        SoundHandler.is_sound2 = true;
        rig.Frame();

        // The flag is cleared in both cases, so a click asked for while muzic is off is dropped,
        // unlike the coin and death requests, which wait.
        Assert.False(SoundHandler.is_sound2);
        Assert.Equal(clicks, rig.Played.Count(p => p.Clip == handler.ButtonClip.Name));
    }
}
