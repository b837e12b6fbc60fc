using Sumweave.Game.Ads;
using Sumweave.Game.Remote;

namespace Sumweave.Game.Tests.Remote;

/// <summary>The ten profile switches of the ad layer in one comparable value.</summary>
public readonly record struct AdSwitches(
    bool banner, bool adaptive, bool native, bool staticAd, bool interstitial, bool rewarded,
    bool rewardedInterstitial, bool applovinAppOpen, bool admobAppOpen, int adDelay, bool lowEnd, bool limited)
{
    public static AdSwitches Now => new(
        AdConstants.showBannerAd, AdConstants.showAdaptiveBannerAd, AdConstants.showNativeBannerAd, AdConstants.showStaticAd,
        AdConstants.showInterstitialAd, AdConstants.showRewardedAd, AdConstants.showRewardedInterstitialAd,
        AdConstants.showApplovinAppOpen, AdConstants.showAdmobAppOpen, AdConstants.adDelay, AdConstants.isLowEndDevice, AdConstants.limitAds);

    /// <summary>The switches a profile writes, with the given device flags.</summary>
    public static AdSwitches Of(AdsControl p, bool lowEnd, bool limited) => new(
        p.banner, p.adaptiveBanner, p.native, p.staticAd, p.interstitialAd, p.RewardedAd, p.RewardedInterstitialAd,
        p.ApplovinAppOpenAd, p.AdmobAppOpenAd, p.AdDelay, lowEnd, limited);
}
