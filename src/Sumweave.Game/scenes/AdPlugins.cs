using Sumweave.Engine.Core;
using Sumweave.Game.Ads;
using Sumweave.Game.Platform;
using Sumweave.Game.Rewards;
using GpAppTrackingg;
using VeltAdmobOpenAds;

namespace Sumweave.Game.Scenes;

/// <summary>
/// The advertising objects of the scenes: the persistent plugin object, the consent step and the
/// app-open launcher in the start-up scene, and the reward broker in the menu and game scenes.
/// </summary>
public static class AdPlugins
{
    /// <summary>The start-up scene's advertising objects at once: the plugin object, the consent step and the app-open launcher.</summary>
    public static GameObject AddToStartUp()
    {
        var plugin = AddPluginObject();
        AddConsent();
        AddAppOpenLauncher();
        return plugin;
    }

    /// <summary>The plugin object, which survives every later load, as the launcher does.</summary>
    public static GameObject AddPluginObject()
    {
        var plugin = new GameObject("Plugins");
        var ads = plugin.AddComponent<AdController>();
        Configure(ads, AdSettings.Shipped);
        ads.isInstanced = true;
        ads.dontDestroyOnLoad = true;
        plugin.AddComponent<PluginCallbacksTest>().isInstanced = true;
        return plugin;
    }

    /// <summary>The consent step: the splash loads the next scene, the step only holds it until the form is answered.</summary>
    public static void AddConsent() => new GameObject("Consent").AddComponent<GoogleAppTracking>().staysInScene = true;

    /// <summary>
    /// The app-open launcher, made on an object that survives loads: destroying it
    /// would end app-open adverts for the process.
    /// </summary>
    public static void AddAppOpenLauncher() => _ = AppOpenAdLauncher.Instance;

    /// <summary>The reward broker of a menu or game scene.</summary>
    public static InAppPurchaseManager4 AddRewardBroker() => new GameObject("InAppPurchaseManager4").AddComponent<InAppPurchaseManager4>();

    /// <summary>The build's key and ad unit ids; the adaptive banner, the visible one, at the bottom.</summary>
    public static void Configure(AdController ads, AdSettings settings)
    {
        ads.MaxSdkKey = settings.maxSdkKey;
        ads.StaticAdUnitId = settings.staticAdUnitId;
        ads.InterstitialAdUnitId = settings.interstitialAdUnitId;
        ads.RewardedAdUnitId = settings.rewardedAdUnitId;
        ads.RewardedInterstitialAdUnitId = settings.rewardedInterstitialAdUnitId;
        ads.BannerAdUnitId = settings.bannerAdUnitId;
        ads.AdaptiveBannerAdUnitId = settings.adaptiveBannerAdUnitId;
        ads.MRECBannerAdUnitId = settings.mrecAdUnitId;
        ads.bannerPosition = AdAnchor.BottomCenter;
        ads.adaptiveBannerPosition = AdAnchor.BottomCenter;
        ads.NativeBannerPos = AdAnchor.Centered;
    }
}
