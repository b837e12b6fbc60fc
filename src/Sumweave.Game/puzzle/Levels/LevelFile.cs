namespace Sumweave.Game.Puzzle.Levels;

/// <summary>Reads and checks level files (JSON: "name", "rows", "tray", optional "trayCells").</summary>
public static class LevelFile
{
    /// <summary>Reads a level file; messages name it by <paramref name="path"/> as given.</summary>
    public static LevelData Load(string path) => Load(path, path);

    /// <summary>Parses level JSON; <paramref name="source"/> names the file in messages.</summary>
    /// <exception cref="LevelFormatException">Every fault of the file, whatever it is.</exception>
    public static LevelData Parse(string json, string source)
    {
        try
        {
            var root = JsonFields.Root(json, source);
            var name = JsonFields.String(root, "name", source);
            var rows = JsonFields.Rows(root, source);
            LevelLimits.CheckRows(rows, source);
            // Like the cells' texts (BoardReader), each label is kept once however many levels hold it.
            var tray = JsonFields.Strings(root, "tray", source).Select(string.Intern).ToList();
            var trayCells = JsonFields.OptionalInt(root, "trayCells", source) ?? tray.Count;
            LevelLimits.CheckTray(tray.Count, trayCells, source);
            var (cells, columnCount) = BoardReader.Read(rows, source);
            var slabs = SlabFinder.Find(cells, rows.Count, columnCount, source);
            var level = new LevelData(name, source, rows.Count, columnCount, cells, slabs, tray, trayCells);
            LevelRules.Check(level);
            return level;
        }
        catch (Exception e) when (e is not (LevelFormatException or OutOfMemoryException))
        {
            // A level file is outside input: a fault nobody foresaw still names the file rather than crash.
            throw new LevelFormatException(source, $"cannot be read as a level ({e.GetType().Name}: {e.Message})");
        }
    }

    internal static LevelData Load(string path, string source) => Parse(Text(ReadBytes(path, source)), source);

    /// <summary>The bytes of a level file, whose <see cref="Text"/> is parsed.</summary>
    /// <exception cref="LevelFormatException">The file cannot be read or is too large.</exception>
    internal static byte[] ReadBytes(string path, string source)
    {
        try
        {
            // A pipe or a device is refused, never waited on.
            return Sumweave.Engine.Storage.PrivateFiles.ReadAll(path, LevelLimits.MaxFileBytes);
        }
        catch (Sumweave.Engine.Storage.FileTooLargeException)
        {
            throw new LevelFormatException(source, $"the file is larger than {LevelLimits.MaxFileBytes / 1024} KB");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new LevelFormatException(source, $"cannot read the file ({e.Message})");
        }
    }

    /// <summary>A level file's bytes as text (UTF-8, with or without a byte order mark).</summary>
    internal static string Text(byte[] bytes) => System.Text.Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
}
