using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Timing;
using Sumweave.Game.Meta;
using Sumweave.Game.Ads;
using Sumweave.Game.Platform;

namespace VeltAdmobOpenAds;

/// <summary>
/// Loads, keeps and shows the app-open advert of the second ad SDK, trying the three tiers of ad
/// unit ids in turn when a load fails. An advert is usable for four hours after it loaded.
/// </summary>
public sealed class AppOpenAdManager
{
    static readonly TimeSpan MaxAge = TimeSpan.FromHours(4);
    static AppOpenAdManager? instance;

    internal AppOpenAd? ad;
    internal DateTime loadTime;
    internal bool isShowingAd;
    public bool showFirstOpen = true;
    public static bool ConfigResumeApp = true;
    public static bool hasDisplayedFirstAd;
    /// <summary>The next return to the foreground comes back from a full-screen advert: show no app-open advert then.</summary>
    public static bool ResumeFromAds;
    internal int tierIndex = 1;
    /// <summary>App-open ad unit ids of tiers 1, 2 and 3.</summary>
    public string[] adUnitIds = AdSettings.Shipped.appOpenAdUnitIds;

    static AppOpenAdManager() => GameHost.Launching += () =>
    {
        instance = null;
        ConfigResumeApp = true;
        hasDisplayedFirstAd = ResumeFromAds = false;
    };

    public static AppOpenAdManager Instance => instance ??= new AppOpenAdManager();

    public bool IsAdAvailable => ad != null && Time.UtcNow - loadTime < MaxAge;

    public void LoadAd() => LoadAOA();

    public void LoadAOA()
    {
        int tier = tierIndex is 2 or 3 ? tierIndex : 1;
        string id = adUnitIds[tier - 1];
        AdPlatform.MobileAds.LoadAppOpenAd(id, new AdRequest(), (appOpenAd, error) =>
        {
            if (appOpenAd == null)
            {
                Log.Info(string.Format("Failed to load AOA tier {0} - id: {1}. Reason: {2}", tier, id, error?.GetMessage() ?? "unknown error"));
                tierIndex++;
                if (tierIndex > 3) { tierIndex = 1; return; }
                LoadAOA();
                return;
            }
            ad = appOpenAd;
            tierIndex = 1;
            loadTime = Time.UtcNow;
            if (showFirstOpen) return;
            ShowAdIfAvailable();
            showFirstOpen = true;
        });
    }

    public void ShowAdIfAvailable()
    {
        // The first chance in the application's life only marks that it has passed.
        if (Constant_s.isAppFirstInstall)
        {
            Constant_s.isAppFirstInstall = false;
            return;
        }
        Log.Info("ZUBO : IsAdAvailable" + IsAdAvailable + "isShowingAd" + isShowingAd);
        if (IsAdAvailable && !isShowingAd)
        {
            var shown = ad!;
            shown.OnAdFullScreenContentClosed += HandleAdDidDismissFullScreenContent;
            shown.OnAdFullScreenContentFailed += HandleAdFailedToPresentFullScreenContent;
            shown.OnAdFullScreenContentOpened += HandleAdDidPresentFullScreenContent;
            shown.OnAdImpressionRecorded += HandleAdDidRecordImpression;
            shown.OnAdPaid += HandlePaidEvent;
            Log.Info("ZUBO : === Show AOA ===");
            AnalyticsCalls.AdAnalysis(AdController.AdType.OPEN_AD);
            shown.Show();
        }
        else if (!IsAdAvailable) LoadAOA();
    }

    public void HandleAdDidDismissFullScreenContent()
    {
        Log.Info("Closed app open ad");
        ad = null;
        isShowingAd = false;
        LoadAOA();
    }

    public void HandleAdFailedToPresentFullScreenContent(AdError adError)
    {
        Log.Info(string.Format("Failed to present the ad (reason: {0})", adError.GetMessage()));
        ad = null;
        LoadAOA();
    }

    public void HandleAdDidPresentFullScreenContent()
    {
        Log.Info("Displayed app open ad");
        isShowingAd = true;
    }

    public void HandleAdDidRecordImpression() { }

    public void HandlePaidEvent(AdValue args)
    {
        if (ad != null) AnalyticsCalls.PaidAdAnalytics(nameof(AdController.AdType.OPEN_AD), ad.GetResponseInfo(), args);
        Log.Info(string.Format("Received paid event. (currency: {0}, value: {1}", args.CurrencyCode, args.Value));
    }
}
