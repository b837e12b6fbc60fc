/*
 * Uses Privacy choices in the settings of the main menu and of the game scene, and checks that
 * consent is reset, asked for again and answered without leaving the scene.
 */
using Sumweave.Engine.Hosting;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;
using Sumweave.Game.Scenes;

namespace Sumweave.Game.Tests.Scenes;

public sealed class PrivacyChoicesTests
{
    static void TapNamed(HeadlessHost host, string name) => host.Tap(HeadlessHost.ScreenPositionOf(host.FindAll(name).Single()));

    [Theory]
    [InlineData(MainMenuScene.Name)]
    [InlineData(GameScene.Name)]
    public void PrivacyChoicesInTheSettingsForgetTheConsentAndAskAgainOnTheSameScreen(string scene)
    {
        var host = AdvertsInPlay.Launch();
        using var game = scene == GameScene.Name ? new GameSceneFixture(host) : null;
        // Exactly one of game and launch is non-null: in the game scene the fixture takes over the
        // host, otherwise the host is disposed here.
        using var launch = game == null ? host : null;
        Assert.Null(AdPlatform.SimulatedMobileAds.ConsentService.Dialog);

        TapNamed(host, "Settings");
        host.RunFor(GameSceneFixture.PopSeconds);
        TapNamed(host, "Privacy choices");
        Assert.True(host.Logger.Contains("Consent information has been reset."));
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, host.Prefs.GetInt(PrefKeys.GoogleAppTracking, -1));
        host.RunFor(1f);
        var dialog = AdPlatform.SimulatedMobileAds.ConsentService.Dialog;
        Assert.NotNull(dialog);

        host.Tap(HeadlessHost.ScreenPositionOf(dialog.declineButton!.gameObject));
        host.Step(2);
        Assert.Null(AdPlatform.SimulatedMobileAds.ConsentService.Dialog);
        Assert.False(AdPlatform.SimulatedMobileAds.ConsentService.ConsentGiven);
        // Declining also stores 1, so the value marks the question as answered, not consent as
        // given.
        Assert.Equal(1, host.Prefs.GetInt(PrefKeys.GoogleAppTracking, -1));
        Assert.Equal(scene, host.ActiveScene.name);
        Assert.Single(host.FindAll("Settings panel"));  // the player is back where they were
    }
}
