/*
 * Checks the simulated advert network from its settings file to its on-screen advert. Most tests
 * start an AdsFixture, let simulated time pass so that adverts load, show one through the
 * controller or the mediation layer, and then look at the events, the log or the advert still on
 * screen. Time moves only when the host is stepped, so each check depends on the steps before it.
 */
using Sumweave.Engine.Hosting;
using Sumweave.Game.Ads;
using Sumweave.Game.Platform;

namespace Sumweave.Game.Tests.Ads;

public sealed class SimulatedNetworkTests
{
    [Fact]
    public void TheSettingsFileSetsWhatItNamesAndKeepsTheDefaultsForTheRest()
    {
        var path = Path.Combine(Path.GetTempPath(), $"sumweave-network-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, """{ "fillRate": 0.5, "rewardedSeconds": 30 }""");
        try
        {
            var settings = AdNetworkSettings.Load(path);
            Assert.Equal((0.5, 30f), (settings.fillRate, settings.rewardedSeconds));
            Assert.Equal(new AdNetworkSettings().closeAfterSeconds, settings.closeAfterSeconds);

            // The same path now holds text that is not JSON. Load must fall back to the defaults
            // instead of throwing, and the host is created before that call so that its logger
            // holds the warning.
            File.WriteAllText(path, "not json");
            using var host = new HeadlessHost();
            Assert.Equal(new AdNetworkSettings().fillRate, AdNetworkSettings.Load(path).fillRate);
            Assert.Contains(host.Logger.Lines, l => l.level == Engine.Diagnostics.LogLevel.Warning);
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void AShownAdvertReportsItsRevenueWithItsInfoAndItsClicks()
    {
        using var f = new AdsFixture().Started();
        var paid = new List<AdInfo>();
        AdPlatform.Mediation.Channel(AdFormat.Rewarded).OnAdRevenuePaidEvent += (_, info) => paid.Add(info);
        // The second gives the advert time to load; a show request needs a loaded unit. The step
        // after the request lets the advert appear before its link is looked up and tapped.
        f.Host.RunFor(1);
        f.Controller.ShowRewardedAd();
        f.Host.Step();
        f.Host.Tap(HeadlessHost.ScreenPositionOf(f.Host.FindAll("Learn more").Single()));

        var info = Assert.Single(paid);
        Assert.Equal(AdSettings.Shipped.rewardedAdUnitId, info.AdUnitIdentifier);
        Assert.Equal("REWARDED", info.AdFormat);
        // The revenue may be anything from revenueMin to revenueMax, both included, so the range
        // is checked and not one figure.
        Assert.InRange(info.Revenue, AdsFixture.Reliable().revenueMin, AdsFixture.Reliable().revenueMax);
        Assert.True(f.Logged("-------- Rewarded ad clicked --------"));
        Assert.True(f.Logged("-------- Rewarded ad displayed --------"));
    }

    [Fact]
    public void TheCloseButtonDoesNothingBeforeTheAdvertMayBeClosed()
    {
        using var f = new AdsFixture().Started();
        f.Host.RunFor(1);
        f.Controller.ShowInterstitial();
        f.Host.Step();
        // This tap comes one frame after the request, when the button is still not interactable,
        // so the advert must stay. After one more second the same tap closes it.
        f.TapClose();
        Assert.NotNull(f.Network.Showing);
        Assert.False(f.Network.Showing.closeButton!.interactable);
        f.Host.RunFor(1);
        f.TapClose();
        Assert.Null(f.Network.Showing);
    }

    [Fact]
    public void AnAdvertShowingSurvivesASceneLoad()
    {
        using var f = new AdsFixture().Started();
        // The new scene builds nothing, so an advert found after the load must have been carried
        // over from the old scene.
        f.Host.RegisterScenes(new Engine.Scenes.SceneDefinition("Other", () => { }));
        f.Host.RunFor(1);
        f.Controller.ShowRewardedAd();
        f.Host.LoadScene("Other");
        Assert.NotNull(f.Network.Showing);
        f.WatchToEnd();
        Assert.True(f.Logged("-------- Gave Reward --------"));
    }

    [Fact]
    public void CallbacksArriveOnTheMainThreadInALaterFrameNeverInsideTheCallThatCausedThem()
    {
        using var f = new AdsFixture().Started();
        int main = Environment.CurrentManagedThreadId;
        var calls = new List<(string what, int thread)>();
        var channel = AdPlatform.Mediation.Channel(AdFormat.Interstitial);
        channel.OnAdLoadedEvent += (id, _) => calls.Add(("loaded " + id, Environment.CurrentManagedThreadId));
        channel.OnAdDisplayFailedEvent += (id, _, _) => calls.Add(("display failed " + id, Environment.CurrentManagedThreadId));

        AdPlatform.Mediation.Load(AdFormat.Interstitial, "sim-extra-unit");
        AdPlatform.Mediation.Show(AdFormat.Interstitial, "never-loaded");
        // Both requests have returned by now, and no frame has run. A callback raised inside Load
        // or Show would already be in the list.
        Assert.Empty(calls);
        // Runs just past the load time. The failed display is expected first although the load was
        // requested first, because the load has to wait out LoadSeconds.
        f.Host.RunFor(AdsFixture.LoadSeconds + 0.05f);

        // The controller's own handlers reload both interstitial-format units after the display failure.
        Assert.Equal(["display failed never-loaded", "loaded sim-extra-unit"], calls.Select(c => c.what)
            .Where(w => !w.EndsWith(AdSettings.Shipped.interstitialAdUnitId, StringComparison.Ordinal) && !w.EndsWith(AdSettings.Shipped.staticAdUnitId, StringComparison.Ordinal)));
        Assert.All(calls, c => Assert.Equal(main, c.thread));
    }
}
