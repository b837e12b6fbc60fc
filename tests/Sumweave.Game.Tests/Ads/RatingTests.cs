/*
 * Tests the rating prompt from the controller's request to the dialog and the store review flow.
 * PromptRateMenu raises an event that the callback listener on the plugin object turns into a
 * dialog; the dialog's buttons then close it or start the simulated review. The preference RateKey
 * decides whether a prompt may appear: it reads 1 by default, and 0 stops further dialogs. Game
 * time is stopped while the dialog is open, so closing it has to restore the time scale.
 */
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Timing;
using Sumweave.Engine.UI;
using Sumweave.Game.Ads;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;
using Sumweave.Game.Rewards;
using Sumweave.Game.Scenes;

namespace Sumweave.Game.Tests.Ads;

/// <summary>The plugin object with the ad controller and the callback listener, the dialog templates registered.</summary>
public sealed class RatingTests : IDisposable
{
    readonly AdsFixture f;

    public RatingTests()
    {
        // Added inside the configure callback so that isInstanced is set before the listener's
        // Awake runs.
        f = new AdsFixture(c => c.gameObject.AddComponent<PluginCallbacksTest>().isInstanced = true);
        RateDialogTemplate.Register(f.Host);
        f.Started();
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Null when no dialog is open; two open dialogs would make SingleOrDefault throw, so a
    /// duplicate fails the test.
    /// </summary>
    NativeAndroidRateDialogListener? Dialog =>
        f.Host.FindAll("Rate dialog").SingleOrDefault()?.GetComponent<NativeAndroidRateDialogListener>();

    NativeAndroidRateDialogListener Open()
    {
        f.Controller.PromptRateMenu(true);
        f.Host.Step();
        return Dialog!;
    }

    /// <summary>
    /// Takes the last match when several objects share the name.
    /// </summary>
    void Tap(string name) => f.Host.Tap(HeadlessHost.ScreenPositionOf(f.Host.FindAll(name).Last()));

    /// <summary>
    /// Star names count from zero: tapping "2" lights three stars, and tapping "3" lights four and
    /// opens the thanks panel.
    /// </summary>
    [Theory]
    [InlineData("2", 3, false)]
    [InlineData("3", 4, true)]
    public void AClickedStarLightsItAndThoseBeforeItAndFourOrMoreShowTheThanks(string star, int lit, bool final)
    {
        var dialog = Open();
        Assert.Equal("Enjoying Sumweave", dialog.title!.text);
        Assert.Equal(0f, Time.timeScale);
        // Rating is blocked until a star has been chosen.
        Assert.False(dialog.rateButton!.interactable);

        Tap(star);
        Assert.Equal(lit, dialog.stars.Count(s => s.sprite == dialog.activeStar));
        Assert.True(dialog.rateButton.interactable);
        Assert.Equal(final, dialog.finalPanel!.activeSelf);
    }

    [Fact]
    public void RatingWithTwoStarsOnlyClosesAndThePromptMayComeAgain()
    {
        Open();
        // The second star, since names start at zero.
        Tap("1");
        Tap("Rate");
        Assert.Null(Dialog);
        Assert.Equal(1f, Time.timeScale);
        // Still 1, so a low rating leaves the prompt free to open again, which the last assertion
        // confirms.
        Assert.Equal(1, Prefs.GetInt(PrefKeys.RateKey, 1));
        Assert.Equal(0, StoreReview.Simulated.Launches);
        Assert.NotNull(Open());
    }

    [Fact]
    public void RatingWithFiveStarsStartsTheReviewFlowStoresZeroAndHidesTheBanner()
    {
        f.Controller.ShowBannerAd();
        f.Host.RunFor(0.5f);
        Open();
        // The fifth star, high enough to lead to the store review.
        Tap("4");
        Tap("Rate");
        f.Host.RunFor(1.5f);

        Assert.Null(Dialog);
        // The default passed here is 1, so reading 0 proves that the value was stored.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.RateKey, 1));
        Assert.Equal(1, StoreReview.Simulated.Launches);
        Assert.False(f.Controller.isBannerAdShowing);
        Assert.True(AdConstants.IsAdWasShowing);

        // With 0 stored, asking again opens nothing.
        f.Controller.PromptRateMenu(true);
        f.Host.Step();
        Assert.Null(Dialog);
    }

    [Fact]
    public void TheDialogCoversTheMediumRectangleAndAClearedPromptLeavesItShowing()
    {
        f.Controller.showNativeBannerAd();
        f.Host.RunFor(0.5f);
        var mrec = f.Host.FindAll("Ad view " + AdSettings.Shipped.mrecAdUnitId).Single().GetComponent<BannerAdView>()!;
        Open();
        Assert.True(f.Logged("Rate event called"));
        Assert.False(mrec.visible);

        Tap("Not now");
        // The dialog hid the rectangle, so it is shown again before testing that a blocked prompt
        // leaves it alone.
        f.Controller.showNativeBannerAd();
        Prefs.SetInt(PrefKeys.RateKey, 0);
        f.Controller.PromptRateMenu(true);
        f.Host.Step();
        Assert.Null(Dialog);
        Assert.True(mrec.visible);
    }

    [Fact]
    public void WithoutADialogListenerThePromptHidesTheMediumRectangleAndStopsGameTime()
    {
        // Disabling the listener leaves the controller's own part of the prompt to be observed:
        // hiding the rectangle and, depending on the argument, stopping time.
        PluginCallbacksTest.instance!.enabled = false;
        f.Controller.showNativeBannerAd();
        f.Host.RunFor(0.5f);
        f.Controller.PromptRateMenu(false);
        Assert.False(f.Host.FindAll("Ad view " + AdSettings.Shipped.mrecAdUnitId).Single().GetComponent<BannerAdView>()!.visible);
        // Passing false leaves game time running; passing true below stops it even though no
        // dialog opens.
        Assert.Equal(1f, Time.timeScale);
        f.Controller.PromptRateMenu(true);
        Assert.Equal(0f, Time.timeScale);
        Assert.Null(Dialog);
    }

    [Fact]
    public void AFailedReviewRequestShowsNothing()
    {
        // Affects one request: the first call launches nothing and the second launches the review.
        StoreReview.Simulated.FailNextRequest = true;
        InAppPurchaseManager4.my_RequestFor_NativeRateUs();
        f.Host.RunFor(2);
        Assert.Equal(0, StoreReview.Simulated.Launches);
        InAppPurchaseManager4.my_RequestFor_NativeRateUs();
        f.Host.RunFor(2);
        Assert.Equal(1, StoreReview.Simulated.Launches);
    }

    [Fact]
    public void TheIosWaitingPanelConfirmsAfterAboutEightyThreeHundredthsOfASecondWithGameTimeStopped()
    {
        var panel = new GameObject("iOS rate").AddComponent<IOSRateMenuSupportManager>();
        panel.txt_Loading = new GameObject("Loading").AddComponent<Text>();
        panel.txt_Ok = new GameObject("Ok").AddComponent<Text>();
        // Stops just short of the 0.83 s switch; the further 0.1 s below passes it. The panel must
        // count unscaled time, because game time stands still meanwhile.
        f.Host.RunFor(0.8f);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(panel.txt_Loading.gameObject.activeSelf);
        f.Host.RunFor(0.1f);
        Assert.False(panel.txt_Loading.gameObject.activeSelf);
        Assert.True(panel.txt_Ok.gameObject.activeSelf);
        panel.okButtonCLicked();
        Assert.Equal(1f, Time.timeScale);
    }
}
