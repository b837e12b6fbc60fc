/*
 * Checks what a win stores and shows in the different modes, where Next and Replay lead from it,
 * and when the confetti, the card and the log event follow. The mode and the level are chosen
 * through stored preferences before the scene is built, with the tutorial marked as played unless
 * it is the subject. SolveToTheWin stops in the frame of the win, which the timing checks need;
 * Win goes on to the card, whose buttons can be tapped right after it.
 */
using Sumweave.Game.Meta;
using Sumweave.Game.Puzzle;

namespace Sumweave.Game.Tests.Scenes;

public sealed class WinTests
{
    static readonly (string, int) TutorialDone = (PrefKeys.IsFirstTimePlay, 1);

    /// <summary>
    /// Attribute arguments must be constants, so the rows cannot hold the level count. Index turns
    /// this mark into the count less one, 49 for 50 levels, and returns other values unchanged.
    /// </summary>
    const int Last = -1;  // the last Progression index, whatever the catalogue's size

    static int Index(int value) => value == Last ? GameSceneFixture.ProgressionLevels - 1 : value;

    /// <summary>
    /// The columns are the mode, the current and highest index before the win, and the same two
    /// after it. In the last row the current index goes from 6 to 7 while the highest stays at 9.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 2, 5, 3)]        // the highest index grows by one, whatever the gap
    [InlineData(0, Last, Last, 0, Last)]  // after the last level the mode starts over
    [InlineData(1, 0, 0, 1, 1)]
    [InlineData(3, 6, 9, 7, 9)]
    public void WinningStoresTheNextIndexAndTheHighestReached(int mode, int current, int highest, int nextCurrent, int nextHighest)
    {
        (current, highest, nextHighest) = (Index(current), Index(highest), Index(nextHighest));
        using var game = new GameSceneFixture(TutorialDone, (PrefKeys.GameMode, mode),
            (PrefKeys.CurrentLvlKey(mode), current), (PrefKeys.TotalLvlKey(mode), highest));
        game.Win();
        Assert.Equal(nextCurrent, game.Stored(PrefKeys.CurrentLvlKey(mode)));
        Assert.Equal(nextHighest, game.Stored(PrefKeys.TotalLvlKey(mode)));
        // The card counts from one and shows the level just won, not the stored next one: index 4
        // reads "5".
        Assert.Equal((current + 1).ToString(), game.Session.levelNoTxt!.text);
        Assert.Equal(GameModes.ModeText(mode), game.Session.difficultyTxt!.text);

        game.TapAndLoad("Next");
        Assert.Equal(nextCurrent, game.Session.currLvl);
        Assert.False(game.Session.isWon);
    }

    /// <summary>
    /// A win moves the stored index on, and in Progression Replay undoes that: 7 is stored as 8 and
    /// played as 7 again. After the last level the stored index has gone round to 0, and Replay
    /// must still find the last one. Mode 1 has no step back, so 7 leads to 8.
    /// </summary>
    [Theory]
    [InlineData(0, 7, 7)]
    [InlineData(0, Last, Last)]
    [InlineData(1, 7, 8)]
    public void ReplayAfterTheWinPlaysTheWonLevelInProgressionAndTheNextElsewhere(int mode, int won, int played)
    {
        (won, played) = (Index(won), Index(played));
        using var game = new GameSceneFixture(TutorialDone, (PrefKeys.GameMode, mode), (PrefKeys.CurrentLvlKey(mode), won));
        game.Win();
        game.TapAndLoad("Replay");
        Assert.Equal(played, game.Session.currLvl);
        // The stored index must agree with the level on screen, or the next start would open a
        // different one.
        Assert.Equal(played, game.Stored(PrefKeys.CurrentLvlKey(mode)));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    public void TheWinSnapshotSeesEveryTileAtItsSizeThoughTheLastOneIsStillPopping(int mode, int index)
    {
        using var game = new GameSceneFixture(TutorialDone, (PrefKeys.GameMode, mode), (PrefKeys.CurrentLvlKey(mode), index));
        game.SolveToTheWin();  // the frame of the win, when the snapshot is taken
        // Running the host before this check would let the last tile finish its pop, and the sizes
        // would be right whatever the snapshot had seen.
        foreach (var tile in game.Level.ansItems)
            Assert.Equal(System.Numerics.Vector3.One, tile.transform.localScale);
    }

    [Fact]
    public void AfterTheWinTheTopBarStillWorksAndItsPanelsOpenOverTheWinCard()
    {
        using var game = new GameSceneFixture(TutorialDone, (PrefKeys.GameMode, 1));
        game.Win();
        game.Tap("Settings");
        game.Host.RunFor(GameSceneFixture.PopSeconds);
        Assert.True(game.Shows("Settings panel"));
        var drawn = Engine.Rendering.DrawOrder.Visible(game.Host);
        // A later place in the draw order means painted on top, so the settings need the higher
        // index.
        Assert.True(drawn.IndexOf(game.Find("Settings panel")) > drawn.IndexOf(game.Find("Win panel")), "the settings open under the win card");
        game.Tap("Close");
        game.Host.RunFor(0.5f);

        game.TapAndLoad("Back");
        Assert.Equal("MainMenu", game.Host.ActiveScene.name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWonLevelOffersNoPauseNeitherByButtonNorByEscape(bool tutorial)
    {
        using var game = tutorial ? new GameSceneFixture() : new GameSceneFixture(TutorialDone);
        Assert.True(game.Shows("Pause"));
        game.SolveToTheWin();
        Assert.False(game.Shows("Pause"));
        if (tutorial)
        {
            game.Host.RunFor(GameSceneFixture.PopSeconds);
            game.Tap("Continue");
        }
        game.Host.PressKey(Engine.Input.Key.Escape);  // before the win card is up, Escape would pause
        game.Host.RunFor(GameManager.WinPanelDelaySeconds + GameSceneFixture.PopSeconds);
        game.Host.PressKey(Engine.Input.Key.Escape);
        game.Host.RunFor(GameSceneFixture.PopSeconds);
        // Covers both presses of Escape, the one during the delay and the one with the card up.
        Assert.False(game.Shows("Pause panel"));
        Assert.False(game.Session.isPaused);
        Assert.True(game.Shows("Settings"));
    }

    /// <summary>
    /// Times count from the frame of the win: confetti at 0.5 s, the card at 1 s, the log event at
    /// 2 s. Each is checked 0.05 s before and after, so the runs add up to 0.45 and 0.55, 0.95 and
    /// 1.05, 1.95 and 2.05.
    /// </summary>
    [Fact]
    public void TheWinTimelineRunsOnTheSceneClock()
    {
        using var game = new GameSceneFixture(TutorialDone, (PrefKeys.CurrentLvl, 4));
        game.SolveToTheWin();
        var gm = game.Session;
        // The card shows the very texture of the snapshot, so that texture has to live as long as
        // the card.
        Assert.Same(ScreenShot.screenShot, gm.lvlWinImage!.sprite!.texture);
        Assert.Equal((1080, 1920), (ScreenShot.screenShot!.width, ScreenShot.screenShot.height));
        Assert.True(game.Shows("Input blocker"));
        Assert.False(gm.hintBtn!.interactable);
        // The next index is stored in the frame of the win, so leaving before the card appears
        // loses no progress.
        Assert.Equal(5, game.Stored(PrefKeys.CurrentLvl));
        Assert.True(gm.time!.isGameLevelEnded);
        Assert.False(game.Shows("Confetti") || game.Shows("Win panel"));

        game.Host.RunFor(0.45f);
        Assert.False(game.Shows("Confetti"));
        game.Host.RunFor(0.1f);
        Assert.True(game.Shows("Confetti"));
        game.Host.RunFor(0.4f);
        Assert.False(game.Shows("Win panel"));
        game.Host.RunFor(0.1f);
        Assert.True(game.Shows("Win panel"));
        game.Host.RunFor(0.9f);
        Assert.False(game.Host.Logger.Contains("Firebase Event: Level 5 Completed"));
        game.Host.RunFor(0.1f);
        Assert.True(game.Host.Logger.Contains("Firebase Event: Level 5 Completed"));
    }

    /// <summary>
    /// Indexes 3 and 5 are the levels numbered 4 and 6, on either side of level 5, whose win logs
    /// an event.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void TheMilestoneFollowsOnlyTheLevelsNumberedFiveToTwenty(int index)
    {
        using var game = new GameSceneFixture(TutorialDone, (PrefKeys.CurrentLvl, index));
        game.Session.rateUsObj!.SetActive(false);
        game.Win();
        // The event comes a second after the card, so without this run its absence would prove
        // nothing.
        game.Host.RunFor(1f);
        Assert.DoesNotContain(game.Host.Logger.Lines, l => l.text.StartsWith("Firebase Event"));
    }

    [Fact]
    public void ARandomLevelShowsADashForItsNumberAndGoesBackToTheMenu()
    {
        // In mode 6 the level comes from RandomLvl, counted from zero: 3 opens easy-004. The win
        // leaves the Progression index unwritten.
        using var game = new GameSceneFixture(TutorialDone, (PrefKeys.GameMode, 6), (PrefKeys.RandomLvl, 3));
        Assert.Equal("Level easy-004", game.LevelName);
        game.Win();
        Assert.Equal("-", game.Session.levelNoTxt!.text);
        Assert.Equal("Daily", game.Session.difficultyTxt!.text);
        Assert.Equal(-1, game.Stored(PrefKeys.CurrentLvl));
        game.Tap("Next");
        Assert.Equal("MainMenu", game.Host.ActiveScene.name);
    }

    [Fact]
    public void ADailyPuzzleMarksItsDayAndOpensTheMenuOnTheDailyPanel()
    {
        using var game = new GameSceneFixture(TutorialDone, (PrefKeys.GameMode, 5), (PrefKeys.CurrentDailyLevelIdx, 2));
        // This text is itself the key under which the win stores 1 for the day. It is set after
        // the scene was built, so the game has to read it later than its start.
        game.Host.Prefs.SetString(PrefKeys.CurrentDailyPuzzleButton, "639000000000000000");
        Assert.Equal("Level daily-003", game.LevelName);
        game.Win();
        Assert.Equal(1, game.Stored(PrefKeys.DailyPuzzleCompleted));
        Assert.Equal(1, game.Stored("639000000000000000"));
        game.Tap("Next");
        // Next leaves this flag in the store, where it outlasts the change of scene.
        Assert.Equal(1, game.Stored(PrefKeys.DailyPuzzleOpened));
        Assert.Equal("MainMenu", game.Host.ActiveScene.name);
    }
}
