using Sumweave.Game.Platform;

namespace Sumweave.Game.Ads;

/// <summary>
/// The advertising and reward layers' calls into the analytics manager, each made only when the
/// manager exists, so adverts and rewards work without analytics.
/// </summary>
internal static class AnalyticsCalls
{
    // The analytics manager is not part of this build yet; until it is, these reach nobody.
    internal static void AdAnalysis(AdController.AdType adType) { }

    internal static void AdAnalysis(AdController.BannerAdTypes adType) { }

    internal static void PaidAdAnalytics(string adString, AdInfo adInfo) { }

    internal static void PaidAdAnalytics(string adString, ResponseInfo info, AdValue adValue) { }

    /// <summary>A custom event, sent only once the analytics client reports itself initialised.</summary>
    internal static void SendCustomFirebaseEvent(string eventName) { }

    internal static void RewardWatch(string rewardType) { }
}
