using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Game.Ads;
using Sumweave.Game.Platform.Backend;

namespace Sumweave.Game.Remote;

/// <summary>
/// Device profiling: reads the settings document into a copy of the built-in settings, compares the
/// device with the thresholds of the entry for its Android version (or the fallback entries), and
/// writes the matching ad-control record into the ad switches. Flags only ever rise in a launch.
/// The profiles and the model check are in DeviceSettingsManager.Profiles.cs.
/// </summary>
public sealed partial class DeviceSettingsManager : Behaviour
{
    public Template? _adsSettingsPrefab;
    public AdsSettings? _adsSettings;
    /// <summary>The document to apply; set by the remote fetch, empty until then.</summary>
    public string deviceSettingsJson = "";
    public AndroidDevice? currentAndroidDevice;
    public IOSDevice? currentIosDevice;
    public LowEndDevices? lowendDevices;
    // Mirrors of the applied profile, for inspection only.
    public bool showProperity;
    public bool lowEndDeviceSettings;
    public bool LimitAdsDeviceSettings;
    public bool LowMemoryAdsSettings;
    public bool ShowBanner;
    public bool ShowNativeBanner;
    public bool ShowStatic;
    public bool ShowInterstitial;
    public bool ShowRewarded;
    public bool ShowRewardedInterstitial;
    public bool showAppOpenAd;

    DeviceSettings? Live => _adsSettings?.deviceSettings;

    /// <summary>Copies the template, reads the document (the built-in record when none arrived) and profiles the device.</summary>
    public void ApplyDeviceSettings()
    {
        if (_adsSettingsPrefab == null)
        {
            Log.Error("Device settings: no settings template");
            return;
        }
        _adsSettings = Instantiate(_adsSettingsPrefab, transform).GetComponent<AdsSettings>();
        if (_adsSettings == null) return;
        if (string.IsNullOrEmpty(deviceSettingsJson)) deviceSettingsJson = SettingsDocument.WriteRecord(_adsSettings.deviceSettings);
        var document = SettingsDocument.Parse(deviceSettingsJson);
        if (document == null || !SettingsDocument.ReadInto(document, _adsSettings.deviceSettings, withAllDevices: true)) return;
        CheckDevice();
    }

    public void CheckDevice()
    {
        var live = Live;
        if (live == null) return;
        var device = LocalBackend.Current.Device;
        live.platform = DeviceType.Android;
        if (live.androidSettings.Length > 0)
        {
            bool crossed = false;
            foreach (var entry in live.androidSettings)
            {
                if (entry == null) continue;
                var name = GetAndroidOSName(entry);
                if (name.Length == 0 || !device.operatingSystem.Contains(name, StringComparison.Ordinal)) continue;
                Log.Info("========== " + name + " Detected =============");
                currentAndroidDevice = entry;
                crossed |= CheckThresholds(entry, name, device);
            }
            if (!crossed)
            {
                foreach (var entry in live.androidSettings)
                {
                    if (entry?.os != AndroidOS.Any) continue;
                    currentAndroidDevice = entry;
                    CheckThresholds(entry, nameof(AndroidOS.Any), device);
                }
            }
        }
        if (!AdConstants.isLowEndDevice && !AdConstants.limitAds) ApplyAllAdsSettings();
        ShowReadOnlyProperties();
    }

    // True when any threshold of the entry was crossed; a check without its action is skipped.
    bool CheckThresholds(AndroidDevice entry, string name, DeviceInfo device)
    {
        var hardware = entry.deviceHardware;
        if (hardware == null) return false;
        bool crossed = false;
        if (hardware.onLowMemorySettings != null && hardware.threshold_SystemMemory >= device.systemMemorySize)
        {
            Log.Info("========== " + name + " Has low Ram than threshold =============");
            SetAdsControl(hardware.onLowMemorySettings);
            crossed = true;
        }
        if (hardware.onlowGraphicsMemorySettings != null && hardware.threshold_GraphicsMemory >= device.graphicsMemorySize)
        {
            Log.Info("========== " + name + " Has low Graphics than threshold =============");
            SetAdsControl(hardware.onlowGraphicsMemorySettings);
            crossed = true;
        }
        // -1 (cannot tell) is below every threshold.
        if (hardware.onLowBatterySettings != null && device.batteryLevel <= hardware.threshold_BatteryLevel / 100f)
        {
            Log.Info("========== " + name + " Has low Battery than threshold =============");
            SetAdsControl(hardware.onLowBatterySettings);
            crossed = true;
        }
        return crossed;
    }

    /// <summary>The name an entry must find in the operating-system text; empty for <c>Any</c> and unknown values.</summary>
    public static string GetAndroidOSName(AndroidDevice androidDevice) => androidDevice.os switch
    {
        AndroidOS.Android_5_0 => "Android OS 5.0",
        AndroidOS.Android_5_1 => "Android OS 5.1",
        AndroidOS.Android_6_0 => "Android OS 6.0",
        AndroidOS.Android_7_0 => "Android OS 7.0",
        AndroidOS.Android_7_1 => "Android OS 7.1",
        AndroidOS.Android_8_0 => "Android OS 8.0",
        AndroidOS.Android_8_1 => "Android OS 8.1",
        AndroidOS.Android_9_0 => "Android OS 9.0",
        AndroidOS.Android_10 => "Android OS 10",
        AndroidOS.Android_11 => "Android OS 11",
        AndroidOS.Android_12 => "Android OS 12",
        _ => "",
    };

    /// <summary>"IOS 11" to "IOS 16", or the "iPadOS" names on an iPad; examined by no check.</summary>
    public static string GetIOSOSName(IOSDevice iosDevice)
    {
        if (iosDevice.os < IOSOS.IOS_11 || iosDevice.os > IOSOS.IOS_16) return "";
        var system = LocalBackend.Current.Device.operatingSystem.ToLowerInvariant();
        var ipad = "iPadOS".ToLowerInvariant();
        if (iosDevice.os == IOSOS.IOS_15) Log.Info("Device Checking : " + system + " with " + ipad);
        var version = 10 + (int)iosDevice.os;
        return (system.Contains(ipad, StringComparison.Ordinal) ? "iPadOS " : "IOS ") + version;
    }
}
