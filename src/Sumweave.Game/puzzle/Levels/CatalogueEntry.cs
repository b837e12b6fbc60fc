namespace Sumweave.Game.Puzzle.Levels;

/// <summary>One level file listed by the catalogue: its path as listed, and either the level or the problem.</summary>
public sealed record CatalogueEntry(string path, LevelData? level, string? error);
