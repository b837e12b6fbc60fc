namespace Sumweave.Game.Puzzle.Levels;

/// <summary>
/// Every shipped level by mode, the tutorial, and the twelve monthly trophies. The levels are kept as
/// their checked texts (<see cref="LevelText"/>): a level asked for is read from its text each time.
/// </summary>
public sealed class LevelCatalogue
{
    private LevelCatalogue(LevelText? tutorial, IReadOnlyList<LevelText> easy, IReadOnlyList<LevelText> medium,
        IReadOnlyList<LevelText> hard, IReadOnlyList<LevelText> expert, IReadOnlyList<LevelText> daily,
        IReadOnlyList<TrophyNames> trophies)
    {
        tutorialText = tutorial;
        easyTexts = easy;
        mediumTexts = medium;
        hardTexts = hard;
        expertTexts = expert;
        dailyTexts = daily;
        this.trophies = trophies;
    }

    internal LevelText? tutorialText { get; }
    internal IReadOnlyList<LevelText> easyTexts { get; }
    internal IReadOnlyList<LevelText> mediumTexts { get; }
    internal IReadOnlyList<LevelText> hardTexts { get; }
    internal IReadOnlyList<LevelText> expertTexts { get; }
    internal IReadOnlyList<LevelText> dailyTexts { get; }

    /// <summary>The catalogue copied next to the running program.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "levels", "catalogue.json");

    /// <summary>The first-run level with the pointing hand; null only in a playable catalogue whose tutorial file is bad.</summary>
    public LevelData? tutorial => tutorialText?.Read();

    /// <summary>Progression levels; also the pool of random levels.</summary>
    public IReadOnlyList<LevelData> easy => Read(easyTexts);

    /// <summary>Challenge levels.</summary>
    public IReadOnlyList<LevelData> medium => Read(mediumTexts);

    /// <summary>Brainiac levels.</summary>
    public IReadOnlyList<LevelData> hard => Read(hardTexts);

    /// <summary>Legend levels.</summary>
    public IReadOnlyList<LevelData> expert => Read(expertTexts);

    /// <summary>The pool of daily puzzles.</summary>
    public IReadOnlyList<LevelData> daily => Read(dailyTexts);

    private static IReadOnlyList<LevelData> Read(IReadOnlyList<LevelText> texts) => texts.Select(text => text.Read()).ToList();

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
        var byPath = new Dictionary<string, LevelText?>();
        foreach (var entry in report.levels)
        {
            byPath.TryAdd(entry.path, entry.level == null ? null : new LevelText(entry.level.name, entry.level.source, entry.file!));
        }
        IReadOnlyList<LevelText> Levels(IReadOnlyList<string> paths) => paths.Select(path => byPath[path]).OfType<LevelText>().ToList();
        return new LevelCatalogue(byPath[listing.tutorial], Levels(listing.easy), Levels(listing.medium),
            Levels(listing.hard), Levels(listing.expert), Levels(listing.daily), listing.trophies);
    }
}
