/*
 * Flips, stores and shows the sound, timer and vibration flags. A click handler passes the negated
 * stored flag to SettingFlags.Apply, which runs the on or off method, while a Check method passes
 * the flag unchanged so that InitializePanels can bring the scene into line with the store. Both
 * routes end in SetFlag, and sound goes through SetSound first to reach its icon and audio
 * sources.
 */
using Sumweave.Engine.UI;
using Sumweave.Game.Platform;

namespace Sumweave.Game.Meta;

/// <summary>The three settings switches: each stores its flag and shows the on or off picture.</summary>
public sealed partial class MainMenuManager
{
    public void ClickOnSoundBtn() => SettingFlags.Apply(!SettingFlags.SoundOn, inmute_Sound, mute_Sound);
    /// <summary>
    /// Writes back what it reads, so a missing key ends up stored as its default 1.
    /// </summary>
    public void CheckSoundStatus() => SettingFlags.Apply(SettingFlags.SoundOn, inmute_Sound, mute_Sound);
    public void mute_Sound() => SetSound(false);
    public void inmute_Sound() => SetSound(true);

    void SetSound(bool on)
    {
        SetFlag(PrefKeys.SoundStatus, sound_BTN, on);
        soundIcon?.Show(on);
        if (music_AudioSource != null) music_AudioSource.enabled = on;
        if (sound_AudioSource != null) sound_AudioSource.enabled = on;
    }

    public void ClickOnTimerBtn() => SettingFlags.Apply(!SettingFlags.TimerOn, on_Timer, off_Timer);
    public void CheckTimerStatus() => SettingFlags.Apply(SettingFlags.TimerOn, on_Timer, off_Timer);
    public void off_Timer() => SetFlag(PrefKeys.TimerStatus, timer_BTN, false);
    public void on_Timer() => SetFlag(PrefKeys.TimerStatus, timer_BTN, true);

    public void ClickOnVibrationBtn() => SettingFlags.Apply(!SettingFlags.VibrationOn, on_Vibration, off_Vibration);
    public void CheckVibrationStatus() => SettingFlags.Apply(SettingFlags.VibrationOn, on_Vibration, off_Vibration);
    public void off_Vibration() => SetFlag(PrefKeys.VibrationStatus, vibration_BTN, false);
    public void on_Vibration() => SetFlag(PrefKeys.VibrationStatus, vibration_BTN, true);

    /// <summary>Does nothing: buttons click through the scene's sound player.</summary>
    public void playClikAudio() { }

    void SetFlag(string key, Button? button, bool on)
    {
        Prefs.SetInt(key, on ? 1 : 0);
        Show(button, on);
    }

    void Show(Button? button, bool on)
    {
        // The button's target graphic wins over an Image on its own object; with neither, the flag
        // is still stored and just the picture stays.
        var image = button?.targetGraphic ?? button?.GetComponent<Image>();
        if (image != null) image.sprite = on ? non_muted_img : mutedImage;
    }
}
