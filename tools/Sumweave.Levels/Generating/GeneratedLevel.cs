namespace Sumweave.Levels.Generating;

/// <summary>A generated level before it has a name: board rows of tokens, the tray, and its measured difficulty.</summary>
public sealed record GeneratedLevel(IReadOnlyList<string[]> rows, IReadOnlyList<string> tray, int difficulty);
