/*
 * Feeds faulty level texts to the parser and checks that each message names the file, the place
 * and the reason. Most of the work is in the data tables: one has a single fault per level, the
 * other has several, to show which faults are reported together. Parse gets the JSON text with the
 * name bad.json, so no file is needed; only the last test goes through Load.
 */
using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Game.Tests.Puzzle.Levels;

public sealed class LevelFileFaultTests
{
    /// <summary>
    /// Row 1 is 3 x ?4 = 12 and column 3 is ?4 + ?2 = 6, sharing the 4. CrossWithRow replaces one
    /// row by its index from 0, while messages count rows, columns and tokens from 1.
    /// </summary>
    private static readonly string[] Cross = LevelJson.CrossRows;

    // Each case is the small cross level with exactly one fault; the message must point at it.
    public static TheoryData<string, string> Faults => new()
    {
        { "{ \"name\": \"x\", \"rows\": [", "bad.json: not valid JSON" },
        { "[1, 2]", "bad.json: the file must hold one JSON object" },
        { "{ \"rows\": [\"2 + ?3 = 5\"], \"tray\": [\"3\"] }", "bad.json: missing \"name\"" },
        { "{ \"name\": \"x\", \"tray\": [\"3\"] }", "bad.json: missing \"rows\"" },
        { "{ \"name\": \"x\", \"rows\": [\"2 + ?3 = 5\"] }", "bad.json: missing \"tray\"" },
        { "{ \"name\": \"x\", \"rows\": [\"2 + ?3 = 5\", 7], \"tray\": [\"3\"] }", "bad.json: \"rows\" must be a list of strings" },
        { "{ \"name\": \"x\", \"rows\": [\"2 + ?3 = 5\"], \"tray\": [\"3\"], \"trayCells\": \"7\" }", "bad.json: \"trayCells\" must be a whole number" },
        { LevelJson.CrossWithRow(0, "3 * ?4 = 12"), "bad.json: row 1, token 2 (\"*\"): unknown token" },
        { LevelJson.CrossWithRow(2, ". . ?two . ."), "bad.json: row 3, token 3 (\"?two\"): an answer cell needs its expected number" },
        { LevelJson.CrossWithRow(0, "3 x ?4 + 12"), "bad.json: row 1, token 1 (\"3\"): a run without \"=\" (tokens 1 to 5 of the row)" },
        { LevelJson.CrossWithRow(3, ". . + . ."), "bad.json: row 1, token 3 (\"?4\"): a run without \"=\" (rows 1 to 5 of column 3)" },
        { LevelJson.Level([.. Cross, ". . . . 7"], LevelJson.CrossTray), "bad.json: row 6, token 5 (\"7\"): a lone cell: it is not part of any equation" },
        { LevelJson.Level(Cross, ["2", "5"]), "bad.json: row 1, token 3 (\"?4\"): no tile \"4\" left in the tray for this answer cell: 1 answer cell(s) expect 4, the tray has 0" },
        // Answers and tiles are matched as a multiset: the second 4 has no tile of its own.
        { LevelJson.Level(["?4 + ?4 = 8"], ["4", "8"]), "bad.json: row 1, token 3 (\"?4\"): no tile \"4\" left in the tray for this answer cell: 2 answer cell(s) expect 4, the tray has 1" },
        { LevelJson.Level(Cross, LevelJson.CrossTray, trayCells: 1), "bad.json: trayCells is 1 but the tray has 2 tiles" },
        { LevelJson.Level(Cross, ["2", "four"]), "bad.json: tray tile 2 (\"four\") is not a number" },
        { LevelJson.Level(["3 x ?5 = 12", ". . + . .", ". . ?2 . .", ". . = . .", ". . 6 . ."], ["2", "5"]), "bad.json: row 1: equation 3x5=12 does not hold" },
        { LevelJson.CrossWithRow(4, ". . 7 . ."), "bad.json: column 3: equation 4+2=7 does not hold" },
        { LevelJson.Level(["3 x ?4 = 12 = 12"], ["4"]), "bad.json: row 1: equation 3x4=12=12 has 2 \"=\"; an equation has exactly one" },
        { LevelJson.CrossWithRow(0, "3 x ?2x = 12"), "bad.json: row 1, token 3 (\"?2x\"): an answer cell needs its expected number after \"?\", e.g. \"?4\"; \"2x\" is not a number" },
        // Lines and bytes count from 1, as an editor shows them.
        { "{ \"name\": \"x\",\n  \"rows\": [ \"1\" \"2\" ] }", "bad.json: not valid JSON at line 2, byte 17 (" },
        { LevelJson.Level(["3 x 4 = 12"], []), "bad.json: the level has no answer cell" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void BrokenLevelIsReportedByFileRowAndToken(string json, string expected)
    {
        var error = Assert.Throws<LevelFormatException>(() => LevelFile.Parse(json, "bad.json"));

        Assert.StartsWith(expected, error.Message);
    }

    /// <summary>
    /// These show the limits of the token rules: a decimal point needs digits on both sides, a
    /// capital X is not the operator, and a fixed number cannot be negative, although an answer
    /// such as ?-3 can.
    /// </summary>
    [Theory]
    [InlineData("3.")]
    [InlineData(".5")]
    [InlineData("-3")]
    [InlineData("?")]
    [InlineData("?-")]
    [InlineData("?4.")]
    [InlineData("X")]
    [InlineData("(")]
    public void MalformedTokenIsNamedWithItsPosition(string token)
    {
        // The valid equation takes tokens 1 to 5 and the dot is token 6, so the inserted token is
        // number 7. Dots count as tokens.
        var json = LevelJson.CrossWithRow(0, $"3 x ?4 = 12 . {token} = 1");

        var error = Assert.Throws<LevelFormatException>(() => LevelFile.Parse(json, "bad.json"));

        Assert.StartsWith($"bad.json: row 1, token 7 (\"{token}\"): ", error.Message);
    }

    // Each reading step reports every fault it finds; a later step waits until the earlier one is clean.
    public static TheoryData<string[], string[], string[]> SeveralFaults => new()
    {
        {
            ["3 * ?5 = 12 . 4 ? 1 = 4"], ["5"],
            ["bad.json: row 1, token 2 (\"*\"): unknown token (expected a number, + - x / %, =, . or ?N)",
             "bad.json: row 1, token 8 (\"?\"): an answer cell needs its expected number after \"?\", e.g. \"?4\""]
        },
        {
            ["3 x ?5 = 12 . 4", ". . . . . . .", "2 + 2 . 7 . ."], ["5"],
            ["bad.json: row 3, token 1 (\"2\"): a run without \"=\" (tokens 1 to 3 of the row); separate equations with \".\"",
             "bad.json: row 1, token 7 (\"4\"): a lone cell: it is not part of any equation",
             "bad.json: row 3, token 5 (\"7\"): a lone cell: it is not part of any equation"]
        },
        {
            ["3 x ?5 = 12 . 4 + 1 = 4", ". . . . . . . . . . .", "2 + 2 = 5"], ["5", "x"],
            ["bad.json: tray tile 2 (\"x\") is not a number",
             "bad.json: row 1: equation 3x5=12 does not hold",
             "bad.json: row 1: equation 4+1=4 does not hold",
             "bad.json: row 3: equation 2+2=5 does not hold"]
        },
    };

    /// <summary>
    /// The three cases stop at different steps. In the first, bad tokens hide the false 3x5=12. In
    /// the second, runs without "=" are listed before lone cells, even though the lone cell in row
    /// 1 stands higher up. In the third, the tokens and runs are fine, so the bad tray tile and
    /// then the false equations appear.
    /// </summary>
    [Theory]
    [MemberData(nameof(SeveralFaults))]
    public void EveryFaultOfAReadingStepIsReportedOnItsOwnLine(string[] rows, string[] tray, string[] expected)
    {
        var error = Assert.Throws<LevelFormatException>(() => LevelFile.Parse(LevelJson.Level(rows, tray), "bad.json"));

        // Compares the whole list, so an extra, missing or reordered line fails the test.
        Assert.Equal(expected, error.lines);
    }

    [Fact]
    public void MissingFileIsReportedByItsPath()
    {
        // The folder name is a new GUID, so neither the folder nor the file exists. The error must
        // still be a LevelFormatException and not a plain I/O exception.
        var path = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), "gone.json");

        var error = Assert.Throws<LevelFormatException>(() => LevelFile.Load(path));

        Assert.StartsWith($"{path}: cannot read the file", error.Message);
    }
}
