/*
 * Handles presses on the game scene's top bar and panels, and keeps the pause state and the sound,
 * timer and vibration switches. Each switch has a Click method that passes the opposite of the
 * current flag to SettingFlags.Apply, and a Check method that passes the flag as it is, which
 * InitializeUI calls at start. Both hand over the same on and off methods, which write 1 or 0 to
 * Prefs and redraw the button. The pause shares the stopwatch's isTimerPaused with the timer
 * switch, so resuming has to consult the stored timer setting.
 */
using Sumweave.Engine.Core;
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
            ShowLevelCode();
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
        // Resuming must not start a stopwatch that is switched off: a stored 0 gives 0 != 1, so it
        // stays paused, while a stored 1 lets it run.
        if (time != null) time.isTimerPaused = Prefs.GetInt(PrefKeys.TimerStatus, PrefKeys.TimerStatusDefault) != 1;
        isPaused = false;
    }

    /// <summary>To the main menu; a level file's play ends there, and the menu's modes play their own levels.</summary>
    public void ClickOnBackBtn()
    {
        if (PlaysLevelFile) ShippedLevels.PlayOnly(null);
        SceneManager.LoadScene(MainMenuScene);
    }

    /// <summary>The same level again, from the start; nothing stored changes but the board kept to resume.</summary>
    public void ClickOnReplayBtn()
    {
        // Must come before the load: OnDestroy calls StoreBoard, which would write the old board
        // back for the new session to resume, but returns early once playedBoard is null.
        ForgetBoard();
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
    }

    public void ClickOnSettingsBtn() => settingsPanelObj?.SetActive(true);

    public void ClickOnCloseSettingsBtn() => settingsPanelObj?.SetActive(false);

    public void ClickOnSortBtn()
    {
        // The sort rearranges the level's answer tiles, so it needs a live level and is refused
        // during the pause.
        if (isPaused || !LevelController.instance.IsAlive()) return;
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

    public void ClickOnSoundBtn() => SettingFlags.Apply(!SettingFlags.SoundOn, inmute_Sound, mute_Sound);
    public void CheckSoundStatus() => SettingFlags.Apply(SettingFlags.SoundOn, inmute_Sound, mute_Sound);
    public void mute_Sound() => SetSound(false);
    public void inmute_Sound() => SetSound(true);

    /// <summary>
    /// Muting disables the two audio sources as well as storing the flag, so a change takes effect
    /// in the running scene.
    /// </summary>
    void SetSound(bool on)
    {
        SetFlag(PrefKeys.SoundStatus, sound_BTN, on);
        soundIcon?.Show(on);
        if (music_AudioSource != null) music_AudioSource.enabled = on;
        if (sound_AudioSource != null) sound_AudioSource.enabled = on;
    }

    public void ClickOnTimerBtn() => SettingFlags.Apply(!SettingFlags.TimerOn, on_Timer, off_Timer);
    public void CheckTimerStatus() => SettingFlags.Apply(SettingFlags.TimerOn, on_Timer, off_Timer);
    public void on_Timer() => SetTimer(true);
    public void off_Timer() => SetTimer(false);

    // The clock shows and runs only while the switch is on.
    void SetTimer(bool on)
    {
        Prefs.SetInt(PrefKeys.TimerStatus, on ? 1 : 0);
        timerTxtObj?.SetActive(on);
        // Sets the stopwatch at once; ClickOnPauseBtn later reads the key written above when play
        // resumes.
        if (time != null) time.isTimerPaused = !on;
        ShowToggle(timer_BTN, on);
    }

    public void ClickOnVibrationBtn() => SettingFlags.Apply(!SettingFlags.VibrationOn, on_Vibration, off_Vibration);
    public void CheckVibrationStatus() => SettingFlags.Apply(SettingFlags.VibrationOn, on_Vibration, off_Vibration);
    public void on_Vibration() => SetFlag(PrefKeys.VibrationStatus, vibration_BTN, true);
    public void off_Vibration() => SetFlag(PrefKeys.VibrationStatus, vibration_BTN, false);

    void SetFlag(string key, Button? button, bool on)
    {
        Prefs.SetInt(key, on ? 1 : 0);
        ShowToggle(button, on);
    }

    /// <summary>
    /// One pair of sprites serves all three switches; a missing button or Image leaves the stored
    /// setting in force without a redraw.
    /// </summary>
    void ShowToggle(Button? button, bool on)
    {
        var image = button?.GetComponent<Image>();
        if (image != null) image.sprite = on ? non_muted_img : mutedImage;
    }

    // Haptics need a stored 1, where the switch shows any value but 0 as on.
    static bool VibrationOn => Prefs.GetInt(PrefKeys.VibrationStatus, PrefKeys.VibrationStatusDefault) == 1;
}
