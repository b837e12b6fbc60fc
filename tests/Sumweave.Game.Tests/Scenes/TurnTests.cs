/*
 * Checks that changing between the portrait and landscape canvas rebuilds the game scene without
 * losing the level, the placed tiles, the tray's order, the stopwatch or a win already shown. A
 * test starts a kind of level on one canvas, notes labels, texts and stored numbers, calls Turn
 * and compares them with the new scene. Values are compared instead of objects because the rebuild
 * makes new ones; tiles, cells and session parts must therefore be fetched through the fixture
 * again after a turn.
 */
using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Platform;
using Sumweave.Game.Meta;
using Sumweave.Game.Puzzle;
using Sumweave.Game.Puzzle.Levels;
using Sumweave.Game.Tests.Puzzle.Levels;

namespace Sumweave.Game.Tests.Scenes;

/// <summary>Turning the window across square builds the game screen again for the other canvas; the level in play goes on.</summary>
public sealed class TurnTests : IDisposable
{
    static readonly (string, int) TutorialDone = (PrefKeys.IsFirstTimePlay, 1);

    /// <summary>
    /// xUnit calls this after each test, so a level file put in force by Start does not carry over
    /// to the tests that follow.
    /// </summary>
    public void Dispose() => ShippedLevels.PlayOnly(null);

    public static TheoryData<string, bool> Turns => new()
    {
        { "level", true }, { "level", false },
        { "tutorial", true }, { "tutorial", false },
        { "level file", true }, { "level file", false },
    };

    /// <summary>
    /// The tutorial start passes no stored pairs, and without the first-play mark the scene opens
    /// the tutorial. A level file has to be put in force before the scene is built, so PlayOnly
    /// comes ahead of On.
    /// </summary>
    static GameSceneFixture Start(string what, bool fromPortrait)
    {
        var canvas = fromPortrait ? CanvasSize.Portrait : CanvasSize.Landscape;
        if (what == "tutorial") return GameSceneFixture.On(canvas);
        if (what == "level file")
            ShippedLevels.PlayOnly(LevelFile.Parse(LevelJson.Level(LevelJson.CrossRows, LevelJson.CrossTray, 7, "my-level"), "my-level.json"));
        return GameSceneFixture.On(canvas, TutorialDone);
    }

    /// <summary>
    /// Goes to whichever canvas is not in use, so a second call would turn back.
    /// </summary>
    static void Turn(GameSceneFixture game)
    {
        var other = game.Host.Canvas == CanvasSize.Portrait ? CanvasSize.Landscape : CanvasSize.Portrait;
        game.Host.SetCanvas(other);
        game.Host.Step(2);   // the scene is built again at the end of the frame and starts in the next
        Assert.Equal(other, game.Host.Canvas);
    }

    /// <summary>Drags the first answer cell's right tile into it.</summary>
    static void PlaceFirst(GameSceneFixture game)
    {
        // The tile is looked up by its label, since its place in the tray does not tell which cell
        // it fits.
        var cell = game.Level.answerSlotObjs[0];
        var tile = game.Level.ansItems.First(t => GameSceneFixture.Label(t) == cell.correctAnswer);
        game.Host.Drag(HeadlessHost.ScreenPositionOf(tile), HeadlessHost.ScreenPositionOf(cell.gameObject) + new Vector2(0, 108));
        game.Host.RunFor(0.5f);
    }

    /// <summary>
    /// An empty cell gives null, so comparing two arrays checks both which cells are filled and
    /// with what number.
    /// </summary>
    static string?[] Cells(GameSceneFixture game) =>
        game.Level.answerSlotObjs.Select(s => s.ansObj == null ? null : GameSceneFixture.Label(s.ansObj)).ToArray();

    /// <summary>The tray in its layout's order (each layout lays its cells out differently), each cell with its tile's number.</summary>
    static string?[] Tray(GameSceneFixture game) => game.Level.answerHolder
        .OrderBy(c => c.transform.GetSiblingIndex())
        .Select(c => c.transform.childCount > 0 ? GameSceneFixture.Label(c.transform.GetChild(0).gameObject) : null)
        .ToArray();

    [Theory]
    [MemberData(nameof(Turns))]
    public void ATurnKeepsTheTilesTheTrayAndTheStopwatchAndTheLevelIsWonAfter(string what, bool fromPortrait)
    {
        using var game = Start(what, fromPortrait);
        var level = game.LevelName;
        PlaceFirst(game);
        // Sorting gives the tray an order of its own to keep, so a rebuild that dealt the tiles
        // afresh could be noticed.
        if (what != "tutorial") game.Session.ClickOnSortBtn();
        game.Host.RunFor(3f);
        var cells = Cells(game);
        var tray = Tray(game);
        float seconds = game.Session.time!.currentTime;
        // Without a placed tile the comparison after the turn could pass on two empty boards.
        Assert.NotNull(cells[0]);

        Turn(game);

        Assert.Equal(level, game.LevelName);
        Assert.Equal(cells, Cells(game));
        Assert.Equal(tray, Tray(game));
        // Equal labels are not enough: each placed tile must also hang under its cell in the new
        // scene, or it would be drawn elsewhere.
        Assert.All(game.Level.answerSlotObjs.Where(s => s.ansObj != null), s => Assert.Same(s.transform, s.ansObj!.transform.parent));
        // Three seconds were run before the turn, so a stopwatch started again would fall below
        // the range; 0.1 s covers the two frames of the turn.
        Assert.InRange(game.Session.time!.currentTime, seconds, seconds + 0.1f);
        Assert.StartsWith(game.Session.time.GetCurrTime(), game.Session.time.timerText!.text);

        game.SolveToTheWin();
        // Solving the tutorial opens its panel first and sets isWon when that panel is closed, so
        // either one counts as a win here.
        Assert.True(game.Session.isWon || game.Shows("Tutorial panel"));
    }

    [Fact]
    public void TheTutorialLeftToTheMenuStartsAfreshEvenAfterATurnThere()
    {
        using var game = Start("tutorial", fromPortrait: true);
        PlaceFirst(game);
        game.TapAndLoad("Back");
        // This turn happens with the menu on screen. A board carried over a turn must not be
        // picked up when the game scene is loaded later.
        Turn(game);
        game.Host.LoadScene(Game.Scenes.BuildList.GameSceneIndex);
        game.Host.Step(2);

        Assert.All(Cells(game), Assert.Null);
    }

    [Fact]
    public void ATurnDuringADragPutsTheTileBackAndLosesNothing()
    {
        using var game = Start("level", fromPortrait: true);
        PlaceFirst(game);
        var cells = Cells(game);
        var tray = Tray(game);
        var slot = game.Level.answerSlotObjs[1];
        var tile = game.Level.ansItems.First(t => GameSceneFixture.Label(t) == slot.correctAnswer);
        // Press and MoveTo without Release leave the tile in the air above the second cell, so the
        // turn comes in the middle of the drag.
        game.Host.Press(HeadlessHost.ScreenPositionOf(tile));
        game.Host.MoveTo(HeadlessHost.ScreenPositionOf(slot.gameObject) + new Vector2(0, 108), 6);

        Turn(game);
        // The pointer is still down from before the turn; moving and releasing it over the new
        // scene must not shift a tile.
        game.Host.MoveTo(new Vector2(900, 500), 2);
        game.Host.Release();
        game.Host.RunFor(1f);

        Assert.Equal(cells, Cells(game));
        Assert.Equal(tray, Tray(game));
        // A tile at its parent's position lies in its cell, so none has stayed where the drag was
        // cut off.
        Assert.All(game.Level.ansItems, t => Assert.Equal(t.transform.parent!.position, t.transform.position));
        game.SolveToTheWin();
        Assert.True(game.Session.isWon);
    }

    public static TheoryData<string> Panels => new() { "Pause", "Settings" };

    [Theory]
    [MemberData(nameof(Panels))]
    public void ATurnWithAPanelOpenBringsTheGameBackPlayable(string panel)
    {
        using var game = Start("level", fromPortrait: true);
        PlaceFirst(game);
        var cells = Cells(game);
        game.Tap(panel);
        game.Host.RunFor(GameSceneFixture.PopSeconds);
        // Read with the panel already open, so time counted before that does not widen the range
        // checked after the turn.
        float seconds = game.Session.time!.currentTime;

        Turn(game);

        Assert.Equal(cells, Cells(game));
        Assert.InRange(game.Session.time!.currentTime, seconds, seconds + 0.1f);
        // The block belongs to the open panel and must not outlast it. Solving the level then
        // proves that drags reach the tiles again.
        Assert.False(game.Session.BoardBlocked);
        game.SolveToTheWin();
        Assert.True(game.Session.isWon);
    }

    /// <summary>
    /// The tutorial has a test of its own further down, because its win passes through a panel
    /// before the card.
    /// </summary>
    public static TheoryData<string, bool> Wins => new()
    {
        { "level", true }, { "level", false }, { "level file", true }, { "level file", false },
    };

    [Theory]
    [MemberData(nameof(Wins))]
    public void ATurnAfterTheWinShowsTheSameWonLevelAndItsCardAndCountsNothingTwice(string what, bool fromPortrait)
    {
        using var game = Start(what, fromPortrait);
        var level = game.LevelName;
        game.Win();
        string[] card = [game.Session.difficultyTxt!.text, game.Session.levelNoTxt!.text, game.Session.timeTxt!.text];
        // Taken after the win has been stored. If the rebuilt scene handled the win a second time,
        // an index or a count would differ in the comparison below.
        var stored = Keys.ToDictionary(k => k, game.Stored);

        Turn(game);
        game.Host.RunFor(GameSceneFixture.PopSeconds);

        Assert.Equal(level, game.LevelName);
        Assert.True(game.Session.isWon);
        Assert.True(game.Shows("Win panel"));
        Assert.False(game.Shows("Pause"));
        Assert.All(game.Level.answerSlotObjs, s => Assert.Equal(s.correctAnswer, s.ansObj == null ? null : GameSceneFixture.Label(s.ansObj)));
        Assert.Equal(card, new[] { game.Session.difficultyTxt!.text, game.Session.levelNoTxt!.text, game.Session.timeTxt!.text });
        Assert.Equal(stored, Keys.ToDictionary(k => k, game.Stored));
        Assert.NotNull(ScreenShot.screenShot);
        // The snapshot keeps the same fixed size whichever canvas the level was won on.
        Assert.Equal((GameManager.SnapshotWidth, GameManager.SnapshotHeight), (ScreenShot.screenShot!.width, ScreenShot.screenShot.height));

        game.TapAndLoad("Next");
        Assert.False(game.Session.isWon);
        // A level file is the only level in play, so Next opens it again; otherwise Next opens the
        // index that the win stored.
        if (what == "level file") Assert.Equal(level, game.LevelName);
        else Assert.Equal(stored[PrefKeys.CurrentLvlKey(0)], game.Session.currLvl);
    }

    /// <summary>
    /// Mode 0 is Progression, the mode these tests are played in.
    /// </summary>
    static readonly string[] Keys =
        [PrefKeys.CurrentLvlKey(0), PrefKeys.TotalLvlKey(0), Game.Meta.Statistics.SolveStatistics.SolvedKey(0), PrefKeys.HintCount];

    [Fact]
    public void ReplayAfterATurnOnTheWinCardPlaysTheWonLevel()
    {
        using var game = Start("level", fromPortrait: true);
        var level = game.LevelName;
        game.Win();
        Turn(game);
        game.Host.RunFor(GameSceneFixture.PopSeconds);

        // The win has already moved the stored index on, so Replay must step back to the won
        // level, and the rebuilt scene has to know that too.
        game.TapAndLoad("Replay");

        Assert.Equal(level, game.LevelName);
        Assert.False(game.Session.isWon);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTutorialWonBeforeATurnShowsItsPanelOrItsCardAgain(bool panelClosed)
    {
        using var game = Start("tutorial", fromPortrait: true);
        var level = game.LevelName;
        game.SolveToTheWin();
        game.Host.RunFor(GameSceneFixture.PopSeconds);
        Assert.True(game.Shows("Tutorial panel"));
        // Closing the panel and waiting out the delay brings up the win card, so the turn meets
        // the card in one case and the open panel in the other.
        if (panelClosed)
        {
            game.Session.ClickOnCloseTutorialBtn();
            game.Host.RunFor(GameManager.WinPanelDelaySeconds + GameSceneFixture.PopSeconds);
        }

        Turn(game);
        game.Host.RunFor(GameSceneFixture.PopSeconds);

        Assert.Equal(level, game.LevelName);
        Assert.Equal(!panelClosed, game.Shows("Tutorial panel"));
        Assert.Equal(panelClosed, game.Shows("Win panel"));
        // The win is set on closing the panel, so a turn with the panel open must not set it
        // early.
        Assert.Equal(panelClosed, game.Session.isWon);
        Assert.Equal(1, game.Stored(PrefKeys.IsFirstTimePlay));
    }
}
