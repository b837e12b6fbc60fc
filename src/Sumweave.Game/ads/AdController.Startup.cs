using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Platform;
using Sumweave.Game.Rewards;

namespace Sumweave.Game.Ads;

// Start-up: the SDK is started on the first frame and the units come up when it is ready.
public sealed partial class AdController
{
    public void StartAdController()
    {
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        iapInstance = GetComponent<InappReviewManager>() ?? gameObject.AddComponent<InappReviewManager>();
        Sdk.OnSdkInitializedEvent += OnSdkInitialized;
        Sdk.SetSdkKey(MaxSdkKey);
        Sdk.InitializeSdk();
    }

    void OnSdkInitialized()
    {
        isSdkInitialized = true;
        Log.Info("MAX SDK Initialized");
        // Interstitial before static: the two share the interstitial channel, and this is the order their handlers run in.
        InitializeInterstitialAds();
        InitializeRewardedAds();
        InitializeRewardedInterstitialAds();
        InitializeBannerAds();
        InitializeAdaptiveBannerAds();
        InitializeMRecAds();
        InitializeStaticAds();
    }

    /// <summary>Seconds before the next load after a failure: 2, 4, 8, 16, 32, then 64 for every further failure.</summary>
    static float RetryDelay(int attempt) => (float)Math.Pow(2, Math.Min(6, attempt));
}
