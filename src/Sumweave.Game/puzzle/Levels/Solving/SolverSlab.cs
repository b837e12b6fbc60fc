namespace Sumweave.Game.Puzzle.Levels.Solving;

/// <summary>One equation as the solver sees it: fixed symbols, and answer cells by their index.</summary>
internal sealed class SolverSlab(string?[] fixedText, int[] answerAt)
{
    /// <summary>For each cell in reading order: its symbol, or null for an answer cell.</summary>
    private readonly string?[] fixedText = fixedText;

    /// <summary>For each cell in reading order: the answer cell's index, or -1 for a fixed cell.</summary>
    private readonly int[] answerAt = answerAt;

    public IEnumerable<int> answers => answerAt.Where(index => index >= 0);

    /// <summary>The text a slab builds: symbols and tile labels joined without separators, "Z" for a gap.</summary>
    public string Text(string?[] placed)
    {
        var parts = new string?[fixedText.Length];
        for (int i = 0; i < parts.Length; i++)
            parts[i] = answerAt[i] < 0 ? fixedText[i] : placed[answerAt[i]] ?? "Z";
        return string.Concat(parts);
    }
}
