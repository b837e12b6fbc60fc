/*
 * Checks the two measures of repetition among levels: LevelSignature, which must ignore turning,
 * mirroring, the choice of gaps and spare tiles but tell different solved boards apart, and
 * EquationRepeats, which reports an equation only above its limit.
 */
namespace Sumweave.Levels.Tests;

public sealed class LevelSignatureTests
{
    // Row 1: 3x4=12, column 3: 4+2=6.
    private static readonly string[] Cross = ["3 x ?4 = 12", ". . + . .", ". . ?2 . .", ". . = . .", ". . 6 . ."];

    public static TheoryData<string, string[], string[]> Copies => new()
    {
        { "transposed", ["3 . .", "x . .", "?4 + ?2 = 6", "= . .", "12 . ."], ["4", "2"] },
        { "gapped elsewhere", ["?3 x 4 = 12", ". . + . .", ". . 2 . .", ". . = . .", ". . ?6 . ."], ["3", "6"] },
        { "mirrored", ["12 = ?4 x 3", ". . + . .", ". . ?2 . .", ". . = . .", ". . 6 . ."], ["4", "2"] },
        { "with a spare tile", Cross, ["4", "2", "5"] },
    };

    [Theory]
    [MemberData(nameof(Copies))]
    public void ACopyOfASolvedBoardHasItsSignature(string copy, string[] rows, string[] tray)
    {
        // Compared inside Assert.True so that a failure names the kind of copy.
        Assert.True(LevelSignature.Of(Levels.Parse(Cross, ["4", "2"])) == LevelSignature.Of(Levels.Parse(rows, tray)), copy);
    }

    [Fact]
    public void AnotherSolvedBoardHasAnotherSignature()
    {
        // Row 1 stays 3x4=12 and only the column changes, to 4+3=7: sharing one equation must not
        // make two boards equal.
        var other = Levels.Parse(["3 x ?4 = 12", ". . + . .", ". . ?3 . .", ". . = . .", ". . 7 . ."], ["4", "3"]);

        Assert.NotEqual(LevelSignature.Of(Levels.Parse(Cross, ["4", "2"])), LevelSignature.Of(other));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void AnEquationStandingMoreThanThreeTimesInAModeIsReported(int times, bool reported)
    {
        // Only 1+8=9 recurs. Column 5 multiplies its 9 by i + 2, giving 9x2=18, 9x3=27 and so on,
        // a different equation in each level.
        var levels = Enumerable.Range(0, times).Select(i => Levels.Parse([$"1 + 8 = ?9", ". . . . x", $". . . . ?{i + 2}", ". . . . =", $". . . . {9 * (i + 2)}"], ["9", $"{i + 2}"]));

        var over = EquationRepeats.Over(levels).ToList();

        Assert.Equal(reported ? [("1+8=9", times)] : [], over);
    }
}
