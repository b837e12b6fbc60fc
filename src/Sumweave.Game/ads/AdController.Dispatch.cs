using System.Globalization;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Timing;
using Sumweave.Game.Platform;

namespace Sumweave.Game.Ads;

// Which advert an application state asks for, the show and load dispatch, and the game-over delay.
public sealed partial class AdController
{
    /// <summary>Shows the advert that <see cref="AdConstants.currentState"/> asks for.</summary>
    public void ChangeState()
    {
        switch (AdConstants.currentState)
        {
            case AdConstants.States.OnGameOver: ShowAd(AdType.INTERSTITIAL); break;
            case AdConstants.States.OnPlaying: ShowAd(AdType.STATIC); break;
            case AdConstants.States.OnBecomeActive:
                if (showAdsOnBecomeActive) ShowAd(AdType.STATIC);
                break;
            case AdConstants.States.OnPause:
                ShowAd(staticAdCount % 2 != 1 ? AdType.INTERSTITIAL : AdType.STATIC);
                staticAdCount++;
                break;
            case AdConstants.States.OnMainMenu: ShowAd(AdType.STATIC); break;
            case AdConstants.States.OnHalfSummaryMenu: ShowAd(AdType.STATIC); break;
            case AdConstants.States.OnRewarded: ShowRewardedAd(); break;
            case AdConstants.States.OnRewardedInterstitial: ShowAd(AdType.REWARDED_INTERSTITIAL); break;
        }
    }

    public void ShowAd(AdType type)
    {
        switch (Unit(type))
        {
            case AdType.STATIC: ShowStatic(); break;
            case AdType.INTERSTITIAL: ShowInterstitial(); break;
            case AdType.REWARDED: ShowRewardedAd(); break;
            case AdType.REWARDED_INTERSTITIAL: ShowRewardedInterstitialAd(); break;
        }
    }

    public void LoadAd(AdType type)
    {
        switch (Unit(type))
        {
            case AdType.STATIC: LoadStatic(); break;
            case AdType.INTERSTITIAL: LoadInterstitial(); break;
            case AdType.REWARDED: LoadRewardedAd(); break;
            case AdType.REWARDED_INTERSTITIAL: LoadRewardedInterstitialAd(); break;
        }
    }

    /// <summary>The unit that serves a kind: the static and rewarded-interstitial kinds fall back when their id is empty.</summary>
    AdType Unit(AdType type) => type switch
    {
        AdType.STATIC when !string.IsNullOrEmpty(StaticAdUnitId) => AdType.STATIC,
        AdType.STATIC when !string.IsNullOrEmpty(InterstitialAdUnitId) => AdType.INTERSTITIAL,
        AdType.INTERSTITIAL or AdType.REWARDED => type,
        AdType.REWARDED_INTERSTITIAL when !string.IsNullOrEmpty(RewardedInterstitialAdUnitId) => AdType.REWARDED_INTERSTITIAL,
        AdType.REWARDED_INTERSTITIAL when !string.IsNullOrEmpty(RewardedAdUnitId) => AdType.REWARDED,
        _ => AdType.NO_AD,
    };

    /// <summary>The game-over interstitial, once the remote delay since the last interstitial has passed.</summary>
    public void my_RequestFor_InterstitilAd()
    {
        if (!Check_InterstitialDelay()) return;
        AdConstants.currentState = AdConstants.States.OnGameOver;
        ChangeState();
    }

    bool Check_InterstitialDelay()
    {
        bool passed = videoAdDelay.AddSeconds(delayInSeconds) <= Time.Now;
        Log.Warning(delayInSeconds.ToString(CultureInfo.InvariantCulture) + (passed ? " Seconds Completed, Calling interstitial!" : " Seconds are not Completed yet!"));
        return passed;
    }

    /// <summary>Any interstitial-format advert was hidden: the game-over delay starts again.</summary>
    void ResetMyTimer(string adUnitId, AdInfo adInfo)
    {
        Log.Warning("Let me Reset Interstitial Timer");
        videoAdDelay = Time.Now;
    }
}
