/*
 * Runs the game scene on the landscape canvas and plays it by pointer, by keys and through its
 * panels and menus, then measures tiles and stopwatch as a 1280 x 720 window would show them.
 * Sizes in world units become window pixels through 108 canvas pixels per unit times WindowScale,
 * which is 72 pixels per unit. FocusOn steers the keyboard test from cell to cell.
 */
using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Input;
using Sumweave.Engine.Platform;
using Sumweave.Engine.UI;
using Sumweave.Game.Meta;
using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Game.Tests.Scenes;

/// <summary>The game on a landscape canvas: the board plays as in portrait, large enough to read in a 1280 x 720 window.</summary>
public sealed class LandscapeTests
{
    /// <summary>How a 1280 x 720 window shows the 1920 x 1080 canvas.</summary>
    const float WindowScale = 720f / 1080f;

    // Mode and level index: the first Progression level and the largest Legend board.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 199)]
    public void ALevelIsPlayedToAWinWithThePointer(int mode, int index)
    {
        // The level index must be stored under the key of the mode being played; this choice
        // covers just the two modes in the data, 0 and 3.
        using var game = GameSceneFixture.On(CanvasSize.Landscape, (PrefKeys.IsFirstTimePlay, 1), (PrefKeys.GameMode, mode),
            (mode == 0 ? PrefKeys.CurrentLvl : PrefKeys.CurrentLvl3, index));
        game.Win();

        Assert.True(game.Session.isWon);
        Assert.True(game.Shows("Win panel"));
        LayoutCheck.NothingLeavesTheCanvasAndNoCaptionLeavesItsButton(game.Find("Win panel"), 1f);
    }

    [Fact]
    public void ALevelIsPlayedToAWinWithKeysOnly()
    {
        using var game = GameSceneFixture.On(CanvasSize.Landscape, (PrefKeys.IsFirstTimePlay, 1));
        foreach (var slot in game.Level.answerSlotObjs)
        {
            // Typing acts on the focused cell, so the focus has to arrive before the answer is
            // typed.
            FocusOn(game.Host, slot.gameObject);
            game.Host.Type(slot.correctAnswer);
            // Gives the placed tile time to settle before the focus moves on, and after the last
            // cell lets the win register.
            game.Host.RunFor(0.9f);
        }
        Assert.True(game.Session.isWon);
    }

    /// <summary>
    /// Taps go to where a button is drawn, so a panel whose hit area was not fitted along with its
    /// picture would leave the pause state or the scene unchanged.
    /// </summary>
    [Fact]
    public void PanelsFittedIntoTheLandscapeCanvasTakeTapsWhereTheyAreDrawn()
    {
        using var game = GameSceneFixture.On(CanvasSize.Landscape, (PrefKeys.IsFirstTimePlay, 1));
        game.Tap("Pause");
        game.Host.RunFor(GameSceneFixture.PopSeconds);
        Assert.True(game.Session.isPaused);
        game.Tap("Resume");
        game.Host.RunFor(GameSceneFixture.PopSeconds);
        Assert.False(game.Session.isPaused);

        game.TapAndLoad("Back");
        game.Host.RunFor(0.5f);
        game.Tap("Play");
        game.Host.RunFor(0.5f);
        game.TapAndLoad("Challenge");
        Assert.Equal("GameScene", game.Host.ActiveScene.name);
        // Choosing Challenge stores mode 1, which shows that the tap reached that button and not a
        // neighbour.
        Assert.Equal(1, game.Stored(PrefKeys.GameMode));
    }

    [Fact]
    public void EveryShippedBoardHasTilesOfAtLeast60PixelsAt1280x720()
    {
        var geometry = Game.Scenes.GameLayout.Landscape.board;
        var catalogue = LevelCatalogue.Load(LevelCatalogue.DefaultPath);
        // The smallest cell over the five lists decides: at 72 pixels per unit, 60 pixels need a
        // cell of at least 0.833 units.
        var smallest = catalogue.easy.Concat(catalogue.medium).Concat(catalogue.hard).Concat(catalogue.expert).Concat(catalogue.daily)
            .Min(level => BoardGeometry.CellSize(geometry.Pitch(level.rowCount, level.columnCount, level.trayCells)) * 108f * WindowScale);
        Assert.True(smallest >= 60, $"the smallest tile is {smallest:0.0} px");
    }

    [Fact]
    public void TheStopwatchIsAtLeast16PixelsTallAt1280x720()
    {
        using var game = GameSceneFixture.On(CanvasSize.Landscape, (PrefKeys.IsFirstTimePlay, 1));
        var watch = game.Find("Stopwatch").GetComponent<Text>()!;
        // At 72 pixels per unit, 16 pixels need letters of about 0.222 units at text scale 1.
        Assert.True(watch.LetterHeight(1f) * 108f * WindowScale >= 16, $"the stopwatch is {watch.LetterHeight(1f) * 108f * WindowScale:0.0} px");
    }

    /// <summary>Arrow keys toward the cell until the focus is on it.</summary>
    static void FocusOn(HeadlessHost host, GameObject cell)
    {
        // Sixteen presses are the limit, so a focus that cannot reach the cell ends in the failed
        // assert below and not in an endless loop.
        for (int i = 0; i < 16 && host.Focus.focused != cell; i++)
        {
            var focused = host.Focus.focused;
            // With nothing focused yet, the distance is measured from the screen's origin.
            var d = HeadlessHost.ScreenPositionOf(cell) - (focused != null ? HeadlessHost.ScreenPositionOf(focused) : Vector2.Zero);
            // The longer axis is closed first, and a tie goes sideways. Y grows downward, so a
            // difference of (200, -300) presses Up.
            var key = Math.Abs(d.Y) > Math.Abs(d.X) ? (d.Y < 0 ? Key.Up : Key.Down) : (d.X < 0 ? Key.Left : Key.Right);
            host.PressKey(key);
        }
        Assert.Same(cell, host.Focus.focused);
    }
}
