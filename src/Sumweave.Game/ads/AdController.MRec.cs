/*
 * Creates the medium rectangle advert once the SDK is up and keeps track of whether it has loaded.
 * InitializeMRecAds attaches the handlers and creates the view; the load callbacks then set
 * isMRECBannerAdShowing, which decides whether ToggleMRecVisibility may act. Unlike the
 * full-screen units, a failed load schedules no retry here.
 */
using Sumweave.Engine.Diagnostics;
using Sumweave.Game.Platform;

namespace Sumweave.Game.Ads;

// The medium rectangle ("MRec", the NATIVE banner kind), on a channel of its own.
public sealed partial class AdController
{
    void InitializeMRecAds()
    {
        if (!IsMRecBannerAdReadToLoad()) return;
        Log.Info("-------- Initializing MRec Banner Ad  --------");
        var channel = Sdk.Channel(AdFormat.MRec);
        // Handlers go on before the view is created, so that callbacks from its creation onwards
        // find them.
        channel.OnAdLoadedEvent += OnMRecAdLoadedEvent;
        channel.OnAdLoadFailedEvent += OnMRecAdFailedEvent;
        channel.OnAdClickedEvent += OnMRecAdClickedEvent;
        channel.OnAdRevenuePaidEvent += OnMRecAdRevenuePaidEvent;
        isMRECBannerAdShowing = false;
        Sdk.CreateAdView(AdFormat.MRec, MRECBannerAdUnitId, NativeBannerPos);
    }

    bool IsMRecBannerAdReadToLoad() => !string.IsNullOrEmpty(MRECBannerAdUnitId) && AdConstants.showNativeBannerAd && isSdkInitialized;

    public bool IsMRecBannerAdAvailable() => IsMRecBannerAdReadToLoad() && !isMRECBannerAdisbeingLoaded;

    void ShowMRec()
    {
        // Depends only on the unit id, not on a finished load, unlike ToggleMRecVisibility.
        if (!string.IsNullOrEmpty(MRECBannerAdUnitId)) Sdk.ShowAdView(AdFormat.MRec, MRECBannerAdUnitId);
    }

    void HideMRec()
    {
        if (!string.IsNullOrEmpty(MRECBannerAdUnitId)) Sdk.HideAdView(AdFormat.MRec, MRECBannerAdUnitId);
    }

    public void ToggleMRecVisibility(bool show)
    {
        // The flag records a successful load, not current visibility. Hiding leaves it true, so a
        // later call with true can bring the rectangle back; before a load or after a failed one,
        // calls do nothing.
        if (!isMRECBannerAdShowing) return;
        if (show) Sdk.ShowAdView(AdFormat.MRec, MRECBannerAdUnitId);
        else Sdk.HideAdView(AdFormat.MRec, MRECBannerAdUnitId);
    }

    void OnMRecAdLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        AnalyticsCalls.AdAnalysis(BannerAdTypes.NATIVE);
        Log.Info("-------- MRec ad loaded --------");
        isMRECBannerAdisbeingLoaded = false;
        // Set before the event is raised, so a listener that calls ToggleMRecVisibility in
        // response is not turned away.
        isMRECBannerAdShowing = true;
        NativeBannerLoadSuccessful();
    }

    void OnMRecAdFailedEvent(string adUnitId, AdErrorInfo errorInfo)
    {
        Log.Info("-------- MRec ad failed to load with error code: " + errorInfo.Code + " --------");
        isMRECBannerAdisbeingLoaded = false;
        isMRECBannerAdShowing = false;
        NativeBannerLoadingFailed();
    }

    void OnMRecAdClickedEvent(string adUnitId, AdInfo adInfo) => Log.Info("-------- MRec ad clicked --------");

    void OnMRecAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Info("-------- MRec ad revenue paid --------");
        TrackAdRevenue("Native", adInfo);
    }
}
