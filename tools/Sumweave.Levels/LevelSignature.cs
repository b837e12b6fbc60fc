using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Levels;

/// <summary>
/// What makes two levels the same: their solved boards (every cell's symbol, gaps filled in) match when
/// one is turned over, transposed or mirrored, whatever the gaps and the tray. A player who has solved
/// one has solved the other.
/// </summary>
public static class LevelSignature
{
    public static string Of(LevelData level)
    {
        int rows = level.rowCount, columns = level.columnCount;
        string At(int row, int column) => level.CellAt(row, column)?.text ?? ".";
        // The eight ways to turn a rectangle over onto itself; the smallest text names them all.
        return Enumerable.Range(0, 8).Select(way =>
        {
            bool transpose = (way & 4) != 0, flipRows = (way & 1) != 0, flipColumns = (way & 2) != 0;
            int height = transpose ? columns : rows, width = transpose ? rows : columns;
            var lines = Enumerable.Range(0, height).Select(i => string.Join(" ", Enumerable.Range(0, width).Select(j =>
            {
                int a = flipRows ? height - 1 - i : i, b = flipColumns ? width - 1 - j : j;
                return transpose ? At(b, a) : At(a, b);
            })));
            return string.Join("/", lines);
        }).Min(StringComparer.Ordinal)!;
    }
}
