/*
 * Covers interstitial, static and rewarded adverts: loading, retrying, showing, paying and
 * reloading. The tests script the simulated network's next results, run the host and read its
 * ordered list of load requests to see which unit asked and when. Setting a unit id to an empty
 * string keeps that unit from loading, so queued results reach the units under test. Interstitial
 * and static adverts share one callback channel and one retry counter, so an event for either runs
 * the handlers of both.
 */
using Sumweave.Game.Ads;
using Sumweave.Game.Platform;

namespace Sumweave.Game.Tests.Ads;

public sealed class FullScreenUnitTests
{
    static AdSettings Ids => AdSettings.Shipped;

    /// <summary>Seconds from one load request of <paramref name="adUnitId"/> to the next.</summary>
    static float UntilNextRequest(AdsFixture f, string adUnitId)
    {
        // Requests made before the call are excluded, so the result is the wait from now until the
        // unit's next request.
        int before = f.Network.LoadRequests.Count(id => id == adUnitId);
        return f.RunUntil(() => f.Network.LoadRequests.Count(id => id == adUnitId) > before, 100);
    }

    [Fact]
    public void FailedRewardedLoadsRetryAfterDoublingDelaysCappedAt64AndASuccessStartsAgainAt2()
    {
        // With the other three units switched off, the seven queued failures all go to the
        // rewarded unit.
        using var f = new AdsFixture(c => c.InterstitialAdUnitId = c.StaticAdUnitId = c.RewardedInterstitialAdUnitId = "");
        for (int i = 0; i < 7; i++) f.Network.FailNextLoad(AdErrorCode.NoFill);
        // Stops at readiness, when the first load has just been requested, instead of using
        // Started, which would run past its failure and shorten the first measured gap.
        f.RunUntil(() => f.Controller.isSdkInitialized, 5);

        var delays = new List<float>();
        // A gap is the 0.2 s load plus the retry delay, so about 2.2 s measured gives 2 s. The
        // delay is 2 to the power of the attempt, capped at 64: the sixth failure gives 64, and so
        // does the seventh.
        for (int i = 0; i < 7; i++) delays.Add(UntilNextRequest(f, Ids.rewardedAdUnitId) - AdsFixture.LoadSeconds);
        Assert.Equal([2f, 4f, 8f, 16f, 32f, 64f, 64f], delays.Select(d => MathF.Round(d)));
        Assert.Contains("-------- Rewarded ad failed to load with error code: NoFill --------", f.Lines.Select(l => l.text));

        f.Host.RunFor(AdsFixture.LoadSeconds + 0.05f);
        // The eighth request succeeds and clears the attempt count.
        Assert.Equal(0, f.Controller.rewardedRetryAttempt);
        f.Host.RunFor(1);
        f.Controller.ShowRewardedAd();
        // Applies to the load that starts when the advert closes, as the advert about to be shown
        // is already loaded.
        f.Network.FailNextLoad();
        f.WatchToEnd();
        Assert.Equal(2f, MathF.Round(UntilNextRequest(f, Ids.rewardedAdUnitId) - AdsFixture.LoadSeconds));
    }

    [Fact]
    public void AFailedStaticLoadRunsBothFailureHandlersOnTheSharedChannel()
    {
        using var f = new AdsFixture(c => c.RewardedAdUnitId = c.RewardedInterstitialAdUnitId = "");
        // The interstitial requests first and is filled; the static request that follows takes the
        // failure.
        f.Network.FillNextLoad();
        f.Network.FailNextLoad();
        f.Started();

        // One failure counts twice because both handlers raise the shared counter: the
        // interstitial handler makes it 1 and waits 2 s, the static handler makes it 2 and waits 4
        // s.
        Assert.Equal(2, f.Controller.interstitialRetryAttempt);
        Assert.False(f.Controller.isStaticAdisbeingLoaded);
        Assert.False(f.Controller.isInterstitialAdisbeingLoaded);
        // Started already ran 0.05 s past the failure, leaving about 1.95 s; adding 0.2 gives
        // 2.15, which rounds to 2.
        Assert.Equal(2f, MathF.Round(UntilNextRequest(f, Ids.interstitialAdUnitId) + AdsFixture.LoadSeconds));
        // The previous measurement used up the first 2 s of this delay, so they are added back
        // before rounding to 4.
        Assert.Equal(4f, MathF.Round(UntilNextRequest(f, Ids.staticAdUnitId) + 2 + AdsFixture.LoadSeconds));
    }

    [Fact]
    public void AnInterstitialRevenueReportReachesBothUnitsAndItsDismissalReloadsBoth()
    {
        using var f = new AdsFixture(c => c.RewardedAdUnitId = c.RewardedInterstitialAdUnitId = "").Started();
        f.Host.RunFor(1);
        int requests = f.Network.LoadRequests.Count;
        f.Controller.ShowInterstitial();
        f.WatchToEnd();

        Assert.Equal(1, f.Count("-------- Interstitial revenue paid --------"));
        Assert.Equal(1, f.Count("-------- Static revenue paid --------"));
        // The dismissal also reaches both handlers, so the sound is switched on twice and both
        // units load again.
        Assert.Equal(2, f.Count("-------- Game Sound => ON --------"));
        Assert.Equal([Ids.interstitialAdUnitId, Ids.staticAdUnitId], f.Network.LoadRequests.Skip(requests));
        Assert.True(AdConstants.IsAdWasShowing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARewardedAdvertPaysOnlyWhenItRanToTheEndAndAlwaysLoadsTheNext(bool watched)
    {
        using var f = new AdsFixture().Started();
        int gave = 0, cancelled = 0;
        AdController.gaveRewardMethod += () => gave++;
        AdController.cancelRewardedAdMethod += () => cancelled++;
        f.Host.RunFor(1);
        int requests = f.Network.LoadRequests.Count;

        f.Controller.ShowRewardedAd();
        // Set as soon as the advert is asked for, before a frame runs.
        Assert.True(AppOpenAdManagerFlag());
        if (watched) f.WatchToEnd();
        else f.CloseEarly();

        // A rewarded advert runs 4 s but can be closed after 1 s. Closing early cancels without
        // paying, and exactly one of the two callbacks runs.
        Assert.Equal(watched ? (1, 0) : (0, 1), (gave, cancelled));
        Assert.True(f.Logged(watched ? "-------- Gave Reward --------" : "-------- Reward Skipped --------"));
        Assert.False(AdConstants.sawRewarded);
        Assert.Equal([Ids.rewardedAdUnitId], f.Network.LoadRequests.Skip(requests));
        Assert.False(f.Host.IsPaused);
    }

    static bool AppOpenAdManagerFlag() => VeltAdmobOpenAds.AppOpenAdManager.ResumeFromAds;

    [Fact]
    public void ARewardedAdvertAskedForAgainWithinTheMinimumDelayIsNotReady()
    {
        using var f = new AdsFixture().Started();
        int missing = 0;
        AdController.noRewardedVideoMethod += () => missing++;
        AdConstants.adDelay = 5;
        // Waits out the 5 s minimum so that the first advert may show.
        f.Host.RunFor(5);
        f.Controller.ShowRewardedAd();
        f.WatchToEnd();
        // One second is enough for the 0.2 s reload but short of the 5 s minimum, so the refusal
        // comes from the delay and not from a missing advert.
        f.Host.RunFor(1);

        f.Controller.ShowRewardedAd();
        Assert.Null(f.Network.Showing);
        Assert.Equal(1, missing);
        Assert.True(f.Logged("-------- Rewarded Ad is not ready yet --------"));
    }

    [Fact]
    public void ADisplayFailureUnmutesReportsNoAdvertAndLoadsAgain()
    {
        using var f = new AdsFixture().Started();
        int missing = 0, failed = 0;
        AdController.noRewardedVideoMethod += () => missing++;
        AdController.rewardedAdShowingFailedMethod += () => failed++;
        f.Host.RunFor(1);
        int requests = f.Network.LoadRequests.Count;
        f.Network.FailNextDisplay();

        f.Controller.ShowRewardedAd();
        f.Host.Step(2);

        Assert.Null(f.Network.Showing);
        // A failed display raises the general no-advert callback as well as the specific one, once
        // each.
        Assert.Equal((1, 1), (missing, failed));
        Assert.True(f.Logged("-------- Rewarded ad failed to display with error code: DisplayFailed --------"));
        // The last sound line has to be ON, otherwise the game would stay muted with no advert to
        // dismiss.
        Assert.Equal("-------- Game Sound => ON --------", f.Lines.Last(l => l.text.StartsWith("-------- Game Sound", StringComparison.Ordinal)).text);
        Assert.Equal([Ids.rewardedAdUnitId], f.Network.LoadRequests.Skip(requests));
    }

    [Fact]
    public void WithoutSdkReadinessNoUnitLoadsAndARewardedRequestReportsNoAdvert()
    {
        using var f = new AdsFixture(c => c.MaxSdkKey = "");
        int missing = 0;
        AdController.noRewardedVideoMethod += () => missing++;
        // Six times the 0.5 s the network needs to get ready, so a start would have happened by
        // now.
        f.Host.RunFor(3);
        InAppPurchaseRequest();

        Assert.False(f.Controller.isSdkInitialized);
        Assert.Empty(f.Network.LoadRequests);
        Assert.Equal(1, missing);
    }

    static void InAppPurchaseRequest() => Rewards.InAppPurchaseManager4.my_RequestFor_RewardedAdd();
}
