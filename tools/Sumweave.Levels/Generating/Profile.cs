namespace Sumweave.Levels.Generating;

/// <summary>An amount that grows over a mode's list, from its first level (t = 0) to its last (t = 1).</summary>
public readonly record struct Ramp(double first, double last)
{
    public double At(double t) => first + (last - first) * t;

    public int RoundedAt(double t) => (int)Math.Round(At(t), MidpointRounding.AwayFromZero);
}

/// <summary>
/// How one mode's levels are made. <paramref name="operators"/> are those of two-number equations
/// (a op b = c); <paramref name="longShare"/> of the equations have three numbers and two operators
/// (a op b op c = d, precedence included) with numbers up to <paramref name="longOperand"/>;
/// <paramref name="flipShare"/> of them stand the other way round (c = a op b). <paramref name="equations"/>,
/// <paramref name="blanks"/> (gaps) and <paramref name="decoys"/> (spare tiles) set the size;
/// <paramref name="whatIfShare"/> is the share of levels that need a "what if"
/// (<see cref="Grading.Technique.WhatIf"/>) at each point, none where it is 0 or less.
/// </summary>
public sealed record Profile(
    string mode,
    string folder,
    int count,
    string operators,
    Ramp maxSum,
    Ramp maxFactor,
    int longOperand,
    Ramp longShare,
    double flipShare,
    Ramp equations,
    Ramp blanks,
    Ramp decoys,
    int maxSide,
    int maxTiles,
    Ramp whatIfShare);
