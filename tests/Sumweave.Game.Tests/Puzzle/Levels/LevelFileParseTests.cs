using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Game.Tests.Puzzle.Levels;

public sealed class LevelFileParseTests
{
    private static LevelCell F(int row, int column, string text) => new(row, column, CellKind.Fixed, text);

    private static LevelCell A(int row, int column, string text) => new(row, column, CellKind.Answer, text);

    // A ring: rows 1 and 5 and columns 1 and 5, sharing their corner cells.
    private static readonly string[] Ring = ["?2 + 3 = ?5", "+ . . . x", "4 . . . 2", "= . . . =", "6 + ?4 = 10"];

    [Fact]
    public void RingParsesIntoCellsAnswersSlabsAndTray()
    {
        var level = LevelFile.Parse(LevelJson.Level(Ring, ["5", "4", "2", "7"], name: "ring"), "ring.json");

        Assert.Equal(("ring", "ring.json", 5, 5, 4), (level.name, level.source, level.rowCount, level.columnCount, level.trayCells));
        Assert.Equal(
            [A(0, 0, "2"), F(0, 1, "+"), F(0, 2, "3"), F(0, 3, "="), A(0, 4, "5"), F(1, 0, "+"), F(1, 4, "x"),
             F(2, 0, "4"), F(2, 4, "2"), F(3, 0, "="), F(3, 4, "="),
             F(4, 0, "6"), F(4, 1, "+"), A(4, 2, "4"), F(4, 3, "="), F(4, 4, "10")],
            level.Cells);
        Assert.Equal([A(0, 0, "2"), A(0, 4, "5"), A(4, 2, "4")], level.AnswerCells);
        Assert.Equal(["5", "4", "2", "7"], level.Tray);
        var slabs = level.Slabs.Select(slab => (slab.direction, string.Join(" ", slab.cells.Select(cell => $"{cell.row},{cell.column}"))));
        Assert.Equal(
            [(SlabDirection.Row, "0,0 0,1 0,2 0,3 0,4"), (SlabDirection.Row, "4,0 4,1 4,2 4,3 4,4"),
             (SlabDirection.Column, "0,0 1,0 2,0 3,0 4,0"), (SlabDirection.Column, "0,4 1,4 2,4 3,4 4,4")],
            slabs);
        // The corner cells are the very objects both of their slabs list.
        Assert.Same(level.Slabs[0].cells[0], level.Slabs[2].cells[0]);
        Assert.Same(level.CellAt(4, 2), level.AnswerCells[2]);
        Assert.Null(level.CellAt(1, 1));
        Assert.Null(level.CellAt(5, 0));
    }

    // Equations as "place: solved text", in checking order.
    public static TheoryData<string[], string[]> Boards => new()
    {
        { LevelJson.CrossRows, ["row 1: 3x4=12", "column 3: 4+2=6"] },
        // Rows may stop early: the missing trailing cells are empty.
        { ["3 x ?4 = 12", ". . +", ". . ?2", ". . =", ". . 6"], ["row 1: 3x4=12", "column 3: 4+2=6"] },
        // A "." splits one row into two equations.
        { ["1 + ?1 = 2 . 2 + ?3 = 5"], ["row 1: 1+1=2", "row 1: 2+3=5"] },
        // Columns come after every row even when they start higher up.
        { [". . 9", ". . -", "?2 + ?5 = 7", ". . =", ". . 4"], ["row 3: 2+5=7", "column 3: 9-5=4"] },
        { ["5 - 8 = ?-3"], ["row 1: 5-8=-3"] },
        { ["5 / 2 = ?2.5"], ["row 1: 5/2=2.5"] },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void SlabsAreMaximalRunsRowsFirstThenColumns(string[] rows, string[] expected)
    {
        var answers = rows.SelectMany(row => row.Split(' ')).Where(token => token.StartsWith('?')).Select(token => token[1..]).ToArray();

        var level = LevelFile.Parse(LevelJson.Level(rows, answers), "board.json");

        Assert.Equal(expected, level.Slabs.Select(slab => $"{slab.place}: {slab.solvedText}"));
    }
}
