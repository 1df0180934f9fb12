/*
 * Each time the overlay is enabled it resets its countdown and runs a chain of coroutines that
 * redraw the text and bar; the last one sets the board's static play flag and hides the overlay.
 */
using System.Collections;
using Vask.Game.Front;
using Vask.Game.Sound;
using Vask.Platform.Animation;
using Vask.Platform.Core;
using Vask.Platform.Scheduling;
using Vask.Platform.Ui;

namespace Vask.Game.FruitTap;

/// <summary>The overlay that opens a game: Boo chews while "Loading." counts up five half-second steps, then play starts.</summary>
public sealed class FruitTapLoadingScreen : Component
{
    public Label text = null!;
    public GameObject Cow_gameobject = null!;
    public float time;
    public int count;
    public string? cow;
    public GamePlay gameplay = null!;
    public string Loading_Text = "";
    /// <summary>The bar under the text, filled step by step.</summary>
    public Image? Bar;

    protected override void OnEnable()
    {
        // If the lookup finds nothing, the reference already held is kept, because the last step
        // needs it.
        gameplay = GameObject.Find(GamePlay.ObjectName)?.GetComponent<GamePlay>() ?? gameplay;
        time = 5;
        count = 0;
        if (Bar != null) Bar.FillAmount = 0;
        Cow_gameobject.GetComponent<Animator>()?.Play("Cow_animation_2");
        SoundHandlingVask.instance?.StartFruitIngame();
        LoadingScreen.isloading = true;
        StartCoroutine(LoadingStart());
    }

    /// <summary>
    /// Each call shows one step, then starts the next as a new coroutine; five waits of 0.5 s make
    /// about 2.5 s.
    /// </summary>
    public IEnumerator LoadingStart()
    {
        if (time > 0)
        {
            time -= 1;
            switch (count)
            {
                case 0: text.Text = "Loading."; count = 1; break;
                case 1: text.Text = "Loading.."; count = 2; break;
                default: text.Text = "Loading..."; count = 0; break;
            }
            // The time is already lowered here, so the first step fills 1/5 and the fifth 5/5.
            if (Bar != null) Bar.FillAmount = (5 - time) / 5f;
            yield return new WaitForSeconds(0.5f);
            StartCoroutine(LoadingStart());
            yield break;
        }
        LoadingScreen.isloading = false;
        GamePlay.Game_Paly = true;
        gameplay.LoadingScreen.SetActive(false);
    }
}
