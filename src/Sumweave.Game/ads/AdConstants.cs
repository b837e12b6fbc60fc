using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;

namespace Sumweave.Game.Ads;

/// <summary>
/// Process-wide ad switches and flags, read before anything is loaded or shown. Device profiling
/// writes the ad-kind switches early in a session; the ad controller and its units only read them.
/// Every launch starts from the values in <see cref="Reset"/>.
/// </summary>
public static class AdConstants
{
    /// <summary>The application state that the next <c>ChangeState</c> call turns into an advert.</summary>
    public enum States
    {
        OnGameOver = 0,
        OnPlaying = 1,
        OnBecomeActive = 2,
        OnPause = 3,
        OnMainMenu = 4,
        OnMoreGames = 5,
        OnHalfSummaryMenu = 6,
        Default = 7,
        OnRewarded = 8,
        OnRewardedInterstitial = 9,
    }

    public static States currentState;
    public static string packageName = "";
    public static bool isInternetAvaialble;
    public static bool shouldShowRateMenu;
    public static bool isLowEndDevice;
    public static bool limitAds;
    public static bool showBannerAd;
    public static bool showAdaptiveBannerAd;
    public static bool showNativeBannerAd;
    public static bool showStaticAd;
    public static bool showInterstitialAd;
    public static bool showRewardedAd;
    public static bool showRewardedInterstitialAd;
    public static bool showApplovinAppOpen;
    public static bool showAdmobAppOpen;
    /// <summary>Seconds after a full-screen unit's reference time before that unit may show again.</summary>
    public static int adDelay;
    public static bool sawRewarded;
    public static bool sawCompleteRewardedAd;
    public static bool isRewardedAdClosed;
    public static bool isInternetWorking;
    public static bool isInternetBeingChecked;
    public static int maxTryForInternet;
    public static int curTryForInternet;
    public static bool IsAdWasShowing;
    public static bool isUiOverNgui;
    public static bool showAppOpenAfterAd;
    /// <summary>Period, in sessions, of the rule of <see cref="CanShowFirstAppOpen"/>.</summary>
    public static int firstAppOpenSession;

    static AdConstants()
    {
        Reset();
        GameHost.Launching += Reset;
    }

    /// <summary>The start values of a launch.</summary>
    static void Reset()
    {
        currentState = States.OnGameOver;
        packageName = AdSettings.Shipped.packageName;
        isInternetAvaialble = shouldShowRateMenu = false;
        isLowEndDevice = limitAds = false;
        showBannerAd = showAdaptiveBannerAd = showNativeBannerAd = true;
        showStaticAd = showInterstitialAd = showRewardedAd = showRewardedInterstitialAd = true;
        showApplovinAppOpen = showAdmobAppOpen = true;
        adDelay = 1;
        sawRewarded = sawCompleteRewardedAd = isRewardedAdClosed = false;
        isInternetWorking = isInternetBeingChecked = false;
        maxTryForInternet = 3;
        curTryForInternet = 0;
        IsAdWasShowing = isUiOverNgui = showAppOpenAfterAd = false;
        firstAppOpenSession = 0;
    }

    /// <summary>True when the stored session count is a whole multiple of <see cref="firstAppOpenSession"/>.</summary>
    public static bool CanShowFirstAppOpen()
    {
        int count = Prefs.GetInt(PrefKeys.GameSession, 0);
        // A period of 0 leaves the count itself as the remainder instead of dividing by zero.
        int remainder = firstAppOpenSession == 0 ? count : count % firstAppOpenSession;
        return remainder == 0;
    }

    public static bool shouldDisplayRateMenu() => Prefs.GetInt(PrefKeys.RateKey, PrefKeys.RateKeyDefault) == 1;

    /// <summary>The player chose to rate: never prompt again, and take the banner away.</summary>
    public static void userHasRatedApp()
    {
        Prefs.SetInt(PrefKeys.RateKey, 0);
        Prefs.Flush();
        if (AdController.instance.IsAlive()) AdController.instance!.HideBanner();
    }

    /// <summary>Wraps text in rich-text colour tags (and bold tags when asked); nothing is escaped.</summary>
    public static string Colorize(string text, string color, bool bold) =>
        "<color=" + color + ">" + (bold ? "<b>" : "") + text + (bold ? "</b>" : "") + "</color>";
}
