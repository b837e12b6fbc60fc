using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;

namespace Sumweave.Game.Platform;

/// <summary>
/// The advert network behind both simulated SDKs: its settings, its chance, the outcomes a test
/// scripts for the next loads and displays, the record of load requests, and the one full-screen
/// advert slot. Lives for one launch (see <see cref="AdPlatform"/>).
/// </summary>
public sealed class SimulatedAdNetwork
{
    readonly Random chance;
    readonly Queue<AdErrorCode?> nextLoads = new();
    readonly List<string> loadRequests = new();
    readonly AdNetworkRunner runner;
    int failingDisplays;

    internal SimulatedAdNetwork(AdNetworkSettings settings, int seed)
    {
        Settings = settings;
        chance = new Random(seed);
        var obj = new GameObject("Ad network");
        GameObject.DontDestroyOnLoad(obj);
        runner = obj.AddComponent<AdNetworkRunner>();
    }

    public AdNetworkSettings Settings { get; set; }
    /// <summary>Every ad unit id a load was asked for, in order (banners and app-open adverts included).</summary>
    public IReadOnlyList<string> LoadRequests => loadRequests;
    /// <summary>The full-screen advert on screen, or null.</summary>
    public FullScreenAdView? Showing { get; private set; }

    /// <summary>The next load fails with <paramref name="code"/> whatever the rates say.</summary>
    public void FailNextLoad(AdErrorCode code = AdErrorCode.NetworkError) => nextLoads.Enqueue(code);
    /// <summary>The next load fills whatever the rates say.</summary>
    public void FillNextLoad() => nextLoads.Enqueue(null);
    /// <summary>The next show of a loaded advert fails to display.</summary>
    public void FailNextDisplay() => failingDisplays++;

    internal void After(float seconds, Action action) => runner.After(seconds, action);

    internal float LoadSeconds() => Between(Settings.loadSecondsMin, Settings.loadSecondsMax);

    /// <summary>Records a load of <paramref name="adUnitId"/> and draws its outcome: null for an advert, else the error.</summary>
    internal AdErrorCode? LoadOutcome(string adUnitId)
    {
        loadRequests.Add(adUnitId);
        if (nextLoads.Count > 0) return nextLoads.Dequeue();
        if (chance.NextDouble() < Settings.loadFailureRate) return chance.Next(2) == 0 ? AdErrorCode.NetworkError : AdErrorCode.NetworkTimeout;
        return chance.NextDouble() < Settings.fillRate ? null : AdErrorCode.NoFill;
    }

    internal bool DisplayFails()
    {
        if (failingDisplays > 0) { failingDisplays--; return true; }
        return chance.NextDouble() < Settings.displayFailureRate;
    }

    internal AdInfo NewAdvert(string adUnitId, string format) =>
        new(Settings.networkName, adUnitId, format, Math.Round(Between(Settings.revenueMin, Settings.revenueMax), 6));

    double Between(double min, double max) => max <= min ? min : min + chance.NextDouble() * (max - min);
    float Between(float min, float max) => (float)Between((double)min, max);

    /// <summary>
    /// Puts a full-screen advert on screen. With <paramref name="leavesApp"/> the application goes to
    /// the background while it shows, as a full-screen advert activity does on a phone.
    /// </summary>
    internal FullScreenAdView ShowFullScreen(FullScreenAdKind kind, AdInfo info, bool leavesApp, FullScreenAdView.Callbacks callbacks)
    {
        // The network's own bookkeeping comes before the SDK's closed callback.
        var view = FullScreenAdView.Create(kind, info, Settings, callbacks with
        {
            closed = () =>
            {
                Showing = null;
                if (leavesApp) GameHost.Current.SetPaused(false);
                callbacks.closed();
            },
        });
        Showing = view;
        if (leavesApp) GameHost.Current.SetPaused(true);
        return view;
    }
}
