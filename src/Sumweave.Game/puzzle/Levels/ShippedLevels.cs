using Sumweave.Engine.Diagnostics;

namespace Sumweave.Game.Puzzle.Levels;

/// <summary>
/// The shipped catalogue, read and checked once per process and shared by every scene load: the
/// templates build their trees only when a scene instantiates them, so a load pays for its own level.
/// </summary>
public static class ShippedLevels
{
    static readonly object gate = new();
    static bool loaded;
    static LevelCatalogue? catalogue;
    static string? error;
    static LevelSettings? settings;
    static BoardLook? settingsLook;
    static BoardGeometry? settingsGeometry;

    /// <summary>Why the catalogue could not be loaded, or null when it loaded (or was not asked for yet).</summary>
    public static string? Error { get { lock (gate) return error; } }

    /// <summary>The level catalogue with the given look, or null (and <see cref="Error"/> set) when it could not be loaded.</summary>
    public static LevelSettings? Settings(BoardLook look, BoardGeometry geometry)
    {
        lock (gate)
        {
            if (!loaded) Load();
            if (catalogue == null) return null;
            if (settings == null || settingsLook != look || settingsGeometry != geometry)
            {
                settings = LevelSettings.From(catalogue, look, geometry);
                settingsLook = look;
                settingsGeometry = geometry;
            }
            return settings;
        }
    }

    static void Load()
    {
        loaded = true;
        try
        {
            catalogue = LevelCatalogue.Load(LevelCatalogue.DefaultPath);
        }
        catch (Exception e) when (e is LevelFormatException or IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            Log.Error($"Level catalogue could not be loaded: {e.Message}");
        }
    }
}
