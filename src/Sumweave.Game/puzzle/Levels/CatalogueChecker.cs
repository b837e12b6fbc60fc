/*
 * Reads a catalogue and the levels it lists, collecting faults in a report instead of stopping at
 * the first bad level. Run parses the listing, turns each path into an entry that holds a level or
 * an error, then goes over the entries again to reject repeated names and an unsuitable tutorial.
 * An entry that fails one of these later checks swaps its level for an error, so a null level
 * marks an entry that cannot be played.
 */
namespace Sumweave.Game.Puzzle.Levels;

/// <summary>
/// Loads every level a catalogue lists and checks what no single level file can: twelve trophies, no empty
/// mode, distinct level names, and a tutorial the pointing hand can demonstrate (two answers, two tiles).
/// </summary>
internal static class CatalogueChecker
{
    /// <summary>
    /// The listing is null only when the catalogue itself cannot be read or parsed; bad levels
    /// still come back with a listing.
    /// </summary>
    public static (CatalogueListing? listing, CatalogueReport report) Run(string cataloguePath)
    {
        var source = Path.GetFileName(cataloguePath);
        CatalogueListing listing;
        try
        {
            listing = CatalogueListing.Parse(File.ReadAllText(cataloguePath), source);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, new CatalogueReport([], [$"{source}: cannot read the catalogue ({e.Message})"]));
        }
        catch (LevelFormatException e)
        {
            return (null, new CatalogueReport([], [e.Message]));
        }
        // A bare file name has no directory part, so the path is made absolute before its folder
        // is taken.
        var folder = Path.GetDirectoryName(Path.GetFullPath(cataloguePath))!;
        var levels = listing.AllPaths.Select(path => Entry(folder, path)).ToList();
        MarkDuplicateNames(levels);
        // AllPaths starts with the tutorial, so index 0 exists even when the modes are empty.
        levels[0] = CheckTutorial(levels[0]);
        return (listing, new CatalogueReport(levels, Problems(listing, source), listing.ByMode));
    }

    private static CatalogueEntry Entry(string folder, string path)
    {
        try
        {
            var file = LevelFile.ReadBytes(Path.Combine(folder, path), path);
            return new CatalogueEntry(path, LevelFile.Parse(LevelFile.Text(file), path), null) { file = file };
        }
        catch (LevelFormatException e)
        {
            return new CatalogueEntry(path, null, e.Message);
        }
    }

    /// <summary>
    /// The first entry in list order keeps a name. Entries without a level claim none: if the first
    /// of two namesakes failed to parse, the second stays valid.
    /// </summary>
    private static void MarkDuplicateNames(List<CatalogueEntry> levels)
    {
        var firstByName = new Dictionary<string, string>();
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i].level;
            if (level == null)
            {
                continue;
            }
            if (firstByName.TryGetValue(level.name, out var first))
            {
                levels[i] = levels[i] with { level = null, error = $"{levels[i].path}: the name \"{level.name}\" is already used by {first}" };
                continue;
            }
            firstByName[level.name] = levels[i].path;
        }
    }

    private static CatalogueEntry CheckTutorial(CatalogueEntry tutorial)
    {
        // A null level passes because its entry already carries an error, which must not be
        // overwritten.
        if (tutorial.level is { AnswerCells.Count: 2, Tray.Count: 2 } or null)
        {
            return tutorial;
        }
        return tutorial with { level = null, error = $"{tutorial.path}: the tutorial needs exactly two answer cells and two tiles" };
    }

    private static List<string> Problems(CatalogueListing listing, string source)
    {
        var problems = new List<string>();
        // Must follow the order of Modes, since the index picks the name in the message: i = 2
        // reports "hard".
        var lists = new[] { listing.easy, listing.medium, listing.hard, listing.expert, listing.daily };
        for (var i = 0; i < lists.Length; i++)
        {
            if (lists[i].Count == 0)
            {
                problems.Add($"{source}: \"{CatalogueListing.Modes[i]}\" lists no level");
            }
        }
        if (listing.trophies.Count != 12)
        {
            problems.Add($"{source}: there must be twelve trophies, one per month, not {listing.trophies.Count}");
        }
        return problems;
    }
}
