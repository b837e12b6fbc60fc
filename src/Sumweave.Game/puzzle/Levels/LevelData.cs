namespace Sumweave.Game.Puzzle.Levels;

/// <summary>A parsed and checked level file: the board cells, its equations and the tray.</summary>
public sealed class LevelData
{
    private readonly LevelCell?[] grid;

    /// <summary>Builds a level from cells in reading order and slabs in checking order.</summary>
    public LevelData(string name, string source, int rowCount, int columnCount, IReadOnlyList<LevelCell> cells,
        IReadOnlyList<SlabLayout> slabs, IReadOnlyList<string> tray, int trayCells)
    {
        this.name = name;
        this.source = source;
        this.rowCount = rowCount;
        this.columnCount = columnCount;
        Cells = cells;
        AnswerCells = cells.Where(cell => cell.kind == CellKind.Answer).ToList();
        Slabs = slabs;
        Tray = tray;
        this.trayCells = trayCells;
        grid = new LevelCell?[rowCount * columnCount];
        foreach (var cell in cells)
        {
            grid[cell.row * columnCount + cell.column] = cell;
        }
    }

    /// <summary>The level's name from the file, e.g. "easy-001".</summary>
    public string name { get; }

    /// <summary>The file the level came from, as named in messages.</summary>
    public string source { get; }

    /// <summary>Number of board rows (the number of row strings in the file).</summary>
    public int rowCount { get; }

    /// <summary>Number of board columns (the longest row's token count).</summary>
    public int columnCount { get; }

    /// <summary>Every cell in reading order: row by row, left to right.</summary>
    public IReadOnlyList<LevelCell> Cells { get; }

    /// <summary>The answer cells in reading order, the order in which hints visit them.</summary>
    public IReadOnlyList<LevelCell> AnswerCells { get; }

    /// <summary>The equations: rows top to bottom, then columns left to right.</summary>
    public IReadOnlyList<SlabLayout> Slabs { get; }

    /// <summary>The tile labels in tray order.</summary>
    public IReadOnlyList<string> Tray { get; }

    /// <summary>Number of tray cells; at least the number of tiles.</summary>
    public int trayCells { get; }

    /// <summary>The cell at a 0-based row and column, or null where the board has none.</summary>
    public LevelCell? CellAt(int row, int column)
    {
        if (row < 0 || row >= rowCount || column < 0 || column >= columnCount)
        {
            return null;
        }
        return grid[row * columnCount + column];
    }
}
