/*
 * Checks how a catalogue file is turned into levels by mode and trophies by month, strictly with
 * Load and leniently with LoadPlayable. Load throws one exception that collects the problems,
 * while LoadPlayable leaves bad levels out and returns a warning for each. The tests build small
 * catalogues in a temporary folder through the Catalogue helper, which supplies the modes a test
 * does not care about. The last test applies size, tile and operator limits to the shipped levels.
 */
using System.Text.Json;
using Sumweave.Game.Puzzle.Levels;
using Sumweave.Game.Scenes;

namespace Sumweave.Game.Tests.Puzzle.Levels;

public sealed class LevelCatalogueTests
{
    private static readonly string[] Months =
        ["January", "February", "March", "April", "May", "June", "July", "August", "September", "October", "November", "December"];

    // A catalogue whose other modes list one small level each, written next to it.
    private static string Catalogue(TempFolder folder, string tutorial, string[] easy, int trophies = 12)
    {
        string[] others = ["medium", "hard", "expert", "daily"];
        foreach (var mode in others)
        {
            folder.Write($"{mode}.json", LevelJson.Level(["2 + ?3 = 5"], ["3"], name: mode));
        }
        return folder.Write("catalogue.json", JsonSerializer.Serialize(new
        {
            tutorial,
            easy,
            medium = new[] { "medium.json" },
            hard = new[] { "hard.json" },
            expert = new[] { "expert.json" },
            daily = new[] { "daily.json" },
            trophies = Months.Take(trophies).Select(month => new { month, locked = "trophy-locked", unlocked = "u-" + month, calendar = "c-" + month }),
        }));
    }

    [Fact]
    public void CatalogueLoadsLevelsByModeAndTrophiesInOrder()
    {
        using var folder = new TempFolder();
        folder.Write("tutorial.json", LevelJson.Level(LevelJson.CrossRows, LevelJson.CrossTray, name: "tutorial"));
        folder.Write("easy/a.json", LevelJson.Level(["?1 + 1 = 2"], ["1"], name: "a"));
        folder.Write("easy/b.json", LevelJson.Level(["?9 - 1 = 8"], ["9"], name: "b"));
        // Lists b before a, so the assertion on names shows that levels keep the catalogue's order
        // and are not sorted by file name.
        var path = Catalogue(folder, "tutorial.json", ["easy/b.json", "easy/a.json"]);

        var catalogue = LevelCatalogue.Load(path);

        Assert.Equal("tutorial", catalogue.tutorial!.name);
        Assert.Equal(["b", "a"], catalogue.easy.Select(level => level.name));
        // The source is the path as the catalogue writes it, not the full path in the temporary
        // folder.
        Assert.Equal("easy/b.json", catalogue.easy[0].source);
        Assert.Equal(["medium", "hard", "expert", "daily"], new[] { catalogue.medium, catalogue.hard, catalogue.expert, catalogue.daily }.Select(levels => Assert.Single(levels).name));
        // Index 2 is March, since trophies keep the order of the months from January at 0.
        Assert.Equal(new TrophyNames("March", "trophy-locked", "u-March", "c-March"), catalogue.trophies[2]);
    }

    [Fact]
    public void AShippedLevelIsReadFromItsCheckedFileAnewForEachAskEvenOnceTheFileIsGone()
    {
        using var folder = new TempFolder();
        folder.Write("tutorial.json", LevelJson.Level(LevelJson.CrossRows, LevelJson.CrossTray, name: "tutorial"));
        folder.Write("easy/a.json", LevelJson.Level(["?1 + 1 = 2"], ["1"], name: "a"));
        // The leading byte order mark must not upset the parser. The tray lists 8 before 9
        // although the row needs 9 first, so a tray rebuilt from the answer cells would show up in
        // the assertion below.
        var file = folder.Write("easy/b.json", "\uFEFF" + LevelJson.Level(["?9 - 1 = ?8"], ["8", "9"], name: "b"));
        var (catalogue, warnings) = LevelCatalogue.LoadPlayable(Catalogue(folder, "tutorial.json", ["easy/a.json", "easy/b.json"]));
        var levels = LevelSettings.From(catalogue!, GameScene.Look, BoardGeometry.GameScene);
        // Deleted only after the catalogue and settings are built. Anything read from here on must
        // come from text already held in memory.
        File.Delete(file);

        Assert.Empty(warnings);
        Assert.Equal(["a", "b"], levels.game_levels_easy.Select(level => level.level_name));
        var template = Assert.IsType<LevelTemplate>(levels.game_levels_easy[1].prefab);
        // Each read of data gives a separate object with equal content, so a change made to one
        // copy does not reach the next reader.
        var (first, second) = (template.data, template.data);
        Assert.NotSame(first, second);
        Assert.Equal(["9", "-", "1", "=", "8"], first.Cells.Select(cell => cell.text));
        Assert.Equal(first.Cells, second.Cells);
        Assert.Equal(["8", "9"], second.Tray);
        Assert.Equal("easy/b.json", second.source);
        Assert.Equal("tutorial", Assert.IsType<LevelTemplate>(levels.game_tutorial!.prefab).data.name);
    }

    [Fact]
    public void BrokenCatalogueListsEveryProblemOnItsOwnLine()
    {
        using var folder = new TempFolder();
        folder.Write("tutorial.json", LevelJson.Level(["?1 + ?2 + ?3 = 6"], ["1", "2", "3"], name: "tutorial"));
        folder.Write("easy/bad.json", LevelJson.Level(["2 + ?3 = 6"], ["3"], name: "bad"));
        // Takes the name that the helper gives to daily.json. Easy levels are read before daily
        // ones, so the clash is reported against daily.json and points back to this file.
        folder.Write("easy/twin.json", LevelJson.Level(["3 + ?2 = 5"], ["2"], name: "daily"));
        var path = Catalogue(folder, "tutorial.json", ["easy/bad.json", "easy/gone.json", "easy/twin.json"], trophies: 11);

        var error = Assert.Throws<LevelFormatException>(() => LevelCatalogue.Load(path));

        // One problem each from the tutorial, the three easy files with the clash counted at
        // daily.json, and the trophies: 1 + 3 + 1 = 5. They come in catalogue order, with the
        // trophies last.
        Assert.Equal(5, error.lines.Count);
        Assert.Equal("tutorial.json: the tutorial needs exactly two answer cells and two tiles", error.lines[0]);
        Assert.Equal("easy/bad.json: row 1: equation 2+3=6 does not hold", error.lines[1]);
        Assert.StartsWith("easy/gone.json: cannot read the file", error.lines[2]);
        Assert.Equal("daily.json: the name \"daily\" is already used by easy/twin.json", error.lines[3]);
        Assert.Equal("catalogue.json: there must be twelve trophies, one per month, not 11", error.lines[4]);
        // The exception message is the same list joined by line breaks, so showing only the
        // message loses nothing.
        Assert.Equal(string.Join(Environment.NewLine, error.lines), error.Message);
    }

    [Fact]
    public void PlayableCatalogueLeavesOutEachBadLevelWithOneWarningAndKeepsTheRest()
    {
        using var folder = new TempFolder();
        folder.Write("tutorial.json", LevelJson.Level(LevelJson.CrossRows, LevelJson.CrossTray, name: "tutorial"));
        folder.Write("easy/a.json", LevelJson.Level(["?1 + 1 = 2"], ["1"], name: "a"));
        // Has two faults, the false equation 2+3=6 in row 1 and the malformed token in row 3. The
        // token is reported because tokens are read before equations are checked, and the level
        // still gives a single warning.
        folder.Write("easy/bad.json", LevelJson.Level(["2 + ?3 = 6", ". . . . .", "?2x + 1 = 3"], ["3"], name: "bad"));
        folder.Write("easy/c.json", LevelJson.Level(["?9 - 1 = 8"], ["9"], name: "c"));
        var path = Catalogue(folder, "tutorial.json", ["easy/a.json", "easy/bad.json", "easy/c.json"]);

        var (catalogue, warnings) = LevelCatalogue.LoadPlayable(path);

        Assert.Equal(["a", "c"], catalogue!.easy.Select(level => level.name));
        Assert.Equal("tutorial", catalogue.tutorial!.name);
        var warning = Assert.Single(warnings);
        Assert.StartsWith("Level left out: easy/bad.json: row 3, token 1 (\"?2x\"): ", warning);
    }

    [Fact]
    public void PlayableCatalogueWithNoGoodLevelIsNone()
    {
        using var folder = new TempFolder();
        folder.Write("tutorial.json", "{");
        var path = Catalogue(folder, "tutorial.json", ["easy/gone.json"]);
        // Replaces the valid files that Catalogue has just written, so this loop has to come after
        // that call.
        foreach (var mode in new[] { "medium", "hard", "expert", "daily" })
            folder.Write($"{mode}.json", LevelJson.Level(["2 + ?3 = 6"], ["3"], name: mode));

        var (catalogue, warnings) = LevelCatalogue.LoadPlayable(path);

        Assert.Null(catalogue);
        // One for the cut-off tutorial, one for the missing easy level and one for each of the
        // four modes where 2+3=6 is false.
        Assert.Equal(6, warnings.Count);
        Assert.All(warnings, line => Assert.StartsWith("Level left out: ", line));
    }

    [Fact]
    public void ShippedCatalogueLoadsAndEveryLevelFitsTheScreenAndItsMode()
    {
        var catalogue = LevelCatalogue.Load(LevelCatalogue.DefaultPath);

        Assert.Equal(12, catalogue.trophies.Count);
        Assert.Equal(2, catalogue.tutorial!.AnswerCells.Count);
        // The tutorial tray holds exactly the two numbers its answer cells expect, with no spare
        // tile. Both sides are sorted because the tray may list them in another order.
        Assert.Equal(catalogue.tutorial.AnswerCells.Select(cell => cell.text).Order(), catalogue.tutorial.Tray.Order());
        // The third item lists the operators a mode may use: easy has only + and -, and % is
        // reserved for expert.
        var modes = new[] { ("easy", catalogue.easy, "+-"), ("medium", catalogue.medium, "+-x/"), ("hard", catalogue.hard, "+-x/"),
            ("expert", catalogue.expert, "+-x/%"), ("daily", catalogue.daily, "+-x/") };
        foreach (var (mode, levels, operators) in modes)
        {
            Assert.True(levels.Count >= 10, $"{mode} has only {levels.Count} levels");
            foreach (var level in levels)
            {
                Assert.True(level.rowCount <= 9 && level.columnCount <= 9, $"{level.source} is larger than 9x9");
                Assert.True(level.Tray.Count <= 14, $"{level.source} has more than 14 tiles");
                // The length test keeps a negative number such as -3 from counting as a minus, and
                // single digits drop out because they are not in the operator list.
                var used = level.Cells.Where(cell => cell.text.Length == 1 && "+-x/%".Contains(cell.text)).Select(cell => cell.text[0]);
                Assert.All(used, op => Assert.True(operators.Contains(op), $"{level.source} uses {op}, not allowed in {mode}"));
            }
        }
    }
}
