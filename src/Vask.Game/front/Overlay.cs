using Vask.Platform.Core;

namespace Vask.Game.Front;

/// <summary>
/// Prompts over the main screen open and close here. While one is up the HUD ("ForeGroundData") is
/// hidden and the main screen refuses its own taps (<see cref="IsAnyOver"/>); the banner advertisement is
/// asked for on both opening and closing, as every prompt of the main screen does.
/// </summary>
public sealed class Overlay
{
    public Overlay(GameObject foreground) => ForeGround = foreground;

    /// <summary>The HUD of coins, spins and shields, hidden while a prompt covers the main screen.</summary>
    public GameObject ForeGround { get; }

    /// <summary>A prompt, a lesson or the loading screen covers the main screen.</summary>
    public static bool IsAnyOver;

    /// <summary>Shows <paramref name="prompt"/> over the main screen (none: the screen is covered by what is already up).</summary>
    public void Open(GameObject? prompt, bool banner = true)
    {
        if (banner) tandrel_engine.AdsTrue();
        prompt?.SetActive(true);
        IsAnyOver = true;
        ForeGround.SetActive(false);
    }

    /// <summary>Shows <paramref name="prompt"/> and marks the screen covered, leaving the HUD and the banner as they are (the ad loading and sorry prompts).</summary>
    public static void Cover(GameObject? prompt)
    {
        prompt?.SetActive(true);
        IsAnyOver = true;
    }

    /// <summary>Hides <paramref name="prompt"/> and gives the main screen its taps back, leaving the HUD and the banner as they are.</summary>
    public static void Uncover(GameObject? prompt)
    {
        prompt?.SetActive(false);
        IsAnyOver = false;
    }

    /// <summary>Hides <paramref name="prompt"/> and gives the main screen back, HUD and taps.</summary>
    public void Close(GameObject? prompt, bool banner = true)
    {
        prompt?.SetActive(false);
        IsAnyOver = false;
        ForeGround.SetActive(true);
        if (banner) tandrel_engine.AdsTrue();
    }
}
