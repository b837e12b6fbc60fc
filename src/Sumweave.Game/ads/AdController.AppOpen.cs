using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Timing;
using Sumweave.Game.Platform;

namespace Sumweave.Game.Ads;

// Handlers for an app-open format of the ad-mediation SDK. Nothing registers them with the SDK:
// app-open adverts come from the second ad SDK (AppOpenAdManager).
public sealed partial class AdController
{
    public bool IsAppOpenAdAvailable() => false;
    public bool IsAppOpenAdReadyToLoad() => false;

    public void OnAppOpenLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        isAppOpenAdisbeingLoaded = false;
        Log.Info("=============> Loaded App Open Ads <===============");
        if (!showAppOpenAdOnInitialize || !AdConstants.CanShowFirstAppOpen()) return;
        showAppOpenAdOnInitialize = false;
        ShowAdIfReady();
    }

    public void OnAppOpenLoadFailedEvent(string adUnitId, AdErrorInfo errorInfo)
    {
        isAppOpenAdisbeingLoaded = false;
        Log.Info("=============> Load Failed App Open Ads <===============");
    }

    public void OnAppOpenDisplayFailedEvent(string adUnitId, AdErrorInfo errorInfo, AdInfo adInfo) =>
        Log.Info("=============> Display Failed App Open Ads <===============");

    public void OnAppOpenDismissedEvent(string adUnitId, AdInfo adInfo) { }

    public void ResetAppOpenTime() => currentTime_AppOpenAd = Time.Now;

    /// <summary>Clears the just-shown flag of a full-screen advert unless an app-open advert may follow one.</summary>
    public void ShowAdIfReady()
    {
        if (AdConstants.IsAdWasShowing && !AdConstants.showAppOpenAfterAd) AdConstants.IsAdWasShowing = false;
    }
}
