namespace Sumweave.Game.Platform;

/// <summary>
/// The ad-mediation SDK: started with a key, then loads, shows and hides adverts per ad unit id and
/// reports on one callback channel per format. Every callback arrives on the main thread.
/// </summary>
public interface IAdMediationSdk
{
    /// <summary>Raised once, when the SDK is ready after <see cref="InitializeSdk"/>.</summary>
    event Action? OnSdkInitializedEvent;

    void SetSdkKey(string sdkKey);
    void InitializeSdk();
    void SetHasUserConsent(bool hasUserConsent);
    bool HasUserConsent { get; }

    AdChannel Channel(AdFormat format);

    /// <summary>Full-screen formats: interstitial, rewarded, rewarded interstitial.</summary>
    void Load(AdFormat format, string adUnitId);
    bool IsReady(AdFormat format, string adUnitId);
    void Show(AdFormat format, string adUnitId);

    /// <summary>Banner format only: the banner's width in canvas pixels.</summary>
    void SetBannerWidth(string adUnitId, float width);
    /// <summary>Banner and medium-rectangle formats: created hidden at an anchor, then shown and hidden.</summary>
    void CreateAdView(AdFormat format, string adUnitId, AdAnchor anchor);
    void ShowAdView(AdFormat format, string adUnitId);
    void HideAdView(AdFormat format, string adUnitId);
}
