namespace Sumweave.Game.Puzzle.Levels;

/// <summary>One level file listed by the catalogue: its path as listed, and either the level or the problem.</summary>
public sealed record CatalogueEntry(string path, LevelData? level, string? error)
{
    /// <summary>The file's bytes the level was read from, when a catalogue's check read the file.</summary>
    public byte[]? file { get; init; }
}
