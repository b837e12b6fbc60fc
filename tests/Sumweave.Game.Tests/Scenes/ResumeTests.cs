/*
 * Checks that a board left half played is kept in the preference store and comes back on the next
 * start, and on which occasions it is dropped. Launch builds a new headless host over the one
 * store the test holds, so disposing a fixture and launching again acts as a restart, with the
 * store as the only link between the two runs. Cells reduces the answer slots to labels, so that
 * boards of different runs can be compared by value.
 */
using System.Numerics;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Storage;
using Sumweave.Game.Meta;
using Sumweave.Game.Puzzle.Board;
using Sumweave.Game.Scenes;

namespace Sumweave.Game.Tests.Scenes;

/// <summary>Launches one after another over the same preference store, as the player restarts the game.</summary>
public sealed class ResumeTests
{
    static readonly (string, int) TutorialDone = (PrefKeys.IsFirstTimePlay, 1);
    readonly MemoryPreferenceStore store = new();

    /// <summary>
    /// With no arguments the tutorial is marked as played and a normal level opens. Arguments
    /// replace that default instead of adding to it, so a caller that passes its own has to repeat
    /// TutorialDone.
    /// </summary>
    GameSceneFixture Launch(params (string, int)[] stored)
    {
        var host = new HeadlessHost(store);
        BuildList.Register(host);
        return new GameSceneFixture(host, stored.Length > 0 ? stored : [TutorialDone]);
    }

    /// <summary>
    /// Takes whichever tile comes first, right or wrong for the cell: the tests need a filled cell,
    /// not a correct one.
    /// </summary>
    static void DragFirstTileToFirstCell(GameSceneFixture game)
    {
        var tile = game.Level.ansItems[0];
        var cell = game.Level.answerSlotObjs[0].gameObject;
        game.Host.Drag(HeadlessHost.ScreenPositionOf(tile), HeadlessHost.ScreenPositionOf(cell) + new Vector2(0, 108));
        game.Host.RunFor(0.5f);
    }

    static string?[] Cells(GameSceneFixture game) =>
        game.Level.answerSlotObjs.Select(s => s.ansObj == null ? null : GameSceneFixture.Label(s.ansObj)).ToArray();

    [Theory]
    [InlineData(true)]    // back to the main menu
    [InlineData(false)]   // the game quits
    public void ALevelLeftHalfDoneComesBackAsItWas(bool backToMenu)
    {
        string?[] before;
        float seconds;
        using (var game = Launch())
        {
            DragFirstTileToFirstCell(game);
            game.Host.RunFor(4f);
            before = Cells(game);
            seconds = game.Session.time!.currentTime;
            // Without this tap the fixture is disposed with the level still on screen, which is
            // the quit case.
            if (backToMenu) game.TapAndLoad("Back");
        }
        // Guards the comparison below: had the drag missed, two empty boards would match and prove
        // nothing.
        Assert.NotNull(before[0]);

        using var again = Launch();
        Assert.Equal(before, Cells(again));
        var tile = again.Level.answerSlotObjs[0].ansObj!;
        Assert.Same(again.Level.answerSlotObjs[0].transform, tile.transform.parent);
        // More than four seconds were played, so a stopwatch starting again from zero would fall
        // below the range; the 0.1 s leaves room for the frames of the launch.
        Assert.InRange(again.Session.time!.currentTime, seconds, seconds + 0.1f);
        Assert.StartsWith(again.Session.time.GetCurrTime(), again.Session.time.timerText!.text);
    }

    [Fact]
    public void TheWinLetsTheBoardGo()
    {
        using (var game = Launch())
        {
            DragFirstTileToFirstCell(game);
            game.Win();
            // Checked while the scene is alive and again after its disposal, because closing the
            // game must not write the won board back.
            Assert.Equal("", store.GetString(StoredBoard.Key));
        }
        Assert.Equal("", store.GetString(StoredBoard.Key));
    }

    [Fact]
    public void OpeningAnotherLevelLetsTheBoardGo()
    {
        using (var game = Launch()) DragFirstTileToFirstCell(game);
        // Index 1 is another level than the one kept, so opening it drops the board; going back to
        // index 0 afterwards must not revive it.
        using (var other = Launch(TutorialDone, (PrefKeys.CurrentLvl, 1)))
        {
            Assert.All(Cells(other), Assert.Null);
            Assert.Equal("", store.GetString(StoredBoard.Key));
        }
        using var first = Launch(TutorialDone, (PrefKeys.CurrentLvl, 0));
        Assert.All(Cells(first), Assert.Null);
    }

    [Fact]
    public void ReplayStartsTheLevelAfresh()
    {
        using var game = Launch();
        DragFirstTileToFirstCell(game);
        game.Session.ClickOnReplayBtn();
        game.Host.Step(2);
        Assert.All(Cells(game), Assert.Null);
    }

    /// <summary>
    /// Both boards name the level that opens, so it is their content that has to be refused: a tile
    /// list that does not match the level, and null in place of the list.
    /// </summary>
    [Theory]
    [InlineData("""{"level":"easy-001","tiles":["99"],"places":[0],"tray":[1],"seconds":3}""")]
    [InlineData("""{"level":"easy-001","tiles":null,"places":[0],"tray":[1],"seconds":3}""")]
    public void AStoredBoardThatNoLongerFitsIsIgnoredWithOneLine(string kept)
    {
        store.SetString(StoredBoard.Key, kept);
        using var game = Launch();
        Assert.All(Cells(game), Assert.Null);
        Assert.Equal(0f, game.Session.time!.currentTime, 1);
        // Single also fails when the line is logged twice.
        Assert.Single(game.Host.Logger.Lines, l => l.text.Contains("does not fit its level file"));
    }
}
