using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Platform;
using Sumweave.Game.Ads;
using Sumweave.Game.Analytics;
using Sumweave.Game.Platform;
using Sumweave.Game.Platform.Backend;

namespace Sumweave.Game.Remote;

// The analytics events of the game, the ad layer and the reward broker.
public sealed partial class VeltAnalysisManager
{
    static readonly string[] acceptedCustomEvents = ["Reward_Hint", "Reward_Hint_Win", "Reward_Hint_Share", "Reward_SpinWheel"];

    /// <summary>Level start or end, once per mode and level; not gated by <see cref="sendAnalytics"/> (the callers gate it).</summary>
    public void LevelStatus_New(levelState levelstate, int levelNumber, string ModeName) =>
        LevelEvents.LevelStatus(levelstate, levelNumber, ModeName, Backend.Analytics);

    /// <summary>The milestone event of a level, once per installation.</summary>
    public void AdditionalCustomEvents_ForLevels(int levelNumber)
    {
        if (sendAnalytics) LevelEvents.Milestone(levelNumber, Backend.Analytics);
    }

    /// <summary>A banner, adaptive banner or medium rectangle has loaded.</summary>
    public void AdAnalysis(AdController.BannerAdTypes adType)
    {
        if (AdEventNames.Of(adType) is { } name) AdAnalysis(name);
    }

    /// <summary>A full-screen or app-open advert is about to show.</summary>
    public void AdAnalysis(AdController.AdType adType)
    {
        if (AdEventNames.Of(adType) is { } name) AdAnalysis(name);
    }

    /// <summary>An impression event to the back end chosen by <see cref="analyticsType"/>.</summary>
    public void AdAnalysis(string adType)
    {
        if (!sendAnalytics) return;
        switch (analyticsType)
        {
            case AnalyticsType.ENGINE_SERVICE:
                Backend.EngineAnalytics.Send("Ads_Analysis", EventParameter.Text(Application.version, adType));
                break;
            case AnalyticsType.NONE:
                Log.Info("No analytics sent");
                break;
            case AnalyticsType.FIREBASE:
                if (!isFirebaseInitialized) break;
                try { Backend.Analytics.Send(adType); }
                catch (Exception e) { Log.Error(e.Message); }
                break;
        }
    }

    /// <summary>A revenue notification of the ad-mediation SDK: one event each, no threshold.</summary>
    public void PaidAdAnalytics(string adString, AdInfo adInfo)
    {
        if (!sendAnalytics || adInfo == null) return;
        Backend.Analytics.Send("ad_impression",
            EventParameter.Text("ad_platform", "AppLovin"),
            EventParameter.Text("ad_source", adInfo.NetworkName),
            EventParameter.Text("ad_unit_name", adInfo.AdUnitIdentifier),
            EventParameter.Text("ad_format", adInfo.AdFormat),
            EventParameter.Number("value", adInfo.Revenue),
            EventParameter.Text("currency", "USD"));
    }

    /// <summary>A paid event of the second ad SDK, summed under "tROAS" + <paramref name="adString"/> until it reaches a cent.</summary>
    public void PaidAdAnalytics(string adString, ResponseInfo info, AdValue adValue)
    {
        if (adValue == null || info == null || !sendAnalytics) return;
        RevenueThreshold.Add(adString, adValue, info, Backend.Analytics);
    }

    public void RewardWatch(string RewardType)
    {
        if (sendAnalytics) Backend.Analytics.Send("RewardWatch", EventParameter.Text("RewardType", RewardType));
    }

    /// <summary>One of the four reward events; any other name is dropped silently.</summary>
    public void SendCustomFirebaseEvent(string eventName)
    {
        if (sendAnalytics && Array.IndexOf(acceptedCustomEvents, eventName) >= 0) Backend.Analytics.Send(eventName);
    }

    public string getAdValue(string str) => Prefs.GetString(str, "0") ?? "0";

    public void setAdValue(string str, string val) => Prefs.SetString(str, val);
}
