namespace Sumweave.Game.Puzzle.Levels.Solving;

/// <summary>
/// What a solver run found: the number of solutions (up to the limit asked for) and its effort, the
/// number of tile placements it tried, a measure of how much a level branches before it settles; and
/// whether the search ran to the end (false when it gave up at its effort budget).
/// </summary>
public readonly record struct SolverResult(int solutions, long effort, bool complete = true);
