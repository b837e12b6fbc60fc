/*
 * Checks which button holds the keyboard focus when a card or advert appears, and that Enter or
 * Tab then does what the player expects. Each test brings its screen up through a fixture, reads
 * the focused object's name and presses keys on the host, stepping it where a new scene has to
 * load.
 */
using Sumweave.Engine.Input;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;
using Sumweave.Game.Tests.Ads;
using Sumweave.Game.Tests.Menus;

namespace Sumweave.Game.Tests.Scenes;

/// <summary>Where the keyboard focus starts when a card or an advert comes up, and what the first keys do there.</summary>
public sealed class FocusStartTests
{
    static string? Focused(Engine.Hosting.HeadlessHost host) => host.Focus.focused?.name;

    [Fact]
    public void AfterAWinEnterGoesOnToTheNextLevel()
    {
        using var game = new GameSceneFixture((PrefKeys.IsFirstTimePlay, 1), (PrefKeys.CurrentLvl, 4));
        game.Win();
        Assert.Equal("Next", Focused(game.Host));

        game.Host.PressKey(Key.Enter);
        game.Host.Step(2);
        Assert.Equal(5, game.Session.currLvl);
        Assert.False(game.Session.isWon);
    }

    [Fact]
    public void OnAFullScreenAdvertTheFocusWaitsForTheCloseAndEnterNeverOpensTheAdvertiser()
    {
        // The reward time is raised to 10 seconds so that the advert can be closed before the
        // reward is earned, which the last assertion relies on.
        using var game = AdvertsInPlay.Start(s => s.rewardedSeconds = 10);
        game.Tap("Hint");
        var advert = AdPlatform.Network.Showing!;
        game.Host.PressKey(Key.Enter);
        Assert.Null(Focused(game.Host));

        game.Host.RunFor(AdsFixture.Reliable().closeAfterSeconds + 0.1f);
        Assert.Equal("Close advert", Focused(game.Host));
        game.Host.PressKey(Key.Enter);
        Assert.Null(AdPlatform.Network.Showing);
        Assert.False(game.Host.Logger.Contains("-------- Rewarded ad clicked --------"));
        Assert.False(advert.rewardGranted);
    }

    [Fact]
    public void ChooseAModeStartsOnTheFirstMode()
    {
        using var menu = new MenuFixture();
        menu.OpenMenu();
        menu.Open("Play");
        Assert.Equal("Progression", Focused(menu.Host));
        menu.Host.PressKey(Key.Enter);
        menu.Host.Step();
        Assert.Equal("GameScene", menu.Scene);
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, menu.Prefs.GetInt(PrefKeys.GameMode, -1));
    }

    [Fact]
    public void TheFirstTabOnTheConsentCardShowsItsFirstButton()
    {
        using var menu = MenuFixture.AtTheConsentForm();
        Assert.NotNull(AdPlatform.SimulatedMobileAds.ConsentService.Dialog);

        // The first Tab makes the focus visible on the first button; it must not skip to the
        // second, which the next Tab reaches.
        menu.Host.PressKey(Key.Tab);
        Assert.Equal("Consent", Focused(menu.Host));
        Assert.True(menu.Host.Focus.ringVisible);
        menu.Host.PressKey(Key.Tab);
        Assert.Equal("Do not consent", Focused(menu.Host));
    }
}
