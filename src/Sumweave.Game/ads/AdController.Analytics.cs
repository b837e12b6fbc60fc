using Sumweave.Game.Platform;

namespace Sumweave.Game.Ads;

public sealed partial class AdController
{
    /// <summary>Revenue of an impression of the ad-mediation SDK, reported under <paramref name="adString"/>.</summary>
    void TrackAdRevenue(string adString, AdInfo adInfo) => AnalyticsCalls.PaidAdAnalytics(adString, adInfo);
}
