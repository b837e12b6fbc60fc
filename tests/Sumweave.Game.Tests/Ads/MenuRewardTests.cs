/*
 * Plays the real start-up and main menu scenes and follows an advert's reward into what the player
 * sees. The constructor prepares preferences and network, then runs until the menu is open. Each
 * reward test opens a panel, taps its advert button, watches to the end and checks both the saved
 * count and the menu's own display.
 */
using Sumweave.Engine.Hosting;
using Sumweave.Engine.UI;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;
using Sumweave.Game.Tests.Menus;

namespace Sumweave.Game.Tests.Ads;

/// <summary>The real start-up and main menu scenes on a reliable network, the consent answered before.</summary>
public sealed class MenuRewardTests : IDisposable
{
    readonly MenuFixture menu = new();

    public MenuRewardTests()
    {
        menu.Prefs.SetInt(PrefKeys.IsFirstTimePlay, 1);
        // Set before the first scene loads, so start-up and the first advert loads use the
        // predictable timings.
        AdPlatform.Network.Settings = AdsFixture.Reliable();
        menu.Host.LoadScene(0);
        menu.Host.RunFor(6);
        Assert.Equal("MainMenu", menu.Scene);
        menu.Host.RunFor(1);
    }

    public void Dispose() => menu.Dispose();

    void WatchToEnd()
    {
        // Expects an advert already on screen. It is held in a local so that the same advert is
        // followed until it has paid and is then closed.
        var advert = AdPlatform.Network.Showing!;
        while (!advert.rewardGranted) menu.Host.Step();
        menu.Host.Tap(HeadlessHost.ScreenPositionOf(advert.closeButton!.gameObject));
        menu.Host.Step();
    }

    [Fact]
    public void TheMenusHintAdvertPaysAHintThatTheBadgeShows()
    {
        menu.Open("Hints");
        menu.Tap("Watch");
        WatchToEnd();
        Assert.Equal(1, menu.Prefs.GetInt(PrefKeys.HintCount, 0));
        Assert.Equal("1", menu.One("Hint badge").GetComponentInChildren<Text>()!.text);
    }

    [Fact]
    public void TheWheelsAdvertPaysASpinAndTheWheelMaySpinAgain()
    {
        menu.Open("Wheel");
        menu.Tap("Spin");
        WatchToEnd();
        Assert.Equal(1, menu.Prefs.GetInt(PrefKeys.SpinCount, 0));
        // The wheel's live count must match the saved one, because the next tap spins without
        // reopening the panel.
        Assert.Equal(1, SpinWheelManager.instance!.availableSpins);
        menu.Tap("Spin");
        Assert.True(SpinWheelManager.instance.isStarted);
    }

    [Fact]
    public void TheMenuShowsTheAdaptiveBannerAtTheBottom()
    {
        var strip = menu.Host.FindAll("Banner").Single();
        Assert.Equal(1920 - BannerAdView.BannerHeight / 2, HeadlessHost.ScreenPositionOf(strip).Y, 1);
    }
}
