/*
 * Judges a parsed level by collecting fault lines instead of stopping at the first, so a single
 * exception can report several problems together. Check looks at the tray, then has
 * CheckTilesCoverAnswers match tiles to answer cells, then tests the equations; they share one
 * list, and nothing is thrown until the end. LevelFile.Parse runs this last, so a level it returns
 * has passed.
 */
namespace Sumweave.Game.Puzzle.Levels;

/// <summary>The checks on a level beyond its board shape: the tray, the answers and the equations. Throws with every fault, one line each.</summary>
internal static class LevelRules
{
    public static void Check(LevelData level)
    {
        var faults = new List<string>();
        var source = level.source;
        if (level.trayCells < level.Tray.Count)
        {
            faults.Add($"{source}: trayCells is {level.trayCells} but the tray has {level.Tray.Count} tiles");
        }
        for (var i = 0; i < level.Tray.Count; i++)
        {
            if (!NumberText.IsLabel(level.Tray[i]))
            {
                faults.Add($"{source}: tray tile {i + 1} (\"{level.Tray[i]}\") is not a number");
            }
        }
        if (level.AnswerCells.Count == 0)
        {
            faults.Add($"{source}: the level has no answer cell");
        }
        CheckTilesCoverAnswers(level, faults);
        foreach (var slab in level.Slabs)
        {
            var text = slab.solvedText;
            // Counted first so that a text such as "1+2=3=3" gets its own message and never
            // reaches the evaluator; a text with no "=" does go on to it.
            var equals = text.Count(c => c == '=');
            if (equals > 1)
            {
                faults.Add($"{source}: {slab.place}: equation {text} has {equals} \"=\"; an equation has exactly one");
            }
            else if (!ExpressionEvaluator.IsEquationCorrect(text))
            {
                faults.Add($"{source}: {slab.place}: equation {text} does not hold");
            }
        }
        if (faults.Count > 0)
        {
            throw new LevelFormatException(faults);
        }
    }

    // The expected answers and the tiles are compared as multisets of labels, exactly as a hint matches them.
    private static void CheckTilesCoverAnswers(LevelData level, List<string> faults)
    {
        // Tiles still free per label. With tray 3, 3, 5 this starts as 3:2 and 5:1; if three cells
        // expect 3, the third finds 0 and is reported as 3 wanted, 2 in the tray. Tiles left over
        // are no fault.
        var left = level.Tray.CountBy(label => label).ToDictionary(pair => pair.Key, pair => pair.Value);
        foreach (var cell in level.AnswerCells)
        {
            var count = left.GetValueOrDefault(cell.text);
            // A label the tray never had also reads as 0 here, so absent and used-up labels take
            // the same path.
            if (count == 0)
            {
                var wanted = level.AnswerCells.Count(other => other.text == cell.text);
                var have = level.Tray.Count(label => label == cell.text);
                faults.Add(LevelFormatException.LineAt(level.source, cell,
                    $"no tile \"{cell.text}\" left in the tray for this answer cell: {wanted} answer cell(s) expect {cell.text}, the tray has {have}"));
                continue;
            }
            left[cell.text] = count - 1;
        }
    }
}
