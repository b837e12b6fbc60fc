/*
 * Runs the advertising objects inside two real scene definitions, to check that they survive scene
 * changes and that the adaptive banner is placed correctly. Launch registers both scenes and loads
 * the first; the tests then switch scenes or let time pass, and look objects up by static instance
 * or by name.
 */
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Scenes;
using Sumweave.Game.Ads;
using Sumweave.Game.Platform;
using Sumweave.Game.Rewards;
using Sumweave.Game.Scenes;
using GpAppTrackingg;
using VeltAdmobOpenAds;

namespace Sumweave.Game.Tests.Ads;

public sealed class AdPluginsSceneTests
{
    static HeadlessHost Launch()
    {
        var host = new HeadlessHost();
        // The settings are replaced before the first scene loads, because that scene creates the
        // objects that use the network.
        AdPlatform.Network.Settings = AdsFixture.Reliable();
        host.RegisterScenes(
            new SceneDefinition("StartUp", () => AdPlugins.AddToStartUp()),
            new SceneDefinition("MainMenu", () => AdPlugins.AddRewardBroker()));
        host.LoadScene(0);
        return host;
    }

    [Fact]
    public void ThePluginObjectAndTheLauncherOutliveTheStartUpSceneAndAReturnDoesNotDuplicateThem()
    {
        using var host = Launch();
        var ads = AdController.instance!;
        var launcher = AppOpenAdLauncher.Instance!;
        Assert.True(GoogleAppTracking.consentStepRunning);

        host.LoadScene("MainMenu");
        host.RunFor(2);
        Assert.Same(ads, AdController.instance);
        Assert.True(ads.isSdkInitialized);
        Assert.True(launcher.IsAlive());
        Assert.True(PluginCallbacksTest.instance.IsAlive());
        Assert.Single(host.FindAll("InAppPurchaseManager4"));

        // Loading the first scene again runs AddToStartUp a second time, and this must keep the
        // existing controller rather than leave two Plugins objects.
        host.LoadScene(0);
        host.Step();
        Assert.Same(ads, AdController.instance);
        Assert.Single(host.FindAll("Plugins"));
        Assert.True(launcher.IsAlive());
    }

    [Fact]
    public void TheAdaptiveBannerShowsAtTheBottom()
    {
        using var host = Launch();
        host.RunFor(2);
        AdController.instance!.ShowBannerAd(AdController.BannerAdTypes.ADAPTIVE, false);
        host.RunFor(1);
        var strip = host.FindAll("Banner").Single();
        // Screen y grows downwards on a canvas 1920 high, so a strip touching the bottom edge has
        // its centre half its height above 1920.
        Assert.Equal(1920 - BannerAdView.BannerHeight / 2, HeadlessHost.ScreenPositionOf(strip).Y, 1);
        Assert.Equal(540, HeadlessHost.ScreenPositionOf(strip).X, 1);
    }
}
