using Sumweave.Game.Platform;
using Sumweave.Game.Remote;

namespace Sumweave.Game.Ads;

/// <summary>
/// The advertising and reward layers' calls into the analytics manager, each made only when the
/// manager exists, so adverts and rewards work without analytics.
/// </summary>
internal static class AnalyticsCalls
{
    static VeltAnalysisManager? Manager => VeltAnalysisManager.Live;

    internal static void AdAnalysis(AdController.AdType adType) => Manager?.AdAnalysis(adType);

    internal static void AdAnalysis(AdController.BannerAdTypes adType) => Manager?.AdAnalysis(adType);

    internal static void PaidAdAnalytics(string adString, AdInfo adInfo) => Manager?.PaidAdAnalytics(adString, adInfo);

    internal static void PaidAdAnalytics(string adString, ResponseInfo info, AdValue adValue) => Manager?.PaidAdAnalytics(adString, info, adValue);

    /// <summary>A custom event, sent only once the analytics client reports itself initialised.</summary>
    internal static void SendCustomFirebaseEvent(string eventName)
    {
        VeltAnalysisManager.Ready?.SendCustomFirebaseEvent(eventName);
    }

    internal static void RewardWatch(string rewardType)
    {
        VeltAnalysisManager.Ready?.RewardWatch(rewardType);
    }
}
