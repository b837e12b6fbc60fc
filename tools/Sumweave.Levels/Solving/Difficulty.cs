using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Levels.Solving;

/// <summary>
/// A level's measured difficulty: ten times the base-10 logarithm of the solver's effort (how much the
/// tiles branch before the equations pin them down), plus one per gap and one per equation to read.
/// A lone sum with two gaps scores 9; a full Legend board 50 and more.
/// </summary>
public static class Difficulty
{
    public static int Of(LevelData level, SolverResult result) =>
        (int)Math.Round(10 * Math.Log10(Math.Max(1, result.effort))) + level.AnswerCells.Count + level.Slabs.Count;
}
