using Sumweave.Game.Puzzle.Levels.Solving;

namespace Sumweave.Levels.Tests;

public sealed class SolverTests
{
    // Row 1: 3x4=12, column 3: 4+2=6, crossing at the gap that expects 4.
    private static readonly string[] Cross = ["3 x ?4 = 12", ". . + . .", ". . ?2 . .", ". . = . .", ". . 6 . ."];

    public static TheoryData<string[], string[], int> Cases => new()
    {
        // Both orders hold: a sum of two gaps never tells its tiles apart.
        { ["?7 + ?4 = 11"], ["7", "4"], 2 },
        { ["3 + ?4 = ?7"], ["4", "7"], 1 },
        { ["?2 x ?3 = ?6"], ["2", "3", "6"], 2 },
        // Equal tiles swapped are the same board: counted once, also with a spare one left in the tray.
        { ["?4 + ?4 = 8"], ["4", "4"], 1 },
        { ["?4 + ?4 = 8"], ["4", "4", "4"], 1 },
        // A spare tile that fits nowhere changes nothing.
        { ["3 + ?4 = ?7"], ["9", "4", "7"], 1 },
        // The evaluator's rules, not arithmetic in general: x before +, and / gives reals.
        { ["2 + 3 x ?4 = ?14"], ["14", "4"], 1 },
        { ["?7 / 2 = 3.5"], ["7"], 1 },
        { Cross, ["2", "4"], 1 },
        // The crossing decides: 2 and 4 either way round would hold in the column alone.
        { ["?2 + ?4 = 6", ". . + . .", ". . 1 . .", ". . = . .", ". . 5 . ."], ["2", "4"], 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void CountsEveryArrangementThatMakesAllEquationsHold(string[] rows, string[] tray, int solutions)
    {
        Assert.Equal(solutions, Solver.Count(Levels.Parse(rows, tray)).solutions);
    }

    [Theory]
    [InlineData("5", "5")]
    [InlineData("2", "5")]
    public void TrayThatCannotFillTheBoardHasNoSolution(string first, string second)
    {
        var level = Levels.WithTray(Levels.Parse(Cross, ["2", "4"]), [first, second]);

        Assert.Equal(0, Solver.Count(level).solutions);
    }

    [Fact]
    public void StopsAtTheLimitAndSearchesLessThanTheFullCount()
    {
        // Two sums of 1, 2 and 3 in any order: 6 x 6 boards.
        var level = Levels.Parse(["?1 + ?2 + ?3 = 6", ". . . . .", "?3 + ?2 + ?1 = 6"], ["1", "2", "3", "1", "2", "3"]);

        var all = Solver.Count(level);
        var two = Solver.Count(level, 2);

        Assert.Equal(36, all.solutions);
        Assert.Equal(2, two.solutions);
        Assert.True(two.effort < all.effort);
    }

    [Fact]
    public void GivesUpAtItsBudgetOnATrayTooLargeToSearch()
    {
        // Seven gaps in one equation and 64 distinct tiles: trillions of orders, none pruned early.
        var tray = Enumerable.Range(1, 64).Select(n => n.ToString()).ToArray();
        var level = Levels.Parse(["?1 + ?2 + ?3 + ?4 + ?5 + ?6 + ?7 = 28"], tray);

        var result = Solver.Count(level, maxEffort: 100_000);

        Assert.False(result.complete);
        Assert.InRange(result.effort, 100_000, 100_100);
        Assert.True(Solver.Count(Levels.Parse(["3 + ?4 = ?7"], ["4", "7"])).complete);
    }
}
