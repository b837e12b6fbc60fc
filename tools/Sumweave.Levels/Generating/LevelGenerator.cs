namespace Sumweave.Levels.Generating;

/// <summary>
/// Makes a mode's list. Level i sits at position i / (count - 1) on the mode's ramps and aims at the
/// difficulty the profile gives there, so every list rises gently by construction. Each mode draws from
/// its own stream of the seed, so the first levels of a mode depend only on the seed, not on the count.
/// </summary>
public static class LevelGenerator
{
    public static List<GeneratedLevel> Mode(Profile profile, ulong seed, int count)
    {
        ulong stream = (ulong)(DifficultyTable.All.ToList().IndexOf(profile) + 1);
        var rng = new ContentRng(seed * 0x100000001B3UL + stream);
        var seen = new HashSet<string>();
        var levels = new List<GeneratedLevel>();
        for (int i = 0; i < count; i++)
        {
            double t = DifficultyTable.Position(profile, i);
            levels.Add(LevelMaker.Make(profile, t, profile.difficulty.RoundedAt(t), rng, seen));
        }
        return levels;
    }

    /// <summary>The file name of level <paramref name="index"/> (0-based) of a mode, relative to the catalogue.</summary>
    public static string PathOf(Profile profile, int index) => $"{profile.folder}/{Name(profile, index)}.json";

    public static string Name(Profile profile, int index) => $"{profile.folder}-{index + 1:000}";
}
