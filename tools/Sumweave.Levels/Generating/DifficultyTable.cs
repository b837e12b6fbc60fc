namespace Sumweave.Levels.Generating;

/// <summary>
/// Every mode's profile, declared once: the generator makes levels from it, and the checker and the
/// tests read the same limits. Sizes keep tiles easy to drag on the 1080-wide canvas: at most 9 x 9
/// cells and 14 tiles (two tray rows of seven), which leaves cells and tiles about 100 px wide.
/// </summary>
public static class DifficultyTable
{
    /// <summary>
    /// Progression: two short + or - equations on small numbers at first, with three gaps and now and
    /// then a spare tile, so there is something to decide from the first level; growing slowly. No
    /// "what if" in the first hundred levels, then a few, up to about one level in four at the end.
    /// </summary>
    public static Profile Progression { get; } = new("Progression", "easy", 300, "+-",
        maxSum: new(10, 40), maxFactor: new(0, 0), longOperand: 0, longShare: new(0, 0), flipShare: 0,
        equations: new(1.9, 4.4), blanks: new(3, 6.4), decoys: new(0.4, 1.4), maxSide: 7, maxTiles: 7, whatIfShare: new(-0.16, 0.24));

    /// <summary>Challenge: times tables and division join in, and a "what if" in about one level of six.</summary>
    public static Profile Challenge { get; } = new("Challenge", "medium", 200, "+-x/",
        maxSum: new(20, 50), maxFactor: new(5, 10), longOperand: 6, longShare: new(0, 0.2), flipShare: 0.1,
        equations: new(3, 5.4), blanks: new(4, 8.4), decoys: new(1, 2.4), maxSide: 9, maxTiles: 11, whatIfShare: new(0.1, 0.25));

    /// <summary>Brainiac: three-number equations where x and / come before + and -, larger numbers; a "what if" in one level of three.</summary>
    public static Profile Brainiac { get; } = new("Brainiac", "hard", 200, "+-x/",
        maxSum: new(30, 80), maxFactor: new(6, 12), longOperand: 9, longShare: new(0.4, 0.7), flipShare: 0.2,
        equations: new(3, 6.4), blanks: new(6, 10.4), decoys: new(1, 2.4), maxSide: 9, maxTiles: 13, whatIfShare: new(0.25, 0.45));

    /// <summary>Legend: the densest grids and the most gaps, remainders too; most levels need a "what if".</summary>
    public static Profile Legend { get; } = new("Legend", "expert", 200, "+-x/%",
        maxSum: new(40, 99), maxFactor: new(8, 12), longOperand: 12, longShare: new(0.5, 0.8), flipShare: 0.25,
        equations: new(5, 8.4), blanks: new(9, 12.4), decoys: new(1, 1.4), maxSide: 9, maxTiles: 14, whatIfShare: new(0.45, 0.75));

    /// <summary>
    /// The daily pool: Challenge-sized puzzles in a weekly cycle of size and "what if" share. The game
    /// draws a day's puzzle from the pool at random, so a player meets a mix, not the cycle.
    /// </summary>
    public static Profile Daily { get; } = new("Daily", "daily", 366, "+-x/",
        maxSum: new(20, 50), maxFactor: new(5, 10), longOperand: 6, longShare: new(0, 0.4), flipShare: 0.1,
        equations: new(2, 5.4), blanks: new(3, 8.4), decoys: new(0, 1.4), maxSide: 9, maxTiles: 11, whatIfShare: new(0, 0.3));

    /// <summary>In catalogue order.</summary>
    public static IReadOnlyList<Profile> All { get; } = [Progression, Challenge, Brainiac, Legend, Daily];

    /// <summary>Where level <paramref name="index"/> stands on its mode's ramps (0 to 1).</summary>
    public static double Position(Profile profile, int index) => profile == Daily
        ? index % 7 / 6.0
        : profile.count <= 1 ? 0 : (double)index / (profile.count - 1);
}
