using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Hosting;
using Sumweave.Game.Ads;
using Sumweave.Game.Platform;
using Sumweave.Game.Scenes;

namespace Sumweave.Game.Tests.Ads;

/// <summary>
/// A headless launch with the persistent plugin object (the ad controller with the build's ids) on a
/// simulated network that always fills and never fails unless a test says so: readiness after 0.5 s,
/// loads after 0.2 s, interstitials of 2 s and rewarded adverts of 4 s that may be closed after 1 s.
/// </summary>
public sealed class AdsFixture : IDisposable
{
    public const float LoadSeconds = 0.2f;

    public HeadlessHost Host { get; }
    public AdController Controller { get; }

    public AdsFixture(Action<AdController>? configure = null, AdNetworkSettings? settings = null, Engine.Storage.IPreferenceStore? prefs = null)
    {
        Host = new HeadlessHost(prefs);
        AdPlatform.Network.Settings = settings ?? Reliable();
        Controller = FixtureTemplate.Create(() =>
        {
            var c = new GameObject("Plugins").AddComponent<AdController>();
            c.isInstanced = true;
            AdPlugins.Configure(c, AdSettings.Shipped);
            configure?.Invoke(c);
            return c;
        });
    }

    public static AdNetworkSettings Reliable() => new()
    {
        initializeSeconds = 0.5f,
        loadSecondsMin = LoadSeconds,
        loadSecondsMax = LoadSeconds,
        loadFailureRate = 0,
        fillRate = 1,
        displayFailureRate = 0,
        interstitialSeconds = 2,
        rewardedSeconds = 4,
        closeAfterSeconds = 1,
    };

    public SimulatedAdNetwork Network => AdPlatform.Network;
    public IReadOnlyList<LogLine> Lines => Host.Logger.Lines;
    public bool Logged(string text) => Host.Logger.Contains(text);
    public int Count(string text) => Lines.Count(l => l.text == text);

    /// <summary>Runs until the SDK is ready and the first loads have come back.</summary>
    public AdsFixture Started()
    {
        RunUntil(() => Controller.isSdkInitialized, 5);
        Host.RunFor(LoadSeconds + 0.05f);
        return this;
    }

    /// <summary>Runs frame by frame until the condition holds; the seconds it took (fails after <paramref name="limit"/>).</summary>
    public float RunUntil(Func<bool> condition, float limit)
    {
        float elapsed = 0;
        while (!condition())
        {
            Assert.True(elapsed < limit, $"Condition not met within {limit} s");
            Host.Step();
            elapsed += HeadlessHost.FrameSeconds;
        }
        return elapsed;
    }

    /// <summary>Presses the advert's close button through the event system.</summary>
    public void TapClose()
    {
        var close = Network.Showing!.closeButton!.gameObject;
        Host.Tap(HeadlessHost.ScreenPositionOf(close));
    }

    /// <summary>Lets the advert on screen run to its end, then closes it.</summary>
    public void WatchToEnd()
    {
        Host.Step();
        RunUntil(() => Network.Showing!.rewardGranted || (Network.Showing.canClose && Network.Showing.kind != FullScreenAdKind.Rewarded), 10);
        Host.Step();
        TapClose();
    }

    /// <summary>Closes the advert as soon as its close button works (before a rewarded advert pays).</summary>
    public void CloseEarly()
    {
        Host.Step();
        RunUntil(() => Network.Showing!.canClose, 10);
        TapClose();
    }

    public void Dispose() => Host.Dispose();
}
