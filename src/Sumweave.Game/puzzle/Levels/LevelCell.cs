namespace Sumweave.Game.Puzzle.Levels;

/// <summary>
/// One board cell of a level, at a 0-based row and column. <paramref name="text"/> is the symbol of a fixed
/// cell, or the number an answer cell expects (without the "?").
/// </summary>
public sealed record LevelCell(int row, int column, CellKind kind, string text)
{
    /// <summary>The cell as written in the level file ("?4" for an answer cell expecting 4).</summary>
    public string token => kind == CellKind.Answer ? "?" + text : text;
}
