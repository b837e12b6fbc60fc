/*
 * Exercises the banner, adaptive banner and medium rectangle through the ad controller on the
 * simulated network. Tests start the SDK with AdsFixture, ask for a banner, run the host past the
 * 0.2 s load and then look up the view by the name "Ad view " plus its unit id. They compare three
 * things that can disagree: the view's visibility, the controller's showing flags and the load
 * callbacks. The callbacks are static members of AdController, so handlers are added without an
 * instance.
 */
using Sumweave.Game.Ads;
using Sumweave.Game.Platform;
using static Sumweave.Game.Ads.AdController;

namespace Sumweave.Game.Tests.Ads;

public sealed class BannerUnitTests
{
    static AdSettings Ids => AdSettings.Shipped;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheAdaptiveBannerShowsAtTheBottomOnEitherCallAndItsLoadReachesBothBannerHandlers(bool firstCall)
    {
        using var f = new AdsFixture(c => c.adaptiveBannerPosition = AdAnchor.BottomCenter).Started();
        int banner = 0, adaptive = 0;
        bannerLoadingSuccessfulMethod += () => banner++;
        adaptiveBannerLoadingSuccessfulMethod += () => adaptive++;

        f.Controller.ShowBannerAd(BannerAdTypes.ADAPTIVE, firstCall);
        // The 0.05 s margin carries the run past the frame in which the 0.2 s load completes.
        f.Host.RunFor(AdsFixture.LoadSeconds + 0.05f);

        var view = f.Host.FindAll("Ad view " + Ids.adaptiveBannerAdUnitId).Single().GetComponent<BannerAdView>()!;
        Assert.True(view.visible);
        var strip = view.strip!.transform;
        // World sizes are pixels divided by 108, so a 1080-pixel-wide screen gives a strip 10
        // units wide.
        Assert.Equal(Engine.Platform.Screen.width / 108f, strip.size.X, 3);
        // Screen Y grows downwards from the top, so a strip resting on the bottom edge of a
        // 1920-high canvas has its centre half a banner height above 1920.
        Assert.Equal(1920 - BannerAdView.BannerHeight / 2, Engine.Hosting.HeadlessHost.ScreenPositionOf(strip.gameObject).Y, 1);
        Assert.True(f.Controller.isAdaptiveBannerAdShowing);
        Assert.True(f.Controller.isBannerAdShowing);
        // One adaptive load raises both callbacks once, so a listener on the plain banner callback
        // also hears adaptive loads.
        Assert.Equal((1, 1), (banner, adaptive));
        Assert.True(f.Logged("-------- Banner ad loaded --------"));
        Assert.True(f.Logged("-------- Adaptive Banner ad loaded --------"));
    }

    [Fact]
    public void ABannerKeepsItsAnchorWhenTheWindowTurnsToLandscape()
    {
        using var f = new AdsFixture(c => c.adaptiveBannerPosition = AdAnchor.BottomCenter).Started();
        f.Controller.ShowBannerAd(BannerAdTypes.ADAPTIVE, true);
        f.Host.RunFor(AdsFixture.LoadSeconds + 0.05f);

        f.Host.SetCanvas(Engine.Platform.CanvasSize.Landscape);
        f.Host.Step(2);
        var strip = f.Host.FindAll("Ad view " + Ids.adaptiveBannerAdUnitId).Single().GetComponent<BannerAdView>()!.strip!;
        // In landscape the canvas is 1920 by 1080, so bottom centre moves to X 960 and Y 1080 less
        // half the banner height.
        Assert.Equal(new System.Numerics.Vector2(960, 1080 - BannerAdView.BannerHeight / 2), Engine.Hosting.HeadlessHost.ScreenPositionOf(strip));
    }

    [Theory]
    [InlineData(false, 320f)]
    [InlineData(true, 1080f)]
    public void TheStandardBannerIs320WideUnlessSmart(bool smart, float width)
    {
        using var f = new AdsFixture(c =>
        {
            // Both fields are set before Awake runs, and the banner then appears during start-up
            // without a show call.
            c.isSmartBanner = smart;
            c.showBannerOnInitialization = true;
        }).Started();
        var view = f.Host.FindAll("Ad view " + Ids.bannerAdUnitId).Single().GetComponent<BannerAdView>()!;
        Assert.True(view.visible);
        // A plain banner measures 320 / 108, about 2.963 units; a smart one measures 1080 / 108 =
        // 10 units, the full portrait width.
        Assert.Equal(width / 108f, view.strip!.transform.size.X, 3);
    }

    [Fact]
    public void HidingTheBannerClearsItsFlagButHidingTheAdaptiveBannerLeavesItsFlag()
    {
        using var f = new AdsFixture().Started();
        f.Controller.ShowAdaptiveBannerAd();
        f.Host.RunFor(0.5f);
        f.Controller.HideAdaptiveBanner();
        // The flag stays true after hiding, so it can't be used to tell whether the adaptive strip
        // is on screen.
        Assert.True(f.Controller.isAdaptiveBannerAdShowing);
        f.Controller.HideBanner();
        Assert.False(f.Controller.isBannerAdShowing);
        f.Host.Step();
        Assert.False(f.Host.FindAll("Banner").Any());
    }

    [Fact]
    public void DestroyingTheMediumRectangleHidesItAndItCanShowAgain()
    {
        using var f = new AdsFixture(c => c.NativeBannerPos = AdAnchor.Centered).Started();
        f.Controller.showNativeBannerAd();
        f.Host.RunFor(0.5f);
        var view = f.Host.FindAll("Ad view " + Ids.mrecAdUnitId).Single().GetComponent<BannerAdView>()!;
        Assert.True(view.visible);

        f.Controller.DestroyBannerAd(BannerAdTypes.NATIVE);
        // The same view object is checked throughout: destroying hides it, and the next show call
        // makes it visible again at once, with no frame or load in between.
        Assert.False(view.visible);
        f.Controller.showNativeBannerAd();
        Assert.True(view.visible);
        Assert.True(f.Controller.isMRECBannerAdShowing);
    }

    [Fact]
    public void ABannerLoadFailureIsNotRetriedByTheGame()
    {
        using var f = new AdsFixture().Started();
        int failed = 0;
        adaptiveBannerLoadingFailedMethod += () => failed++;
        f.Network.FailNextLoad(AdErrorCode.NoFill);
        f.Controller.ShowAdaptiveBannerAd();
        f.Host.RunFor(0.5f);
        // Counted after the failure has come back at 0.2 s, so the failed request itself is
        // included.
        int requests = f.Network.LoadRequests.Count;
        // Two minutes is longer than the 64 s cap on the full-screen units' retry delay, so a
        // retry on that schedule would show up in the count.
        f.Host.RunFor(120);

        Assert.Equal(1, failed);
        Assert.True(f.Logged("-------- Adaptive Banner ad failed to load with error code: NoFill --------"));
        Assert.False(f.Controller.isAdaptiveBannerAdShowing);
        Assert.Equal(requests, f.Network.LoadRequests.Count);
    }

    [Fact]
    public void ABannerSwitchedOffAtStartUpIsNeverCreated()
    {
        using var f = new AdsFixture();
        // Set after the fixture is built but before the SDK becomes ready at 0.5 s. The missing
        // initialization line shows that the switch is read after this point, and a later show
        // call doesn't create the view either.
        AdConstants.showAdaptiveBannerAd = false;
        f.Started();
        f.Controller.ShowAdaptiveBannerAd();
        f.Host.RunFor(0.5f);
        Assert.False(f.Host.FindAll("Ad view " + Ids.adaptiveBannerAdUnitId).Any());
        Assert.False(f.Logged("-------- Initializing Adaptive Banner ad --------"));
    }
}
