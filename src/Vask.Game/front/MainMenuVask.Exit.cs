using Vask.Platform.Core;
using Vask.Platform.Input;

namespace Vask.Game.Wheel;

/// <summary>The back key and the exit confirmations, the prompts that stay in view wherever the island camera is, and the notification prompt's close.</summary>
public sealed partial class MainMenuVask
{
    public GameObject ExitPrompt = null!, Level_ExitPrompt = null!;
    public GameObject Notification_prompt = null!;
    /// <summary>The camera anchor: the exit and rating prompts are kept at its place.</summary>
    public GameObject Cam_pos = null!;

    /// <summary>In the main screen's per-frame work: the back key asks before quitting.</summary>
    private void BackKey()
    {
        // An Escape that closes the odds card is spent on it.
        if (Input.GetKeyDown(Key.Escape) && OddsCard.EscapeFrame != Runtime.FrameCount && GameObject.Find("OddsPrompt") == null)
        {
            Show(ExitPrompt);
            if (Named("LevelScreenPrompt") is { IsShown: true })
            {
                Show(Level_ExitPrompt);
                Hide(ExitPrompt);
            }
        }

        var at = Cam_pos.Transform.LocalPosition;
        ExitPrompt.Transform.LocalPosition = at;
        rate_us_prompt.Transform.LocalPosition = at;
        rate_us_Feedback_prompt.Transform.LocalPosition = at;
    }

    public void ExitNoButton()
    {
        Hide(ExitPrompt);
        Hide(Level_ExitPrompt);
    }

    /// <summary>Yes on the exit prompt: the host closes the window.</summary>
    public void ExitYesButton()
    {
        ExitNoButton();
        Host.Host.Call("exit_Activity");
    }

    public void Notification_CloseBtn()
    {
        Play(s => s.Close);
        overlay.Close(Notification_prompt, banner: false);
    }
}
