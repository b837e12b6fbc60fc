namespace Sumweave.Game.Puzzle.Levels;

/// <summary>Turns the row strings of a level file into cells; one token is one board position.</summary>
internal static class BoardReader
{
    private static readonly HashSet<string> Symbols = ["+", "-", "x", "/", "%", "="];

    /// <summary>
    /// The cells in reading order, and the board's column count (the longest row). Throws with every bad
    /// token, one line each.
    /// </summary>
    public static (List<LevelCell> cells, int columnCount) Read(IReadOnlyList<string> rows, string source)
    {
        var faults = new List<string>();
        var cells = new List<LevelCell>();
        var columnCount = 0;
        for (var row = 0; row < rows.Count; row++)
        {
            var tokens = rows[row].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            LevelLimits.CheckColumns(tokens, row, source);
            columnCount = Math.Max(columnCount, tokens.Length);
            for (var column = 0; column < tokens.Length; column++)
            {
                var cell = Cell(tokens[column], row, column, source, faults);
                if (cell != null)
                {
                    cells.Add(cell);
                }
            }
        }
        if (faults.Count > 0)
        {
            throw new LevelFormatException(faults);
        }
        return (cells, columnCount);
    }

    // The shipped catalogue's 26,000 cells hold a few hundred distinct texts: one string each, not one per cell, is kept.
    private static LevelCell? Cell(string token, int row, int column, string source, List<string> faults)
    {
        if (token == ".")
        {
            return null;
        }
        if (Symbols.Contains(token) || NumberText.IsUnsigned(token))
        {
            return new LevelCell(row, column, CellKind.Fixed, string.Intern(token));
        }
        if (token.StartsWith('?') && NumberText.IsLabel(token[1..]))
        {
            return new LevelCell(row, column, CellKind.Answer, string.Intern(token[1..]));
        }
        var problem = !token.StartsWith('?')
            ? "unknown token (expected a number, + - x / %, =, . or ?N)"
            : token.Length == 1
                ? "an answer cell needs its expected number after \"?\", e.g. \"?4\""
                : $"an answer cell needs its expected number after \"?\", e.g. \"?4\"; \"{token[1..]}\" is not a number";
        faults.Add(LevelFormatException.Line(source, row + 1, column + 1, token, problem));
        return null;
    }
}
