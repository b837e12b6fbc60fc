/*
 * Runs the life of the interstitial advert: load, show, close, load again.
 * InitializeInterstitialAds attaches the handlers and starts the first load; from then on the SDK
 * callbacks drive the cycle, with a closed or undisplayed advert leading straight to a new load
 * and a failed load to a delayed one. The loading flag keeps requests from overlapping, and
 * currentTime_Interstitial spaces out the shows.
 */
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Timing;
using Sumweave.Game.Platform;

namespace Sumweave.Game.Ads;

// The interstitial unit. It shares the interstitial channel with the static unit, and its handlers
// run first: every callback of either unit reaches both.
public sealed partial class AdController
{
    public void InitializeInterstitialAds()
    {
        // Before the SDK is initialized this returns without attaching anything. Run it once per
        // controller, since a repeated += would make each handler run twice per callback.
        if (!IsInterstitialReadyToLoad()) return;
        Log.Info("-------- Initializing interstitial Ad --------");
        // Pacing starts here, so the first advert also waits. With a delay of 30 seconds, for
        // example, start-up at 12:00:00 allows a show from 12:00:30.
        currentTime_Interstitial = Time.Now;
        var channel = Sdk.Channel(AdFormat.Interstitial);
        channel.OnAdLoadedEvent += OnInterstitialLoadedEvent;
        channel.OnAdLoadFailedEvent += OnInterstitialFailedEvent;
        channel.OnAdDisplayFailedEvent += InterstitialFailedToDisplayEvent;
        channel.OnAdHiddenEvent += OnInterstitialDismissedEvent;
        channel.OnAdRevenuePaidEvent += OnInterstitialRevenuePaidEvent;
        LoadInterstitial();
    }

    public bool IsInterstitialReadyToLoad() =>
        !string.IsNullOrEmpty(InterstitialAdUnitId) && AdConstants.showInterstitialAd && !isInterstitialAdisbeingLoaded && isSdkInitialized;

    public void LoadInterstitial()
    {
        if (!IsInterstitialReadyToLoad()) return;
        // Set before the SDK call, so that a callback arriving during Load clears the flag last.
        isInterstitialAdisbeingLoaded = true;
        Sdk.Load(AdFormat.Interstitial, InterstitialAdUnitId);
    }

    public bool IsInterstitialAdAvailable() =>
        !string.IsNullOrEmpty(InterstitialAdUnitId) && Sdk.IsReady(AdFormat.Interstitial, InterstitialAdUnitId)
        && AdConstants.showInterstitialAd && PastAdDelay(currentTime_Interstitial) && isSdkInitialized;

    public void ShowInterstitial()
    {
        if (IsInterstitialAdAvailable())
        {
            Present(AdFormat.Interstitial, InterstitialAdUnitId, AdType.INTERSTITIAL);
            return;
        }
        // The request is dropped, not queued: the load started here serves a later call, and no
        // event tells the caller.
        Log.Info("-------- Interstitial Ad is not ready yet --------");
        LoadInterstitial();
    }

    public void ResetInterstitialTime() => currentTime_Interstitial = Time.Now;

    void OnInterstitialLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Info("-------- Interstitial loaded --------");
        isInterstitialAdisbeingLoaded = false;
        interstitialRetryAttempt = 0;
    }

    void OnInterstitialFailedEvent(string adUnitId, AdErrorInfo errorInfo)
    {
        // Counted before the delay is worked out, so a count of 1 gives 2 seconds. The static
        // unit's handlers raise and reset this same counter.
        interstitialRetryAttempt++;
        float retryDelay = RetryDelay(interstitialRetryAttempt);
        Log.Info("-------- Interstitial failed to load with error code: " + errorInfo.Code + " --------");
        // Must be cleared before the retry runs, or LoadInterstitial would return at its guard.
        isInterstitialAdisbeingLoaded = false;
        Invoke(nameof(LoadInterstitial), retryDelay);
    }

    void InterstitialFailedToDisplayEvent(string adUnitId, AdErrorInfo errorInfo, AdInfo adInfo)
    {
        Log.Info("-------- Interstitial failed to display with error code: " + errorInfo.Code + " --------");
        // Undoes the mute from Present. The pacing time stays as it was, so a failed display does
        // not start a new wait.
        UpdateGameSound(true);
        LoadInterstitial();
    }

    void OnInterstitialDismissedEvent(string adUnitId, AdInfo adInfo)
    {
        AdConstants.IsAdWasShowing = true;
        Log.Info("-------- Interstitial dismissed --------");
        currentTime_Interstitial = Time.Now;
        UpdateGameSound(true);
        LoadInterstitial();
    }

    void OnInterstitialRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Info("-------- Interstitial revenue paid --------");
        AdConstants.IsAdWasShowing = true;
        TrackAdRevenue("Interstitial", adInfo);
    }
}
