/*
 * Checks which advert the controller shows for each game state and advert kind, and when it
 * refuses. Tests either set the static current state and call ChangeState through Serve, or call
 * ShowAd directly, then step the host and look at what the fake network is showing. WatchToEnd
 * finishes an advert so that the next can follow. Refusals are checked through the network's empty
 * display and the logged lines.
 */
using Sumweave.Engine.Diagnostics;
using Sumweave.Game.Ads;
using Sumweave.Game.Platform;
using static Sumweave.Game.Ads.AdController;

namespace Sumweave.Game.Tests.Ads;

public sealed class AdControllerStateTests
{
    /// <summary>
    /// Requests the advert for a state. ChangeState takes no argument and reads the static state,
    /// so that is set first; the step then lets the advert appear.
    /// </summary>
    static void Serve(AdsFixture f, AdConstants.States state)
    {
        AdConstants.currentState = state;
        f.Controller.ChangeState();
        f.Host.Step();
    }

    [Fact]
    public void PauseRequestsAlternateInterstitialAndStaticAndCountEvenWhenNothingShows()
    {
        using var f = new AdsFixture();
        // Nothing has started yet, so neither request can show an advert, but both must still move
        // the counter.
        Serve(f, AdConstants.States.OnPause);
        Serve(f, AdConstants.States.OnPause);
        Assert.Equal(2, f.Controller.staticAdCount);
        Assert.Null(f.Network.Showing);

        f.Started();
        f.Host.RunFor(1);
        var shown = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            Serve(f, AdConstants.States.OnPause);
            shown.Add(f.Network.Showing!.adUnitId);
            f.WatchToEnd();
            f.Host.RunFor(1.5f);
        }
        var ids = AdSettings.Shipped;
        // The two unseen requests used up one interstitial and one static turn, so the third
        // begins with an interstitial again; 2 + 3 requests give the final count of 5.
        Assert.Equal([ids.interstitialAdUnitId, ids.staticAdUnitId, ids.interstitialAdUnitId], shown);
        Assert.Equal(5, f.Controller.staticAdCount);
    }

    [Theory]
    [InlineData(AdConstants.States.OnMoreGames)]
    [InlineData(AdConstants.States.Default)]
    [InlineData(AdConstants.States.OnBecomeActive)]
    [InlineData((AdConstants.States)42)]
    public void StatesWithoutAnAdvertShowNothingAndLogNothing(AdConstants.States state)
    {
        using var f = new AdsFixture().Started();
        f.Host.RunFor(1);
        // Taken after start-up, which may log lines of its own, so that only lines added by the
        // state are compared.
        int lines = f.Lines.Count;
        Serve(f, state);
        Assert.Null(f.Network.Showing);
        Assert.Equal(lines, f.Lines.Count);
    }

    /// <summary>
    /// Each kind appears twice: with only its own id empty, where the second unit shows, and with
    /// both ids empty, where nothing does. An empty name matches no unit.
    /// </summary>
    public static TheoryData<string, string, AdType, string?> Fallbacks => new()
    {
        { "static", "", AdType.STATIC, "interstitial" },
        { "static", "interstitial", AdType.STATIC, null },
        { "rewarded interstitial", "", AdType.REWARDED_INTERSTITIAL, "rewarded" },
        { "rewarded interstitial", "rewarded", AdType.REWARDED_INTERSTITIAL, null },
    };

    /// <summary>Empty ids (named by unit) and the unit that shows for a kind, or null for none.</summary>
    [Theory]
    [MemberData(nameof(Fallbacks))]
    public void ShowAdFallsBackOnlyWhenTheKindsOwnIdIsEmpty(string emptyFirst, string emptySecond, AdType kind, string? expected)
    {
        // The ids are cleared while the fixture is being configured, before Started loads any
        // advert.
        using var f = new AdsFixture(c =>
        {
            foreach (var unit in new[] { emptyFirst, emptySecond })
            {
                if (unit == "static") c.StaticAdUnitId = "";
                if (unit == "interstitial") c.InterstitialAdUnitId = "";
                if (unit == "rewarded interstitial") c.RewardedInterstitialAdUnitId = "";
                if (unit == "rewarded") c.RewardedAdUnitId = "";
            }
        }).Started();
        f.Host.RunFor(1);
        f.Controller.ShowAd(kind);
        f.Host.Step();
        var ids = AdSettings.Shipped;
        string? want = expected switch
        {
            "interstitial" => ids.interstitialAdUnitId,
            "rewarded" => ids.rewardedAdUnitId,
            _ => null,
        };
        Assert.Equal(want, f.Network.Showing?.adUnitId);
    }

    [Fact]
    public void StaticSwitchedOffIsNotReadyAndDoesNotFallBack()
    {
        using var f = new AdsFixture().Started();
        f.Host.RunFor(1);
        // The id is still set here, so this differs from an empty id: the switch blocks the static
        // advert, and the interstitial must not take its place.
        AdConstants.showStaticAd = false;
        f.Controller.ShowAd(AdType.STATIC);
        f.Host.Step();
        Assert.Null(f.Network.Showing);
        Assert.True(f.Logged("-------- Static Ad is not ready yet --------"));
    }

    [Fact]
    public void GameOverInterstitialWaitsForTheRemoteDelaySinceTheLastInterstitialClosed()
    {
        // The delay counts from the closing of the first interstitial. A request about 30 s later
        // is refused; another 10.05 s takes the total just past 40 and the next one passes.
        using var f = new AdsFixture(c => c.delayInSeconds = 40).Started();
        f.Host.RunFor(1);
        f.Controller.ShowAd(AdType.INTERSTITIAL);
        f.Host.Step();
        f.WatchToEnd();
        Assert.Contains(new LogLine(LogLevel.Warning, "Let me Reset Interstitial Timer"), f.Lines);

        f.Host.RunFor(30);
        f.Controller.my_RequestFor_InterstitilAd();
        f.Host.Step();
        Assert.Equal(new LogLine(LogLevel.Warning, "40 Seconds are not Completed yet!"), f.Lines.Last(l => l.level == LogLevel.Warning));
        Assert.Null(f.Network.Showing);

        f.Host.RunFor(10.05f);
        f.Controller.my_RequestFor_InterstitilAd();
        Assert.Equal(new LogLine(LogLevel.Warning, "40 Seconds Completed, Calling interstitial!"), f.Lines.Last(l => l.level == LogLevel.Warning));
        // The accepted request only sets the state at once; the advert itself is on show after the
        // following step.
        Assert.Equal(AdConstants.States.OnGameOver, AdConstants.currentState);
        f.Host.Step();
        Assert.Equal(AdSettings.Shipped.interstitialAdUnitId, f.Network.Showing?.adUnitId);
    }
}
