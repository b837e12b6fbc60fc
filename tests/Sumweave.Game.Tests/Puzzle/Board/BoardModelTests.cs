using Sumweave.Game.Puzzle;
using Sumweave.Game.Puzzle.Board;

namespace Sumweave.Game.Tests.Puzzle.Board;

public sealed class BoardModelTests
{
    readonly ModelBoard board = new();

    [Theory]
    [InlineData("", "3>A0", "12:T0 3:A0 7:T2 4:T3")]              // from the tray into a free answer cell
    [InlineData("3>A0", "3>A1", "12:T0 3:A1 7:T2 4:T3")]          // between answer cells
    [InlineData("3>A0", "7>A0", "12:T0 3:T1 7:A0 4:T3")]          // the occupant goes to the first empty tray cell
    [InlineData("3>A0 12>A1", "7>A1", "12:T0 3:A0 7:A1 4:T3")]    // ... which may be another than the one the tile left
    [InlineData("3>A0", "3>Area", "12:T0 3:T1 7:T2 4:T3")]        // sent back to the tray
    [InlineData("3>A0", "7>T0", "12:T0 3:A0 7:T1 4:T3")]          // an occupied tray cell: the first empty one instead
    [InlineData("3>A0 7>A1", "4>Area", "12:T0 3:A0 7:A1 4:T1")]   // the tray area fills the tray from its front
    public void EachMoveAppliesAndRevertsToTheBoardBefore(string before, string move, string after)
    {
        board.Play(before);
        var start = board.Places();
        var parts = move.Split('>');
        var made = board.Drop(parts[0], parts[1]);
        Assert.Equal(after, board.Places());

        Assert.True(board.Model.Revert(made));
        Assert.Equal(start, board.Places());
        Assert.True(board.Model.Apply(made));
        Assert.Equal(after, board.Places());
    }

    [Fact]
    public void ATileDroppedWhereItWasLiftedFromChangesNothing()
    {
        board.Play("3>A0");
        Assert.True(board.Drop("3", "A0").ChangesNothing);
        Assert.Equal("12:T0 3:A0 7:T2 4:T3", board.Places());
    }

    [Fact]
    public void AHeldTileLeavesItsCellEmptyUntilItIsDropped()
    {
        board.Play("3>A0");
        board.Model.Lift(board.Tile("3"));
        Assert.Equal(BoardModel.Nowhere, board.Model.TileAt(board.Place("A0")));
        Assert.Equal("Z+Z=7", board.Model.SlabText(0));
        Assert.Equal(board.Place("A0"), board.Model.PlaceOf(board.Tile("3")));
    }

    [Theory]
    [InlineData("3>A0", "7>A0")]   // pushed out to the tray since
    [InlineData("3>A0", "3>A1")]   // moved to another cell since
    public void AMoveWhoseTilesMovedOnCannotBeReverted(string first, string later)
    {
        var parts = first.Split('>');
        var made = board.Drop(parts[0], parts[1]);
        board.Play(later);
        var now = board.Places();
        Assert.False(board.Model.CanRevert(made));
        Assert.False(board.Model.Revert(made));
        Assert.Equal(now, board.Places());
    }

    [Theory]
    [InlineData("", "12:T0 3:A0 7:T2 4:T3")]                      // the first empty answer cell
    [InlineData("12>A0", "12:A0 3:T1 7:T2 4:A1")]                 // ... even when an earlier one is wrong
    [InlineData("7>A0 4>A1", "12:T0 3:A0 7:T2 4:A1")]             // full board: the wrong tile out, the right one in
    [InlineData("12>A1 3>Area 7>A0", "12:A1 3:A0 7:T0 4:T3")]     // the head takes the wrong tile as the right one leaves it
    [InlineData("4>A0 3>A1", "12:T0 3:A0 4:T1 7:T2")]             // the right tile leaves another answer cell empty
    public void AHintPlacesOneCorrectTile(string before, string after)
    {
        board.Play(before);
        Assert.True(board.Model.Hint(out var move));
        Assert.Equal(MoveKind.Hint, move.kind);
        Assert.True(board.Model.Apply(move));
        Assert.Equal(Sorted(after), Sorted(board.Places()));
    }

    [Fact]
    public void AHintOverASolvedBoardDoesNothing()
    {
        board.Play("3>A0 4>A1");
        Assert.False(board.Model.Hint(out _));
    }

    [Theory]
    [InlineData("3>A0 4>A1", true)]
    [InlineData("4>A0 3>A1", false)]   // the row holds, the column 4x2=6 does not
    [InlineData("3>A0", false)]
    public void TheWinIsReadFromTheModel(string moves, bool won)
    {
        board.Play(moves);
        var codes = Enumerable.Range(0, board.Model.SlabCount).Select(s => ExpressionEvaluator.CheckEquation(board.Model.SlabText(s)));
        Assert.Equal(won, codes.All(c => c == ExpressionEvaluator.Correct));
    }

    [Fact]
    public void SortingOrdersTheTrayByValueWithEmptyCellsLast()
    {
        board.Play("4>A1");
        board.Model.SortTray();
        var order = board.Model.TrayOrder.ToArray().Select(p => board.Model.TileAt(p)).Select(t => t < 0 ? "_" : board.Model.Number(t));
        Assert.Equal(new[] { "3", "7", "12", "_", "_", "_" }, order);
        // Places keep their numbers: a sorted tray changes where "first empty" is, not which cell a tile is in.
        Assert.Equal("12:T0 3:T1 7:T2 4:A1", board.Places());
    }

    static string Sorted(string places) => string.Join(" ", places.Split(' ').OrderBy(p => p, StringComparer.Ordinal));
}
