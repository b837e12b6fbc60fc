namespace Sumweave.Game.Puzzle.Levels;

/// <summary>
/// A checked level file kept as its bytes and read again each time its level is wanted: the shipped
/// catalogue's 1,267 levels held as cells and equations took about 2 MiB, their files take a quarter
/// of it, and reading one back takes well under a millisecond. They are the bytes that were checked,
/// so reading them gives the same level again.
/// </summary>
public sealed class LevelText(string name, string source, byte[] file)
{
    /// <summary>The level's name from its file.</summary>
    public string name { get; } = name;

    /// <summary>The level, read anew from the file's bytes.</summary>
    public LevelData Read() => LevelFile.Parse(LevelFile.Text(file), source);
}
