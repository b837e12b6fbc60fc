using System.Globalization;
using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Levels.Grading;

/// <summary>What stays fixed while a level is graded: its gaps, the tray's labels and counts, its equations.</summary>
internal sealed class GradeBoard
{
    // Fillings tried when the equations are listed; far above any shipped level, low enough that a
    // hand-made level with a huge tray cannot hang the tool.
    private const long Budget = 3_000_000;

    private readonly LevelData level;
    private readonly List<int[]>[] tuples;

    private GradeBoard(LevelData level, List<GradeEquation> equations, List<int[]>[] tuples)
    {
        this.level = level;
        this.equations = equations;
        this.tuples = tuples;
    }

    public IReadOnlyList<GradeEquation> equations { get; }

    public IReadOnlyList<string> labels { get; private init; } = [];

    public int[] counts { get; private init; } = [];

    /// <summary>The board, or null when its equations have too many fillings to list.</summary>
    public static GradeBoard? Of(LevelData level)
    {
        var counts = level.Tray.CountBy(label => label).OrderBy(pair => pair.Key, StringComparer.Ordinal).ToList();
        if (counts.Count > 64)
            return null;
        var labels = counts.Select(pair => pair.Key).ToList();
        var countOf = counts.Select(pair => pair.Value).ToArray();
        var index = level.AnswerCells.Select((cell, i) => (cell, i)).ToDictionary(pair => pair.cell, pair => pair.i);
        var equations = level.Slabs.Select(slab => new GradeEquation(slab, index)).Where(e => e.gaps.Length > 0).ToList();
        long budget = Budget;
        var tuples = new List<int[]>[equations.Count];
        for (int e = 0; e < equations.Count; e++)
            if ((tuples[e] = equations[e].Tuples(labels, countOf, ref budget)!) == null)
                return null;
        return new GradeBoard(level, equations, tuples) { labels = labels, counts = countOf };
    }

    public GradeState Start() => new(level.AnswerCells.Count, counts, (List<int[]>[])tuples.Clone());

    /// <summary>The label a gap expects in the level file, for finishing a level the techniques cannot.</summary>
    public int Expected(int gap) => labels.ToList().IndexOf(level.AnswerCells[gap].text);

    public string Cell(int gap) => $"row {level.AnswerCells[gap].row + 1}, column {level.AnswerCells[gap].column + 1}";

    /// <summary>"2", "2 or 7", "2, 4 or 7".</summary>
    public string Choices(ulong mask)
    {
        var names = GradeState.Labels(mask).Select(label => labels[label])
            .OrderBy(label => double.Parse(label, CultureInfo.InvariantCulture)).ToList();
        return names.Count <= 1 ? string.Join("", names) : string.Join(", ", names[..^1]) + " or " + names[^1];
    }

    public string Describe(GradeEquation equation, GradeState state) =>
        $"{equation.place} ({equation.Pattern(state.placed, labels)})";
}
