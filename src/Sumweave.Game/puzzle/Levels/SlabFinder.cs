namespace Sumweave.Game.Puzzle.Levels;

/// <summary>
/// Finds the equations of a board: every maximal row or column run of two or more adjacent cells. A run must
/// hold "=", and every cell must lie in at least one run, so nothing on the board is decoration. Throws with
/// every such fault, one line each.
/// </summary>
internal static class SlabFinder
{
    public static List<SlabLayout> Find(IReadOnlyList<LevelCell> cells, int rowCount, int columnCount, string source)
    {
        var faults = new List<string>();
        var grid = new LevelCell?[rowCount, columnCount];
        foreach (var cell in cells)
        {
            grid[cell.row, cell.column] = cell;
        }
        var runs = new List<(SlabDirection direction, List<LevelCell> cells)>();
        for (var row = 0; row < rowCount; row++)
        {
            Collect(Enumerable.Range(0, columnCount).Select(column => grid[row, column]), SlabDirection.Row, runs);
        }
        for (var column = 0; column < columnCount; column++)
        {
            Collect(Enumerable.Range(0, rowCount).Select(row => grid[row, column]), SlabDirection.Column, runs);
        }
        var slabs = new List<SlabLayout>();
        foreach (var (direction, run) in runs)
        {
            if (run.Any(cell => cell.kind == CellKind.Fixed && cell.text == "="))
            {
                slabs.Add(new SlabLayout(direction, run));
                continue;
            }
            var span = direction == SlabDirection.Row
                ? $"tokens {run[0].column + 1} to {run[^1].column + 1} of the row"
                : $"rows {run[0].row + 1} to {run[^1].row + 1} of column {run[0].column + 1}";
            faults.Add(LevelFormatException.LineAt(source, run[0], $"a run without \"=\" ({span}); separate equations with \".\""));
        }
        var covered = runs.SelectMany(run => run.cells).ToHashSet();
        foreach (var lone in cells.Where(cell => !covered.Contains(cell)))
        {
            faults.Add(LevelFormatException.LineAt(source, lone, "a lone cell: it is not part of any equation"));
        }
        if (faults.Count > 0)
        {
            throw new LevelFormatException(faults);
        }
        return slabs;
    }

    // Splits one line of the board (a row or a column, null where there is no cell) into its runs.
    private static void Collect(IEnumerable<LevelCell?> line, SlabDirection direction, List<(SlabDirection, List<LevelCell>)> runs)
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
                runs.Add((direction, run));
            }
            run = [];
        }
    }
}
