/*
 * Checks that a level can be turned into a short text code and back without loss, and that a
 * damaged code is refused instead of giving a different level. Of writes the code and Read parses
 * it, throwing a LevelFormatException on bad input. The shipped levels serve for the round trip,
 * and the code of the small cross level is the base for the damaged samples.
 */
using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Game.Tests.Puzzle.Levels;

public sealed class LevelCodeTests
{
    private static readonly string CrossCode = LevelCode.Of(LevelFile.Parse(LevelJson.Cross(), "cross.json"));

    [Fact]
    public void EveryShippedLevelComesBackFromItsCodeAsItWas()
    {
        var catalogue = LevelCatalogue.Load(LevelCatalogue.DefaultPath);
        var levels = new[] { catalogue.easy, catalogue.medium, catalogue.hard, catalogue.expert, catalogue.daily }.SelectMany(mode => mode).Append(catalogue.tutorial!);
        foreach (var level in levels)
        {
            var code = LevelCode.Of(level);
            var read = LevelCode.Read(code);

            // The source is left out of the comparison, which covers the name, size, tray and
            // cells.
            Assert.Equal((level.name, level.rowCount, level.columnCount, level.trayCells), (read.name, read.rowCount, read.columnCount, read.trayCells));
            Assert.Equal(level.Cells, read.Cells);
            Assert.Equal(level.Tray, read.Tray);
            // Short enough to paste anywhere: the largest Legend boards take about 190 letters.
            Assert.True(code.Length <= 240, $"{level.source}: {code.Length} letters");
        }
    }

    /// <summary>
    /// The first case picks B when the letter is already A, so the sample always differs from the
    /// valid code.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { "one letter changed", CrossCode[..10] + (CrossCode[10] == 'A' ? 'B' : 'A') + CrossCode[11..] },
        { "cut short", CrossCode[..^3] },
        { "cut in half", CrossCode[..(CrossCode.Length / 2)] },
        { "only the start", "SW" },
        { "not a code", "hello" },
        { "a letter outside the code's alphabet", CrossCode[..8] + "!" + CrossCode[9..] },
        { "a level file's path", "content/levels/easy/easy-001.json" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedOrTruncatedCodeIsRefusedWithAClearMessage(string what, string code)
    {
        var error = Assert.Throws<LevelFormatException>(() => LevelCode.Read(code));

        Assert.True(error.Message.StartsWith("level code: ", StringComparison.Ordinal), $"{what}: {error.Message}");
    }

    [Fact]
    public void EveryOneLetterChangeAndEveryCutOfACodeIsRefused()
    {
        var code = LevelCode.Of(LevelCatalogue.Load(LevelCatalogue.DefaultPath).expert[^1]);
        // Starts at 2, so the first two letters are never changed and the shortest cut keeps them
        // both.
        for (int i = 2; i < code.Length; i++)
        {
            foreach (var letter in "A0_")
            {
                // Putting the same letter back would give the valid code, which Read accepts.
                if (code[i] == letter) continue;
                Assert.Throws<LevelFormatException>(() => LevelCode.Read(code[..i] + letter + code[(i + 1)..]));
            }
            Assert.Throws<LevelFormatException>(() => LevelCode.Read(code[..i]));
        }
    }

    [Fact]
    public void BlanksAroundACodeAreIgnored()
    {
        Assert.Equal("fixture", LevelCode.Read($"  {CrossCode}\n").name);
    }
}
