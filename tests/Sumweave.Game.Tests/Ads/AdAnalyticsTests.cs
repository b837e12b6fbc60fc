/*
 * Plays adverts and reward requests through the ads fixture and checks which analytics events
 * reach the local backend, and in what order. WithAnalytics adds a manager marked as ready,
 * Started brings the ad layer up, and running the host for a second gives adverts time to load
 * before one is requested. For rewards, WatchingStore ties the two sides together by noting the
 * events already sent at each write of a balance.
 */
using Sumweave.Engine.Core;
using Sumweave.Engine.Storage;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;
using Sumweave.Game.Platform.Backend;
using Sumweave.Game.Puzzle;
using Sumweave.Game.Remote;
using Sumweave.Game.Rewards;

namespace Sumweave.Game.Tests.Ads;

/// <summary>What the advertising and reward layers tell the analytics manager.</summary>
public sealed class AdAnalyticsTests
{
    /// <summary>A store that notes which analytics events had been sent when a balance was written.</summary>
    sealed class WatchingStore : IPreferenceStore
    {
        readonly MemoryPreferenceStore inner = new();
        public readonly List<(string key, string[] sentBefore)> writes = new();

        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
        public void SetInt(string key, int value)
        {
            // Only the two reward balances are watched. ToArray takes a copy at this moment,
            // before the value is written, so events sent later cannot slip into the record.
            if (key is PrefKeys.HintCount or PrefKeys.SpinCount)
                writes.Add((key, LocalBackend.Current.Analytics.Events.Select(e => e.name).ToArray()));
            inner.SetInt(key, value);
        }
        public string GetString(string key) => inner.GetString(key);
        public string? GetString(string key, string? defaultValue) => inner.GetString(key, defaultValue);
        public void SetString(string key, string value) => inner.SetString(key, value);
        public bool HasKey(string key) => inner.HasKey(key);
        public void Flush() { }
    }

    /// <summary>
    /// A lazy query: each use reads the backend's current events again, so it can be compared at
    /// any point in a test.
    /// </summary>
    static IEnumerable<string> Sent => LocalBackend.Current.Analytics.Events.Select(e => e.name);

    /// <summary>The ad controller with an analytics manager whose client is ready.</summary>
    static AdsFixture WithAnalytics(IPreferenceStore? prefs = null)
    {
        var f = new AdsFixture(prefs: prefs);
        // The manager is set up inside the callback, and only the finished instance is then marked
        // as initialised, without a real client starting.
        FixtureTemplate.Create(() =>
        {
            var analytics = new GameObject("Analytics").AddComponent<VeltAnalysisManager>();
            analytics.isInstanced = true;
            analytics.analyticsType = VeltAnalysisManager.AnalyticsType.FIREBASE;
            return analytics;
        }).isFirebaseInitialized = true;
        return f;
    }

    [Fact]
    public void ShowsBannerLoadsAndRevenueOfEveryUnitReachAnalyticsTheSharedChannelsTwice()
    {
        using var f = WithAnalytics().Started();
        f.Host.RunFor(1);
        f.Controller.ShowRewardedAd();
        f.WatchToEnd();
        f.Host.RunFor(1.5f);
        f.Controller.ShowInterstitial();
        f.WatchToEnd();
        f.Controller.ShowAdaptiveBannerAd();
        f.Host.RunFor(0.5f);

        // Each show event comes before its revenue. The rewarded advert brings one ad_impression,
        // while the interstitial and the adaptive banner bring two each; the banner also sends two
        // show events, which makes nine in all.
        Assert.Equal(["ad_rewarded", "ad_impression", "ad_interstitial", "ad_impression", "ad_impression",
            "ad_banner", "ad_adaptive_banner", "ad_impression", "ad_impression"], Sent);
    }

    [Theory]
    [InlineData(0, "Reward_Hint", PrefKeys.HintCount)]
    [InlineData(1, "Reward_Hint", PrefKeys.HintCount)]
    [InlineData(2, "Reward_Hint_Win", PrefKeys.HintCount)]
    [InlineData(3, "Reward_SpinWheel", PrefKeys.SpinCount)]
    [InlineData(7, "Reward_Hint", PrefKeys.HintCount)]
    public void TheKindsEventIsSentOnceAndBeforeTheRewardIsStored(int kind, string eventName, string key)
    {
        var store = new WatchingStore();
        using var f = WithAnalytics(store);
        // The reward objects are created before the fixture starts, so they are in place when the
        // finished advert pays out.
        new GameObject("Rewards").AddComponent<InAppPurchaseManager4>();
        new GameObject("GameManager").AddComponent<GameManager>();
        new GameObject("MainMenuManager").AddComponent<MainMenuManager>();
        f.Started();
        f.Host.RunFor(1);
        // Writes made during start-up are dropped, so that the single write found below can only
        // be the reward's.
        store.writes.Clear();

        // The kind is static state read by the request, so it must be set first. Kind 7 is
        // expected to pay a hint just as 0 and 1 do.
        InAppPurchaseManager4.rewardIndex = kind;
        InAppPurchaseManager4.my_RequestFor_RewardedAdd();
        f.WatchToEnd();

        // One write whose snapshot already holds the event proves that the event came first; the
        // check on the full list then proves it was not sent again after the write.
        var write = Assert.Single(store.writes, w => w.key == key);
        Assert.Equal(1, write.sentBefore.Count(n => n == eventName));
        Assert.Single(Sent, n => n == eventName);
    }

    [Fact]
    public void BeforeTheClientIsReadyARewardIsPaidWithoutItsEvent()
    {
        using var f = WithAnalytics();
        new GameObject("Rewards").AddComponent<InAppPurchaseManager4>();
        new GameObject("MainMenuManager").AddComponent<MainMenuManager>();
        f.Started();
        f.Host.RunFor(1);
        // Readiness is withdrawn only after start-up, so the manager exists and just its client is
        // not ready.
        VeltAnalysisManager.Instance!.isFirebaseInitialized = false;

        InAppPurchaseManager4.rewardIndex = 1;
        InAppPurchaseManager4.my_RequestFor_RewardedAdd();
        f.WatchToEnd();

        // The hint must still be paid, exactly one, since a reward may not depend on analytics.
        Assert.Equal(1, Prefs.GetInt(PrefKeys.HintCount, 0));
        Assert.DoesNotContain("Reward_Hint", Sent);
    }
}
