using System.Collections;
using System.Globalization;
using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Scenes;
using Sumweave.Engine.Timing;
using Sumweave.Game.Ads;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;
using Sumweave.Game.Platform.Haptic;
using Sumweave.Game.Platform.Ranking;
using Sumweave.Game.Remote;

namespace Sumweave.Game.Puzzle;

// The win: snapshot, blocker, texts, stored progress, the timed display, and going on from the win panel.
public sealed partial class GameManager
{
    /// <summary>The snapshot is the canvas's shape, so the camera's view fills it.</summary>
    public static int SnapshotWidth => Engine.Platform.Screen.width;
    public static int SnapshotHeight => Engine.Platform.Screen.height;
    public const float ConfettiDelaySeconds = 0.5f;
    public const float WinPanelDelaySeconds = 1f;
    public const float AnalyticsDelaySeconds = 1f;

    // Set once this session has stored progress, so that replay steps back over a level that was won
    // here and never over one the tutorial's win did not count.
    bool progressStored;

    /// <summary>Every equation holds. The tutorial's win goes through its panel instead.</summary>
    public void GameWin()
    {
        Log.Info("Level won");
        KeepWonBoard();
        // Nothing is left to pause: no pause over the tutorial's panel or the win card (settings stay).
        pauseBtn?.gameObject.SetActive(false);
        if (tutorialMode == 0)
        {
            tutorialMode = 1;
            Prefs.SetInt(PrefKeys.IsFirstTimePlay, 1);
            if (time != null) time.isGameLevelEnded = true;
            ShowTutorial();
            return;
        }
        ForgetBoard();
        SettleTiles();
        ScreenShot.SaveTextureScreen(SnapshotWidth, SnapshotHeight, screenshotCam);
        StartCoroutine(SetGameover1Image());
        ShowBoardWon();
        HideBanner();
        if ((gameMode != 0 || currLvl >= 2) && VeltAnalysisManager.Ready != null && AdController.instance.IsAlive())
            AdController.instance!.my_RequestFor_InterstitilAd();
        if (VibrationOn) Haptics.LightImpact();
        SettingWinStats();
        if (!PlaysLevelFile) SetLvlIndex();
        Meta.Statistics.SolveStatistics.RecordWin(time);
        StartCoroutine(SetGameoverImage());
    }

    // The board is won: the win card's blocker is up, and nothing on the board is live any more.
    void ShowBoardWon()
    {
        invisiblePanelObj?.SetActive(true);
        isWon = true;
        if (hintBtn != null) hintBtn.interactable = false;
        RefreshUndoBtn();
        if (time != null) time.isGameLevelEnded = true;
    }

    // The last tile lands while its pop still shrinks back: the snapshot shows every tile at its size.
    static void SettleTiles()
    {
        if (!LevelController.instance.IsAlive()) return;
        foreach (var tile in LevelController.instance!.ansItems) Engine.Tweening.Tweens.CompleteAll(tile.transform);
    }

    public void SettingWinStats()
    {
        var number = (currLvl + 1).ToString(CultureInfo.InvariantCulture);
        SetWinUI(modeTxt?.text ?? "", time?.GetCurrTime() ?? "", number);
    }

    public void SetWinUI(string diffTxt, string timTxt, string lvlNo)
    {
        SetText(difficultyTxt, diffTxt);
        SetText(levelNoTxt, gameMode == GameModes.Random || PlaysLevelFile ? "-" : lvlNo);
        SetText(timeTxt, Prefs.GetInt(PrefKeys.TimerStatus, PrefKeys.TimerStatusDefault) != 0 ? timTxt : "-");
    }

    public void SetLvlIndex()
    {
        if (GameModes.HasLevelArray(gameMode))
        {
            currLvl++;
            if (currLvl >= LevelCount(gameMode)) currLvl = 0;
            Prefs.SetInt(PrefKeys.CurrentLvlKey(gameMode), currLvl);
            if (totalLvl < currLvl)
            {
                totalLvl++;
                Prefs.SetInt(PrefKeys.TotalLvlKey(gameMode), totalLvl);
            }
            progressStored = true;
        }
        else if (gameMode == GameModes.Daily)
        {
            var day = Prefs.GetString(PrefKeys.CurrentDailyPuzzleButton, null);
            Prefs.SetInt(PrefKeys.DailyPuzzleCompleted, 1);
            if (day != null) Prefs.SetInt(day, 1);
        }
    }

    int LevelCount(int mode) => levelSetting != null ? GameModes.Levels(levelSetting, mode)?.Length ?? 0 : 0;

    /// <summary>The snapshot on the win image at once, the confetti half a second later.</summary>
    public IEnumerator SetGameover1Image()
    {
        ScreenShot.SetImageLvlEnd(lvlWinImage);
        yield return new WaitForSeconds(ConfettiDelaySeconds);
        confettiObj?.SetActive(true);
    }

    /// <summary>A second after the win: the win panel, the rank-up, the level-end report and the banner again.</summary>
    public IEnumerator SetGameoverImage()
    {
        yield return new WaitForSeconds(WinPanelDelaySeconds);
        WinPanelObj?.SetActive(true);
        if (!PlaysLevelFile)
        {
            Leaderboard.RankUp();
            Invoke(nameof(LevelEndStep), AnalyticsDelaySeconds);
        }
        InitializeAds();
    }

    void LevelStartStep() =>
        VeltAnalysisManager.Ready?.LevelStatus_New(VeltAnalysisManager.levelState.LEVEL_STARTED, currLvl, GameModes.AnalyticsName(gameMode));

    void LevelEndStep()
    {
        VeltAnalysisManager.Ready?.LevelStatus_New(VeltAnalysisManager.levelState.LEVEL_ENDED, currLvl, GameModes.AnalyticsName(gameMode));
        if (gameMode == 0) OnLevelFiveReached();
    }

    /// <summary>The milestone after the Progression levels numbered 5, 10, 15 and 20.</summary>
    public void OnLevelFiveReached()
    {
        int number = currLvl;
        if (number == 0 || number > 20 || number % 5 != 0) return;
        VeltAnalysisManager.Ready?.AdditionalCustomEvents_ForLevels(number);
        Log.Info($"Firebase Event: Level {number} Completed");
    }

    public void GameNextLvl()
    {
        if (PlaysLevelFile || GameModes.HasLevelArray(gameMode)) SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);
        else if (gameMode == GameModes.Daily)
        {
            Prefs.SetInt(PrefKeys.DailyPuzzleOpened, 1);
            SceneManager.LoadScene(MainMenuScene);
        }
        else if (gameMode == GameModes.Random) SceneManager.LoadScene(MainMenuScene);
    }

    /// <summary>Progression plays the won level again; the other modes start the scene afresh.</summary>
    public void ReplayOnGameWin()
    {
        // progressStored is never set for a level file, so it plays again as it is.
        if (gameMode == 0 && progressStored)
        {
            currLvl--;
            if (currLvl < 0) currLvl = LevelCount(0) - 1;
            Prefs.SetInt(PrefKeys.CurrentLvl, Math.Max(0, currLvl));
        }
        SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);
    }

    void HideBanner()
    {
        if (AdController.instance.IsAlive()) AdController.instance!.HideAdaptiveBanner();
    }
}
