using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Levels;

/// <summary>What makes two levels the same: every cell's place and token, and the tray's tiles in any order.</summary>
public static class LevelSignature
{
    public static string Of(LevelData level) =>
        string.Join("|", level.Cells.Select(cell => $"{cell.row},{cell.column},{cell.token}")) + "#" + string.Join(" ", level.Tray.Order(StringComparer.Ordinal));
}
