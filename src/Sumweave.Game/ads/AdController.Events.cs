/*
 * Turns advert outcomes inside the controller into static events that the rest of the game can
 * listen to. The SDK handlers and the reward, sound and rating steps call the private methods
 * here, which invoke the matching event synchronously and do nothing when it has no listeners.
 * RaiseReviewDialog alone reports whether anybody was listening, because its caller picks a
 * fallback from the answer. The listener lists belong to the class, not to a controller object, so
 * destroying a controller leaves them in place; ClearListeners empties them when GameHost
 * announces a launch.
 */
namespace Sumweave.Game.Ads;

// The controller reports back only through these class-level events, so listeners can subscribe
// before it exists. Field-like events swap their listener list atomically on subscribe and unsubscribe.
public sealed partial class AdController
{
    public delegate void bannerLoadingFailed();
    public delegate void bannerLoadingSuccessful();
    public delegate void adaptiveBannerLoadingFailed();
    public delegate void adaptiveBannerLoadingSuccessful();
    public delegate void nativeBannerLoadingFailed();
    public delegate void nativeBannerShow();
    public delegate void rewardedVideoWatched();
    public delegate void reviewDialog();
    public delegate void NoRewardedAd();
    public delegate void cancelRewardedAd();
    public delegate void rewardedAdLoad();
    public delegate void rewardedAdLoadFailed();
    public delegate void rewardedAdShowing();
    public delegate void rewardedAdShowingFailed();
    public delegate void rewardedInterstitialAdLoad();
    public delegate void rewardedInterstitialAdLoadFailed();
    public delegate void rewardedInterstitialAdShowing();
    public delegate void rewardedInterstitialAdShowingFailed();
    /// <param name="keyValues">The fetched remote-configuration values by key.</param>
    public delegate void FirebaseRemoteConfig(IReadOnlyDictionary<string, string> keyValues);
    /// <summary>
    /// True means sound on. Present sends false before it asks the SDK to show an advert, and the
    /// hidden and display-failed handlers send true.
    /// </summary>
    public delegate void SoundDelegate(bool soundStatus);

    public static event bannerLoadingFailed? bannerLoadingFailedMethod;
    public static event bannerLoadingSuccessful? bannerLoadingSuccessfulMethod;
    public static event adaptiveBannerLoadingFailed? adaptiveBannerLoadingFailedMethod;
    public static event adaptiveBannerLoadingSuccessful? adaptiveBannerLoadingSuccessfulMethod;
    public static event nativeBannerLoadingFailed? nativeBannerLoadingFailedMethod;
    /// <summary>
    /// Raised when the medium rectangle has loaded, not each time it is made visible;
    /// ToggleMRecVisibility raises nothing.
    /// </summary>
    public static event nativeBannerShow? nativeBannerShowMethod;
    /// <summary>
    /// Raised when a rewarded advert closes, not at the moment the SDK reports the reward. Both
    /// rewarded formats use it and it carries no arguments, so a listener must already know what it
    /// is to grant.
    /// </summary>
    public static event rewardedVideoWatched? gaveRewardMethod;
    public static event reviewDialog? reviewDialogMethod;
    /// <summary>
    /// Raised by both rewarded formats in two cases: a show request finds no advert available, or
    /// the SDK fails to display one. In the second case it comes just before the format's own
    /// showing-failed event.
    /// </summary>
    public static event NoRewardedAd? noRewardedVideoMethod;
    public static event cancelRewardedAd? cancelRewardedAdMethod;
    public static event rewardedAdLoad? rewardedAdLoadMethod;
    public static event rewardedAdLoadFailed? rewardedAdLoadFailedMethod;
    public static event rewardedAdShowing? rewardedAdShowingMethod;
    public static event rewardedAdShowingFailed? rewardedAdShowingFailedMethod;
    public static event rewardedInterstitialAdLoad? rewardedInterstitialAdLoadMethod;
    public static event rewardedInterstitialAdLoadFailed? rewardedInterstitialAdLoadFailedMethod;
    public static event rewardedInterstitialAdShowing? rewardedInterstitialAdShowingMethod;
    public static event rewardedInterstitialAdShowingFailed? rewardedInterstitialAdShowingFailedMethod;
    public static event FirebaseRemoteConfig? onFirebaseRemoteConfigSuccess;
    public static event SoundDelegate? updateGameSoundMethod;

    /// <summary>
    /// The runtime runs this once, before the first use of a static member or the first controller
    /// is created. A launch before that point needs no clearing, since nobody can have subscribed
    /// yet.
    /// </summary>
    static AdController() => Engine.Hosting.GameHost.Launching += ClearListeners;

    // A launch starts with no listeners (a test's launch is a fresh host).
    static void ClearListeners()
    {
        // Assigning null drops the whole listener list, which only code inside the declaring class
        // may do to an event. An event added to this class needs its own line here, or its
        // listeners carry over into the next launch.
        bannerLoadingFailedMethod = null;
        bannerLoadingSuccessfulMethod = null;
        adaptiveBannerLoadingFailedMethod = null;
        adaptiveBannerLoadingSuccessfulMethod = null;
        nativeBannerLoadingFailedMethod = null;
        nativeBannerShowMethod = null;
        gaveRewardMethod = null;
        reviewDialogMethod = null;
        noRewardedVideoMethod = null;
        cancelRewardedAdMethod = null;
        rewardedAdLoadMethod = null;
        rewardedAdLoadFailedMethod = null;
        rewardedAdShowingMethod = null;
        rewardedAdShowingFailedMethod = null;
        rewardedInterstitialAdLoadMethod = null;
        rewardedInterstitialAdLoadFailedMethod = null;
        rewardedInterstitialAdShowingMethod = null;
        rewardedInterstitialAdShowingFailedMethod = null;
        onFirebaseRemoteConfigSuccess = null;
        updateGameSoundMethod = null;
        // The static reference would otherwise still point at the previous launch's controller
        // when a new one tries to claim it in Awake.
        instance = null;
    }

    /// <summary>Hands the values of a remote fetch to the listeners of <see cref="onFirebaseRemoteConfigSuccess"/>.</summary>
    public void OnFirebaseCompleteFetching(IReadOnlyDictionary<string, string> fetchValue) => onFirebaseRemoteConfigSuccess?.Invoke(fetchValue);

    void RaiseGaveReward() => gaveRewardMethod?.Invoke();
    void RaiseCancelReward() => cancelRewardedAdMethod?.Invoke();
    void RaiseNoRewardedVideo() => noRewardedVideoMethod?.Invoke();
    void RaiseGameSound(bool soundStatus) => updateGameSoundMethod?.Invoke(soundStatus);

    /// <summary>Raises <see cref="reviewDialogMethod"/>; false when nobody listens.</summary>
    bool RaiseReviewDialog()
    {
        // Reading the event once into a local makes the null test and the call use the same list,
        // even if a listener unsubscribes in between. True is returned only after the listeners
        // have run, and PromptRateMenu then leaves game time alone; on false it may set the time
        // scale to 0.
        var listeners = reviewDialogMethod;
        if (listeners == null) return false;
        listeners();
        return true;
    }

    void BannerAdLoadingSuccessful() => bannerLoadingSuccessfulMethod?.Invoke();
    void BannerLoadingFailed() => bannerLoadingFailedMethod?.Invoke();
    void AdaptiveBannerAdLoadingSuccessful() => adaptiveBannerLoadingSuccessfulMethod?.Invoke();
    void AdaptiveBannerLoadingFailed() => adaptiveBannerLoadingFailedMethod?.Invoke();
    void NativeBannerLoadSuccessful() => nativeBannerShowMethod?.Invoke();
    void NativeBannerLoadingFailed() => nativeBannerLoadingFailedMethod?.Invoke();
    void RaiseRewardedAdLoad() => rewardedAdLoadMethod?.Invoke();
    void RaiseRewardedAdLoadFailed() => rewardedAdLoadFailedMethod?.Invoke();
    void RaiseRewardedAdShowing() => rewardedAdShowingMethod?.Invoke();
    void RaiseRewardedAdShowingFailed() => rewardedAdShowingFailedMethod?.Invoke();
    void RaiseRewardedInterstitialAdLoad() => rewardedInterstitialAdLoadMethod?.Invoke();
    void RaiseRewardedInterstitialAdLoadFailed() => rewardedInterstitialAdLoadFailedMethod?.Invoke();
    void RaiseRewardedInterstitialAdShowing() => rewardedInterstitialAdShowingMethod?.Invoke();
    void RaiseRewardedInterstitialAdShowingFailed() => rewardedInterstitialAdShowingFailedMethod?.Invoke();
}
