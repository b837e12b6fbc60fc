using Sumweave.Game.Puzzle;
using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Levels.Grading;

/// <summary>
/// One equation as the grader sees it: its gaps (answer cell indices, in reading order) and every way
/// the tray's labels can fill them so that it holds, judged by the game's evaluator. The list is made
/// once; a solving state only ever filters it.
/// </summary>
internal sealed class GradeEquation
{
    private readonly SlabLayout layout;
    private readonly int[] gapAt;

    public GradeEquation(SlabLayout layout, IReadOnlyDictionary<LevelCell, int> answerIndex)
    {
        this.layout = layout;
        gapAt = layout.cells.Select(cell => cell.kind == CellKind.Answer ? answerIndex[cell] : -1).ToArray();
        gaps = gapAt.Where(index => index >= 0).ToArray();
    }

    /// <summary>"row 1" or "column 3".</summary>
    public string place => layout.place;

    public int[] gaps { get; }

    /// <summary>
    /// Every tuple of label indices (one per gap) that makes the equation hold and that the tray can
    /// supply; null when there are more than <paramref name="budget"/> to try.
    /// </summary>
    public List<int[]>? Tuples(IReadOnlyList<string> labels, int[] counts, ref long budget)
    {
        var found = new List<int[]>();
        var tuple = new int[gaps.Length];
        var used = new int[labels.Count];
        return Fill(0, tuple, used, labels, counts, found, ref budget) ? found : null;
    }

    /// <summary>The equation as a person reads it now: "3 x ? = 12", placed tiles shown, "?" for a gap.</summary>
    public string Pattern(int[] placed, IReadOnlyList<string> labels) => string.Join(" ", layout.cells.Select((cell, i) =>
        gapAt[i] < 0 ? cell.text : placed[gapAt[i]] >= 0 ? labels[placed[gapAt[i]]] : "?"));

    private bool Fill(int at, int[] tuple, int[] used, IReadOnlyList<string> labels, int[] counts, List<int[]> found, ref long budget)
    {
        if (at == gaps.Length)
        {
            if (--budget < 0)
                return false;
            if (Holds(tuple, labels))
                found.Add((int[])tuple.Clone());
            return true;
        }
        for (int label = 0; label < labels.Count; label++)
        {
            if (used[label] == counts[label])
                continue;
            used[label]++;
            tuple[at] = label;
            bool ok = Fill(at + 1, tuple, used, labels, counts, found, ref budget);
            used[label]--;
            if (!ok)
                return false;
        }
        return true;
    }

    private bool Holds(int[] tuple, IReadOnlyList<string> labels)
    {
        int next = 0;
        var text = string.Concat(layout.cells.Select((cell, i) => gapAt[i] < 0 ? cell.text : labels[tuple[next++]]));
        return ExpressionEvaluator.IsEquationCorrect(text);
    }
}
