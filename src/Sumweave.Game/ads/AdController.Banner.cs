using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Platform;
using Sumweave.Game.Platform;

namespace Sumweave.Game.Ads;

// The standard banner. It shares the banner channel with the adaptive banner, and its handlers run
// first: a callback of either reaches both.
public sealed partial class AdController
{
    const float StandardBannerWidth = 320f;

    void InitializeBannerAds()
    {
        if (!IsBannerAdReadyToLoad()) return;
        Log.Info("-------- Initializing Banner ad --------");
        var channel = Sdk.Channel(AdFormat.Banner);
        channel.OnAdLoadedEvent += OnBannerAdLoadedEvent;
        channel.OnAdLoadFailedEvent += OnBannerAdFailedEvent;
        channel.OnAdClickedEvent += OnBannerAdClickedEvent;
        channel.OnAdRevenuePaidEvent += OnBannerAdRevenuePaidEvent;
        Sdk.SetBannerWidth(BannerAdUnitId, isSmartBanner ? Screen.width : StandardBannerWidth);
        isBannerAdShowing = false;
        Sdk.CreateAdView(AdFormat.Banner, BannerAdUnitId, bannerPosition);
        if (showBannerOnInitialization) ShowBanner();
    }

    bool IsBannerAdReadyToLoad() => !string.IsNullOrEmpty(BannerAdUnitId) && AdConstants.showBannerAd && isSdkInitialized;

    public bool IsBannerAdAvailable() => IsBannerAdReadyToLoad() && !isBannerAdisbeingLoaded;

    void ShowBanner()
    {
        isBannerAdShowing = false;
        Log.Info("-------- Requesting Banner ad --------");
        isBannerAdisbeingLoaded = true;
        Sdk.ShowAdView(AdFormat.Banner, BannerAdUnitId);
    }

    public void HideBanner()
    {
        isBannerAdShowing = false;
        Log.Info("-------- Hiding Banner ad --------");
        Sdk.HideAdView(AdFormat.Banner, BannerAdUnitId);
    }

    public void ToggleBannerVisibility(bool show)
    {
        if (!isBannerAdShowing) return;
        if (show) Sdk.ShowAdView(AdFormat.Banner, BannerAdUnitId);
        else Sdk.HideAdView(AdFormat.Banner, BannerAdUnitId);
    }

    void OnBannerAdLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        AnalyticsCalls.AdAnalysis(BannerAdTypes.BANNER);
        Log.Info("-------- Banner ad loaded --------");
        isBannerAdisbeingLoaded = false;
        isBannerAdShowing = true;
        BannerAdLoadingSuccessful();
    }

    void OnBannerAdFailedEvent(string adUnitId, AdErrorInfo errorInfo)
    {
        Log.Info("-------- Banner ad failed to load with error code: " + errorInfo.Code + " --------");
        isBannerAdisbeingLoaded = false;
        isBannerAdShowing = false;
        BannerLoadingFailed();
    }

    void OnBannerAdClickedEvent(string adUnitId, AdInfo adInfo) => Log.Info("-------- Banner ad clicked --------");

    void OnBannerAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Info("-------- Banner ad revenue paid --------");
        TrackAdRevenue("Banner", adInfo);
    }
}
