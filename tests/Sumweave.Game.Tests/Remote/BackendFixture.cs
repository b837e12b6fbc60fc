using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Platform;
using Sumweave.Engine.Scenes;
using Sumweave.Engine.Storage;
using Sumweave.Game.Ads;
using Sumweave.Game.Remote;
using Sumweave.Game.Scenes;

namespace Sumweave.Game.Tests.Remote;

/// <summary>
/// A launch whose data folder is a fresh temporary one, holding whatever back-end files a test writes
/// first, with the plugin object of the start-up scene (ad controller and the remote components).
/// </summary>
public sealed class BackendFixture : IDisposable
{
    public BackendFixture(SystemInfoValues? system = null)
    {
        Folder = Path.Combine(Path.GetTempPath(), "sumweave-backend-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        System = system ?? new SystemInfoValues { OperatingSystem = "Android OS 10 / API-29", SystemMemorySize = 4096, GraphicsMemorySize = 2048, BatteryLevel = 0.9f };
    }

    public string Folder { get; }
    public SystemInfoValues System { get; }
    public HeadlessHost Host { get; private set; } = null!;
    public VeltAnalysisManager Manager { get; private set; } = null!;
    public AdController Ads { get; private set; } = null!;

    public void Write(string file, string text) => File.WriteAllText(Path.Combine(Folder, file), text);

    public void RemoteConfig(string json) => Write("remote_config.json", json);

    /// <summary>Starts a launch (on the same folder as any before) and runs it until the fetch has been handled.</summary>
    public BackendFixture Launch(Action<VeltAnalysisManager>? beforeStart = null)
    {
        Host?.Dispose();
        // Preferences on file, so that a later launch sees what an earlier one stored.
        Host = new HeadlessHost(new FilePreferenceStore(Path.Combine(Folder, "prefs.json"), _ => { }), dataFolder: Folder, system: System);
        Host.RegisterScenes(new SceneDefinition("Start", () =>
        {
            var plugin = new GameObject("Plugin");
            Ads = plugin.AddComponent<AdController>();
            Ads.isInstanced = true;
            Manager = RemoteSetup.AddTo(plugin);
            beforeStart?.Invoke(Manager);
        }));
        Host.LoadScene(0);
        Host.Step(3);
        return this;
    }

    public IEnumerable<string> Lines => Host.Logger.Lines.Select(l => l.text);

    public void Dispose()
    {
        Host?.Dispose();
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
