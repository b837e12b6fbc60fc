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
    static bool reported;

    /// <summary>Why the catalogue could not be loaded, or null when it loaded (or was not asked for yet).</summary>
    public static string? Error { get { lock (gate) return error; } }

    /// <summary>Reads and checks the catalogue now, from any thread (the desktop does it while its window opens).</summary>
    public static void Preload()
    {
        lock (gate)
            if (!loaded) Load();
    }

    /// <summary>The level catalogue with the given look, or null (and <see cref="Error"/> set) when it could not be loaded.</summary>
    public static LevelSettings? Settings(BoardLook look, BoardGeometry geometry)
    {
        lock (gate)
        {
            if (!loaded) Load();
            if (catalogue == null)
            {
                // Said once, by the first scene that asks: a preload may have run before any log existed.
                if (!reported) Log.Error($"Level catalogue could not be loaded: {error}");
                reported = true;
                return null;
            }
            if (settings == null || settingsLook != look || settingsGeometry != geometry)
            {
                settings = LevelSettings.From(catalogue, look, geometry);
                settingsLook = look;
                settingsGeometry = geometry;
            }
            return settings;
        }
    }

    // An unexpected failure leaves the catalogue unread, so the scene that asks next fails with it.
    static void Load()
    {
        try
        {
            catalogue = LevelCatalogue.Load(LevelCatalogue.DefaultPath);
        }
        catch (Exception e) when (e is LevelFormatException or IOException or UnauthorizedAccessException)
        {
            error = e.Message;
        }
        loaded = true;
    }
}
