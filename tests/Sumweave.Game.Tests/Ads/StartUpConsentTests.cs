/*
 * Covers a launch that stops at the consent form on the StartUp scene. Each test begins with a
 * MenuFixture already waiting there and reaches the form through the simulated consent service.
 * One answers the form and follows the scene change; the other only measures the layout.
 */
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Storage;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;
using Sumweave.Game.Tests.Menus;

namespace Sumweave.Game.Tests.Ads;

public sealed class StartUpConsentTests
{
    [Theory]
    [InlineData(0, "GameScene")]
    [InlineData(1, "MainMenu")]
    public void OnAFirstLaunchTheSplashWaitsForTheConsentFormAndThenGoesWhereItWould(int firstTimePlay, string next)
    {
        var prefs = new MemoryPreferenceStore();
        // For 0 the key is left out of the store, so that case is a launch with nothing saved and
        // not one with a saved zero.
        if (firstTimePlay != 0) prefs.SetInt(PrefKeys.IsFirstTimePlay, firstTimePlay);
        using var menu = MenuFixture.AtTheConsentForm(prefs);
        Assert.Equal("StartUp", menu.Scene);

        var dialog = AdPlatform.SimulatedMobileAds.ConsentService.Dialog!;
        menu.Host.Tap(HeadlessHost.ScreenPositionOf(dialog.declineButton!.gameObject));
        menu.Host.Step(2);
        Assert.Equal(next, menu.Scene);
        // The 1 is stored although the form was declined, so it must not be read as a sign of
        // consent.
        Assert.Equal(1, prefs.GetInt(PrefKeys.GoogleAppTracking, 0));
        Assert.Single(menu.Host.FindAll("Plugins"));
    }

    [Fact]
    public void TheConsentCardLeavesTheSplashsLoadingBarWhole()
    {
        using var menu = MenuFixture.AtTheConsentForm();
        var card = AdPlatform.SimulatedMobileAds.ConsentService.Dialog!.transform.Find("Card")!;
        var bar = menu.Host.FindAll("Loading bar").Single().transform;
        // Screen Y grows downwards: half the height is added to reach the card's bottom edge and
        // subtracted to reach the bar's top edge.
        float cardBottom = HeadlessHost.ScreenPositionOf(card.gameObject).Y + card.size.Y * 54f;
        float barTop = HeadlessHost.ScreenPositionOf(bar.gameObject).Y - bar.size.Y * 54f;
        Assert.True(cardBottom <= barTop, $"the card ends at {cardBottom} px, over the bar from {barTop} px");
    }
}
