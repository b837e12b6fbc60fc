using Sumweave.Engine.UI;
using Sumweave.Game.Platform;

namespace Sumweave.Game.Meta;

/// <summary>The three settings switches: each stores its flag and shows the on or off picture.</summary>
public sealed partial class MainMenuManager
{
    public void ClickOnSoundBtn()
    {
        if (Prefs.GetInt(PrefKeys.SoundStatus, PrefKeys.SoundStatusDefault) != 0) mute_Sound();
        else inmute_Sound();
    }

    public void CheckSoundStatus()
    {
        if (Prefs.GetInt(PrefKeys.SoundStatus, PrefKeys.SoundStatusDefault) != 0) inmute_Sound();
        else mute_Sound();
    }

    public void mute_Sound() => SetSound(false);
    public void inmute_Sound() => SetSound(true);

    void SetSound(bool on)
    {
        SetFlag(PrefKeys.SoundStatus, sound_BTN, on);
        if (music_AudioSource != null) music_AudioSource.enabled = on;
        if (sound_AudioSource != null) sound_AudioSource.enabled = on;
    }

    public void ClickOnTimerBtn()
    {
        if (Prefs.GetInt(PrefKeys.TimerStatus, PrefKeys.TimerStatusDefault) != 0) off_Timer();
        else on_Timer();
    }

    public void CheckTimerStatus()
    {
        if (Prefs.GetInt(PrefKeys.TimerStatus, PrefKeys.TimerStatusDefault) != 0) on_Timer();
        else off_Timer();
    }

    public void off_Timer() => SetFlag(PrefKeys.TimerStatus, timer_BTN, false);
    public void on_Timer() => SetFlag(PrefKeys.TimerStatus, timer_BTN, true);

    public void ClickOnVibrationBtn()
    {
        if (Prefs.GetInt(PrefKeys.VibrationStatus, PrefKeys.VibrationStatusDefault) != 0) off_Vibration();
        else on_Vibration();
    }

    public void CheckVibrationStatus()
    {
        if (Prefs.GetInt(PrefKeys.VibrationStatus, PrefKeys.VibrationStatusDefault) != 0) on_Vibration();
        else off_Vibration();
    }

    public void off_Vibration() => SetFlag(PrefKeys.VibrationStatus, vibration_BTN, false);
    public void on_Vibration() => SetFlag(PrefKeys.VibrationStatus, vibration_BTN, true);

    public void playClikAudio() { }

    void SetFlag(string key, Button? button, bool on)
    {
        Prefs.SetInt(key, on ? 1 : 0);
        Show(button, on);
    }

    void Show(Button? button, bool on)
    {
        var image = button?.targetGraphic ?? button?.GetComponent<Image>();
        if (image != null) image.sprite = on ? non_muted_img : mutedImage;
    }
}
