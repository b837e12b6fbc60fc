using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Levels;

/// <summary>How often one equation may stand in a mode's levels, as solved text ("1+8=9"): seen more often it stops being a puzzle.</summary>
public static class EquationRepeats
{
    public const int MostTimes = 3;

    /// <summary>The equations of the levels standing more than <see cref="MostTimes"/> times, with their counts, most first.</summary>
    public static IEnumerable<(string equation, int times)> Over(IEnumerable<LevelData> levels) => levels
        .SelectMany(level => level.Slabs.Select(slab => slab.solvedText))
        .CountBy(text => text)
        .Where(pair => pair.Value > MostTimes)
        .OrderByDescending(pair => pair.Value).ThenBy(pair => pair.Key, StringComparer.Ordinal)
        .Select(pair => (pair.Key, pair.Value));
}
