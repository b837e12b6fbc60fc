using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Platform;
using Sumweave.Game.Platform;

namespace Sumweave.Game.Ads;

// The adaptive banner, as wide as the screen: the one the game and the menu show. Its handlers run
// after the standard banner's on the shared banner channel.
public sealed partial class AdController
{
    void InitializeAdaptiveBannerAds()
    {
        if (!IsAdaptiveBannerAdReadToLoad()) return;
        Log.Info("-------- Initializing Adaptive Banner ad --------");
        var channel = Sdk.Channel(AdFormat.Banner);
        channel.OnAdLoadedEvent += OnAdaptiveBannerAdLoadedEvent;
        channel.OnAdLoadFailedEvent += OnAdaptiveBannerAdFailedEvent;
        channel.OnAdClickedEvent += OnAdaptiveBannerAdClickedEvent;
        channel.OnAdRevenuePaidEvent += OnAdaptiveBannerAdRevenuePaidEvent;
        isAdaptiveBannerAdShowing = false;
        Sdk.SetBannerWidth(AdaptiveBannerAdUnitId, Screen.width);
        Sdk.CreateAdView(AdFormat.Banner, AdaptiveBannerAdUnitId, adaptiveBannerPosition);
        if (showAdaptiveBannerOnInitialization) ShowAdaptiveBanner();
    }

    bool IsAdaptiveBannerAdReadToLoad() => !string.IsNullOrEmpty(AdaptiveBannerAdUnitId) && AdConstants.showAdaptiveBannerAd && isSdkInitialized;

    public bool IsAdaptiveBannerAdAvailable() => IsAdaptiveBannerAdReadToLoad() && !isAdaptiveBannerAdisbeingLoaded;

    void ShowAdaptiveBanner()
    {
        Log.Info("-------- Requesting Adaptive Banner ad --------");
        if (!string.IsNullOrEmpty(AdaptiveBannerAdUnitId)) Sdk.ShowAdView(AdFormat.Banner, AdaptiveBannerAdUnitId);
    }

    public void HideAdaptiveBanner()
    {
        Log.Info("-------- Hiding Adaptive Banner ad --------");
        if (!string.IsNullOrEmpty(AdaptiveBannerAdUnitId)) Sdk.HideAdView(AdFormat.Banner, AdaptiveBannerAdUnitId);
    }

    public void ToggleAdaptiveBannerVisibility(bool show)
    {
        if (!isAdaptiveBannerAdShowing) return;
        if (show) Sdk.ShowAdView(AdFormat.Banner, AdaptiveBannerAdUnitId);
        else Sdk.HideAdView(AdFormat.Banner, AdaptiveBannerAdUnitId);
    }

    void OnAdaptiveBannerAdLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        AnalyticsCalls.AdAnalysis(BannerAdTypes.ADAPTIVE);
        Log.Info("-------- Adaptive Banner ad loaded --------");
        isAdaptiveBannerAdShowing = true;
        isAdaptiveBannerAdisbeingLoaded = false;
        AdaptiveBannerAdLoadingSuccessful();
    }

    void OnAdaptiveBannerAdFailedEvent(string adUnitId, AdErrorInfo errorInfo)
    {
        Log.Info("-------- Adaptive Banner ad failed to load with error code: " + errorInfo.Code + " --------");
        isAdaptiveBannerAdisbeingLoaded = false;
        isAdaptiveBannerAdShowing = false;
        AdaptiveBannerLoadingFailed();
    }

    void OnAdaptiveBannerAdClickedEvent(string adUnitId, AdInfo adInfo) => Log.Info("-------- Adaptive Banner ad clicked --------");

    void OnAdaptiveBannerAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Info("-------- Adaptive Banner ad revenue paid --------");
        TrackAdRevenue("Adaptive_Banner", adInfo);
    }
}
