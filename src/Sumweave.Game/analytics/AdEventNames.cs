/*
 * Turns an ad kind into its analytics event name, with one stateless overload per enumeration.
 */
using Sumweave.Game.Ads;

namespace Sumweave.Game.Analytics;

/// <summary>The impression event name of each ad kind; null for a value outside its enumeration.</summary>
public static class AdEventNames
{
    public static string? Of(AdController.BannerAdTypes adType) => adType switch
    {
        AdController.BannerAdTypes.BANNER => "ad_banner",
        AdController.BannerAdTypes.ADAPTIVE => "ad_adaptive_banner",
        AdController.BannerAdTypes.NATIVE => "ad_native",
        _ => null,
    };

    /// <summary>
    /// The names can't be derived from the members: NO_AD gives "ad_no_reward" and OPEN_AD gives
    /// "ad_app_open". A new kind therefore needs its own arm, or it falls through to null.
    /// </summary>
    public static string? Of(AdController.AdType adType) => adType switch
    {
        AdController.AdType.STATIC => "ad_static",
        AdController.AdType.INTERSTITIAL => "ad_interstitial",
        AdController.AdType.REWARDED => "ad_rewarded",
        AdController.AdType.REWARDED_INTERSTITIAL => "ad_rewarded_interstitial",
        AdController.AdType.NO_AD => "ad_no_reward",
        AdController.AdType.OPEN_AD => "ad_app_open",
        _ => null,
    };
}
