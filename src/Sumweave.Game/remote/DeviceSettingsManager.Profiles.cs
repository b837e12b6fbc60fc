using System.Text.Json;
using Sumweave.Engine.Diagnostics;
using Sumweave.Game.Ads;
using Sumweave.Game.Platform.Backend;

namespace Sumweave.Game.Remote;

// The profiles written into the ad switches, the model check and the document helpers.
public sealed partial class DeviceSettingsManager
{
    /// <summary>Raises the flags the action names, then writes the low-end and then the limited profile; the limited one wins.</summary>
    public void SetAdsControl(DeviceLowMemorySettings lowmemorySettings)
    {
        if (lowmemorySettings.lowEndDevice) AdConstants.isLowEndDevice = true;
        if (lowmemorySettings.limitAds) AdConstants.limitAds = true;
        var live = Live;
        if (AdConstants.isLowEndDevice)
        {
            Log.Info("========== Applying Low End Settings =============");
            WriteProfile(live?.lowEndDeviceSettings);
        }
        if (AdConstants.limitAds)
        {
            Log.Info("========== Applying limit Ads Settings =============");
            WriteProfile(live?.limitadsettings);
        }
    }

    /// <summary>The all-devices record; the adaptive banner and second-SDK app-open switches keep their values.</summary>
    public void ApplyAllAdsSettings()
    {
        Log.Info("applying all settings");
        if (Live?.allDevicesSettings is { } all)
        {
            AdConstants.showBannerAd = all.banner;
            AdConstants.showNativeBannerAd = all.native;
            AdConstants.showStaticAd = all.staticAd;
            AdConstants.showInterstitialAd = all.interstitialAd;
            AdConstants.showRewardedAd = all.RewardedAd;
            AdConstants.showRewardedInterstitialAd = all.RewardedInterstitialAd;
            AdConstants.showApplovinAppOpen = all.ApplovinAppOpenAd;
            AdConstants.adDelay = all.AdDelay;
        }
        Log.Info("applied all settings");
    }

    public void ApplyLowMemorySettings()
    {
        if (Live?.lowMemorySettings is not { } lowMemory) return;
        Log.Info("========== Applying Low Memory Ads Settings =============");
        LowMemoryAdsSettings = true;
        WriteProfile(lowMemory);
    }

    /// <summary>Flags the device low-end when its model (its system text on iOS) holds a name of the list, ignoring case.</summary>
    public void ApplyDeviceModelSettings(string json)
    {
        try
        {
            lowendDevices = JsonSerializer.Deserialize(json, GameJson.Default.LowEndDevices);
        }
        catch (JsonException e)
        {
            Log.Error("Low end devices could not be read: " + e.Message);
            return;
        }
        var device = LocalBackend.Current.Device;
        string subject;
        switch (Live?.platform)
        {
            case DeviceType.Ios: subject = device.operatingSystem; break;
            case DeviceType.Android: subject = device.deviceModel; break;
            default: return;
        }
        Log.Info("========== Current Device: " + subject + json + " =============");
        var lower = subject.ToLowerInvariant();
        // An empty name would occur in every model and flag every device.
        var found = lowendDevices?.Devices?.FirstOrDefault(name => !string.IsNullOrWhiteSpace(name) && lower.Contains(name.ToLowerInvariant(), StringComparison.Ordinal));
        if (found == null) return;
        Log.Info("========== " + device.deviceModel + " Falls in low End Devices =============");
        SetAdsControl(new DeviceLowMemorySettings { lowEndDevice = true });
    }

    /// <summary>Fills the mirror fields and writes the summary of the switches.</summary>
    public void ShowReadOnlyProperties()
    {
        showProperity = true;
        lowEndDeviceSettings = AdConstants.isLowEndDevice;
        LimitAdsDeviceSettings = AdConstants.limitAds;
        ShowBanner = AdConstants.showBannerAd;
        ShowNativeBanner = AdConstants.showNativeBannerAd;
        ShowStatic = AdConstants.showStaticAd;
        ShowInterstitial = AdConstants.showInterstitialAd;
        ShowRewarded = AdConstants.showRewardedAd;
        ShowRewardedInterstitial = AdConstants.showRewardedInterstitialAd;
        showAppOpenAd = AdConstants.showApplovinAppOpen;
        Log.Info(string.Format(
            "<================ Current Ads Settings ================>\nIs Low End: {0}\nIs Limit Ads: {1}\nIs Low Memory Ads: {2}\nShow Banner Ads: {3}\nshow Native Banner Ad: {4}\nShow Static Ad: {5}\nShow Interstitial Ad: {6}\nShow Rewarded Ad: {7}\nShow Rewarded Interstitial Ad: {8}\nShow App Open Ad: {9}\n<================ End ================>",
            AdConstants.isLowEndDevice, AdConstants.limitAds, LowMemoryAdsSettings, AdConstants.showBannerAd,
            AdConstants.showNativeBannerAd, AdConstants.showStaticAd, AdConstants.showInterstitialAd,
            AdConstants.showRewardedAd, AdConstants.showRewardedInterstitialAd, AdConstants.showApplovinAppOpen));
    }

    /// <summary>Reads a document into the live settings without touching the all-devices record or the switches.</summary>
    public void GetJsonText(string deviceSettingsJson)
    {
        var live = Live;
        var document = SettingsDocument.Parse(deviceSettingsJson);
        if (live == null || document == null || !SettingsDocument.ReadInto(document, live, withAllDevices: false)) return;
        if (live.androidSettings.Length > 0 && live.androidSettings[0] is { } first)
            Log.Info("Device settings are: " + first.os);
    }

    /// <summary>The document form of <paramref name="settings"/> without its all-devices record.</summary>
    public static string SaveJson(DeviceSettings settings) => SettingsDocument.WriteDocument(settings, withAllDevices: false);

    // All ten switches of a profile come from its own record.
    static void WriteProfile(AdsControl? profile)
    {
        if (profile == null) return;
        AdConstants.showBannerAd = profile.banner;
        AdConstants.showAdaptiveBannerAd = profile.adaptiveBanner;
        AdConstants.showNativeBannerAd = profile.native;
        AdConstants.showStaticAd = profile.staticAd;
        AdConstants.showInterstitialAd = profile.interstitialAd;
        AdConstants.showRewardedAd = profile.RewardedAd;
        AdConstants.showRewardedInterstitialAd = profile.RewardedInterstitialAd;
        AdConstants.showApplovinAppOpen = profile.ApplovinAppOpenAd;
        AdConstants.showAdmobAppOpen = profile.AdmobAppOpenAd;
        AdConstants.adDelay = profile.AdDelay;
    }
}
