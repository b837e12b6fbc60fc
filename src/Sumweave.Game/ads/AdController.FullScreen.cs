using Sumweave.Engine.Timing;
using Sumweave.Game.Platform;
using VeltAdmobOpenAds;

namespace Sumweave.Game.Ads;

// What the four full-screen units share.
public sealed partial class AdController
{
    /// <summary>A unit may show again once <see cref="AdConstants.adDelay"/> seconds have passed since its reference time.</summary>
    static bool PastAdDelay(DateTime reference) => Time.Now >= reference.AddSeconds(AdConstants.adDelay);

    /// <summary>Reports the show, mutes the game, and tells the app-open launcher that the coming return is from an advert.</summary>
    void Present(AdFormat format, string adUnitId, AdType kind)
    {
        AnalyticsCalls.AdAnalysis(kind);
        UpdateGameSound(false);
        AppOpenAdManager.ResumeFromAds = true;
        Sdk.Show(format, adUnitId);
    }
}
