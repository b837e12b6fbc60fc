namespace Sumweave.Levels.Generating;

/// <summary>
/// Every mode's profile, declared once: the generator makes levels from it, and the checker and the
/// tests read the same limits. Sizes keep tiles easy to drag on the 1080-wide canvas: at most 9 x 9
/// cells and 14 tiles (two tray rows of seven), which leaves cells and tiles about 100 px wide.
/// </summary>
public static class DifficultyTable
{
    /// <summary>
    /// Progression: one short + or - equation on small numbers at first, growing slowly. Two gaps from
    /// the start, so even the first level has a wrong answer to find.
    /// </summary>
    public static Profile Progression { get; } = new("Progression", "easy", 300, "+-",
        maxSum: new(10, 40), maxFactor: new(0, 0), longOperand: 0, longShare: new(0, 0), flipShare: 0,
        equations: new(1, 4.4), blanks: new(2, 6.4), decoys: new(0, 1.4), maxSide: 7, maxTiles: 7, difficulty: new(9, 30));

    /// <summary>Challenge: times tables and division join in.</summary>
    public static Profile Challenge { get; } = new("Challenge", "medium", 200, "+-x/",
        maxSum: new(20, 50), maxFactor: new(5, 10), longOperand: 6, longShare: new(0, 0.2), flipShare: 0.1,
        equations: new(3, 5.4), blanks: new(4, 8.4), decoys: new(1, 2.4), maxSide: 9, maxTiles: 11, difficulty: new(19, 40));

    /// <summary>Brainiac: three-number equations where x and / come before + and -, larger numbers.</summary>
    public static Profile Brainiac { get; } = new("Brainiac", "hard", 200, "+-x/",
        maxSum: new(30, 80), maxFactor: new(6, 12), longOperand: 9, longShare: new(0.4, 0.7), flipShare: 0.2,
        equations: new(3, 6.4), blanks: new(6, 10.4), decoys: new(1, 2.4), maxSide: 9, maxTiles: 13, difficulty: new(27, 48));

    /// <summary>Legend: the densest grids and the most gaps, remainders too.</summary>
    public static Profile Legend { get; } = new("Legend", "expert", 200, "+-x/%",
        maxSum: new(40, 99), maxFactor: new(8, 12), longOperand: 12, longShare: new(0.5, 0.8), flipShare: 0.25,
        equations: new(5, 8.4), blanks: new(9, 12.4), decoys: new(1, 1.4), maxSide: 9, maxTiles: 14, difficulty: new(37, 53));

    /// <summary>The daily pool: Challenge-sized puzzles whose size follows the week, light early, heavier late.</summary>
    public static Profile Daily { get; } = new("Daily", "daily", 366, "+-x/",
        maxSum: new(20, 50), maxFactor: new(5, 10), longOperand: 6, longShare: new(0, 0.4), flipShare: 0.1,
        equations: new(2, 5.4), blanks: new(3, 8.4), decoys: new(0, 1.4), maxSide: 9, maxTiles: 11, difficulty: new(14, 36));

    /// <summary>In catalogue order.</summary>
    public static IReadOnlyList<Profile> All { get; } = [Progression, Challenge, Brainiac, Legend, Daily];

    /// <summary>Where level <paramref name="index"/> stands on its mode's ramps (0 to 1).</summary>
    public static double Position(Profile profile, int index) => profile == Daily
        ? index % 7 / 6.0
        : profile.count <= 1 ? 0 : (double)index / (profile.count - 1);
}
