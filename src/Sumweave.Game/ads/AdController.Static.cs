/*
 * Runs a second advert of interstitial format, with its own unit id, loading flag and pacing time.
 * Loading, showing and reloading follow the interstitial unit's steps, and the two also share
 * interstitialRetryAttempt. InitializeStaticAds must come after InitializeInterstitialAds, because
 * the order of subscription on the shared channel sets the order in which their handlers run.
 */
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Timing;
using Sumweave.Game.Platform;

namespace Sumweave.Game.Ads;

// The static advert: a second interstitial-format unit for the lighter states. Its handlers run
// after the interstitial unit's on the shared interstitial channel.
public sealed partial class AdController
{
    public void InitializeStaticAds()
    {
        if (!IsStaticReadyToLoad()) return;
        Log.Info("-------- Initializing Static Ad --------");
        currentTime_Static = Time.Now;
        var channel = Sdk.Channel(AdFormat.Interstitial);
        channel.OnAdLoadedEvent += OnStaticLoadedEvent;
        channel.OnAdLoadFailedEvent += OnStaticFailedEvent;
        channel.OnAdDisplayFailedEvent += StaticFailedToDisplayEvent;
        channel.OnAdHiddenEvent += OnStaticDismissedEvent;
        channel.OnAdRevenuePaidEvent += OnStaticRevenuePaidEvent;
        LoadStatic();
    }

    public bool IsStaticReadyToLoad() =>
        !string.IsNullOrEmpty(StaticAdUnitId) && AdConstants.showStaticAd && !isStaticAdisbeingLoaded && isSdkInitialized;

    public void LoadStatic()
    {
        if (!IsStaticReadyToLoad()) return;
        isStaticAdisbeingLoaded = true;
        // The format is the same as the interstitial's, so the unit id alone tells the SDK which
        // advert is meant.
        Sdk.Load(AdFormat.Interstitial, StaticAdUnitId);
    }

    public bool IsStaticAdAvailable() =>
        !string.IsNullOrEmpty(StaticAdUnitId) && Sdk.IsReady(AdFormat.Interstitial, StaticAdUnitId)
        && AdConstants.showStaticAd && PastAdDelay(currentTime_Static) && isSdkInitialized;

    public void ShowStatic()
    {
        if (IsStaticAdAvailable())
        {
            Present(AdFormat.Interstitial, StaticAdUnitId, AdType.STATIC);
            return;
        }
        Log.Info("-------- Static Ad is not ready yet --------");
        // Nothing is shown later on its own; the caller has to ask again once the load has
        // finished.
        LoadStatic();
    }

    public void ResetStaticTime() => currentTime_Static = Time.Now;

    void OnStaticLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Info("-------- Static loaded --------");
        isStaticAdisbeingLoaded = false;
        interstitialRetryAttempt = 0;
    }

    void OnStaticFailedEvent(string adUnitId, AdErrorInfo errorInfo)
    {
        // When both units are subscribed, the interstitial handler has already counted the same
        // callback. From a count of 0, it takes 1 and waits 2 seconds, and this one takes 2 and
        // waits 4.
        interstitialRetryAttempt++;
        float retryDelay = RetryDelay(interstitialRetryAttempt);
        Log.Info("-------- Static failed to load with error code: " + errorInfo.Code + " --------");
        isStaticAdisbeingLoaded = false;
        Invoke(nameof(LoadStatic), retryDelay);
    }

    void StaticFailedToDisplayEvent(string adUnitId, AdErrorInfo errorInfo, AdInfo adInfo)
    {
        Log.Info("-------- Static failed to display with error code: " + errorInfo.Code + " --------");
        UpdateGameSound(true);
        LoadStatic();
    }

    void OnStaticDismissedEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Info("-------- Static dismissed --------");
        // The handler does not compare adUnitId, so closing an interstitial restarts the static
        // advert's wait as well.
        currentTime_Static = Time.Now;
        AdConstants.IsAdWasShowing = true;
        // Ends the mute that Present began, before the next advert is requested.
        UpdateGameSound(true);
        LoadStatic();
    }

    void OnStaticRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Info("-------- Static revenue paid --------");
        AdConstants.IsAdWasShowing = true;
        TrackAdRevenue("Static", adInfo);
    }
}
