namespace Sumweave.Game.Remote;

/// <summary>
/// The settings data of the build. Android 5 to 8.1 count as weak at 3 GB of system memory, 9 and
/// later at 2 GB; 512 MB of graphics memory makes any version low-end; a battery at 15 % or less
/// limits adverts. The fallback entry has no battery rule: desktops and devices that cannot tell
/// their battery level report -1, which would otherwise limit every one of them.
/// </summary>
public static class BuiltInAdsSettings
{
    const int OlderVersionsMemoryMB = 3072;
    const int NewerVersionsMemoryMB = 2048;
    const int GraphicsMemoryMB = 512;
    const int BatteryPercent = 15;

    public static DeviceSettings DeviceSettings() => new()
    {
        platform = DeviceType.Android,
        androidSettings = Enum.GetValues<AndroidOS>().Where(os => os != AndroidOS.Any).Select(Versioned).Append(Fallback()).ToArray(),
        iosSettings = [],
        allDevicesSettings = new AdsControl
        {
            AdDelay = 1, banner = true, adaptiveBanner = true, native = true, staticAd = true, interstitialAd = true,
            RewardedAd = true, RewardedInterstitialAd = true, ApplovinAppOpenAd = true, AdmobAppOpenAd = true,
        },
        lowEndDeviceSettings = new AdsControl { AdDelay = 1, banner = true, adaptiveBanner = true, RewardedAd = true, RewardedInterstitialAd = true },
        limitadsettings = new AdsControl { AdDelay = 1, RewardedAd = true },
        lowMemorySettings = new AdsControl { AdDelay = 1, banner = true, RewardedAd = true },
    };

    /// <summary>The models that count as low-end without a remote list; each list made from it gets its own copy.</summary>
    public static IReadOnlyList<string> LowEndModels { get; } = ["Vivo 2007", "OPPO CPH1853"];

    public static LowEndDevicesRoot LowEndDevices() => new() { Devices = [.. LowEndModels] };

    static AndroidDevice? Versioned(AndroidOS os) => new()
    {
        os = os,
        deviceHardware = new DeviceHardwareSettings
        {
            threshold_SystemMemory = os <= AndroidOS.Android_8_1 ? OlderVersionsMemoryMB : NewerVersionsMemoryMB,
            onLowMemorySettings = new DeviceLowMemorySettings { lowEndDevice = true },
            threshold_GraphicsMemory = GraphicsMemoryMB,
            onlowGraphicsMemorySettings = new DeviceLowMemorySettings { lowEndDevice = true },
            threshold_BatteryLevel = BatteryPercent,
            onLowBatterySettings = new DeviceLowMemorySettings { limitAds = true },
        },
    };

    static AndroidDevice Fallback() => new()
    {
        os = AndroidOS.Any,
        deviceHardware = new DeviceHardwareSettings
        {
            threshold_SystemMemory = NewerVersionsMemoryMB,
            onLowMemorySettings = new DeviceLowMemorySettings { lowEndDevice = true },
            threshold_GraphicsMemory = GraphicsMemoryMB,
            onlowGraphicsMemorySettings = new DeviceLowMemorySettings { lowEndDevice = true },
            threshold_BatteryLevel = BatteryPercent,
        },
    };
}
