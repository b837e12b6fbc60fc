namespace Sumweave.Game.Puzzle.Levels;

/// <summary>
/// The outcome of checking a catalogue: every listed level, then the problems of the catalogue itself, and
/// the paths each mode lists (catalogue key such as "easy", in catalogue order; empty when files were checked alone).
/// </summary>
public sealed record CatalogueReport(IReadOnlyList<CatalogueEntry> levels, IReadOnlyList<string> problems,
    IReadOnlyList<(string mode, IReadOnlyList<string> paths)>? modes = null)
{
    /// <summary>Every problem, one line each: failed levels first, then the catalogue's own.</summary>
    public IReadOnlyList<string> errors => levels.Where(entry => entry.error != null).Select(entry => entry.error!).Concat(problems).ToList();
}
