using Vask.Platform.Audio;
using Vask.Platform.Core;
using Vask.Platform.Storage;

namespace Vask.Game.Sound;

/// <summary>
/// The game's sound player. Every effect goes through <see cref="PlaySound"/>, which the effects
/// switch silences in one place; the music runs on its own looping source and follows the music
/// switch. It lives on the "SoundManager" object (see <see cref="Create"/>), which survives scene loads.
/// </summary>
public sealed class SoundHandlingVask : Component
{
    public const string ObjectName = "SoundManager";
    public const string MusicKey = "music", SfxKey = "SFX", VibrationKey = "Vibration";
    public const float MusicVolume = 0.8f;

    /// <summary>The one player; set when it is created and again on its first frame.</summary>
    public static SoundHandlingVask instance = null!;
    /// <summary>1 = music on, 0 = off; the in-memory copy of "music".</summary>
    public static int music;
    /// <summary>1 = effects on, 0 = off; the in-memory copy of "SFX".</summary>
    public static int sfx;
    /// <summary>The in-memory copy of "Vibration".</summary>
    public static int Vibration;

    /// <summary>The player's own source, used for effects.</summary>
    public AudioSource soundsource = null!;
    /// <summary>The music source (looping).</summary>
    public AudioSource bgmSound = null!;

    // The music tracks are synthesised on a worker thread; they are null until ready.
    public AudioClip? BackgroundClip;
    public AudioClip? SpinBgmClip;

    public AudioClip SpinClick = null!, SpinSound = null!, Shield1 = null!, CoinReward = null!, CoinCollect = null!;
    public AudioClip SpinAddSound = null!, SpinCollect = null!, ShieldFull = null!, BombFill = null!, StealStep1 = null!;
    public AudioClip YipeeSound = null!, ErrorSound = null!, ClickSound = null!, Close = null!, MapBtn = null!, Swipe = null!;
    public AudioClip BuildClick = null!, TickSound = null!, BuildItemPurchase = null!;
    public AudioClip UpgradeLevel1 = null!, UpgradeLevel2 = null!, UpgradeLevel3 = null!, UpgradeLevel4 = null!, UpgradeLevel5 = null!;
    public AudioClip CongratulationSOund = null!, IslandUnlockSound = null!;
    public AudioClip AttackTarget = null!, Blast = null!, StealSelect = null!, WinCashKing = null!, LossCashKing = null!;
    public AudioClip ShieldBreak = null!, RevengeSound = null!, CowFeedSound = null!, DuckFeedSound = null!;
    public AudioClip HomeSound = null!, CowLoadingSound = null!, ClaimSwitchSound = null!, blastFruit = null!;
    // Kept on the player for screens that may want them; nothing plays them yet.
    public AudioClip bomb_explode = null!, SpinBtn = null!, SpinReward = null!, ShieldFinish = null!;
    public AudioClip CharacterSelect = null!, ShieldSound = null!, ClaimBtn = null!;
    public AudioClip? SpinBgSound, CharacterBgSound, CharacterBgmClip;
    public GameObject? Bg_Sound_Gameobject, Char_Sound_Gameobject, Spin_Sound_Gameobject;

    // A track asked for while its clip was still being made; it starts once the clip is ready.
    private MusicTrack _waiting;

    /// <summary>Where the music comes from: a track's clip once it has been made, else null.</summary>
    internal Func<MusicTrack, AudioClip?> MusicIfReady = GameClips.MusicIfReady;

    /// <summary>
    /// Builds the sound player's object: "SoundManager" with the effects source, the looping music
    /// source and this component, kept across scene loads when it is a top-level object. If the
    /// running app already has one (kept from an earlier scene), that one is returned.
    /// </summary>
    public static GameObject Create(GameObject? parent = null)
    {
        GameClips.Prepare();
        if (instance != null && !instance.GameObject.IsDestroyed && instance.Runtime == Runtime.Current)
            return instance.GameObject;
        var go = new GameObject(ObjectName, parent);
        go.AddComponent<AudioSource>();
        go.AddComponent<AudioSource>().Loop = true;
        var player = go.AddComponent<SoundHandlingVask>();
        instance = player;
        if (parent == null) GameObject.DontDestroyOnLoad(go);
        return go;
    }

    // The settings are read when the player is created as well as on its first frame, so that a
    // controller whose first frame runs before the player's already finds them.
    protected override void Awake()
    {
        instance = this;
        FindSources();
        FillClips();
        ReadSettings();
    }

    protected override void Start()
    {
        instance = this;
        FindSources();
        ReadSettings();
    }

    private static void ReadSettings()
    {
        music = ReadOrCreate(MusicKey);
        sfx = ReadOrCreate(SfxKey);
        Vibration = ReadOrCreate(VibrationKey);
    }

    protected override void Update()
    {
        if (BackgroundClip == null || SpinBgmClip == null || CharacterBgmClip == null) FillMusic();
        if (_waiting == MusicTrack.Main && BackgroundClip != null) StartBGM();
        else if (_waiting == MusicTrack.FruitGame && SpinBgmClip != null) StartFruitIngame();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null!;
    }

    /// <summary>Plays the clip once on the effects source when effects are on; effects may overlap.</summary>
    /// <summary>Plays one of the player's clips, picked by field, when a player exists (screens call this).</summary>
    public static void Play(Func<SoundHandlingVask, AudioClip?> clip)
    {
        if (instance is { } s) s.PlaySound(clip(s));
    }

    public void PlaySound(AudioClip? clip)
    {
        if (sfx != 1 || clip == null || soundsource == null) return;
        soundsource.PlayOneShot(clip);
    }

    /// <summary>The main screen's music: played at 0.8 when music is on, stopped when it is off.</summary>
    public void StartBGM()
    {
        FillMusic();
        PlayMusic(MusicTrack.Main, BackgroundClip);
    }

    /// <summary>The mini game's music, under the same switch.</summary>
    public void StartFruitIngame()
    {
        FillMusic();
        PlayMusic(MusicTrack.FruitGame, SpinBgmClip);
    }

    private void PlayMusic(MusicTrack track, AudioClip? clip)
    {
        _waiting = MusicTrack.None;
        if (bgmSound == null) return;
        if (music == 0)
        {
            bgmSound.Clip = clip;
            bgmSound.Stop();
        }
        else if (music == 1)
        {
            if (clip == null)
            {
                // Still being made: keep quiet rather than play the wrong track, and start it when ready.
                bgmSound.Stop();
                _waiting = track;
                return;
            }
            bgmSound.Clip = clip;
            bgmSound.Volume = MusicVolume;
            bgmSound.Play();
        }
    }

    private static int ReadOrCreate(string key)
    {
        if (Prefs.HasKey(key)) return Prefs.GetInt(key);
        Prefs.SetInt(key, 1);
        return 1;
    }

    private void FindSources()
    {
        var sources = new List<AudioSource>(2);
        foreach (var c in GameObject.Components)
            if (c is AudioSource a) sources.Add(a);
        if (sources.Count > 0) soundsource = sources[0];
        if (bgmSound == null && sources.Count > 1) bgmSound = sources[1];
    }

    private void FillMusic()
    {
        BackgroundClip ??= MusicIfReady(MusicTrack.Main);
        SpinBgmClip ??= MusicIfReady(MusicTrack.FruitGame);
        CharacterBgmClip ??= MusicIfReady(MusicTrack.Pets);
        SpinBgSound ??= SpinBgmClip;
        CharacterBgSound ??= CharacterBgmClip;
    }

    private void FillClips()
    {
        var fx = GameClips.Effects;
        SpinClick = fx.SpinClick;
        SpinSound = fx.SpinSound;
        Shield1 = fx.Shield1;
        CoinReward = fx.CoinReward;
        CoinCollect = fx.CoinCollect;
        SpinAddSound = fx.SpinAddSound;
        SpinCollect = fx.SpinCollect;
        ShieldFull = fx.ShieldFull;
        BombFill = fx.BombFill;
        StealStep1 = fx.StealStep1;
        YipeeSound = fx.YipeeSound;
        ErrorSound = fx.ErrorSound;
        ClickSound = fx.ClickSound;
        Close = fx.Close;
        MapBtn = fx.MapBtn;
        Swipe = fx.Swipe;
        BuildClick = fx.BuildClick;
        TickSound = fx.TickSound;
        BuildItemPurchase = fx.BuildItemPurchase;
        UpgradeLevel1 = fx.UpgradeLevel1;
        UpgradeLevel2 = fx.UpgradeLevel2;
        UpgradeLevel3 = fx.UpgradeLevel3;
        UpgradeLevel4 = fx.UpgradeLevel4;
        UpgradeLevel5 = fx.UpgradeLevel5;
        CongratulationSOund = fx.CongratulationSOund;
        IslandUnlockSound = fx.IslandUnlockSound;
        AttackTarget = fx.AttackTarget;
        Blast = fx.Blast;
        StealSelect = fx.StealSelect;
        WinCashKing = fx.WinCashKing;
        LossCashKing = fx.LossCashKing;
        ShieldBreak = fx.ShieldBreak;
        RevengeSound = fx.RevengeSound;
        CowFeedSound = fx.CowFeedSound;
        DuckFeedSound = fx.DuckFeedSound;
        HomeSound = fx.HomeSound;
        CowLoadingSound = fx.CowLoadingSound;
        ClaimSwitchSound = fx.ClaimSwitchSound;
        blastFruit = fx.blastFruit;
        bomb_explode = fx.bomb_explode;
        SpinBtn = fx.SpinBtn;
        SpinReward = fx.SpinReward;
        ShieldFinish = fx.ShieldFinish;
        CharacterSelect = fx.CharacterSelect;
        ShieldSound = fx.ShieldSound;
        ClaimBtn = fx.ClaimBtn;
        FillMusic();
    }
}
