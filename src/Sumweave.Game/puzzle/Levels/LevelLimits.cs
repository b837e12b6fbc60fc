namespace Sumweave.Game.Puzzle.Levels;

/// <summary>
/// The largest level the game holds, far beyond any real one (the biggest Legend boards are about 9 x 9 with
/// 20 tiles). A level file is outside input: the limits are checked before anything is built from it.
/// </summary>
public static class LevelLimits
{
    /// <summary>Board rows and board columns, each.</summary>
    public const int MaxBoardSide = 16;

    /// <summary>Tray cells, and so tiles.</summary>
    public const int MaxTrayCells = 64;

    /// <summary>A level file is a few hundred bytes; a file this large is not one.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    internal static void CheckRows(IReadOnlyList<string> rows, string source)
    {
        if (rows.Count > MaxBoardSide)
        {
            throw new LevelFormatException(source, $"the board has {rows.Count} rows; at most {MaxBoardSide} are allowed");
        }
    }

    internal static void CheckColumns(string[] tokens, int row, string source)
    {
        if (tokens.Length > MaxBoardSide)
        {
            throw new LevelFormatException(source, row + 1, MaxBoardSide + 1, tokens[MaxBoardSide],
                $"the row has {tokens.Length} tokens; a board has at most {MaxBoardSide} columns");
        }
    }

    internal static void CheckTray(int tiles, int trayCells, string source)
    {
        if (tiles > MaxTrayCells)
        {
            throw new LevelFormatException(source, $"the tray has {tiles} tiles; at most {MaxTrayCells} are allowed");
        }
        if (trayCells > MaxTrayCells)
        {
            throw new LevelFormatException(source, $"trayCells is {trayCells}; at most {MaxTrayCells} are allowed");
        }
    }
}
