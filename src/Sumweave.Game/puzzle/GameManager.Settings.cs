using Sumweave.Engine.Audio;
using Sumweave.Engine.Core;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.Scenes;
using Sumweave.Engine.UI;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;
using Sumweave.Game.Platform.Ranking;
using Sumweave.Game.Puzzle.Levels;
using Sumweave.Game.Rewards;

namespace Sumweave.Game.Puzzle;

// The buttons of the top bar and the panels, the three settings toggles and the pause.
public sealed partial class GameManager
{
    public const string MainMenuScene = "MainMenu";

    public void ClickOnPauseBtn()
    {
        var level = LevelController.instance.IsAlive() ? LevelController.instance : null;
        if (!isPaused)
        {
            pausePanelObj?.SetActive(true);
            level?.PauseLevel();
            if (pauseIcon != null) pauseIcon.sprite = pausedImg;
            if (time != null) time.isTimerPaused = true;
            isPaused = true;
            return;
        }
        pausePanelObj?.SetActive(false);
        level?.UnPauselevel();
        if (pauseIcon != null) pauseIcon.sprite = unPausedImg;
        if (time != null) time.isTimerPaused = Prefs.GetInt(PrefKeys.TimerStatus, PrefKeys.TimerStatusDefault) != 1;
        isPaused = false;
    }

    /// <summary>To the main menu; a level file's play ends there, and the menu's modes play their own levels.</summary>
    public void ClickOnBackBtn()
    {
        if (PlaysLevelFile) ShippedLevels.PlayOnly(null);
        SceneManager.LoadScene(MainMenuScene);
    }

    /// <summary>The same level again; nothing stored changes.</summary>
    public void ClickOnReplayBtn() => SceneManager.LoadScene(SceneManager.GetActiveScene().name);

    public void ClickOnSettingsBtn() => settingsPanelObj?.SetActive(true);

    public void ClickOnCloseSettingsBtn() => settingsPanelObj?.SetActive(false);

    public void ClickOnSortBtn()
    {
        if (!LevelController.instance.IsAlive()) return;
        if (sortBtn != null) sortBtn.interactable = false;
        LevelController.instance!.SortAnsHolderNew();
    }

    public void ClickOnLeaderBoardBtn() => Leaderboard.ShowOnly();

    public void ClickOnRateUsBtn()
    {
        InAppPurchaseManager4.my_RequestFor_NativeRateUs();
        rateUsObj?.SetActive(false);
    }

    public void ClickOnCloseRateUs() => rateUsObj?.SetActive(false);

    public void ClickOnSoundBtn()
    {
        if (Prefs.GetInt(PrefKeys.SoundStatus, PrefKeys.SoundStatusDefault) != 0) mute_Sound();
        else inmute_Sound();
    }

    public void ClickOnTimerBtn()
    {
        if (Prefs.GetInt(PrefKeys.TimerStatus, PrefKeys.TimerStatusDefault) != 0) off_Timer();
        else on_Timer();
    }

    public void ClickOnVibrationBtn()
    {
        if (Prefs.GetInt(PrefKeys.VibrationStatus, PrefKeys.VibrationStatusDefault) != 0) off_Vibration();
        else on_Vibration();
    }

    public void CheckSoundStatus()
    {
        if (Prefs.GetInt(PrefKeys.SoundStatus, PrefKeys.SoundStatusDefault) != 0) inmute_Sound();
        else mute_Sound();
    }

    public void mute_Sound()
    {
        Prefs.SetInt(PrefKeys.SoundStatus, 0);
        SetToggle(sound_BTN, mutedImage);
        SetSources(false);
    }

    public void inmute_Sound()
    {
        Prefs.SetInt(PrefKeys.SoundStatus, 1);
        SetToggle(sound_BTN, non_muted_img);
        SetSources(true);
    }

    public void CheckTimerStatus()
    {
        if (Prefs.GetInt(PrefKeys.TimerStatus, PrefKeys.TimerStatusDefault) != 0) on_Timer();
        else off_Timer();
    }

    public void on_Timer()
    {
        Prefs.SetInt(PrefKeys.TimerStatus, 1);
        timerTxtObj?.SetActive(true);
        if (time != null) time.isTimerPaused = false;
        SetToggle(timer_BTN, non_muted_img);
    }

    public void off_Timer()
    {
        Prefs.SetInt(PrefKeys.TimerStatus, 0);
        timerTxtObj?.SetActive(false);
        if (time != null) time.isTimerPaused = true;
        SetToggle(timer_BTN, mutedImage);
    }

    public void CheckVibrationStatus()
    {
        if (Prefs.GetInt(PrefKeys.VibrationStatus, PrefKeys.VibrationStatusDefault) != 0) on_Vibration();
        else off_Vibration();
    }

    public void on_Vibration()
    {
        Prefs.SetInt(PrefKeys.VibrationStatus, 1);
        SetToggle(vibration_BTN, non_muted_img);
    }

    public void off_Vibration()
    {
        Prefs.SetInt(PrefKeys.VibrationStatus, 0);
        SetToggle(vibration_BTN, mutedImage);
    }

    void SetSources(bool on)
    {
        foreach (var source in new AudioSource?[] { music_AudioSource, sound_AudioSource })
            if (source != null) source.enabled = on;
    }

    static void SetToggle(Button? button, Sprite? sprite)
    {
        var image = button?.GetComponent<Image>();
        if (image != null) image.sprite = sprite;
    }

    static bool VibrationOn => Prefs.GetInt(PrefKeys.VibrationStatus, PrefKeys.VibrationStatusDefault) == 1;
}
