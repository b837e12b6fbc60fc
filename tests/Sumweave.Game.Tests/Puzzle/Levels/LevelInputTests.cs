/*
 * Feeds malformed and oversized levels to LevelFile, the check command and the catalogue check,
 * and expects a LevelFormatException or a counted failure. The UnpairedSurrogates table drives
 * both the parser test and the command test, so its messages start with the bare file name that
 * Parse is given. The Sizes table mixes levels at a limit with levels above one, and a null
 * message there means that the level must parse. Tests that need files on disk write them into a
 * TempFolder of their own.
 */
using Sumweave.Game.Puzzle.Levels;
using Sumweave.Levels;

namespace Sumweave.Game.Tests.Puzzle.Levels;

/// <summary>Level files as outside input: text that is no text, and levels too large for the game.</summary>
public sealed class LevelInputTests
{
    /// <summary>
    /// The doubled backslash keeps the escape as six plain characters in the JSON text, so the JSON
    /// reader has to resolve it and not the C# compiler.
    /// </summary>
    private const string Lone = "\\ud800"; // as written in the file: half a surrogate pair

    // The cross level written by hand, so that escapes reach the reader as they stand.
    private static string Raw(string name = "fixture", string row1 = "3 x ?4 = 12", string tray2 = "4") =>
        $$"""{ "name": "{{name}}", "rows": ["{{row1}}", ". . + . .", ". . ?2 . .", ". . = . .", ". . 6 . ."], "tray": ["2", "{{tray2}}"] }""";

    public static TheoryData<string, string> UnpairedSurrogates => new()
    {
        { Raw(name: $"x{Lone}y"), "bad.json: \"name\" holds an unpaired surrogate escape (\\ud800), which is not text" },
        { Raw(row1: $"3 x ?4 = {Lone}"), "bad.json: row 1, token 5 (\"\\ud800\"): the token holds an unpaired surrogate escape (\\ud800)" },
        // A whole pair (an emoji) is text; the lone low half after it is not.
        { Raw(row1: "\\ud83d\\ude00 x ?4 = 1\\udc00"), "bad.json: row 1, token 5 (\"1\\udc00\"): the token holds an unpaired surrogate escape (\\udc00)" },
        { Raw(tray2: $"4{Lone}"), "bad.json: \"tray\" entry 2 holds an unpaired surrogate escape (\\ud800)" },
        { Raw().Replace("\"tray\"", $"\"tr{Lone}ay\""), "bad.json: a field name holds an unpaired surrogate escape (\\ud800)" },
    };

    [Theory]
    [MemberData(nameof(UnpairedSurrogates))]
    public void AnUnpairedSurrogateIsALevelErrorNamingWhereItIs(string json, string expected)
    {
        var error = Assert.Throws<LevelFormatException>(() => LevelFile.Parse(json, "bad.json"));

        // Only the start is compared, so the table may leave out how a message ends.
        Assert.StartsWith(expected, error.Message);
    }

    [Theory]
    [MemberData(nameof(UnpairedSurrogates))]
    public void TheCheckCountsAnUnreadableLevelAndGoesOn(string json, string expected)
    {
        using var folder = new TempFolder();
        var good = folder.Write("good.json", LevelJson.Cross());
        var bad = folder.Write("bad.json", json);
        var output = new StringWriter();

        // The bad file goes first, so the ok line for the good one shows that the run went on
        // after the failure.
        var code = new Checker(output, new StringWriter()).Run(["check", bad, good]);

        var lines = output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(1, code);
        Assert.StartsWith($"FAIL {folder.path}/{expected}", lines[0]);
        Assert.StartsWith($"ok   {good}", lines[1]);
        Assert.Equal("2 levels, 1 failed", lines[^1]);
    }

    [Fact]
    public void TheCatalogueCheckCountsALevelWithAnUnpairedSurrogateAndChecksTheRest()
    {
        using var folder = new TempFolder();
        var shipped = Path.GetDirectoryName(LevelCatalogue.DefaultPath)!;
        // The shipped levels are copied with their relative paths, so one can be broken without
        // touching the real files while the catalogue still finds the rest.
        foreach (var file in Directory.GetFiles(shipped, "*.json", SearchOption.AllDirectories))
        {
            folder.Write(Path.GetRelativePath(shipped, file), File.ReadAllText(file));
        }
        var broken = Path.Combine(folder.path, "medium", "medium-004.json");
        // Replace changes nothing if the file lacks exactly this text; the error assertions below
        // would then fail.
        File.WriteAllText(broken, File.ReadAllText(broken).Replace("\"name\": \"medium-004\"", $"\"name\": \"medium-{Lone}\""));

        var report = LevelCatalogue.Check(Path.Combine(folder.path, "catalogue.json"));

        var error = Assert.Single(report.errors);
        Assert.StartsWith("medium/medium-004.json: \"name\" holds an unpaired surrogate escape", error);
        // The broken level keeps its entry in the report, with a null level, so exactly one entry
        // is missing its level.
        Assert.Equal(report.levels.Count - 1, report.levels.Count(entry => entry.level != null));
    }

    // Sixteen tokens: a row of seven ones that adds up, behind one empty place.
    private const string WideRow = ". ?1 + 1 + 1 + 1 + 1 + 1 + 1 = 7";

    /// <summary>
    /// Builds JSON rows of one empty cell each. Together with WideRow, Blanks(15) gives 16 rows,
    /// the most allowed, and Blanks(16) gives 17.
    /// </summary>
    private static string Blanks(int count) => string.Join(", ", Enumerable.Repeat("\".\"", count));

    /// <summary>
    /// The two cross tiles plus 63 more make a tray of 65, one too many. WideRow with another "."
    /// has 17 tokens. The row of 20005 tokens is still reported at token 17, the first one past the
    /// limit.
    /// </summary>
    public static TheoryData<string, string?> Sizes => new()
    {
        { LevelJson.Cross(trayCells: LevelLimits.MaxTrayCells), null },
        { LevelJson.Cross(trayCells: 65), "bad.json: trayCells is 65; at most 64 are allowed" },
        { LevelJson.Cross(trayCells: 1_000_000_000), "bad.json: trayCells is 1000000000; at most 64 are allowed" },
        { LevelJson.Cross(trayCells: int.MaxValue), "bad.json: trayCells is 2147483647; at most 64 are allowed" },
        { LevelJson.Level(LevelJson.CrossRows, [.. LevelJson.CrossTray, .. Enumerable.Repeat("9", 63)]), "bad.json: the tray has 65 tiles; at most 64 are allowed" },
        { $$"""{ "name": "x", "rows": ["{{WideRow}}", {{Blanks(15)}}], "tray": ["1"] }""", null },
        { $$"""{ "name": "x", "rows": ["{{WideRow}}", {{Blanks(16)}}], "tray": ["1"] }""", "bad.json: the board has 17 rows; at most 16 are allowed" },
        { $$"""{ "name": "x", "rows": ["{{WideRow}} ."], "tray": ["1"] }""", "bad.json: row 1, token 17 (\".\"): the row has 17 tokens; a board has at most 16 columns" },
        { $$"""{ "name": "x", "rows": ["{{string.Join(" ", Enumerable.Repeat(".", 20005))}}"], "tray": [] }""", "bad.json: row 1, token 17 (\".\"): the row has 20005 tokens" },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void LevelsBeyondTheLimitsAreRefusedBeforeAnythingIsBuilt(string json, string? expected)
    {
        // Null marks a level exactly at a limit: it must parse, and its board must stay within the
        // side limit both ways.
        if (expected == null)
        {
            var level = LevelFile.Parse(json, "bad.json");
            Assert.True(level.rowCount <= LevelLimits.MaxBoardSide && level.columnCount <= LevelLimits.MaxBoardSide);
            return;
        }
        var error = Assert.Throws<LevelFormatException>(() => LevelFile.Parse(json, "bad.json"));
        Assert.StartsWith(expected, error.Message);
    }

    [Fact]
    public void AFileFarLargerThanAnyLevelIsNotRead()
    {
        using var folder = new TempFolder();
        // Trailing spaces are valid JSON, so size is the only ground for refusing this file. It
        // exceeds the limit by the length of the cross level.
        var path = folder.Write("huge.json", LevelJson.Cross() + new string(' ', LevelLimits.MaxFileBytes));

        var error = Assert.Throws<LevelFormatException>(() => LevelFile.Load(path));

        Assert.Equal($"{path}: the file is larger than 1024 KB", error.Message);
    }
}
