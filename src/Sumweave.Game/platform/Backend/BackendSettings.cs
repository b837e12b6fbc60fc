using System.Text.Json;

namespace Sumweave.Game.Platform.Backend;

/// <summary>
/// Settings of the local back-end, read from "backend.json" in the data folder when it exists:
/// where the remote configuration lives and which outcomes to simulate. Absent keys keep these defaults.
/// </summary>
public sealed class BackendSettings
{
    public const string FileName = "backend.json";

    // Settable, not init-only: for init-only keys the generated reader would drop the initial values of
    // absent keys and name the whole record, not the key's type, in its errors.
    /// <summary>The remote-configuration file; a relative path is taken from the data folder.</summary>
    public string remoteConfigFile { get; set; } = "remote_config.json";
    /// <summary>"success" (read the file), "throttled" or "pending".</summary>
    public string fetchOutcome { get; set; } = "success";
    /// <summary>How long a simulated throttle lasts.</summary>
    public int throttleSeconds { get; set; } = 3600;
    /// <summary>What the start-up dependency check reports.</summary>
    public bool dependenciesAvailable { get; set; } = true;

    // A file written by hand: comments and trailing commas are accepted.
    static readonly GameJson lenient = new(new JsonSerializerOptions { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });

    /// <summary>The settings in <paramref name="folder"/>, the defaults without a folder or file, and with a warning for a damaged file.</summary>
    public static BackendSettings Load(string? folder)
    {
        if (folder == null) return new BackendSettings();
        var path = Path.Combine(folder, FileName);
        return JsonSettingsFile.Read<BackendSettings>(path, lenient,
                   e => $"Back-end settings {path} could not be read, using the defaults: {e.Message}")
               ?? new BackendSettings();
    }
}
