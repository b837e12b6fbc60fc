using VeltAdmobOpenAds;

namespace Sumweave.Game.Analytics;

/// <summary>The analytics settings component, one per process; no operation reads its switch.</summary>
public sealed class AnalyticsManager : GenericSingletonClass<AnalyticsManager>
{
    public bool TimeSpentAnalytics = true;
}
