namespace Sumweave.Game.Puzzle.Levels.Solving;

/// <summary>What is wrong with a level's solutions, in the words "check" prints (the game's --level says the same).</summary>
public static class SolutionFault
{
    /// <summary>The file, then the fault; null when the level has exactly one solution.</summary>
    public static string? Of(string path, SolverResult result)
    {
        if (!result.complete)
            return $"{path}: the solver gave up after {result.effort:N0} placements; a level must be small enough to prove it has exactly one solution";
        if (result.solutions == 0)
            return $"{path}: no arrangement of the tray's tiles makes every equation hold";
        if (result.solutions > 1)
            return $"{path}: {result.solutions} arrangements of the tray's tiles make every equation hold; a level needs exactly one";
        return null;
    }
}
