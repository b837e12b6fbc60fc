/*
 * Plays moves on a BoardFixture by dragging tiles and asking for hints, then checks what undo and
 * redo make of them. Board writes the cells as one line of text, and Press sends a Ctrl key
 * combination and lets time run so that moving tiles have landed before the board is read. Each
 * test gets a new board, which starts as "_ _ | 12 3 7 4 _ _". The first answer cell expects 3 and
 * the second 4.
 */
using Sumweave.Engine.Input;
using Sumweave.Game.Scenes;

namespace Sumweave.Game.Tests.Puzzle;

public sealed class UndoTests : IDisposable
{
    readonly BoardFixture board = new();

    public void Dispose() => board.Dispose();

    /// <summary>The two answer cells, then the tray cells: "3 _ | 12 _ 7 4 _ _".</summary>
    string Board() =>
        $"{Cell(board.Answer(0).gameObject)} {Cell(board.Answer(1).gameObject)} |"
        + string.Concat(board.Level.answerHolder.Select(c => " " + Cell(c)));

    static string Cell(Sumweave.Engine.Core.GameObject cell) => BoardFixture.TileIn(cell) ?? "_";

    void Press(Key key, bool shift = false)
    {
        board.Host.PressKey(key, shift, ctrl: true);
        // Half a second covers the glide: a tile is still travelling after 0.15 seconds and home
        // after 0.5.
        board.Host.RunFor(0.5f);
    }

    [Fact]
    public void UndoAndRedoWalkThePlayersMovesBackAndForth()
    {
        board.DragToCell(board.Tile("3"), board.Answer(0).gameObject);
        board.DragToCell(board.Tile("7"), board.Answer(0).gameObject);   // 3 is pushed out to the tray
        Assert.Equal("7 _ | 12 3 _ 4 _ _", Board());

        // Each step gives a key and the whole board expected after it. The third undo finds
        // nothing to do and must leave the redo steps intact, since the next key still brings the
        // 3 back.
        var steps = new (Key key, bool shift, string after)[]
        {
            (Key.Z, false, "3 _ | 12 _ 7 4 _ _"),   // 7 home, 3 back in the cell it was pushed from
            (Key.Z, false, "_ _ | 12 3 7 4 _ _"),
            (Key.Z, false, "_ _ | 12 3 7 4 _ _"),   // nothing left to take back
            (Key.Z, true, "3 _ | 12 _ 7 4 _ _"),    // Ctrl+Shift+Z
            (Key.Y, false, "7 _ | 12 3 _ 4 _ _"),   // Ctrl+Y
        };
        foreach (var (key, shift, after) in steps)
        {
            Press(key, shift);
            Assert.Equal(after, Board());
        }
        // The text is read from the tile in the cell; the slot's own reference must agree with it
        // after the redo.
        Assert.Same(board.Tile("7"), board.Answer(0).ansObj);
    }

    [Fact]
    public void UndoGlidesTheTileBackAsADropDoesAndChecksTheBoard()
    {
        var cell = board.Answer(0).gameObject;
        board.DragToCell(board.Tile("12"), cell);
        // The tile is wrong before the undo, so its return to the plain colour shows below that
        // the board was checked again.
        Assert.Equal(Palette.Wrong, BoardFixture.ColorOf(board.Tile("12")));
        var tile = board.Tile("12");
        board.Host.PressKey(Key.Z, ctrl: true);
        board.Host.RunFor(0.15f);
        Assert.Null(tile.transform.parent!.GetComponent<Sumweave.Game.Puzzle.Slot>());  // on its way
        board.Host.RunFor(0.35f);
        Assert.Same(board.TrayCell(0).transform, tile.transform.parent);
        Assert.Equal(board.TrayCell(0).transform.position, tile.transform.position);
        Assert.Equal(Palette.Tile, BoardFixture.ColorOf(tile));
        Assert.Null(board.Answer(0).ansObj);
    }

    [Fact]
    public void UndoStepsOverAHintWhoseTileStays()
    {
        board.DragToCell(board.Tile("12"), board.Answer(0).gameObject);
        board.Level.ClickOnHintBtn2();                      // 4 into the empty second cell
        board.Host.RunFor(0.5f);
        // The hint came last, yet the undo takes back the 12 from the drag before it. The second
        // undo then finds no move left, and the 4 stays.
        Press(Key.Z);
        Assert.Equal("_ 4 | 12 3 7 _ _ _", Board());
        Press(Key.Z);
        Assert.Equal("_ 4 | 12 3 7 _ _ _", Board());
    }

    [Fact]
    public void MovesAHintHasOverturnedAreForgotten()
    {
        // Both tiles go into wrong cells, so the hint has to move each of them, and the recorded
        // moves no longer describe where they are.
        board.DragToCell(board.Tile("3"), board.Answer(1).gameObject);
        board.DragToCell(board.Tile("7"), board.Answer(0).gameObject);
        board.Level.ClickOnHintBtn2();                      // 7 out to the tray, 3 from the second cell into the first
        board.Host.RunFor(0.5f);
        Assert.Equal("3 _ | 12 7 _ 4 _ _", Board());
        Press(Key.Z);                                       // neither move fits the board any more
        Assert.Equal("3 _ | 12 7 _ 4 _ _", Board());
    }

    [Fact]
    public void UndoAfterTheWinDoesNothing()
    {
        board.DragToCell(board.Tile("3"), board.Answer(0).gameObject);
        board.DragToCell(board.Tile("4"), board.Answer(1).gameObject);
        Assert.True(board.Session.isWon);
        // The move of the 4 was the latest one, so only the win keeps this undo from taking it
        // back.
        Press(Key.Z);
        Assert.Equal("3 4 | 12 _ 7 _ _ _", Board());
    }
}
