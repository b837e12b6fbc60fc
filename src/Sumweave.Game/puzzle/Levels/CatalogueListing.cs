/*
 * Turns the catalogue's JSON into lists of level paths and trophy names, throwing a
 * LevelFormatException at the first shape fault. It checks shape only: empty modes and a wrong
 * number of trophies pass here and are reported by CatalogueChecker.
 */
using System.Text.Json;

namespace Sumweave.Game.Puzzle.Levels;

/// <summary>What catalogue.json lists: level paths (relative to the catalogue) per mode, and the trophies.</summary>
internal sealed record CatalogueListing(string tutorial, IReadOnlyList<string> easy, IReadOnlyList<string> medium,
    IReadOnlyList<string> hard, IReadOnlyList<string> expert, IReadOnlyList<string> daily, IReadOnlyList<TrophyNames> trophies)
{
    /// <summary>
    /// These are both the JSON keys Parse requires and the names CatalogueChecker picks by index,
    /// so the order matters.
    /// </summary>
    public static readonly string[] Modes = ["easy", "medium", "hard", "expert", "daily"];

    /// <summary>The tutorial, then every mode's levels in catalogue order.</summary>
    public IEnumerable<string> AllPaths => new[] { tutorial }.Concat(easy).Concat(medium).Concat(hard).Concat(expert).Concat(daily);

    /// <summary>Each mode's key and its paths, in catalogue order.</summary>
    public IReadOnlyList<(string mode, IReadOnlyList<string> paths)> ByMode => [("easy", easy), ("medium", medium), ("hard", hard), ("expert", expert), ("daily", daily)];

    public static CatalogueListing Parse(string json, string source)
    {
        var root = JsonFields.Root(json, source);
        var lists = Modes.ToDictionary(mode => mode, mode => JsonFields.Strings(root, mode, source));
        var trophies = JsonFields.Required(root, "trophies", source);
        // Checked first because enumerating a non-array throws InvalidOperationException, which
        // CatalogueChecker.Run does not catch.
        if (trophies.ValueKind != JsonValueKind.Array)
        {
            throw new LevelFormatException(source, "\"trophies\" must be a list");
        }
        // ToList reads the trophies now, so a bad one throws inside Parse rather than when the
        // list is first used.
        return new CatalogueListing(JsonFields.String(root, "tutorial", source), lists["easy"], lists["medium"],
            lists["hard"], lists["expert"], lists["daily"], trophies.EnumerateArray().Select(item => Trophy(item, source)).ToList());
    }

    private static TrophyNames Trophy(JsonElement item, string source)
    {
        // Looking up a field on a non-object would also throw InvalidOperationException instead of
        // a format error.
        if (item.ValueKind != JsonValueKind.Object)
        {
            throw new LevelFormatException(source, "each trophy must be an object");
        }
        return new TrophyNames(JsonFields.String(item, "month", source), JsonFields.String(item, "locked", source),
            JsonFields.String(item, "unlocked", source), JsonFields.String(item, "calendar", source));
    }
}
