/*
 * Checks that the level's stopwatch stands still under a rewarded advert and in a minimised
 * window, and that it runs on afterwards.
 */
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;

namespace Sumweave.Game.Tests.Scenes;

public sealed class StopwatchInBackgroundTests
{
    [Fact]
    public void ARewardedAdvertOnScreenAddsNothingToTheLevelTime()
    {
        using var game = AdvertsInPlay.Start(s => s.rewardedSeconds = 10);
        float before = game.Session.time!.currentTime;
        game.Tap("Hint");  // no hints left: the button asks for an advert
        var advert = AdPlatform.Network.Showing;
        Assert.NotNull(advert);
        Assert.Equal(FullScreenAdKind.Rewarded, advert.kind);

        // The advert lasts 10 s, so 10.2 s takes it past its end and the reward is granted before
        // the close button is tapped.
        game.Host.RunFor(10.2f);
        Assert.True(advert.rewardGranted);
        game.Host.Tap(Engine.Hosting.HeadlessHost.ScreenPositionOf(advert.closeButton!.gameObject));
        Assert.Null(AdPlatform.Network.Showing);

        // Counting the advert would add over 10 s; the limit of 1 s leaves room for the frames of
        // the taps.
        Assert.True(game.Session.time.currentTime - before < 1f, $"{game.Session.time.currentTime - before} s counted under the advert");
        game.Host.RunFor(2f);
        Assert.True(game.Session.time.currentTime - before > 1.9f, "the stopwatch did not run again after the advert");
    }

    [Fact]
    public void AMinimisedWindowHoldsTheStopwatchAndTheWinTimeline()
    {
        using var game = new GameSceneFixture((PrefKeys.IsFirstTimePlay, 1));
        game.Host.RunFor(3f);
        game.Host.SetPaused(true);
        game.Host.RunFor(60f);
        // Three seconds were played and sixty spent paused, so a stopwatch that ran on would show
        // 1:03.
        Assert.Equal("0:03", game.Session.time!.GetCurrTime());
        game.Host.SetPaused(false);

        game.SolveToTheWin();
        game.Host.SetPaused(true);
        // Five seconds are well over the panel's one-second delay, so only the pause can be
        // holding it back.
        game.Host.RunFor(5f);
        Assert.False(game.Shows("Win panel"));
        game.Host.SetPaused(false);
        game.Host.RunFor(1.1f);
        Assert.True(game.Shows("Win panel"));
    }
}
