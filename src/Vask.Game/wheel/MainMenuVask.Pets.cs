using Vask.Game.Front;
using Vask.Game.Islands;
using Vask.Game.Pets;
using Vask.Platform.Core;
using Vask.Platform.Ui;

namespace Vask.Game.Wheel;

/// <summary>The main screen's pet members: the pets button, closing the pets screen and the one-day countdown.</summary>
public sealed partial class MainMenuVask
{
    /// <summary>The pet countdown: whole hours and minutes, and seconds falling by the frame time.</summary>
    public static float hour, min, sec;

    public readonly PetRoom Pets = new();

    /// <summary>The pets screen.</summary>
    public GameObject Character_Prompt { get => Pets.Character_Prompt; set => Pets.Character_Prompt = value; }
    /// <summary>The countdown label on the main screen.</summary>
    public GameObject Character_Time { get => Pets.Character_Time; set => Pets.Character_Time = value; }

    /// <summary>The countdown as the labels show it: "23:59:59", "5:7:3".</summary>
    public static string CountdownText => PetCountdown.Text(hour, min, sec);

    /// <summary>The pets button: the pets screen opens through a loading pass.</summary>
    public void Store_btn()
    {
        if ((gamedata.LoadTutorial_Step(3) && !gamedata.LoadTutorial_Step(4)) || PrivacyPrompt.IsShown) return;
        Play(s => s.ClickSound);
        if (isspin || isAttack || isSteal || isSwipe) return;
        isCharStoreActive = true;
        gamedata.isplay = true;
        Show(LoadingScreen);
    }

    /// <summary>The pets screen's close button: back to the main screen through a loading pass.</summary>
    public void Character_PromptClose()
    {
        if (!gamedata.LoadTutorial_Complete() && gamedata.LoadTutorial_Step(1) && gamedata.LoadTutorial_Step(2) && !gamedata.LoadTutorial_Step(3))
        {
            Hide(TutorialPrompt);
            Hide(TutorialBox);
            Hide(Hand);
            gamedata.SaveTutorial_Step(3, true);
            Hide(CharacterBtn_Help);
            Show(CharacterBtn_close);
            Hide(Spin_button);
        }
        Play(s => s.Close);
        isCharStoreActive = false;
        gamedata.isplay = true;
        Show(LoadingScreen);
        Hide(Character_Prompt);
        Show(Named("Plane"));
    }

    /// <summary>A second way out of the pets screen, straight to the wheel.</summary>
    public void CancelCharacter()
    {
        Hide(Character_Prompt);
        Show(Spin_page1_prompt);
        Show(Named("Plane"));
        tandrel_engine.AdsTrue();
    }

    /// <summary>The working pet's countdown picks up where it was, from the stored start time.</summary>
    private void RestorePetCountdown()
    {
        if (Runtime.Store.HasKey("CharActTime")) PetCountdown.Restore(gamedata);
    }

    /// <summary>One step of the working pet's one-day countdown.</summary>
    private void PetCountdownStep()
    {
        if (gamedata.LoadisCharacterTimerRunning() != 1) return;
        int pet = PetCountdown.WorkingPet(gamedata);
        if (pet == 0) return;
        sec -= Time.DeltaTime;

        var label = Character_Time.GetComponent<Label>();
        if (pet == 1) Character_Time.SetActive(!Camera_position.isLerping);
        else Show(Character_Time);
        if (label != null)
        {
            label.Enabled = true;
            label.Text = CountdownText;
        }

        bool dayOver = false;
        if (sec < 0)
        {
            sec = 60;
            if (min > 0) min -= 1;
            else if (min == 0)
            {
                if (hour > 0) { hour -= 1; min = 59; }
                else dayOver = true;
            }
        }
        if (dayOver)
        {
            sec = min = hour = 0;
            Runtime.Store.DeleteKey("CharActTime");
            gamedata.SaveisCharacterTimerRunning(0);
            PetCountdown.SaveState(gamedata, pet, 0);
            Hide(Character_Time);
            if (label != null) label.Enabled = false;
            PetCountdown.SaveText(gamedata, pet, PetCountdown.DayText(LocalClock.Now, "00:00:00"));
        }
        PetCountdown.SaveText(gamedata, pet, CountdownText);
    }
}
