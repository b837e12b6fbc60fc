using Sumweave.Levels.Grading;

namespace Sumweave.Levels.Generating;

/// <summary>A generated level before it has a name: board rows of tokens, the tray, its grade and difficulty.</summary>
public sealed record GeneratedLevel(IReadOnlyList<string[]> rows, IReadOnlyList<string> tray, Technique grade, int difficulty);
