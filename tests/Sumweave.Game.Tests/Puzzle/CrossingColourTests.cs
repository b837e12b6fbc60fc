using Sumweave.Engine.Core;
using Sumweave.Engine.Rendering;
using Sumweave.Game.Scenes;

namespace Sumweave.Game.Tests.Puzzle;

/// <summary>
/// Colours where equations cross: the row "?3 + ?4 = 7" crosses the column "?3 x ?2 = 6" at its first
/// tile and the column "7 - ?1 = 6" at its fixed 7; rows are checked before columns.
/// </summary>
public sealed class CrossingColourTests
{
    const string Crossings = """
        { "name": "crossings",
          "rows": [ "?3 + ?4 = 7",
                    "x  .  .  .  -",
                    "?2 .  .  .  ?1",
                    "=  .  .  .  =",
                    "6  .  .  .  6" ],
          "tray": [ "3", "4", "2", "1", "5" ],
          "trayCells": 6 }
        """;

    public static TheoryData<string?, string?, string?, string?, string, string> Cases => new()
    {
        // row, first column, last column -> the crossing tile, the crossing 7
        { "3", "4", null, null, "right", "right" },     // row right, column unfinished (checked last)
        { "3", null, "2", null, "right", "fixed" },     // row unfinished, column right
        { "3", "4", "5", null, "wrong", "right" },      // row right, column wrong
        { "3", "4", null, "5", "right", "fixed" },      // row right, the 7's column wrong
        { "3", "4", null, "1", "right", "right" },      // both through the 7 right
        { "5", "4", null, "1", "wrong", "fixed" },      // row wrong, the 7's column right (checked last)
        { null, "4", null, "1", "tile", "right" },      // row unfinished, the 7's column right
        { null, null, null, null, "tile", "fixed" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ACellIsWrongWhenAnyEquationThroughItIsWrongAndRightWhenOneHolds(
        string? crossing, string? rowEnd, string? columnEnd, string? sevenColumn, string tileColour, string sevenColour)
    {
        using var board = new BoardFixture(Crossings);
        string?[] tiles = [crossing, rowEnd, columnEnd, sevenColumn];
        for (int i = 0; i < tiles.Length; i++)
            if (tiles[i] is { } number) board.DragToCell(board.Tile(number), board.Answer(i).gameObject);

        var seven = board.Level.levelSlabs.SelectMany(s => s.textHolders).First(c => BoardFixture.Label(c) == "7");
        Assert.Equal(Named(sevenColour), BoardFixture.ColorOf(seven));
        if (crossing != null) Assert.Equal(Named(tileColour), BoardFixture.ColorOf(board.Tile(crossing)));
    }

    [Fact]
    public void LiftingATileLeavesTheFixedCellsOfACrossingRightEquationRight()
    {
        using var board = new BoardFixture(Crossings);
        board.DragToCell(board.Tile("3"), board.Answer(0).gameObject);
        board.DragToCell(board.Tile("4"), board.Answer(1).gameObject);
        board.DragToCell(board.Tile("1"), board.Answer(3).gameObject);
        var seven = board.Level.levelSlabs.SelectMany(s => s.textHolders).First(c => BoardFixture.Label(c) == "7");

        board.Host.Press(BoardFixture.At(board.Tile("4")));
        board.Host.MoveTo(new System.Numerics.Vector2(900, 1100), 8);
        Assert.Equal(Palette.Right, BoardFixture.ColorOf(seven));   // the column through it still holds
        board.Host.Release();
    }

    static Color Named(string colour) => colour switch
    {
        "right" => Palette.Right,
        "wrong" => Palette.Wrong,
        "tile" => Palette.Tile,
        _ => Palette.FixedCell,
    };
}
