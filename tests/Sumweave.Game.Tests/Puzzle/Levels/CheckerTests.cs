/*
 * Runs the level tool's command line in-process and checks its exit code and what it prints. Level
 * files are written to a temporary folder, Run passes the arguments to a new Checker, and the two
 * string writers stand in for standard output and standard error. The exit codes seen here are 0
 * for success, 1 when a checked level fails and 2 for wrong usage.
 */
using Sumweave.Game.Puzzle.Levels;
using Sumweave.Levels;

namespace Sumweave.Game.Tests.Puzzle.Levels;

public sealed class CheckerTests
{
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    private int Run(params string[] args) => new Checker(output, error).Run(args);

    /// <summary>
    /// Drops empty lines, so indexes such as Lines[^1] count printed text only and the final line
    /// break adds no entry.
    /// </summary>
    private string[] Lines => output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void OneBrokenFileFailsTheRunAndIsNamed()
    {
        using var folder = new TempFolder();
        var good = folder.Write("good.json", LevelJson.Cross());
        // Row index 4 holds the result of column 3, so replacing its 6 with 7 breaks 4+2 and
        // leaves row 1 intact.
        var bad = folder.Write("bad.json", LevelJson.CrossWithRow(4, ". . 7 . ."));

        var code = Run("check", good, bad);

        Assert.Equal(1, code);
        Assert.Equal(
            [$"ok   {good}  fixture  5x5, 2 equations, 2 answers, 2 tiles, grade 1, difficulty 12", $"FAIL {bad}: column 3: equation 4+2=7 does not hold", "2 levels, 1 failed"],
            Lines);
    }

    [Fact]
    public void LevelWithTwoSolutionsFailsTheRun()
    {
        using var folder = new TempFolder();
        // 7 + 4 and 4 + 7 both make 11, so the two tiles can trade places and the level has two
        // solutions.
        var both = folder.Write("both.json", LevelJson.Level(["?7 + ?4 = 11"], ["7", "4"]));

        var code = Run("check", both);

        Assert.Equal(1, code);
        Assert.Equal([$"FAIL {both}: 2 arrangements of the tray's tiles make every equation hold; a level needs exactly one", "1 level, 1 failed"], Lines);
    }

    [Fact]
    public void ShippedCataloguePasses()
    {
        // Without file arguments the command checks the shipped catalogue.
        var code = Run("check");

        Assert.Equal(0, code);
        Assert.StartsWith("ok   tutorial.json  tutorial  ", Lines[0]);
        Assert.DoesNotContain(Lines, line => line.StartsWith("FAIL"));
        Assert.EndsWith(" levels, 0 failed", Lines[^1]);
        // The last line is the total, so the range ^6..^1 takes the five mode summaries just
        // before it.
        Assert.Equal(["Progression", "Challenge", "Brainiac", "Legend", "Daily"], Lines[^6..^1].Select(line => line.Split(':')[0]));
        Assert.All(Lines[^6..^1], line => Assert.Matches(@"^\w+: \d+ levels, grades 1-6 \d+(/\d+){5}, a what if in \d+ \(\d+ %\), difficulty \d+ to \d+$", line));
    }

    [Fact]
    public void TheSameSolvedBoardTurnedOnItsSideFailsTheRun()
    {
        using var folder = new TempFolder();
        var first = folder.Write("first.json", LevelJson.Level(["3 x ?4 = 12", ". . + . .", ". . ?2 . .", ". . = . .", ". . 6 . ."], ["4", "2"]));
        // The first board with rows and columns exchanged: 3 x 4 = 12 now runs down column 1 and 4
        // + 2 = 6 along row 3. The gaps differ too, at 3 and 6 instead of 4 and 2, so only the
        // solved numbers can reveal the match.
        var turned = folder.Write("turned.json", LevelJson.Level(["?3 . .", "x . .", "4 + 2 = ?6", "= . .", "12 . ."], ["3", "6"]));

        var code = Run("check", first, turned);

        Assert.Equal(1, code);
        Assert.Equal($"FAIL {turned}: the same solved board as {first} (turned or mirrored, whatever the gaps)", Lines[1]);
    }

    [Fact]
    public void ExplainPrintsTheGradeAndEveryStep()
    {
        using var folder = new TempFolder();
        var level = folder.Write("cross.json", LevelJson.Cross());

        var code = Run("explain", level);

        Assert.Equal(0, code);
        // The order matters: column 3 starts with two gaps, and only the 4 found in row 1 leaves
        // it with one.
        Assert.Equal(["fixture: grade 1, an equation with one gap", "  1. Row 1 (3 x ? = 12) has one gap: row 1, column 3 takes 4.",
            "  2. Column 3 (4 + ? = 6) has one gap: row 3, column 3 takes 2."], Lines);
    }

    [Fact]
    public void CodePrintsACodeThatHoldsTheLevel()
    {
        using var folder = new TempFolder();
        var level = folder.Write("cross.json", LevelJson.Cross());

        var code = Run("code", level);

        Assert.Equal(0, code);
        // Assert.Single also requires that the code is the only line printed, so the output can be
        // copied as it is.
        var read = LevelCode.Read(Assert.Single(Lines));
        Assert.Equal(LevelFile.Load(level).Cells, read.Cells);
    }

    [Fact]
    public void HelpPrintsTheUsageAndSucceeds()
    {
        var code = Run("--help");

        Assert.Equal(0, code);
        Assert.Contains("usage: Sumweave.Levels check [FILES]", output.ToString());
        Assert.Contains("Sumweave.Levels explain FILE", output.ToString());
        Assert.Empty(error.ToString());
    }

    /// <summary>
    /// The cases are no command, an unknown command, a missing file, missing options, a seed that
    /// is not a number, and an option without its value. Each must print the usage to the error
    /// stream only.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData("solve", "a.json")]
    [InlineData("explain")]
    [InlineData("generate")]
    [InlineData("generate", "--seed", "one")]
    [InlineData("generate", "--seed", "1", "--out")]
    public void UnknownCommandPrintsUsage(params string[] args)
    {
        var code = Run(args);

        Assert.Equal(2, code);
        Assert.Contains("usage: Sumweave.Levels check [FILES]", error.ToString());
        Assert.Empty(output.ToString());
    }

    [Theory]
    [InlineData("--version", @"^Sumweave\.Levels \d+\.\d+\.\d+$")]
    [InlineData("-V", @"^Sumweave\.Levels \d+\.\d+\.\d+$")]
    [InlineData("--help", @"^usage: Sumweave\.Levels check \[FILES\]$")]
    [InlineData("-h", @"^usage: Sumweave\.Levels check \[FILES\]$")]
    public void VersionAndHelpGoToStandardOutputAndExitZero(string option, string firstLine)
    {
        var code = Run(option);

        Assert.Equal(0, code);
        // Only the first line is matched, since the help text goes on after it.
        Assert.Matches(firstLine, Lines[0]);
        Assert.Empty(error.ToString());
    }
}
