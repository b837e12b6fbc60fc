/*
 * Holds the level generator to the shipped level files and those files to the aims of their modes.
 * One group of tests generates from seed 1, through Generate, LevelGenerator or the command line,
 * and compares the text with what is on disk. The other loads the shipped catalogue and measures
 * size, tile counts, need for a what if and repetition. A deliberate change to the generator
 * therefore means new shipped files and new golden boards together, while changed files must still
 * pass the second group.
 */
using Sumweave.Game.Puzzle.Levels;
using Sumweave.Levels.Generating;
using Sumweave.Levels.Grading;

namespace Sumweave.Levels.Tests;

public sealed class GeneratorTests
{
    /// <summary>
    /// The folder that holds catalogue.json; the paths the generator yields are relative to it.
    /// </summary>
    private static readonly string Shipped = Path.GetDirectoryName(LevelCatalogue.DefaultPath)!;

    [Fact]
    public void SeedOneRewritesTheFirstShippedLevelsOfEveryModeByteForByte()
    {
        // Four levels a mode keep this quick. It works only while a level does not depend on how
        // many are asked for: the first four of a short run must equal the first four of the full
        // one.
        var files = Generate.Files(seed: 1, count: 4).ToList();

        Assert.Equal(4 * DifficultyTable.All.Count, files.Count);
        foreach (var (path, text) in files)
            Assert.Equal(File.ReadAllText(Path.Combine(Shipped, path)), text);
        // Catalogue takes neither seed nor count, so its text must match the complete shipped file
        // even after this short run.
        Assert.Equal(File.ReadAllText(Path.Combine(Shipped, "catalogue.json")), Generate.Catalogue());
    }

    // Golden boards: a change to the generator, its tables or its random numbers shows here first.
    [Theory]
    [InlineData("easy", ". . ?5 . .|. . + . .|3 + 4 = ?7|. . = . .|. . ?9 . .", "9 7 5")]
    [InlineData("medium", "?2 + 7 = ?9 . .|. . . . + . .|. . 1 + ?11 = 12|. . . . = . .|. . . . ?20 . .", "2 11 9 20 10")]
    [InlineData("expert", "?39 - ?32 = 7 . 8|- . . . . . +|?1 . . . ?27 . ?11|= . . . + . -|38 = 8 + ?6 x ?5|. . . . = . =|. . . . ?33 . ?14", "5 6 14 32 11 27 11 39 33 1")]
    public void SeedOneGivesTheShippedFirstBoardOfAMode(string folder, string rows, string tray)
    {
        var profile = DifficultyTable.All.Single(p => p.folder == folder);

        var first = LevelGenerator.Mode(profile, seed: 1, count: 1)[0];

        Assert.Equal(rows, string.Join("|", first.rows.Select(row => string.Join(" ", row))));
        Assert.Equal(tray, string.Join(" ", first.tray));
    }

    [Fact]
    public void GenerateIntoAMissingFolderWritesTheWholeShippedCatalogueAndTutorialByteForByte()
    {
        // Neither the uniquely named parent nor "levels" inside it exists yet, so the command has
        // to create both; the clean-up removes the parent and with it everything written.
        var folder = Path.Combine(Path.GetTempPath(), "sumweave-generate-" + Guid.NewGuid().ToString("N"), "levels");
        try
        {
            var code = new Checker(TextWriter.Null, TextWriter.Null).Run(["generate", "--seed", "1", "--out", folder]);

            Assert.Equal(0, code);
            var shipped = Directory.GetFiles(Shipped, "*.json", SearchOption.AllDirectories).Select(path => Path.GetRelativePath(Shipped, path)).Order().ToList();
            // Comparing the sorted relative paths first catches a missing or an extra file, which
            // the comparison of contents below, driven by the shipped list alone, would not report
            // as such.
            Assert.Equal(shipped, Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories).Select(path => Path.GetRelativePath(folder, path)).Order());
            Assert.All(shipped, path => Assert.True(File.ReadAllText(Path.Combine(Shipped, path)) == File.ReadAllText(Path.Combine(folder, path)), $"{path} differs"));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);
        }
    }

    [Fact]
    public void AnotherSeedGivesOtherLevels()
    {
        var one = Generate.Files(seed: 1, count: 2).Select(file => file.text);
        var two = Generate.Files(seed: 2, count: 2).Select(file => file.text);

        // One differing text is enough to pass: the sequences are compared as a whole, not level
        // by level.
        Assert.NotEqual(one, two);
    }

    [Fact]
    public void ShippedModesKeepTheirLimitsAndGrowInSize()
    {
        var catalogue = LevelCatalogue.Load(LevelCatalogue.DefaultPath);
        var modes = new[] { catalogue.easy, catalogue.medium, catalogue.hard, catalogue.expert, catalogue.daily };
        for (int m = 0; m < modes.Length; m++)
        {
            // Modes and profiles are paired by position, so the array above must keep the order of
            // DifficultyTable.All.
            var profile = DifficultyTable.All[m];
            var levels = modes[m];
            Assert.True(levels.Count >= profile.count, $"{profile.mode} has {levels.Count} levels");
            Assert.All(levels, level =>
            {
                Assert.True(level.rowCount <= profile.maxSide && level.columnCount <= profile.maxSide, $"{level.source} is too large");
                Assert.True(level.Tray.Count <= profile.maxTiles, $"{level.source} has too many tiles");
            });
            if (profile == DifficultyTable.Daily)
                continue; // the daily pool follows the week instead
            // Size here is gaps plus equations: a board with 4 gaps and 3 equations counts 7.
            var sizes = levels.Select(level => level.AnswerCells.Count + level.Slabs.Count).ToList();
            // The last twenty levels must average more than 2 above the first twenty: from 6.0 at
            // the start, 8.0 at the end still fails and 8.1 passes. Averages leave single levels
            // free to dip.
            Assert.True(sizes.Take(20).Average() + 2 < sizes.TakeLast(20).Average(), $"{profile.mode} does not grow");
        }
    }

    // Share of a stretch of a mode's levels that need a "what if": at least, at most.
    [Theory]
    [InlineData("easy", 0, 100, 0.0, 0.0)]
    [InlineData("easy", 200, 100, 0.05, 1.0)]
    [InlineData("medium", 0, 200, 0.10, 1.0)]
    [InlineData("hard", 0, 200, 0.30, 1.0)]
    [InlineData("expert", 0, 200, 0.50, 1.0)]
    public void ShippedModesNeedAWhatIfAsOftenAsTheyAim(string mode, int skip, int take, double least, double most)
    {
        var levels = Mode(mode).Skip(skip).Take(take).ToList();

        // The cast avoids whole-number division: 30 of 200 gives 0.15, not 0. Both bounds are
        // inclusive, so the row with 0.0 twice allows no what if at all.
        double share = levels.Count(level => Grader.Grade(level).needsWhatIf) / (double)levels.Count;

        Assert.InRange(share, least, most);
    }

    [Fact]
    public void ProgressionStartsWithChoicesToMake()
    {
        var easy = Mode("easy");

        Assert.True(easy.Take(50).Count(level => level.Tray.Count == 2) <= 5, "too many two-tile levels early on");
        // One of the first ten levels must offer a real choice: two equations or more, and at
        // least one tile left over.
        Assert.Contains(easy.Take(10), level => level.Slabs.Count >= 2 && level.Tray.Count > level.AnswerCells.Count);
        Assert.True(easy[0].Tray.Distinct().Count() >= 2, "the first level must not be solvable by dropping tiles anywhere");
    }

    [Fact]
    public void NoShippedLevelRepeatsAnotherAndNoModeRepeatsAnEquationTooOften()
    {
        var catalogue = LevelCatalogue.Load(LevelCatalogue.DefaultPath);
        var modes = new[] { catalogue.easy, catalogue.medium, catalogue.hard, catalogue.expert, catalogue.daily };

        var all = modes.SelectMany(mode => mode).Append(catalogue.tutorial!).ToList();
        // The tutorial and the daily pool count here too, so a board may not recur across modes;
        // equation repeats are counted within each mode, without the tutorial.
        Assert.Equal(all.Count, all.Select(LevelSignature.Of).Distinct().Count());
        Assert.All(modes, mode => Assert.Empty(EquationRepeats.Over(mode)));
    }

    private static IReadOnlyList<LevelData> Mode(string folder)
    {
        var catalogue = LevelCatalogue.Load(LevelCatalogue.DefaultPath);
        // Any name but the first three gives expert, so test data for another mode needs its own
        // arm here.
        return folder switch { "easy" => catalogue.easy, "medium" => catalogue.medium, "hard" => catalogue.hard, _ => catalogue.expert };
    }
}
