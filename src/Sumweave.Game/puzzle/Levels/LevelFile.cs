namespace Sumweave.Game.Puzzle.Levels;

/// <summary>Reads and checks level files (JSON: "name", "rows", "tray", optional "trayCells").</summary>
public static class LevelFile
{
    /// <summary>Reads a level file; messages name it by <paramref name="path"/> as given.</summary>
    public static LevelData Load(string path) => Load(path, path);

    /// <summary>Parses level JSON; <paramref name="source"/> names the file in messages.</summary>
    public static LevelData Parse(string json, string source)
    {
        var root = JsonFields.Root(json, source);
        var name = JsonFields.String(root, "name", source);
        var rows = JsonFields.Strings(root, "rows", source);
        var tray = JsonFields.Strings(root, "tray", source);
        var trayCells = JsonFields.OptionalInt(root, "trayCells", source) ?? tray.Count;
        var (cells, columnCount) = BoardReader.Read(rows, source);
        var slabs = SlabFinder.Find(cells, rows.Count, columnCount, source);
        var level = new LevelData(name, source, rows.Count, columnCount, cells, slabs, tray, trayCells);
        LevelRules.Check(level);
        return level;
    }

    internal static LevelData Load(string path, string source)
    {
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelFormatException(source, $"cannot read the file ({e.Message})");
        }
        return Parse(json, source);
    }
}
