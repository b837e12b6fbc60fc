namespace Sumweave.Game.Puzzle.Levels;

/// <summary>
/// Finds the equations of a board: every maximal row or column run of two or more adjacent cells. A run must
/// hold "=", and every cell must lie in at least one run, so nothing on the board is decoration.
/// </summary>
internal static class SlabFinder
{
    public static List<SlabLayout> Find(IReadOnlyList<LevelCell> cells, int rowCount, int columnCount, string source)
    {
        var grid = new LevelCell?[rowCount, columnCount];
        foreach (var cell in cells)
        {
            grid[cell.row, cell.column] = cell;
        }
        var slabs = new List<SlabLayout>();
        for (var row = 0; row < rowCount; row++)
        {
            Collect(Enumerable.Range(0, columnCount).Select(column => grid[row, column]), SlabDirection.Row, slabs, source);
        }
        for (var column = 0; column < columnCount; column++)
        {
            Collect(Enumerable.Range(0, rowCount).Select(row => grid[row, column]), SlabDirection.Column, slabs, source);
        }
        var covered = slabs.SelectMany(slab => slab.cells).ToHashSet();
        var lone = cells.FirstOrDefault(cell => !covered.Contains(cell));
        if (lone != null)
        {
            throw LevelFormatException.At(source, lone, "a lone cell: it is not part of any equation");
        }
        return slabs;
    }

    // Splits one line of the board (a row or a column, null where there is no cell) into its runs.
    private static void Collect(IEnumerable<LevelCell?> line, SlabDirection direction, List<SlabLayout> slabs, string source)
    {
        var run = new List<LevelCell>();
        foreach (var cell in line.Append(null))
        {
            if (cell != null)
            {
                run.Add(cell);
                continue;
            }
            if (run.Count >= 2)
            {
                slabs.Add(Slab(run, direction, source));
            }
            run = [];
        }
    }

    private static SlabLayout Slab(List<LevelCell> run, SlabDirection direction, string source)
    {
        if (run.Any(cell => cell.kind == CellKind.Fixed && cell.text == "="))
        {
            return new SlabLayout(direction, run);
        }
        var span = direction == SlabDirection.Row
            ? $"tokens {run[0].column + 1} to {run[^1].column + 1} of the row"
            : $"rows {run[0].row + 1} to {run[^1].row + 1} of column {run[0].column + 1}";
        throw LevelFormatException.At(source, run[0], $"a run without \"=\" ({span}); separate equations with \".\"");
    }
}
