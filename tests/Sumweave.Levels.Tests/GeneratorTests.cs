using Sumweave.Game.Puzzle.Levels;
using Sumweave.Levels.Generating;
using Sumweave.Levels.Solving;

namespace Sumweave.Levels.Tests;

public sealed class GeneratorTests
{
    private static readonly string Shipped = Path.GetDirectoryName(LevelCatalogue.DefaultPath)!;

    [Fact]
    public void SeedOneRewritesTheFirstShippedLevelsOfEveryModeByteForByte()
    {
        var files = Generate.Files(seed: 1, count: 4).ToList();

        Assert.Equal(4 * DifficultyTable.All.Count, files.Count);
        foreach (var (path, text) in files)
            Assert.Equal(File.ReadAllText(Path.Combine(Shipped, path)), text);
        Assert.Equal(File.ReadAllText(Path.Combine(Shipped, "catalogue.json")), Generate.Catalogue());
    }

    [Fact]
    public void AnotherSeedGivesOtherLevels()
    {
        var one = Generate.Files(seed: 1, count: 2).Select(file => file.text);
        var two = Generate.Files(seed: 2, count: 2).Select(file => file.text);

        Assert.NotEqual(one, two);
    }

    [Fact]
    public void ShippedModesKeepTheirLimitsAndRiseInDifficulty()
    {
        var catalogue = LevelCatalogue.Load(LevelCatalogue.DefaultPath);
        var modes = new[] { catalogue.easy, catalogue.medium, catalogue.hard, catalogue.expert, catalogue.daily };
        for (int m = 0; m < modes.Length; m++)
        {
            var profile = DifficultyTable.All[m];
            var levels = modes[m];
            Assert.True(levels.Count >= profile.count, $"{profile.mode} has {levels.Count} levels");
            Assert.All(levels, level =>
            {
                Assert.True(level.rowCount <= profile.maxSide && level.columnCount <= profile.maxSide, $"{level.source} is too large");
                Assert.True(level.Tray.Count <= profile.maxTiles, $"{level.source} has too many tiles");
            });
            var scores = levels.Select(level => Difficulty.Of(level, Solver.Count(level))).ToList();
            if (profile == DifficultyTable.Daily)
                continue; // the daily pool follows the week instead
            Assert.True(scores.Take(20).Average() + 5 < scores.TakeLast(20).Average(), $"{profile.mode} does not rise");
            // Gently: no level is far above the twenty that follow it.
            for (int i = 0; i + 20 < scores.Count; i++)
                Assert.True(scores[i] <= scores.Skip(i + 1).Take(20).Max() + LevelMaker.Tolerance, $"{levels[i].source} is a spike");
        }
    }

    [Fact]
    public void FirstProgressionLevelOffersAChoiceThatCanBeWrong()
    {
        var first = LevelCatalogue.Load(LevelCatalogue.DefaultPath).easy[0];

        Assert.Equal(1, Solver.Count(first).solutions);
        Assert.True(first.Tray.Distinct().Count() >= 2, "the first level must not be solvable by dropping tiles anywhere");
    }
}
