using Sumweave.Engine.Hosting;

namespace Sumweave.Game.Platform;

/// <summary>
/// The game's one way into the running host's preference store (32-bit integers and strings).
/// Every reader passes its own default; keys live in <see cref="Meta.PrefKeys"/>.
/// </summary>
public static class Prefs
{
    /// <summary>The stored integer, or <paramref name="defaultValue"/> when the key was never written.</summary>
    public static int GetInt(string key, int defaultValue) => GameHost.Current.Prefs.GetInt(key, defaultValue);

    /// <summary>Stores an integer; the next read anywhere sees it.</summary>
    public static void SetInt(string key, int value) => GameHost.Current.Prefs.SetInt(key, value);

    /// <summary>The stored string, or the empty string when absent.</summary>
    public static string GetString(string key) => GameHost.Current.Prefs.GetString(key);

    /// <summary>The stored string, or <paramref name="defaultValue"/> (which may be null) when absent.</summary>
    public static string? GetString(string key, string? defaultValue) => GameHost.Current.Prefs.GetString(key, defaultValue);

    /// <summary>Stores a string.</summary>
    public static void SetString(string key, string value) => GameHost.Current.Prefs.SetString(key, value);

    /// <summary>Writes the whole store to persistent storage now.</summary>
    public static void Flush() => GameHost.Current.Prefs.Flush();
}
