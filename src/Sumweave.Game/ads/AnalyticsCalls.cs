using Sumweave.Engine.Core;
using Sumweave.Game.Platform;
using Sumweave.Game.Remote;

namespace Sumweave.Game.Ads;

/// <summary>
/// The advertising and reward layers' calls into the analytics manager, each made only when the
/// manager exists, so adverts and rewards work without analytics.
/// </summary>
internal static class AnalyticsCalls
{
    // The analytics manager of this build has no advert events yet; until it has, these reach nobody.
    internal static void AdAnalysis(AdController.AdType adType) { }

    internal static void AdAnalysis(AdController.BannerAdTypes adType) { }

    internal static void PaidAdAnalytics(string adString, AdInfo adInfo) { }

    internal static void PaidAdAnalytics(string adString, ResponseInfo info, AdValue adValue) { }

    /// <summary>A custom event, sent only once the analytics client reports itself initialised.</summary>
    internal static void SendCustomFirebaseEvent(string eventName)
    {
        if (VeltAnalysisManager.Instance.IsAlive() && VeltAnalysisManager.Instance!.isFirebaseInitialized)
            VeltAnalysisManager.Instance.SendCustomFirebaseEvent(eventName);
    }

    internal static void RewardWatch(string rewardType) { }
}
