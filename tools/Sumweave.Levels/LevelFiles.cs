using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Levels;

/// <summary>Reads a level file for a command: the level, or null with the file's faults, one line each.</summary>
internal static class LevelFiles
{
    public static LevelData? Load(string path, out string? faults)
    {
        faults = null;
        try
        {
            return LevelFile.Load(path);
        }
        catch (LevelFormatException e)
        {
            faults = e.Message;
            return null;
        }
    }
}
