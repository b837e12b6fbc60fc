/*
 * Runs the rewarded interstitial through the same cycle as the rewarded video, with its own unit
 * id, loading flag, retry counter, pacing time and load and show events. It shares the outcome
 * with that unit: both set AdConstants.sawRewarded and both end in DecideForReward, so
 * gave-reward, cancel-reward and no-advert events do not tell which format raised them.
 * InitializeRewardedInterstitialAds must run after the SDK is initialized; the callbacks then
 * request each following advert.
 */
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Timing;
using Sumweave.Game.Platform;

namespace Sumweave.Game.Ads;

// The rewarded interstitial unit, on the rewarded-interstitial channel of its own.
public sealed partial class AdController
{
    public void InitializeRewardedInterstitialAds()
    {
        if (!IsRewardedInterstitialAdReadyToLoad()) return;
        Log.Info("-------- Initializing Rewarded interstitial Ad --------");
        // Starts the pacing wait, so even an advert that loads at once cannot show until the delay
        // has passed.
        currentTime_RewardedInterstitial = Time.Now;
        var channel = Sdk.Channel(AdFormat.RewardedInterstitial);
        // All handlers are attached before the first load, so its outcome cannot be missed. A
        // second run would attach them again and repeat their effects.
        channel.OnAdLoadedEvent += OnRewardedInterstitialAdLoadedEvent;
        channel.OnAdLoadFailedEvent += OnRewardedInterstitialAdFailedEvent;
        channel.OnAdDisplayFailedEvent += OnRewardedInterstitialAdFailedToDisplayEvent;
        channel.OnAdDisplayedEvent += OnRewardedInterstitialAdDisplayedEvent;
        channel.OnAdClickedEvent += OnRewardedInterstitialAdClickedEvent;
        channel.OnAdHiddenEvent += OnRewardedInterstitialAdDismissedEvent;
        channel.OnAdReceivedRewardEvent += OnRewardedInterstitialAdReceivedRewardEvent;
        channel.OnAdRevenuePaidEvent += OnRewardedInterstitialAdRevenuePaidEvent;
        LoadRewardedInterstitialAd();
    }

    public bool IsRewardedInterstitialAdReadyToLoad() =>
        !string.IsNullOrEmpty(RewardedInterstitialAdUnitId) && AdConstants.showRewardedInterstitialAd && !isRewardedInterstitialAdisbeingLoaded && isSdkInitialized;

    public void LoadRewardedInterstitialAd()
    {
        if (!IsRewardedInterstitialAdReadyToLoad()) return;
        // Blocks further requests until the loaded or failed handler clears it. It is set ahead of
        // the SDK call so that an immediate callback is not overwritten.
        isRewardedInterstitialAdisbeingLoaded = true;
        Sdk.Load(AdFormat.RewardedInterstitial, RewardedInterstitialAdUnitId);
    }

    public bool IsRewardedInterstitialAdAvailable() =>
        !string.IsNullOrEmpty(RewardedInterstitialAdUnitId) && Sdk.IsReady(AdFormat.RewardedInterstitial, RewardedInterstitialAdUnitId) && AdConstants.showRewardedInterstitialAd
        && PastAdDelay(currentTime_RewardedInterstitial) && isSdkInitialized;

    public void ShowRewardedInterstitialAd()
    {
        // Falls through when the advert is missing, switched off or still inside its pacing wait,
        // so the no-advert event can be raised even though one is loaded.
        if (IsRewardedInterstitialAdAvailable())
        {
            Present(AdFormat.RewardedInterstitial, RewardedInterstitialAdUnitId, AdType.REWARDED);
            return;
        }
        Log.Info("-------- Rewarded interstitial Ad is not ready yet --------");
        NoAdAvailable();
        LoadRewardedInterstitialAd();
    }

    /// <summary>
    /// Makes the next show wait the full delay from now, without an advert having been shown.
    /// </summary>
    public void ResetRewardedInterstitialTime() => currentTime_RewardedInterstitial = Time.Now;

    void OnRewardedInterstitialAdLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Info("-------- Rewarded interstitial ad loaded --------");
        isRewardedInterstitialAdisbeingLoaded = false;
        RaiseRewardedInterstitialAdLoad();
        // The next failure starts again at the shortest delay of 2 seconds.
        rewardedInterstitialRetryAttempt = 0;
    }

    void OnRewardedInterstitialAdFailedEvent(string adUnitId, AdErrorInfo errorInfo)
    {
        // Raised first because the delay is 2 to the power of the count: the third failure in a
        // row gives 8 seconds, and from the sixth on it stays at 64.
        rewardedInterstitialRetryAttempt++;
        float retryDelay = RetryDelay(rewardedInterstitialRetryAttempt);
        Log.Info("-------- Rewarded interstitial ad failed to load with error code: " + errorInfo.Code + " --------");
        isRewardedInterstitialAdisbeingLoaded = false;
        RaiseRewardedInterstitialAdLoadFailed();
        // Invoke finds the method by name, and nameof keeps that name right when the method is
        // renamed. The delayed call passes the usual guard again.
        Invoke(nameof(LoadRewardedInterstitialAd), retryDelay);
    }

    void OnRewardedInterstitialAdFailedToDisplayEvent(string adUnitId, AdErrorInfo errorInfo, AdInfo adInfo)
    {
        Log.Info("-------- Rewarded interstitial ad failed to display with error code: " + errorInfo.Code + " --------");
        // Present has already muted the game by the time a display fails, so the sound must be
        // restored here too.
        UpdateGameSound(true);
        NoAdAvailable();
        RaiseRewardedInterstitialAdShowingFailed();
        LoadRewardedInterstitialAd();
    }

    void OnRewardedInterstitialAdDisplayedEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Info("-------- Rewarded interstitial ad displayed --------");
        AdConstants.IsAdWasShowing = true;
        RaiseRewardedInterstitialAdShowing();
    }

    void OnRewardedInterstitialAdClickedEvent(string adUnitId, AdInfo adInfo) => Log.Info("-------- Rewarded interstitial ad clicked --------");

    void OnRewardedInterstitialAdDismissedEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Info("-------- Rewarded interstitial ad dismissed --------");
        // Set before DecideForReward, so a listener that asks for another advert from the reward
        // event already meets the new wait.
        currentTime_RewardedInterstitial = Time.Now;
        UpdateGameSound(true);
        AdConstants.IsAdWasShowing = true;
        DecideForReward();
        // Requested last, after the listeners have dealt with the outcome, so that the next advert
        // can load during the pacing wait.
        LoadRewardedInterstitialAd();
    }

    void OnRewardedInterstitialAdReceivedRewardEvent(string adUnitId, AdReward reward, AdInfo adInfo)
    {
        Log.Info("-------- Rewarded interstitial ad received reward --------");
        // Nothing is granted yet; DecideForReward acts on the flag when the advert closes.
        AdConstants.sawRewarded = true;
    }

    void OnRewardedInterstitialAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Info("-------- Rewarded interstitial ad revenue paid --------");
        AdConstants.IsAdWasShowing = true;
        TrackAdRevenue("RewardedInterstitial", adInfo);
    }
}
