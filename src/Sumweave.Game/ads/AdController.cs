using Sumweave.Engine.Core;
using Sumweave.Engine.Timing;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;
using Sumweave.Game.Rewards;

namespace Sumweave.Game.Ads;

/// <summary>
/// The one way the game asks the ad-mediation SDK for adverts. It lives on the persistent plugin
/// object; its start-up, pacing, units, events and app-open handlers are split over the
/// AdController.*.cs files. The key and the ids are set by the scene from the build's ad settings.
/// </summary>
public sealed partial class AdController : Behaviour
{
    /// <summary>The kind of a full-screen advert.</summary>
    public enum AdType
    {
        STATIC = 0,
        INTERSTITIAL = 1,
        REWARDED = 2,
        REWARDED_INTERSTITIAL = 3,
        NO_AD = 4,
        OPEN_AD = 5,
    }

    /// <summary>The kind of a banner-like advert; NATIVE is the medium rectangle.</summary>
    public enum BannerAdTypes
    {
        BANNER = 0,
        ADAPTIVE = 1,
        NATIVE = 2,
    }

    public string MaxSdkKey = "ENTER_MAX_SDK_KEY_HERE";
    public string StaticAdUnitId = "ENTER_INTERSTITIAL_AD_UNIT_ID_HERE";
    public string InterstitialAdUnitId = "ENTER_INTERSTITIAL_AD_UNIT_ID_HERE";
    public string RewardedAdUnitId = "ENTER_REWARD_AD_UNIT_ID_HERE";
    public string RewardedInterstitialAdUnitId = "ENTER_REWARD_INTER_AD_UNIT_ID_HERE";
    public string BannerAdUnitId = "ENTER_BANNER_AD_UNIT_ID_HERE";
    public bool isSmartBanner;
    public string AdaptiveBannerAdUnitId = "ENTER_ADAPTIVE_BANNER_AD_UNIT_ID_HERE";
    public string MRECBannerAdUnitId = "ENTER_MREC_AD_UNIT_ID_HERE";
    public AdAnchor bannerPosition;
    public AdAnchor adaptiveBannerPosition;
    public AdAnchor NativeBannerPos;
    public bool showAdsOnBecomeActive;
    public bool showAppOpenAdOnInitialize;
    public bool showBannerOnInitialization;
    public bool showAdaptiveBannerOnInitialization;
    public bool dontDestroyOnLoad = true;
    public bool isSdkInitialized;
    public int interstitialRetryAttempt;
    public int rewardedRetryAttempt;
    public int rewardedInterstitialRetryAttempt;
    /// <summary>OnPause requests served; even counts ask for the interstitial, odd ones for the static advert.</summary>
    public int staticAdCount;
    public DateTime currentTime_Static = DateTime.MinValue;
    public DateTime currentTime_Interstitial = DateTime.MinValue;
    public DateTime currentTime_Rewarded = DateTime.MinValue;
    public DateTime currentTime_RewardedInterstitial = DateTime.MinValue;
    public DateTime currentTime_AppOpenAd = DateTime.MinValue;
    public bool isBannerAdShowing;
    public bool isAdaptiveBannerAdShowing;
    public bool isMRECBannerAdShowing;
    public bool isBannerAdisbeingLoaded;
    public bool isAdaptiveBannerAdisbeingLoaded;
    public bool isMRECBannerAdisbeingLoaded;
    public bool isStaticAdisbeingLoaded;
    public bool isInterstitialAdisbeingLoaded;
    public bool isRewardedAdisbeingLoaded;
    public bool isRewardedInterstitialAdisbeingLoaded;
    public bool isAppOpenAdisbeingLoaded;
    public static AdController? instance;
    public bool isInstanced;
    /// <summary>Start of the game-over interstitial delay (local time).</summary>
    public DateTime videoAdDelay = Time.Now;
    /// <summary>Seconds of the game-over interstitial delay; replaced by the remote value when it arrives.</summary>
    public int delayInSeconds;
    /// <summary>The rating component found on or added to this object at start-up.</summary>
    public InappReviewManager? iapInstance;

    static IAdMediationSdk Sdk => AdPlatform.Mediation;

    protected override void Awake()
    {
        if (isInstanced && SceneInstance.Claim(ref instance, this) && dontDestroyOnLoad) DontDestroyOnLoad(gameObject);
    }

    protected override void OnEnable()
    {
        videoAdDelay = Time.Now;
        Sdk.Channel(AdFormat.Interstitial).OnAdHiddenEvent += ResetMyTimer;
    }

    protected override void OnDisable() => Sdk.Channel(AdFormat.Interstitial).OnAdHiddenEvent -= ResetMyTimer;

    protected override void Start() => StartAdController();

    protected override void OnDestroy() => SceneInstance.Release(ref instance, this);
}
