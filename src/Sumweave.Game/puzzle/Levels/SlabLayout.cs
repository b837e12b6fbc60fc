namespace Sumweave.Game.Puzzle.Levels;

/// <summary>One equation of a level: its direction and its cells in reading order.</summary>
public sealed record SlabLayout(SlabDirection direction, IReadOnlyList<LevelCell> cells)
{
    /// <summary>The equation text with every answer cell holding its expected number, e.g. "3x4=12".</summary>
    public string solvedText => string.Concat(cells.Select(cell => cell.text));

    /// <summary>Where the equation lies, for messages: "row 1" or "column 3" (1-based).</summary>
    public string place => direction == SlabDirection.Row ? $"row {cells[0].row + 1}" : $"column {cells[0].column + 1}";
}
