using System.Text.Json;
using Sumweave.Engine.Storage;
using Sumweave.Engine.Timing;

namespace Sumweave.Game.Platform.Backend;

/// <summary>
/// Remote configuration from a local JSON file: an object whose keys are the remote keys. A fetch
/// reads the file at once and completes its task (faulted on failure); its values become active on
/// <see cref="ActivateAsync"/>. A missing or unreadable file, or one that is not a JSON object, is a
/// failure with reason <see cref="FetchFailureReason.Error"/>; the settings can turn a fetch into a
/// throttled failure or a pending one.
/// </summary>
public sealed class RemoteConfigClient(string? path, BackendSettings settings)
{
    Dictionary<string, ConfigValue> fetched = new();
    Dictionary<string, ConfigValue> active = new();

    public string? Path => path;
    public ConfigInfo Info { get; private set; } = new(LastFetchStatus.Success, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue);

    /// <summary>The active values by key, in file order.</summary>
    public IReadOnlyDictionary<string, ConfigValue> AllValues => active;

    /// <summary>Fetches; cached values are never used here, so the expiration does not matter.</summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        var now = Time.UtcNow;
        switch (settings.fetchOutcome)
        {
            case "pending":
                Info = Info with { LastFetchStatus = LastFetchStatus.Pending };
                return Task.CompletedTask;
            case "throttled":
                Info = Info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Throttled, ThrottledEndTime = now.AddSeconds(settings.throttleSeconds) };
                return Task.FromException(new InvalidOperationException("Fetch throttled"));
        }
        try
        {
            fetched = Read(path);
            Info = Info with { LastFetchStatus = LastFetchStatus.Success, FetchTime = now };
            return Task.CompletedTask;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or ArgumentException)
        {
            Info = Info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
            return Task.FromException(e);
        }
    }

    /// <summary>Makes the last fetched values the active ones; true when anything changed.</summary>
    public Task<bool> ActivateAsync()
    {
        bool changed = !fetched.SequenceEqual(active);
        active = fetched;
        return Task.FromResult(changed);
    }

    static Dictionary<string, ConfigValue> Read(string? path)
    {
        if (path == null) throw new IOException("No remote configuration file on this host");
        using var document = JsonDocument.Parse(PrivateFiles.ReadAll(path, JsonSettingsFile.MaxFileBytes));
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"{path} does not hold a JSON object");
        var values = new Dictionary<string, ConfigValue>();
        foreach (var property in document.RootElement.EnumerateObject())
        {
            var v = property.Value;
            values[property.Name] = new ConfigValue(v.ValueKind == JsonValueKind.String ? v.GetString()! : v.GetRawText());
        }
        return values;
    }
}
