/*
 * Sets up a headless host with chosen device facts and a settings manager on it, ready for a test
 * to start profiling and read the log. The static helpers build the settings to pass in: With
 * wraps Android entries in a full record, Entry makes one entry, and LowEnd and Limit are the two
 * reactions an entry can carry. The constructor does not apply the settings, so the test decides
 * when that happens.
 */
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Platform;
using Sumweave.Game.Remote;

namespace Sumweave.Game.Tests.Remote;

/// <summary>A launch on a device of the given facts, with a profiling component for the given settings.</summary>
public sealed class ProfilingFixture : IDisposable
{
    /// <summary>
    /// The default facts lie well above the default thresholds of Entry: 4096 against 1024 for
    /// system memory and 2048 against 128 for graphics. A test therefore triggers a reaction by
    /// lowering one fact or raising one threshold.
    /// </summary>
    public ProfilingFixture(DeviceSettings settings, string os = "Android OS 10 / API-29", int memory = 4096,
        int graphics = 2048, float battery = 0.9f, string model = "Pixel 4")
    {
        Host = new HeadlessHost(system: new SystemInfoValues
        {
            OperatingSystem = os, SystemMemorySize = memory, GraphicsMemorySize = graphics, BatteryLevel = battery, DeviceModel = model,
        });
        Settings = settings;
        Manager = new GameObject("Plugin").AddComponent<DeviceSettingsManager>();
        // The template holds the caller's own settings object, while the JSON below is a snapshot.
        // Changing the settings after construction reaches the template but not the text.
        Manager._adsSettingsPrefab = new AdsSettingsTemplate(settings, new LowEndDevicesRoot());
        // The document form keeps each entry's battery threshold.
        Manager.deviceSettingsJson = AdsSettings.SaveJson(settings);
    }

    public HeadlessHost Host { get; }
    public DeviceSettings Settings { get; }
    public DeviceSettingsManager Manager { get; }

    public bool Logged(string text) => Host.Logger.Contains(text);

    public void Dispose() => Host.Dispose();

    /// <summary>Settings with the given entries and four distinct ad-control records.</summary>
    public static DeviceSettings With(params AndroidDevice[] entries) => new()
    {
        platform = DeviceType.Android,
        androidSettings = entries,
        allDevicesSettings = new AdsControl { AdDelay = 2, banner = true, adaptiveBanner = false, interstitialAd = true, RewardedAd = true, AdmobAppOpenAd = false },
        lowEndDeviceSettings = new AdsControl { AdDelay = 5, banner = true, adaptiveBanner = true, RewardedAd = true },
        limitadsettings = new AdsControl { AdDelay = 9, RewardedAd = true },
        lowMemorySettings = new AdsControl { AdDelay = 7, banner = true },
    };

    /// <summary>
    /// A reaction left at null stays null in the entry, so a test names just the threshold it is
    /// about. The battery threshold of 0 is the lowest of the three defaults.
    /// </summary>
    public static AndroidDevice Entry(AndroidOS os, int memory = 1024, int graphics = 128, int battery = 0,
        DeviceLowMemorySettings? onMemory = null, DeviceLowMemorySettings? onGraphics = null, DeviceLowMemorySettings? onBattery = null) => new()
    {
        os = os,
        deviceHardware = new DeviceHardwareSettings
        {
            threshold_SystemMemory = memory, onLowMemorySettings = onMemory,
            threshold_GraphicsMemory = graphics, onlowGraphicsMemorySettings = onGraphics,
            threshold_BatteryLevel = battery, onLowBatterySettings = onBattery,
        },
    };

    /// <summary>
    /// Each read builds a new record, so entries made from these properties do not share one and
    /// can be changed separately.
    /// </summary>
    public static DeviceLowMemorySettings LowEnd => new() { lowEndDevice = true };
    public static DeviceLowMemorySettings Limit => new() { limitAds = true };
}
