/*
 * Exercises SoundHandlingVask: how it creates and reads its settings, sends effects and music to
 * two audio sources, and holds back music whose clip is not ready. A test builds a SoundRig, with
 * saved settings if it needs them, obtains the player through StartPlayer or through registered
 * scenes, and compares the clips in rig.Played with the expected ones. The settings and the
 * instance are statics that the rig's constructor resets, so a test must change them after
 * building the rig. ClipFields, Clip and Call reach fields and methods by reflection so that one
 * test body can cover several of them.
 */
using System.Reflection;
using Vask.Game.Sound;
using Vask.Platform.Audio;
using Vask.Platform.Core;

namespace Vask.Game.Tests.Sound;

public class SoundHandlingVaskTests
{
    private static readonly string[] SettingKeys = ["music", "SFX", "Vibration"];

    [Fact]
    public void The_first_start_creates_the_three_settings_as_on()
    {
        using var rig = new SoundRig();
        var player = rig.StartPlayer();

        foreach (var key in SettingKeys)
        {
            // HasKey shows that the setting was written to the store; a default of 1 held only in
            // memory would not pass.
            Assert.True(rig.Store.HasKey(key), $"\"{key}\" was not created");
            Assert.Equal(1, rig.Store.GetInt(key));
        }
        Assert.Equal((1, 1, 1), (SoundHandlingVask.music, SoundHandlingVask.sfx, SoundHandlingVask.Vibration));
        Assert.Same(player, SoundHandlingVask.instance);
    }

    /// <summary>
    /// The zeros show that a stored 0 counts as present and is not replaced by the first-start 1.
    /// The rows (0, 1, 0) and (1, 0, 1) also fail if effects were swapped with either of the other
    /// settings.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, 1)]
    public void Stored_settings_are_read_and_left_as_they_are(int music, int sfx, int vibration)
    {
        using var rig = new SoundRig(("music", music), ("SFX", sfx), ("Vibration", vibration));
        rig.StartPlayer();

        Assert.Equal((music, sfx, vibration), (SoundHandlingVask.music, SoundHandlingVask.sfx, SoundHandlingVask.Vibration));
        Assert.Equal((music, sfx, vibration), (rig.Store.GetInt("music"), rig.Store.GetInt("SFX"), rig.Store.GetInt("Vibration")));
    }

    [Fact]
    public void The_factory_builds_one_surviving_object_with_an_effects_source_and_a_looping_music_source()
    {
        using var rig = new SoundRig();
        rig.Runtime.Scenes.Register("A", _ => SoundHandlingVask.Create());
        rig.Runtime.Scenes.Register("B", _ => SoundHandlingVask.Create());
        rig.Runtime.Scenes.LoadNow("A");
        rig.Frame();
        var player = SoundHandlingVask.instance;

        // Loading B runs the factory a second time. The player made in A must outlive the scene
        // change and stay the instance, with no second pair of sources on its object.
        rig.Runtime.Scenes.LoadNow("B");
        rig.Frame();

        Assert.Same(player, SoundHandlingVask.instance);
        Assert.False(player.GameObject.IsDestroyed);
        Assert.Equal("SoundManager", player.Name);
        // The order matters: the first AudioSource on the object is the effects source, the second
        // the music source.
        var sources = player.GameObject.Components.OfType<AudioSource>().ToList();
        Assert.Equal(2, sources.Count);
        Assert.Same(sources[0], player.soundsource);
        Assert.Same(sources[1], player.bgmSound);
        Assert.False(player.soundsource.Loop);
        Assert.True(player.bgmSound.Loop);
    }

    [Fact]
    public void A_controller_created_before_the_player_can_start_the_music_on_its_first_frame()
    {
        using var rig = new SoundRig();
        rig.Runtime.Scenes.Register("Main", _ =>
        {
            // The controller comes first on purpose: its Start reads the static instance, which
            // must be set by the first frame although the player's object is created after it.
            new GameObject("Loading").AddComponent<StartsMusicOnFirstFrame>();
            SoundHandlingVask.Create();
        });
        rig.Runtime.Scenes.LoadNow("Main");
        rig.Frame();

        Assert.Equal(["BackgroundClip"], rig.Played.Select(p => p.Clip));
    }

    private sealed class StartsMusicOnFirstFrame : Component
    {
        /// <summary>
        /// If instance were still null here, the call would throw and no clip would be recorded.
        /// </summary>
        protected override void Start() => SoundHandlingVask.instance.StartBGM();
    }

    /// <summary>
    /// These are names of public fields on SoundHandlingVask, looked up by reflection, so case and
    /// spelling must match the fields exactly.
    /// </summary>
    public static TheoryData<string> SomeEffects => new() { "SpinClick", "CoinCollect", "ErrorSound", "Blast", "UpgradeLevel5", "blastFruit" };

    [Theory]
    [MemberData(nameof(SomeEffects))]
    public void An_effect_plays_once_on_the_effects_source_when_effects_are_on(string field)
    {
        using var rig = new SoundRig();
        var player = rig.StartPlayer();
        var clip = Clip(player, field);

        player.PlaySound(clip);

        var played = Assert.Single(rig.Played);
        // The expected name is taken from the clip itself, so a field and its clip may be named
        // differently.
        Assert.Equal(clip.Name, played.Clip);
        Assert.False(played.Loop);
        Assert.False(player.bgmSound.IsPlaying);
    }

    [Fact]
    public void Effects_overlap_instead_of_cutting_each_other_off()
    {
        using var rig = new SoundRig();
        var player = rig.StartPlayer();

        player.PlaySound(player.SpinSound);
        player.PlaySound(player.SpinClick);
        player.PlaySound(player.SpinSound);

        Assert.Equal(["SpinSound", "SpinClick", "SpinSound"], rig.Played.Select(p => p.Clip));
        // The list of started clips does not show whether one cut off another, so the voices still
        // sounding are counted as well. SpinSound must even overlap itself, which gives 3.
        Assert.Equal(3, rig.Runtime.Audio.Output is RecordingAudioOutput r ? CountPlayingVoices(r) : 0);
    }

    [Fact]
    public void With_effects_off_no_clip_sounds_and_the_music_is_unaffected()
    {
        using var rig = new SoundRig(("SFX", 0));
        var player = rig.StartPlayer();
        // The music starts before the effects, so the single recorded clip must be the music, and
        // an effect that slipped through would make a second entry.
        player.StartBGM();

        foreach (var clip in ClipFields(player)) player.PlaySound(clip);
        rig.Frame();

        var played = Assert.Single(rig.Played);
        Assert.Equal("BackgroundClip", played.Clip);
        Assert.True(player.bgmSound.IsPlaying);
    }

    [Fact]
    public void Turning_effects_off_during_play_silences_the_next_effect()
    {
        using var rig = new SoundRig();
        var player = rig.StartPlayer();
        player.PlaySound(player.ClickSound);

        // Only the static changes, not the stored key, so PlaySound has to consult the static on
        // each call.
        SoundHandlingVask.sfx = 0;
        player.PlaySound(player.ClickSound);

        Assert.Single(rig.Played);
    }

    [Theory]
    [InlineData(nameof(SoundHandlingVask.StartBGM), "BackgroundClip")]
    [InlineData(nameof(SoundHandlingVask.StartFruitIngame), "SpinBgmClip")]
    public void With_music_on_the_track_plays_looped_at_eight_tenths_on_the_music_source(string method, string clip)
    {
        using var rig = new SoundRig();
        var player = rig.StartPlayer();

        Call(player, method);
        rig.Frame();

        var played = Assert.Single(rig.Played);
        Assert.Equal((clip, 0.8f, true), (played.Clip, played.Volume, played.Loop));
        Assert.Equal(clip, player.bgmSound.Clip?.Name);
        Assert.True(player.bgmSound.IsPlaying);
        Assert.False(player.soundsource.IsPlaying);
    }

    [Theory]
    [InlineData(nameof(SoundHandlingVask.StartBGM), "BackgroundClip")]
    [InlineData(nameof(SoundHandlingVask.StartFruitIngame), "SpinBgmClip")]
    public void With_music_off_the_track_is_put_on_the_music_source_and_stopped(string method, string clip)
    {
        using var rig = new SoundRig();
        var player = rig.StartPlayer();
        player.StartFruitIngame();
        player.StartBGM();
        // Both earlier starts are counted before music is switched off. They leave BackgroundClip
        // on the source, so in the StartFruitIngame row the clip must change to SpinBgmClip
        // without a new entry in Played.
        int before = rig.Played.Count;

        SoundHandlingVask.music = 0;
        Call(player, method);
        rig.Frame();

        Assert.Equal(before, rig.Played.Count);
        Assert.False(player.bgmSound.IsPlaying);
        Assert.Equal(clip, player.bgmSound.Clip?.Name);
    }

    [Fact]
    public void A_music_setting_other_than_zero_or_one_leaves_the_music_as_it_is()
    {
        using var rig = new SoundRig(("music", 2));
        var player = rig.StartPlayer();

        player.StartBGM();
        Assert.Empty(rig.Played);

        // With 1 the fruit track starts; back at 2, StartBGM must neither stop it nor swap its
        // clip, so SpinBgmClip keeps playing.
        SoundHandlingVask.music = 1;
        player.StartFruitIngame();
        SoundHandlingVask.music = 2;
        player.StartBGM();
        Assert.True(player.bgmSound.IsPlaying);
        Assert.Equal("SpinBgmClip", player.bgmSound.Clip?.Name);
    }

    [Fact]
    public void Music_asked_for_before_it_is_made_starts_as_soon_as_it_is_ready()
    {
        using var rig = new SoundRig();
        var player = rig.StartPlayer();
        // The rig waits until the clips are made, so the not-ready state is simulated: the
        // delegate returns null and the clip field is cleared. The real delegate is kept so that
        // it can be put back.
        var makeMusic = player.MusicIfReady;
        player.MusicIfReady = _ => null;
        player.BackgroundClip = null;

        player.StartBGM();
        rig.Frame(3);
        Assert.Empty(rig.Played);

        // The request made by StartBGM is still pending, so one frame is enough to start it
        // without another call.
        player.MusicIfReady = makeMusic;
        rig.Frame();
        var played = Assert.Single(rig.Played);
        Assert.Equal(("BackgroundClip", 0.8f, true), (played.Clip, played.Volume, played.Loop));
        // Further frames must not start the track again: the request ends once it has been served.
        rig.Frame(3);
        Assert.Single(rig.Played);
    }

    [Fact]
    public void A_later_request_for_the_other_track_wins_over_one_still_waiting_for_its_music()
    {
        using var rig = new SoundRig();
        var player = rig.StartPlayer();
        var makeMusic = player.MusicIfReady;
        player.MusicIfReady = _ => null;
        player.BackgroundClip = null;

        player.StartBGM();
        // Only BackgroundClip was cleared, so this track can play at once and must cancel the
        // waiting one. Otherwise BackgroundClip would start too when the delegate is back.
        player.StartFruitIngame();
        player.MusicIfReady = makeMusic;
        rig.Frame(2);

        Assert.Equal(["SpinBgmClip"], rig.Played.Select(p => p.Clip));
    }

    /// <summary>
    /// The query is lazy, so an empty clip field throws while the caller enumerates, with the
    /// field's name in the message.
    /// </summary>
    internal static IEnumerable<AudioClip> ClipFields(object owner) =>
        owner.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(AudioClip))
            .Select(f => (AudioClip?)f.GetValue(owner) ?? throw new Xunit.Sdk.XunitException($"{f.Name} is empty"));

    private static AudioClip Clip(SoundHandlingVask player, string field) =>
        (AudioClip)typeof(SoundHandlingVask).GetField(field)!.GetValue(player)!;

    /// <summary>
    /// Works for public methods without parameters. An exception inside the method arrives wrapped
    /// in a TargetInvocationException.
    /// </summary>
    private static void Call(SoundHandlingVask player, string method) =>
        typeof(SoundHandlingVask).GetMethod(method)!.Invoke(player, null);

    /// <summary>
    /// Probes voice ids 1 to 64 one by one; a voice with a higher id would not be counted.
    /// </summary>
    private static int CountPlayingVoices(RecordingAudioOutput output) =>
        Enumerable.Range(1, 64).Count(output.IsPlaying);
}
