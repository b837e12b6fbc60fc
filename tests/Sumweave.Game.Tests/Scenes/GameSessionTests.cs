/*
 * Checks how a game session starts from stored preferences and how its panels, stopwatch and
 * switches behave afterwards. Each test hands the fixture the keys it needs before the scene
 * loads, because the session picks its mode and level while starting. The tests then tap buttons
 * by name or call the session's click handlers, and compare session state, stored values and
 * visible objects.
 */
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.UI;
using Sumweave.Game.Meta;
using Sumweave.Game.Scenes;

namespace Sumweave.Game.Tests.Scenes;

public sealed class GameSessionTests
{
    /// <summary>
    /// Without this key the session opens the tutorial, whatever mode or level is stored.
    /// </summary>
    static readonly (string, int) TutorialDone = (PrefKeys.IsFirstTimePlay, 1);

    [Fact]
    public void AFreshInstallPlaysTheTutorialWithHintAndSortHidden()
    {
        using var game = new GameSceneFixture();
        Assert.Equal("Tutorial", game.Session.modeTxt!.text);
        Assert.Equal("Level tutorial", game.LevelName);
        Assert.False(game.Shows("Hint"));
        Assert.False(game.Shows("Sort"));
        // The start report is a delayed call found by its method name, so renaming the method
        // means changing this string. The tutorial must not schedule it, while an ordinary level
        // must.
        Assert.False(game.Session.IsInvoking("LevelStartStep"));
        // Nothing has been stored yet, so this also shows that a missing setting counts as on.
        Assert.All(new[] { game.Session.sound_BTN, game.Session.timer_BTN, game.Session.vibration_BTN },
            b => Assert.Same(Sprites.SwitchOn, b!.GetComponent<Image>()!.sprite));
        Assert.True(game.Session.music_AudioSource!.enabled && game.Session.sound_AudioSource!.enabled);
    }

    [Fact]
    public void APlayedLevelShowsItsModeAndNumberAndReportsItsStart()
    {
        // Stored indexes count from 0 and captions from 1, so 4 is shown as level 5 and plays
        // hard-005.
        using var game = new GameSceneFixture(TutorialDone, (PrefKeys.GameMode, 2), (PrefKeys.CurrentLvl2, 4));
        Assert.Equal("Brainiac", game.Session.modeTxt!.text);
        Assert.Equal("Level 5", game.Session.lvlTopTxt!.text);
        Assert.Equal("Level hard-005", game.LevelName);
        Assert.True(game.Shows("Hint") && game.Shows("Sort"));
        Assert.True(game.Session.IsInvoking("LevelStartStep"));
    }

    /// <summary>
    /// Each row stores a negative or far too large index under the key that its mode reads. Mode 2
    /// with -1 under CurrentLvl2, for example, has to fall back to index 0, which is hard-001.
    /// </summary>
    [Theory]
    [InlineData(0, PrefKeys.CurrentLvl, 99999, "easy-001")]
    [InlineData(2, PrefKeys.CurrentLvl2, -1, "hard-001")]
    [InlineData(6, PrefKeys.RandomLvl, 5000, "easy-001")]
    [InlineData(5, PrefKeys.CurrentDailyLevelIdx, 4000, "daily-001")]
    public void AStoredIndexOutsideItsArrayPlaysTheFirstLevelWithAWarning(int mode, string key, int index, string level)
    {
        using var game = new GameSceneFixture(TutorialDone, (PrefKeys.GameMode, mode), (key, index));
        Assert.Equal("Level " + level, game.LevelName);
        Assert.Equal(0, game.Session.currLvl);
        // The warning must quote the rejected index, so that the fall-back can be traced in the
        // log.
        Assert.Contains(game.Host.Logger.Lines, l => l.level == LogLevel.Warning && l.text.Contains($"index {index}"));
    }

    [Fact]
    public void AModeWithoutLevelsShowsNoBoard()
    {
        using var game = new GameSceneFixture(TutorialDone, (PrefKeys.GameMode, 4));
        Assert.Null(game.Session.lvlObj);
        Assert.Equal("No level to play", game.Session.lvlTopTxt!.text);
        Assert.False(game.Shows("Stopwatch") || game.Shows("Hint") || game.Shows("Sort"));
        game.Host.RunFor(1f);
        // A full second has run, so a stopwatch that started without a board would show here.
        Assert.Equal(0f, game.Session.time!.currentTime);
    }

    /// <summary>
    /// The index counts from 0, so 3 is the fourth level. The second row varies the level and the
    /// third the mode, since both have to match for the prompt to show.
    /// </summary>
    [Theory]
    [InlineData(0, 3, true)]
    [InlineData(0, 2, false)]
    [InlineData(1, 3, false)]
    public void TheRatingPromptShowsOnceWhenTheFourthProgressionLevelStarts(int mode, int index, bool shown)
    {
        using var game = new GameSceneFixture(TutorialDone, (PrefKeys.GameMode, mode),
            (mode == 0 ? PrefKeys.CurrentLvl : PrefKeys.CurrentLvl1, index));
        Assert.Equal(shown, game.Shows("Rate us panel"));
        if (!shown) return;
        Assert.Equal(1, game.Stored(PrefKeys.IsRateUsShow));
        game.Host.RunFor(GameSceneFixture.PopSeconds);
        game.Tap("Not now");
        Assert.False(game.Shows("Rate us panel"));
        // Replay starts the same fourth level again, so the prompt would return if the stored mark
        // were not respected.
        game.Session.ClickOnReplayBtn();
        game.Host.Step(2);
        Assert.False(game.Shows("Rate us panel"));
    }

    [Fact]
    public void PauseHidesTheNumbersAndStopsTheStopwatchUntilResumed()
    {
        using var game = new GameSceneFixture(TutorialDone);
        game.Tap("Pause");
        Assert.True(game.Shows("Pause panel"));
        Assert.True(game.Session.time!.isTimerPaused);
        Assert.Same(game.Session.pausedImg, game.Session.pauseIcon!.sprite);
        // The number is the first child of its cell, and its own active flag is what pausing
        // switches off and resuming switches on again.
        Assert.DoesNotContain(game.Level.levelSlabs, s => s.textHolders.Any(c => c.transform.GetChild(0).gameObject.activeSelf));
        // Read after the pause, so that the second that follows has to leave it unchanged.
        float before = game.Session.time.currentTime;
        game.Host.RunFor(1f);
        Assert.Equal(before, game.Session.time.currentTime);

        game.Tap("Resume");
        Assert.False(game.Shows("Pause panel"));
        Assert.False(game.Session.time.isTimerPaused);
        Assert.Same(game.Session.unPausedImg, game.Session.pauseIcon.sprite);
        Assert.All(game.Level.levelSlabs, s => Assert.All(s.textHolders, c => Assert.True(c.transform.GetChild(0).gameObject.activeSelf)));
    }

    [Fact]
    public void WithTheTimerOffTheStopwatchStaysHiddenAndPausedAcrossPauseAndTheWinShowsADash()
    {
        using var game = new GameSceneFixture(TutorialDone, (PrefKeys.TimerStatus, 0));
        Assert.False(game.Shows("Stopwatch"));
        game.Tap("Pause");
        // Resuming normally restarts the stopwatch; with the timer off it must stay paused, or
        // time would build up behind the hidden display.
        game.Tap("Resume");
        game.Host.RunFor(1f);
        Assert.True(game.Session.time!.isTimerPaused);
        Assert.Equal(0f, game.Session.time.currentTime);
        game.Win();
        Assert.Equal("-", game.Session.timeTxt!.text);
    }

    [Fact]
    public void SwitchingTheTimerOnUnderThePausePanelStartsTheStopwatchAtOnce()
    {
        using var game = new GameSceneFixture(TutorialDone, (PrefKeys.TimerStatus, 0));
        game.Tap("Pause");
        // The handler is called directly while the pause panel is still up, and the stopwatch has
        // to run without waiting for Resume.
        game.Session.ClickOnTimerBtn();
        Assert.Equal(1, game.Stored(PrefKeys.TimerStatus));
        Assert.False(game.Session.time!.isTimerPaused);
        Assert.Same(Sprites.SwitchOn, game.Session.timer_BTN!.GetComponent<Image>()!.sprite);
    }

    [Fact]
    public void TheSettingsTogglesFlipAndStoreTheirSetting()
    {
        using var game = new GameSceneFixture(TutorialDone);
        game.Tap("Settings");
        game.Host.RunFor(GameSceneFixture.PopSeconds);
        game.Tap("Sound");
        game.Tap("Vibration");
        Assert.Equal(0, game.Stored(PrefKeys.SoundStatus));
        Assert.Equal(0, game.Stored(PrefKeys.VibrationStatus));
        // The one Sound switch governs both audio sources, so neither may stay enabled.
        Assert.False(game.Session.music_AudioSource!.enabled || game.Session.sound_AudioSource!.enabled);
        Assert.Same(Sprites.SwitchOff, game.Session.sound_BTN!.GetComponent<Image>()!.sprite);
        // A second tap shows that the switch reads its current state and flips it back, instead of
        // just writing 0.
        game.Tap("Sound");
        Assert.Equal(1, game.Stored(PrefKeys.SoundStatus));
        Assert.True(game.Session.music_AudioSource.enabled);
        game.Tap("Close");
        Assert.False(game.Shows("Settings panel"));
    }

    [Fact]
    public void BackLoadsTheMainMenu()
    {
        using var game = new GameSceneFixture(TutorialDone);
        game.Tap("Back");
        // The tap alone is enough here, with no extra step before the active scene is read.
        Assert.Equal("MainMenu", game.Host.ActiveScene.name);
    }
}
