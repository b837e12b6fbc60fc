namespace Sumweave.Game.Platform;

/// <summary>The second ad SDK: app-open adverts and the user-consent service.</summary>
public interface IMobileAdsSdk
{
    /// <summary>iOS only: pause the application while it is in the background.</summary>
    void SetiOSAppPauseOnBackground(bool pause);
    /// <summary>Raise advert events on the engine's main thread (the simulated SDK always does).</summary>
    bool RaiseAdEventsOnMainThread { get; set; }
    void SetRequestConfiguration(RequestConfiguration configuration);
    /// <summary>Calls back once with the adapters' states, or null when the SDK failed to start.</summary>
    void Initialize(Action<InitializationStatus?> completed);
    /// <summary>Calls back once with the advert, or with the load error.</summary>
    void LoadAppOpenAd(string adUnitId, AdRequest request, Action<AppOpenAd?, AdError?> completed);
    IConsentService Consent { get; }
}
