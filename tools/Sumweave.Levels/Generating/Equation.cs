namespace Sumweave.Levels.Generating;

/// <summary>A true equation as board tokens, one cell each: ["3", "x", "4", "=", "12"].</summary>
public sealed record Equation(string[] tokens, bool isLong)
{
    /// <summary>Token positions that hold numbers (every even one).</summary>
    public IEnumerable<int> numberPositions => Enumerable.Range(0, tokens.Length).Where(i => i % 2 == 0);
}
