using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Levels.Grading;

/// <summary>
/// A level's difficulty as shown by the tool: its grade first, its size second. Ten per grade step
/// (<see cref="Technique"/>), plus half the gaps and equations up to 9, so any level of a higher grade
/// scores above every level of a lower one: a lone sum with two gaps is 21, a large "what if" board 59.
/// </summary>
public static class Difficulty
{
    public static int Of(LevelData level, Technique grade) =>
        10 * (int)grade + Size(level);

    /// <summary>Half the gaps and equations, at most 9.</summary>
    public static int Size(LevelData level) => Math.Min(9, (level.AnswerCells.Count + level.Slabs.Count) / 2);
}
