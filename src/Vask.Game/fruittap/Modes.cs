using System.Collections;
using Vask.Platform.Core;
using Vask.Platform.Input;
using Vask.Platform.Scheduling;

namespace Vask.Game.FruitTap;

/// <summary>
/// The mode screen "MainMenu": normal or shuffle, then the how-to-play panel, which starts the game by
/// itself after five seconds or at once with its play button.
/// </summary>
public sealed class Modes : Component
{
    public const string MusicKey = "btn_muzic";

    public static bool mode_normal = true, mode_suffle;
    public GameObject tutorial = null!;
    public GameObject mode = null!;

    /// <summary>
    /// The mode picked here. The play scene's set-up always starts a game in normal mode, so the pick
    /// is applied again on the play scene's first frame; a game opened from the island plays normal.
    /// </summary>
    internal static bool shuffleChosen;

    [OnLaunch]
    internal static void OnLaunch() => mode_normal = true;

    /// <summary>The play scene's first frame: the mode picked on the mode screen takes over.</summary>
    public static void ApplyChosenMode()
    {
        mode_suffle = shuffleChosen;
        mode_normal = !shuffleChosen;
    }

    /// <summary>A game started from the island plays normal mode.</summary>
    public static void ChooseNormal() => shuffleChosen = false;

    private GameObject Need(string name) =>
        Runtime.Objects.FindAny(name) ?? throw new InvalidOperationException($"the mode screen has no object named \"{name}\"");

    protected override void Awake()
    {
        if (!Runtime.Store.HasKey(MusicKey)) Runtime.Store.SetInt(MusicKey, 1);
        tutorial = Need("Tutorial");
        mode = Need("Mode");
        tutorial.SetActive(false);
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        if (mode.IsShown) Runtime.Scenes.LoadScene(Scenes.ModesScene.Name);
        if (tutorial.IsShown)
        {
            tutorial.SetActive(false);
            mode.SetActive(true);
            Host.Host.Call("hideAds", false);
        }
    }

    public void Normal() => Pick(shuffle: false);

    public void Suffle() => Pick(shuffle: true);

    private void Pick(bool shuffle)
    {
        mode_normal = !shuffle;
        mode_suffle = shuffle;
        shuffleChosen = shuffle;
        tutorial.SetActive(true);
        mode.SetActive(false);
        Host.Host.Call("hideAds", true);
        StartCoroutine(tuto());
    }

    private IEnumerator tuto()
    {
        yield return new WaitForSeconds(5f);
        if (tutorial.IsShown) Runtime.Scenes.LoadScene(Scenes.GamePlayScene.Name);
    }

    /// <summary>The how-to-play panel's play button.</summary>
    public void Play() => StartCoroutine(waitforsound());

    private IEnumerator waitforsound()
    {
        yield return new WaitForSeconds(0.2f);
        Runtime.Scenes.LoadScene(Scenes.GamePlayScene.Name);
    }

    /// <summary>Back to the island from the mode screen.</summary>
    public void Island() => Runtime.Scenes.LoadScene(Front.tandrel_engine.MainScene);
}
