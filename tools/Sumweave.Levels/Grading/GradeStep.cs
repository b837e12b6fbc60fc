namespace Sumweave.Levels.Grading;

/// <summary>One step of a solving path: the technique it took and what it found, in plain words.</summary>
public sealed record GradeStep(Technique technique, string text);
