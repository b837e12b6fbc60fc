/*
 * Damages shipped level texts at random and checks that the reader and the game cope with the
 * result. Each round picks a text, passes it through Mutate one to three times and parses it. A
 * refusal with a proper message ends the round, while an accepted level goes on to Play, which
 * builds a board from the same text and uses it. Unexpected outcomes are collected with the
 * mutated text, so a failure can be reproduced from the test output.
 */
using System.Text;
using Sumweave.Engine.Diagnostics;
using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Game.Tests.Puzzle.Levels;

/// <summary>
/// Thousands of mutations of the shipped level files, seeded: each one is either refused with a level error
/// naming the file, or it is a level the game builds and plays without an error.
/// </summary>
public sealed class LevelFuzzTests
{
    private const int Mutations = 3000;

    // Pieces that reach the corners of the reader: escapes, huge and odd numbers, JSON shapes, operators.
    private static readonly string[] Pieces =
    [
        "\\ud800", "\\udc00", "\\ud83d\\ude00", "\\u0000", "\\n", "\\\"", "99999999999999999999", "2147483647", "-2147483648",
        "1e308", "0", "?0", "?99999999999999999999", "?-3", "?1.5", "1.5", " . ", " / 0 ", " % 0 ", " = ", " x ", "?",
        "\"trayCells\": 64,", "\"trayCells\": 0,", "\"trayCells\": -1,", "null", "[]", "{}", "\"\"", ",", ":", "é", "\t",
        "// note\n", "/*", "\"rows\": [\"?1 = 1\"],", "\"name\": 5,",
    ];

    private static readonly string Alphabet = "0123456789+-x/%=.? \"[]{},:\\udZé\n";

    [Fact]
    public void MutatedShippedLevelsAreRefusedClearlyOrBuildAndPlay()
    {
        // The catalogue file is left out because it lists levels and is not one itself.
        var shipped = Directory.GetFiles(Path.GetDirectoryName(LevelCatalogue.DefaultPath)!, "*.json", SearchOption.AllDirectories)
            .Where(path => Path.GetFileName(path) != "catalogue.json")
            .Select(File.ReadAllText)
            .ToArray();
        // The fixed seed repeats the same draws, but they index the list of shipped files, so
        // adding or removing a level changes which texts are mutated.
        var random = new Random(20261223);
        var faults = new List<string>();
        var built = 0;
        // Stops after five faults to keep the failure message readable, since each one carries a
        // whole level text.
        for (var i = 0; i < Mutations && faults.Count < 5; i++)
        {
            var text = shipped[random.Next(shipped.Length)];
            for (var n = random.Next(1, 4); n > 0; n--)
            {
                text = Mutate(text, random);
            }
            LevelData? level = null;
            try
            {
                level = LevelFile.Parse(text, "fuzz.json");
            }
            catch (LevelFormatException e) when (e.Message.StartsWith("fuzz.json: ", StringComparison.Ordinal)
                && !e.Message.Contains("cannot be read as a level", StringComparison.Ordinal))
            {
                // A clear refusal is a good result. One that says "cannot be read as a level" does
                // not match the filter above and falls through to the general catch, where it
                // counts as a fault.
                continue;
            }
            catch (Exception e)
            {
                faults.Add($"mutation {i}: {e.GetType().Name}: {e.Message}\n{text}");
                continue;
            }
            var played = Play(text, level);
            built++;
            if (played != null)
            {
                faults.Add($"mutation {i} passed the check but {played}\n{text}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n\n", faults));
        // Guards against a test that passes only because nearly every text is refused: of 3000
        // mutations, more than 150 must parse. If the loop stopped early, the assertion before
        // this one has already failed.
        Assert.True(built > Mutations / 20, $"only {built} mutations were levels: the mutations are too rough to test building");
    }

    /// <summary>Builds the level on a board, uses every control once; what went wrong, or null.</summary>
    private static string? Play(string json, LevelData level)
    {
        try
        {
            // Declared inside the try, so an exception while the board is built or disposed is
            // also returned as a fault.
            using var board = new Puzzle.BoardFixture(json);
            var controller = board.Level;
            if (controller.answerSlotObjs.Length != level.AnswerCells.Count || controller.answerHolder.Length != level.trayCells
                || controller.ansItems.Length != level.Tray.Count || controller.levelSlabs.Length != level.Slabs.Count)
            {
                return "the built board does not match the file";
            }
            controller.ClickOnHintBtn2();
            controller.SortAnsHolderNew();
            controller.CheckForWin();
            // Gives the delayed effects of the hint and the sort a second to run, because their
            // errors would reach the log only then.
            board.Host.RunFor(1f);
            var error = board.Host.Logger.Lines.FirstOrDefault(line => line.level == LogLevel.Error);
            return error == default ? null : $"logged an error while played: {error.text}";
        }
        catch (Exception e)
        {
            return $"failed to build or play: {e}";
        }
    }

    private static string Mutate(string text, Random random)
    {
        // The text must not be empty, since the first case writes to the character at this index.
        // The span is 1 to 8 characters, cut off at the end of the text.
        var at = random.Next(text.Length);
        var span = Math.Min(text.Length - at, random.Next(1, 9));
        switch (random.Next(5))
        {
            case 0:
                return new StringBuilder(text) { [at] = Alphabet[random.Next(Alphabet.Length)] }.ToString();
            case 1:
                return text.Remove(at, span);
            case 2:
                // Doubles a stretch in place: with "abcdef", position 2 and span 3, the result is
                // "abcdecdef".
                return text.Insert(at, text.Substring(at, span));
            case 3:
                return text.Insert(at, Pieces[random.Next(Pieces.Length)]);
            default:
                var tokens = text.Split(' ');
                // Both draws may pick the same token, which leaves the text unchanged and so still
                // a valid level.
                var (a, b) = (random.Next(tokens.Length), random.Next(tokens.Length));
                (tokens[a], tokens[b]) = (tokens[b], tokens[a]);
                return string.Join(' ', tokens);
        }
    }
}
