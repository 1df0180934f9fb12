using Vask.Game.Front;
using Vask.Game.Sound;
using Vask.Platform.Core;
using Vask.Platform.Ui;

namespace Vask.Game.Wheel;

/// <summary>The settings prompt: switches for music, sound effects and vibration, and its two close controls.</summary>
public sealed partial class MainMenuVask
{
    public GameObject SettingPrompt = null!;
    public GameObject Down_cloud = null!;
    /// <summary>The switch images of music and effects.</summary>
    public Image SoundOn_Off = null!, SFXOn_Off = null!;
    public string SoundOn = "SoundOn", SoundOff = "SoundOff", SfxOn = "SfxOn", SfxOff = "SfxOff";
    /// <summary>The vibration switch's image (it shows the stored state, though nothing else reads it).</summary>
    public Image? VibrationOn_Off;

    public void Music_Btn()
    {
        int stored = Runtime.Store.GetInt(SoundHandlingVask.MusicKey);
        string picked;
        if (stored == 1) { SoundHandlingVask.music = 0; picked = SoundOff; }
        else if (stored == 0) { SoundHandlingVask.music = 1; picked = SoundOn; }
        else
        {
            // A value the game never writes: the music is only started again as it stands.
            SoundHandlingVask.instance?.StartBGM();
            return;
        }
        Runtime.Store.SetInt(SoundHandlingVask.MusicKey, SoundHandlingVask.music);
        SoundOn_Off.Sprite = picked;
        SoundHandlingVask.instance?.StartBGM();
    }

    public void SFX_Btn()
    {
        int stored = Runtime.Store.GetInt(SoundHandlingVask.SfxKey);
        string picked;
        if (stored == 1) { SoundHandlingVask.sfx = 0; picked = SfxOff; }
        else if (stored == 0) { SoundHandlingVask.sfx = 1; picked = SfxOn; }
        else return;
        Runtime.Store.SetInt(SoundHandlingVask.SfxKey, SoundHandlingVask.sfx);
        SFXOn_Off.Sprite = picked;
    }

    public void Vibration_Btn()
    {
        int stored = Runtime.Store.GetInt(SoundHandlingVask.VibrationKey);
        if (stored is not (0 or 1)) return;
        SoundHandlingVask.Vibration = 1 - stored;
        Runtime.Store.SetInt(SoundHandlingVask.VibrationKey, SoundHandlingVask.Vibration);
        ShowVibrationSwitch();
    }

    private void ShowVibrationSwitch()
    {
        if (VibrationOn_Off == null) return;
        VibrationOn_Off.Sprite = Runtime.Store.GetInt(SoundHandlingVask.VibrationKey) == 1 ? "VibrationOn" : "VibrationOff";
    }

    public void Setting_CloseBtn()
    {
        Play(s => s.Close);
        overlay.Close(SettingPrompt);
        Show(Down_cloud);
    }

    public void SettingPrompt_CloseBtn()
    {
        Play(s => s.Close);
        tandrel_engine.AdsTrue();
    }
}
