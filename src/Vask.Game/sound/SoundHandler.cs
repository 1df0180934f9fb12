using Vask.Platform.Audio;
using Vask.Platform.Core;
using Vask.Platform.Storage;

namespace Vask.Game.Sound;

/// <summary>
/// A small second player with its own switch under "muzic": menu music in the scene "menuScene",
/// and a button click, a coin and a game-over sound asked for through static flags.
/// </summary>
public sealed class SoundHandler : Component
{
    public const string MuzicKey = "muzic";
    public const string MenuSceneName = "menuScene";

    /// <summary>1 = on; 1 from the class's first use and on every launch.</summary>
    public static int muzic = 1;
    /// <summary>Requests to play a clip, taken on the next frame.</summary>
    public static bool is_sound2, isButtonClick, isCoin, isPlayerDeath;

    public AudioClip? Bg;
    public AudioClip ButtonClip = null!, ButtonClick = null!, Coin = null!, PlayerDeath = null!;
    /// <summary>False right after a scene load.</summary>
    public bool SoundChange;
    /// <summary>A spare source for event sounds; nothing uses it yet.</summary>
    public AudioSource? event_Source;

    private AudioSource? _source;
    private SceneManager? _scenes;

    [OnLaunch]
    internal static void OnLaunch() => muzic = 1;

    /// <summary>Builds an object with an audio source and this player.</summary>
    public static GameObject Create(string name = "SoundHandler", GameObject? parent = null)
    {
        GameClips.Prepare();
        var go = new GameObject(name, parent);
        go.AddComponent<AudioSource>();
        go.AddComponent<SoundHandler>();
        return go;
    }

    protected override void Awake()
    {
        _source = GetComponent<AudioSource>();
        var fx = GameClips.Effects;
        ButtonClip ??= fx.ClickSound;
        ButtonClick ??= fx.ClickSound;
        Coin ??= fx.CoinCollect;
        PlayerDeath ??= fx.PlayerDeath;
        Bg ??= GameClips.BackgroundIfReady;
        _scenes = Runtime.Scenes;
        _scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (_scenes != null) _scenes.SceneLoaded -= OnSceneLoaded;
        _scenes = null;
    }

    private void OnSceneLoaded(string scene) => SoundChange = false;

    protected override void Start()
    {
        if (Prefs.HasKey(MuzicKey)) muzic = Prefs.GetInt(MuzicKey);
        else Prefs.SetInt(MuzicKey, 1);
        if (muzic == 0 && _source != null) _source.Volume = 0;
    }

    protected override void Update()
    {
        if (is_sound2)
        {
            is_sound2 = false;
            SoundControl();
        }

        if (!SoundChange)
        {
            bool inMenu = Runtime.Scenes.ActiveScene == MenuSceneName;
            Bg ??= GameClips.BackgroundIfReady;
            // The menu music may still be being made: look again next frame.
            if (inMenu && Bg == null) return;
            SoundChange = true;
            if (inMenu && _source != null && _source.Clip != Bg)
            {
                _source.Clip = Bg;
                _source.Loop = true;
                _source.Play();
            }
            return;
        }

        AudioClip clip;
        if (isButtonClick) clip = ButtonClick;
        else if (isCoin) clip = Coin;
        else if (isPlayerDeath) clip = PlayerDeath;
        else return;
        if (!MuzicOn()) return;
        if (isButtonClick) isButtonClick = false;
        else if (isCoin) isCoin = false;
        else isPlayerDeath = false;
        _source?.PlayOneShot(clip, 1f);
    }

    /// <summary>Plays <see cref="ButtonClip"/> once when "muzic" is on.</summary>
    public void SoundControl()
    {
        if (MuzicOn()) _source?.PlayOneShot(ButtonClip);
    }

    private static bool MuzicOn() => Prefs.HasKey(MuzicKey) && Prefs.GetInt(MuzicKey) == 1;
}
