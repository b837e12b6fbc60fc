namespace Sumweave.Levels.Grading;

/// <summary>
/// The ways a person solves a level, easiest first. A level's grade is the hardest one it needs: the
/// first set of techniques, taken in this order, that finishes it.
/// </summary>
public enum Technique
{
    /// <summary>An equation with one gap left: the missing number is worked out.</summary>
    OneGap = 1,

    /// <summary>Each gap's candidates narrowed through an equation with two gaps, counting the tiles left.</summary>
    Candidates = 2,

    /// <summary>Two crossing equations taken together: a tile must suit both.</summary>
    Crossings = 3,

    /// <summary>An equation with three gaps or more narrowed as a whole: sizes, parity, what x, / and % allow.</summary>
    Arguments = 4,

    /// <summary>Try a tile in a gap, follow the easier steps, and see a contradiction.</summary>
    WhatIf = 5,

    /// <summary>Nothing above settles it: a search deeper than one "what if".</summary>
    Deeper = 6,
}

public static class TechniqueNames
{
    public static string Of(Technique technique) => technique switch
    {
        Technique.OneGap => "an equation with one gap",
        Technique.Candidates => "candidates per gap",
        Technique.Crossings => "crossings",
        Technique.Arguments => "size, parity and remainder arguments",
        Technique.WhatIf => "a what if",
        _ => "a deeper search",
    };
}
