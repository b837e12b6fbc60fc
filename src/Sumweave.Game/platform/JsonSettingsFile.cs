using System.Text.Json;
using System.Text.Json.Serialization;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Storage;

namespace Sumweave.Game.Platform;

/// <summary>Reads the JSON settings files that make the simulated packages behave otherwise.</summary>
internal static class JsonSettingsFile
{
    /// <summary>The largest settings file read; these files hold a few numbers and words.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    /// <summary>
    /// The settings in <paramref name="path"/> (a file of "null" gives the defaults), or null when there
    /// is no file or it cannot be read, the latter after logging <paramref name="warning"/> as a warning.
    /// The record's metadata is made from <paramref name="json"/> only when there is a file: most launches
    /// have none, and making it anyway cost the start-up scene's second frame some 15 ms.
    /// </summary>
    public static T? Read<T>(string path, JsonSerializerContext json, Func<Exception, string> warning) where T : class, new()
    {
        if (!File.Exists(path)) return null;
        try
        {
            return (T?)JsonSerializer.Deserialize(PrivateFiles.ReadAll(path, MaxFileBytes), typeof(T), json) ?? new T();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning(warning(e));
            return null;
        }
    }
}
