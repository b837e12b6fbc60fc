namespace Sumweave.Game.Remote;

/// <summary>
/// One set of advert switches of the settings document. The field order is the order of the JSON keys.
/// <see cref="firstAppOpenAdSession"/> and <see cref="showAppOpenAfterEveryAd"/> travel with the
/// document but no profile applies them.
/// </summary>
public sealed class AdsControl
{
    /// <summary>Seconds; feeds <c>AdConstants.adDelay</c>.</summary>
    public int AdDelay;
    public int firstAppOpenAdSession;
    public bool showAppOpenAfterEveryAd;
    public bool banner;
    public bool adaptiveBanner;
    /// <summary>The medium rectangle.</summary>
    public bool native;
    public bool staticAd;
    public bool interstitialAd;
    public bool RewardedAd;
    public bool RewardedInterstitialAd;
    public bool ApplovinAppOpenAd;
    public bool AdmobAppOpenAd;
}
