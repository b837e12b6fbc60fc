using System.Text.Json;
using Sumweave.Engine.Diagnostics;

namespace Sumweave.Game.Platform;

/// <summary>Reads the JSON settings files that make the simulated packages behave otherwise.</summary>
internal static class JsonSettingsFile
{
    /// <summary>
    /// The settings in <paramref name="path"/> (a file of "null" gives the defaults), or null when there
    /// is no file or it cannot be read, the latter after logging <paramref name="warning"/> as a warning.
    /// </summary>
    public static T? Read<T>(string path, JsonSerializerOptions? options, Func<Exception, string> warning) where T : class, new()
    {
        if (!File.Exists(path)) return null;
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), options) ?? new T();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning(warning(e));
            return null;
        }
    }
}
