namespace Sumweave.Levels.Generating;

/// <summary>
/// A board under construction: equations laid as in a crossword, each new one crossing an earlier one
/// at a number they share. The usual crossword rules keep every row and column run exactly one
/// equation: a new equation touches the board only at its crossing, and nothing sits just before its
/// first cell or after its last.
/// </summary>
public sealed class Crossword
{
    private readonly Dictionary<(int row, int column), string> cells = [];
    private readonly HashSet<(int row, int column)> crossings = [];
    private readonly List<(Equation equation, int row, int column, bool down)> placed = [];
    private int top, bottom, left, right;

    public Crossword(Equation first, bool down)
    {
        Put(first, 0, 0, down);
    }

    public int equationCount => placed.Count;

    public int rowCount => bottom - top + 1;

    public int columnCount => right - left + 1;

    /// <summary>Tries to add an equation across a number already on the board; false when nothing fits.</summary>
    public bool TryGrow(EquationBank bank, Profile profile, double t, ContentRng rng, int maxSide)
    {
        var (host, hostRow, hostColumn, hostDown) = rng.Pick(placed);
        var free = host.numberPositions.Where(p => !crossings.Contains(At(hostRow, hostColumn, hostDown, p))).ToList();
        if (free.Count == 0)
            return false;
        var at = At(hostRow, hostColumn, hostDown, rng.Pick(free));
        var candidates = bank.With(cells[at], rng.Chance(profile.longShare.At(t)), rng.Chance(profile.flipShare));
        if (candidates.Count == 0)
            return false;
        var (equation, position) = rng.Pick(candidates);
        bool down = !hostDown;
        var (row, column) = down ? (at.row - position, at.column) : (at.row, at.column - position);
        if (!Fits(equation, row, column, down, at, maxSide))
            return false;
        Put(equation, row, column, down);
        crossings.Add(at);
        return true;
    }

    /// <summary>The board as rows of tokens, "." where there is no cell; numbers in <paramref name="blanks"/> become "?N".</summary>
    public List<string[]> Rows(IReadOnlySet<(int row, int column)> blanks)
    {
        var rows = new List<string[]>();
        for (int r = top; r <= bottom; r++)
        {
            var row = new string[columnCount];
            for (int c = left; c <= right; c++)
            {
                var token = cells.GetValueOrDefault((r, c), ".");
                row[c - left] = blanks.Contains((r, c)) ? "?" + token : token;
            }
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>Every cell holding a number, in reading order.</summary>
    public List<(int row, int column)> NumberCells() => cells
        .Where(pair => char.IsAsciiDigit(pair.Value[0]))
        .Select(pair => pair.Key)
        .OrderBy(key => key.row).ThenBy(key => key.column)
        .ToList();

    public string this[(int row, int column) cell] => cells[cell];

    private static (int row, int column) At(int row, int column, bool down, int offset) =>
        down ? (row + offset, column) : (row, column + offset);

    private bool Fits(Equation equation, int row, int column, bool down, (int row, int column) crossing, int maxSide)
    {
        int length = equation.tokens.Length;
        var end = At(row, column, down, length - 1);
        if (Math.Max(bottom, end.row) - Math.Min(top, row) >= maxSide || Math.Max(right, end.column) - Math.Min(left, column) >= maxSide)
            return false;
        if (cells.ContainsKey(At(row, column, down, -1)) || cells.ContainsKey(At(row, column, down, length)))
            return false;
        for (int i = 0; i < length; i++)
        {
            var cell = At(row, column, down, i);
            if (cell == crossing)
                continue;
            var (side1, side2) = down ? ((cell.row, cell.column - 1), (cell.row, cell.column + 1)) : ((cell.row - 1, cell.column), (cell.row + 1, cell.column));
            if (cells.ContainsKey(cell) || cells.ContainsKey(side1) || cells.ContainsKey(side2))
                return false;
        }
        return true;
    }

    private void Put(Equation equation, int row, int column, bool down)
    {
        for (int i = 0; i < equation.tokens.Length; i++)
            cells[At(row, column, down, i)] = equation.tokens[i];
        var end = At(row, column, down, equation.tokens.Length - 1);
        if (placed.Count == 0)
            (top, left) = (row, column);
        top = Math.Min(top, row);
        left = Math.Min(left, column);
        bottom = Math.Max(placed.Count == 0 ? end.row : bottom, end.row);
        right = Math.Max(placed.Count == 0 ? end.column : right, end.column);
        placed.Add((equation, row, column, down));
    }
}
