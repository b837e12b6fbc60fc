using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Levels.Grading;

/// <summary>
/// Solves a level as a person does and grades it by the hardest technique it needs. At every step it
/// takes the easiest technique that gets anywhere (a placed tile or a narrowed gap) and starts again
/// from the easiest, so the path is the one a careful player would find and the grade is the first set
/// of techniques that finishes the level. Every step is sound: a level with one solution is never led
/// astray, and a level the techniques cannot finish is graded <see cref="Technique.Deeper"/>.
/// </summary>
public static class Grader
{
    public static GradeResult Grade(LevelData level)
    {
        var board = GradeBoard.Of(level);
        if (board == null)
            return new GradeResult(Technique.Deeper, [new(Technique.Deeper, "The equations can be filled in too many ways to list; it takes a search.")],
                level.AnswerCells.Select(cell => cell.text).ToList());
        var state = board.Start();
        state.Filter(board.equations);
        var techniques = new Techniques(board);
        var steps = new List<GradeStep>();
        while (state.openCount > 0)
        {
            var step = techniques.Next(state, whatIf: true) ?? Finish(board, state);
            steps.Add(step);
        }
        return new GradeResult(steps.Max(step => step.technique), steps, state.placed.Select(label => board.labels[label]).ToList());
    }

    // The rest from the level's own answers: one solution, so they are the ones a search would find.
    private static GradeStep Finish(GradeBoard board, GradeState state)
    {
        var rest = Enumerable.Range(0, state.placed.Length).Where(gap => state.placed[gap] < 0).ToList();
        foreach (var gap in rest)
            state.Place(gap, board.Expected(gap));
        var answers = string.Join("; ", rest.Select(gap => $"{board.Cell(gap)} takes {board.labels[state.placed[gap]]}"));
        return new GradeStep(Technique.Deeper, $"No single step settles the rest: it takes a search deeper than one what if. It ends: {answers}.");
    }
}
