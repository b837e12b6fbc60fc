/*
 * Follows a reward request from the static broker through the ad controller to the hint and spin
 * balances. Ask stores the kind in a static index and requests an advert; when the advert has been
 * watched, the broker pays that kind through a receiving manager in the scene. The index isn't
 * cleared after paying, cancelling or failing, so a later request without a new kind repeats the
 * last one.
 */
using Sumweave.Engine.Core;
using Sumweave.Game.Ads;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;
using Sumweave.Game.Puzzle;
using Sumweave.Game.Rewards;

namespace Sumweave.Game.Tests.Ads;

/// <summary>The ad controller with the reward broker in the scene, and both reward receivers present.</summary>
public sealed class RewardRoutingTests : IDisposable
{
    readonly AdsFixture f;

    public RewardRoutingTests()
    {
        f = new AdsFixture(c => c.gameObject.AddComponent<PluginCallbacksTest>().isInstanced = true);
        new GameObject("Rewards").AddComponent<InAppPurchaseManager4>();
        new GameObject("GameManager").AddComponent<GameManager>();
        new GameObject("MainMenuManager").AddComponent<MainMenuManager>();
        f.Started();
        f.Host.RunFor(1);
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Missing preferences count as 0, so a fresh fixture starts at (0, 0).
    /// </summary>
    static (int hints, int spins) Balances() => (Prefs.GetInt(PrefKeys.HintCount, 0), Prefs.GetInt(PrefKeys.SpinCount, 0));

    void Ask(int kind)
    {
        InAppPurchaseManager4.rewardIndex = kind;
        InAppPurchaseManager4.my_RequestFor_RewardedAdd();
    }

    /// <summary>
    /// Each row is kind, hints, spins: 0 and 1 pay one hint, 2 pays three hints and 3 pays one
    /// spin. Kind 7 lies outside that range and pays one hint.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 1, 0)]
    [InlineData(2, 3, 0)]
    [InlineData(3, 0, 1)]
    [InlineData(7, 1, 0)]
    public void AWatchedAdvertPaysTheKindAskedForOnce(int kind, int hints, int spins)
    {
        Ask(kind);
        Assert.Equal(AdConstants.States.OnRewarded, AdConstants.currentState);
        f.WatchToEnd();
        // Extra time in which a second payment for the same advert would show up.
        f.Host.RunFor(2);

        Assert.Equal((hints, spins), Balances());
        Assert.Equal(kind, InAppPurchaseManager4.rewardIndex);
        Assert.Equal(1, f.Count("========== Earned Reward ================="));
    }

    [Fact]
    public void AnAdvertClosedEarlyPaysNothingAndTheNextWatchedOnePaysTheKindAskedForLast()
    {
        Ask(2);
        f.CloseEarly();
        Assert.Equal((0, 0), Balances());
        Assert.Equal(1, f.Count("========== Cancel Reward ================="));

        // Gives the next advert time to load before the repeated request.
        f.Host.RunFor(1.5f);
        // No kind is set here, so the stored 2 still applies and pays three hints.
        InAppPurchaseManager4.my_RequestFor_RewardedAdd();
        f.WatchToEnd();
        Assert.Equal((3, 0), Balances());
    }

    [Fact]
    public void ARequestWithNoAdvertReadyIsLoggedAndKeepsItsKind()
    {
        // Fails the reload that follows the first advert, so the second request finds nothing to
        // show.
        f.Network.FailNextLoad();
        Ask(3);
        f.WatchToEnd();
        Ask(1);
        Assert.Null(f.Network.Showing);
        Assert.True(f.Logged("No rewareded Ad available"));
        Assert.True(f.Logged(new string('=', 59) + " No Rewards" + new string('=', 59)));
        Assert.Equal(1, InAppPurchaseManager4.rewardIndex);
        // The spin comes from the first advert; the refused request for kind 1 adds no hint.
        Assert.Equal((0, 1), Balances());
    }

    [Fact]
    public void WithTheReceivingScreenAbsentNothingIsPaid()
    {
        GameObject.Destroy(MainMenuManager.instance!.gameObject);
        // Destroy takes effect when the frame is stepped, so the manager is gone before the
        // request is made.
        f.Host.Step();
        Ask(1);
        f.WatchToEnd();
        Assert.Equal((0, 0), Balances());
    }

    [Fact]
    public void WithoutAnAdControllerARequestIsLostSilently()
    {
        GameObject.Destroy(f.Controller.gameObject);
        f.Host.Step();
        int lines = f.Lines.Count;
        Ask(0);
        Assert.Equal(lines, f.Lines.Count);
        // The state would be OnRewarded had the request reached a controller, as in the
        // watched-advert test.
        Assert.Equal(AdConstants.States.OnGameOver, AdConstants.currentState);
    }
}
