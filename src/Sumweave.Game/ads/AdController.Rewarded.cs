/*
 * Runs the rewarded video from load to reward decision. After InitializeRewardedAds the SDK
 * callbacks keep the cycle going, and listeners hear of loads, failures and shows through the
 * controller's static events. The reward takes two steps: the reward callback only sets
 * AdConstants.sawRewarded, and the dismissal handler turns that flag into a gave-reward or
 * cancel-reward event.
 */
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Timing;
using Sumweave.Game.Platform;

namespace Sumweave.Game.Ads;

// The rewarded video unit, on the rewarded channel of its own.
public sealed partial class AdController
{
    public void InitializeRewardedAds()
    {
        // Also requires isSdkInitialized, so calling this too early attaches no handlers and
        // starts no load.
        if (!IsRewardedAdReadyToLoad()) return;
        Log.Info("-------- Initializing Rewarded Ad --------");
        currentTime_Rewarded = Time.Now;
        var channel = Sdk.Channel(AdFormat.Rewarded);
        channel.OnAdLoadedEvent += OnRewardedAdLoadedEvent;
        channel.OnAdLoadFailedEvent += OnRewardedAdFailedEvent;
        channel.OnAdDisplayFailedEvent += OnRewardedAdFailedToDisplayEvent;
        channel.OnAdDisplayedEvent += OnRewardedAdDisplayedEvent;
        channel.OnAdClickedEvent += OnRewardedAdClickedEvent;
        channel.OnAdHiddenEvent += OnRewardedAdDismissedEvent;
        channel.OnAdReceivedRewardEvent += OnRewardedAdReceivedRewardEvent;
        channel.OnAdRevenuePaidEvent += OnRewardedAdRevenuePaidEvent;
        LoadRewardedAd();
    }

    /// <summary>
    /// Tells whether a new request may start, not whether an advert is there to show;
    /// IsRewardedAdAvailable answers that.
    /// </summary>
    public bool IsRewardedAdReadyToLoad() =>
        !string.IsNullOrEmpty(RewardedAdUnitId) && AdConstants.showRewardedAd && !isRewardedAdisbeingLoaded && isSdkInitialized;

    public void LoadRewardedAd()
    {
        if (!IsRewardedAdReadyToLoad()) return;
        isRewardedAdisbeingLoaded = true;
        Sdk.Load(AdFormat.Rewarded, RewardedAdUnitId);
    }

    public bool IsRewardedAdAvailable() =>
        !string.IsNullOrEmpty(RewardedAdUnitId) && Sdk.IsReady(AdFormat.Rewarded, RewardedAdUnitId) && AdConstants.showRewardedAd
        && PastAdDelay(currentTime_Rewarded) && isSdkInitialized;

    public void ShowRewardedAd()
    {
        if (IsRewardedAdAvailable())
        {
            Present(AdFormat.Rewarded, RewardedAdUnitId, AdType.REWARDED);
            return;
        }
        Log.Info("-------- Rewarded Ad is not ready yet --------");
        // Listeners learn at once that no reward will come from this request, and the load that
        // follows is for a later one.
        NoAdAvailable();
        LoadRewardedAd();
    }

    public void ResetRewardedTime() => currentTime_Rewarded = Time.Now;

    void OnRewardedAdLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Info("-------- Rewarded ad loaded --------");
        isRewardedAdisbeingLoaded = false;
        RaiseRewardedAdLoad();
        rewardedRetryAttempt = 0;
    }

    void OnRewardedAdFailedEvent(string adUnitId, AdErrorInfo errorInfo)
    {
        rewardedRetryAttempt++;
        float retryDelay = RetryDelay(rewardedRetryAttempt);
        Log.Info("-------- Rewarded ad failed to load with error code: " + errorInfo.Code + " --------");
        // Cleared before listeners run, so one of them may call LoadRewardedAd straight away. If
        // that load is still pending when the delayed retry fires, the retry returns at the guard.
        isRewardedAdisbeingLoaded = false;
        RaiseRewardedAdLoadFailed();
        Invoke(nameof(LoadRewardedAd), retryDelay);
    }

    void OnRewardedAdFailedToDisplayEvent(string adUnitId, AdErrorInfo errorInfo, AdInfo adInfo)
    {
        Log.Info("-------- Rewarded ad failed to display with error code: " + errorInfo.Code + " --------");
        // Sound comes back first, then listeners hear that no advert is available and that the
        // showing failed, and only then is a replacement requested.
        UpdateGameSound(true);
        NoAdAvailable();
        RaiseRewardedAdShowingFailed();
        LoadRewardedAd();
    }

    void OnRewardedAdDisplayedEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Info("-------- Rewarded ad displayed --------");
        AdConstants.IsAdWasShowing = true;
        RaiseRewardedAdShowing();
    }

    void OnRewardedAdClickedEvent(string adUnitId, AdInfo adInfo) => Log.Info("-------- Rewarded ad clicked --------");

    void OnRewardedAdDismissedEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Info("-------- Rewarded ad dismissed --------");
        // The wait before the next show counts from closing, not from opening, so a long video
        // does not use it up.
        currentTime_Rewarded = Time.Now;
        UpdateGameSound(true);
        AdConstants.IsAdWasShowing = true;
        // Reads and then clears sawRewarded, so the reward callback has to arrive before this one
        // for the advert to pay.
        DecideForReward();
        LoadRewardedAd();
    }

    void OnRewardedAdReceivedRewardEvent(string adUnitId, AdReward reward, AdInfo adInfo)
    {
        Log.Info("-------- Rewarded ad received reward --------");
        // Only the fact of a reward is kept; the reward argument is not passed on to listeners.
        AdConstants.sawRewarded = true;
    }

    void OnRewardedAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Info("-------- Rewarded ad revenue paid --------");
        AdConstants.IsAdWasShowing = true;
        TrackAdRevenue("Rewarded", adInfo);
    }
}
