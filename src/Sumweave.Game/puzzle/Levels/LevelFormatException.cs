namespace Sumweave.Game.Puzzle.Levels;

/// <summary>
/// A level or catalogue file that cannot be used. The message names the file and, where one applies, the
/// 1-based row and token: "easy/easy-001.json: row 2, token 3 ("?7"): ...". A catalogue that fails holds
/// one line per problem.
/// </summary>
public sealed class LevelFormatException : Exception
{
    /// <summary>A problem with the file as a whole.</summary>
    public LevelFormatException(string source, string problem)
        : this([$"{source}: {problem}"])
    {
    }

    /// <summary>A problem at one token of the board (row and token 1-based).</summary>
    public LevelFormatException(string source, int row, int token, string text, string problem)
        : this([Line(source, row, token, text, problem)])
    {
    }

    /// <summary>Several problems, one line each.</summary>
    public LevelFormatException(IReadOnlyList<string> lines)
        : base(string.Join(Environment.NewLine, lines))
    {
        this.lines = lines;
    }

    /// <summary>The message line of a problem at a board cell.</summary>
    internal static string LineAt(string source, LevelCell cell, string problem) =>
        Line(source, cell.row + 1, cell.column + 1, cell.token, problem);

    /// <summary>The message line of a problem at one token (row and token 1-based).</summary>
    internal static string Line(string source, int row, int token, string text, string problem) =>
        $"{source}: row {row}, token {token} (\"{text}\"): {problem}";

    /// <summary>The problems, one line each.</summary>
    public IReadOnlyList<string> lines { get; }
}
