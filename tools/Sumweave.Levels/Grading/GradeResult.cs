namespace Sumweave.Levels.Grading;

/// <summary>
/// A level's grade (the hardest technique it needs), the solving path that shows it, and the tile it
/// ends with in each answer cell (in the level's answer order).
/// </summary>
public sealed record GradeResult(Technique grade, IReadOnlyList<GradeStep> steps, IReadOnlyList<string> answers)
{
    public bool needsWhatIf => grade >= Technique.WhatIf;
}
