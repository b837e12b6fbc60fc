namespace Sumweave.Game.Puzzle.Levels;

/// <summary>Every shipped level by mode, the tutorial, and the twelve monthly trophies.</summary>
public sealed class LevelCatalogue
{
    private LevelCatalogue(LevelData? tutorial, IReadOnlyList<LevelData> easy, IReadOnlyList<LevelData> medium,
        IReadOnlyList<LevelData> hard, IReadOnlyList<LevelData> expert, IReadOnlyList<LevelData> daily,
        IReadOnlyList<TrophyNames> trophies)
    {
        this.tutorial = tutorial;
        this.easy = easy;
        this.medium = medium;
        this.hard = hard;
        this.expert = expert;
        this.daily = daily;
        this.trophies = trophies;
    }

    /// <summary>The catalogue copied next to the running program.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "levels", "catalogue.json");

    /// <summary>The first-run level with the pointing hand; null only in a playable catalogue whose tutorial file is bad.</summary>
    public LevelData? tutorial { get; }

    /// <summary>Progression levels; also the pool of random levels.</summary>
    public IReadOnlyList<LevelData> easy { get; }

    /// <summary>Challenge levels.</summary>
    public IReadOnlyList<LevelData> medium { get; }

    /// <summary>Brainiac levels.</summary>
    public IReadOnlyList<LevelData> hard { get; }

    /// <summary>Legend levels.</summary>
    public IReadOnlyList<LevelData> expert { get; }

    /// <summary>The pool of daily puzzles.</summary>
    public IReadOnlyList<LevelData> daily { get; }

    /// <summary>The monthly trophies, January first.</summary>
    public IReadOnlyList<TrophyNames> trophies { get; }

    /// <summary>Checks a catalogue and every level it lists, without throwing.</summary>
    public static CatalogueReport Check(string cataloguePath) => CatalogueChecker.Run(cataloguePath).report;

    /// <summary>Loads a catalogue; throws a <see cref="LevelFormatException"/> with one line per problem.</summary>
    public static LevelCatalogue Load(string cataloguePath)
    {
        var (listing, report) = CatalogueChecker.Run(cataloguePath);
        if (listing == null || report.errors.Count > 0)
        {
            throw new LevelFormatException(report.errors);
        }
        return From(listing, report);
    }

    /// <summary>
    /// Loads what can be played: a bad level file is left out of its mode, with one warning line that
    /// names the file, row and token. The catalogue is null when its own file cannot be read or no level
    /// at all is left; the warnings then say why.
    /// </summary>
    public static (LevelCatalogue? catalogue, IReadOnlyList<string> warnings) LoadPlayable(string cataloguePath)
    {
        var (listing, report) = CatalogueChecker.Run(cataloguePath);
        var warnings = report.levels.Where(entry => entry.error != null)
            .Select(entry => $"Level left out: {entry.error!.ReplaceLineEndings("; ")}")
            .Concat(report.problems).ToList();
        if (listing == null || report.levels.All(entry => entry.level == null))
        {
            return (null, warnings);
        }
        return (From(listing, report), warnings);
    }

    private static LevelCatalogue From(CatalogueListing listing, CatalogueReport report)
    {
        // A path listed twice is one file; the first reading of it stands.
        var byPath = new Dictionary<string, LevelData?>();
        foreach (var entry in report.levels)
        {
            byPath.TryAdd(entry.path, entry.level);
        }
        IReadOnlyList<LevelData> Levels(IReadOnlyList<string> paths) => paths.Select(path => byPath[path]).OfType<LevelData>().ToList();
        return new LevelCatalogue(byPath[listing.tutorial], Levels(listing.easy), Levels(listing.medium),
            Levels(listing.hard), Levels(listing.expert), Levels(listing.daily), listing.trophies);
    }
}
