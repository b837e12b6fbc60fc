using Sumweave.Engine.Hosting;

namespace Sumweave.Game.Platform.Backend;

/// <summary>
/// The mobile back-end of this build, local to the machine: analytics events and the engine's own
/// analytics service as JSON-lines files, remote configuration from a JSON file, the dependency
/// check, crash reports and the device facts, all in the host's data folder. A host without a data
/// folder (tests, tools) keeps events in memory only and finds no remote file. One per launch.
/// </summary>
public sealed class LocalBackend
{
    public const string EventsFile = "analytics_events.jsonl";
    public const string EngineEventsFile = "engine_analytics.jsonl";

    static readonly PackageSlot<LocalBackend> slot = new(() => new LocalBackend(GameHost.Current.Options.DataFolder));

    public LocalBackend(string? folder)
    {
        Folder = folder;
        Settings = BackendSettings.Load(folder);
        Analytics = new EventLog(InFolder(EventsFile));
        EngineAnalytics = new EventLog(InFolder(EngineEventsFile));
        RemoteConfig = new RemoteConfigClient(InFolder(Settings.remoteConfigFile), Settings);
        Dependencies = new DependencyCheck(Settings);
        Crashes = new CrashReporter(folder);
        Device = new DeviceInfo(DeviceEmulation.Load(folder));
    }

    /// <summary>The back-end of the running launch, made on first use from the host's data folder.</summary>
    public static LocalBackend Current => slot.Current;

    public string? Folder { get; }
    public BackendSettings Settings { get; }
    /// <summary>The back-end's analytics client.</summary>
    public EventLog Analytics { get; }
    /// <summary>The engine's own analytics service ("Ads_Analysis").</summary>
    public EventLog EngineAnalytics { get; }
    public RemoteConfigClient RemoteConfig { get; }
    public DependencyCheck Dependencies { get; }
    public CrashReporter Crashes { get; }
    public DeviceInfo Device { get; }

    string? InFolder(string name) => Folder == null ? null : Path.Combine(Folder, name);
}
