using Sumweave.Engine.Diagnostics;

namespace Sumweave.Game.Puzzle.Levels;

/// <summary>
/// The shipped catalogue, read and checked once per process and shared by every scene load: the
/// templates build their trees only when a scene instantiates them, so a load pays for its own level.
/// A bad level file costs only its own level: it is left out with one warning line, and the rest plays.
/// </summary>
public static class ShippedLevels
{
    static readonly object gate = new();
    static bool loaded;
    static LevelCatalogue? catalogue;
    static IReadOnlyList<string> warnings = [];
    static LevelSettings? settings;
    static BoardLook? settingsLook;
    static BoardGeometry? settingsGeometry;
    static bool reported;
    static LevelData? levelFile;

    /// <summary>
    /// Plays <paramref name="level"/> (a level file read and checked by the caller) in the game scene
    /// instead of the modes' levels, until it is set back to null; the desktop's --level sets it
    /// before the first scene. The level then appears as <see cref="LevelSettings.game_level_file"/>.
    /// </summary>
    public static void PlayOnly(LevelData? level)
    {
        lock (gate)
        {
            levelFile = level;
            settings = null;
        }
    }

    /// <summary>Reads and checks the catalogue now, from any thread (the desktop does it while its window opens).</summary>
    public static void Preload()
    {
        lock (gate)
            if (!loaded) Load();
    }

    /// <summary>The level catalogue with the given look, or null (and an error logged once) when it could not be loaded.</summary>
    public static LevelSettings? Settings(BoardLook look, BoardGeometry geometry)
    {
        lock (gate)
        {
            if (!loaded) Load();
            // Said once, by the first scene that asks: a preload may have run before any log existed.
            if (!reported)
            {
                reported = true;
                foreach (var line in warnings)
                    Log.Warning(line);
                if (catalogue == null) Log.Error("Level catalogue could not be loaded: No level can be played: the level files are missing or damaged.");
            }
            if (catalogue == null) return null;
            if (settings == null || settingsLook != look || settingsGeometry != geometry)
            {
                settings = LevelSettings.From(catalogue, look, geometry);
                if (levelFile != null) settings.game_level_file = new Level(levelFile.name, new LevelTemplate(levelFile, look, geometry));
                settingsLook = look;
                settingsGeometry = geometry;
            }
            return settings;
        }
    }

    // An unexpected failure leaves the catalogue unread, so the scene that asks next fails with it.
    static void Load()
    {
        (catalogue, warnings) = LevelCatalogue.LoadPlayable(LevelCatalogue.DefaultPath);
        loaded = true;
    }
}
