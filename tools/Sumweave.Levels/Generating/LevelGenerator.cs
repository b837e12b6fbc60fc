namespace Sumweave.Levels.Generating;

/// <summary>
/// Makes a mode's list. Level i sits at position i / (count - 1) on the mode's ramps, which set its
/// size; the mode's share of "what if" levels at that point is spread evenly by carrying the
/// fraction from level to level, so a list meets its share over any stretch instead of by chance.
/// Each mode draws from its own stream of the seed. Solved boards are never repeated across the modes
/// made with one <paramref name="seen"/> set (the whole catalogue shares one), so a mode's levels
/// depend on the seed and on the modes made before it.
/// </summary>
public static class LevelGenerator
{
    public static List<GeneratedLevel> Mode(Profile profile, ulong seed, int count, ISet<string>? seen = null)
    {
        ulong stream = (ulong)(DifficultyTable.All.ToList().IndexOf(profile) + 1);
        var rng = new ContentRng(seed * 0x100000001B3UL + stream);
        seen ??= new HashSet<string>();
        var equations = new Dictionary<string, int>();
        var levels = new List<GeneratedLevel>();
        double owed = 0;
        for (int i = 0; i < count; i++)
        {
            double t = DifficultyTable.Position(profile, i);
            owed += Math.Max(0, profile.whatIfShare.At(t));
            bool whatIf = owed >= 1;
            if (whatIf)
                owed -= 1;
            levels.Add(LevelMaker.Make(profile, t, whatIf, rng, seen, equations));
        }
        return levels;
    }

    /// <summary>The file name of level <paramref name="index"/> (0-based) of a mode, relative to the catalogue.</summary>
    public static string PathOf(Profile profile, int index) => $"{profile.folder}/{Name(profile, index)}.json";

    public static string Name(Profile profile, int index) => $"{profile.folder}-{index + 1:000}";
}
