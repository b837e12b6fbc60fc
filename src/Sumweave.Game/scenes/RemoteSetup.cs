using Sumweave.Engine.Core;
using Sumweave.Game.Analytics;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;
using Sumweave.Game.Remote;

namespace Sumweave.Game.Scenes;

/// <summary>
/// The remote-configuration, device-profiling and analytics components of the persistent plugin
/// object, with their set-up: the stored remote entries, and device profiling bound to the end of
/// the remote fetch (the settings document, then the low-end model list, then the low-memory
/// profile when too little memory was free at start).
/// </summary>
public static class RemoteSetup
{
    /// <summary>Free memory below which the low-memory profile applies.</summary>
    public const int RequiredFreeRAMInMB = 512;

    /// <summary>Adds the components to <paramref name="plugin"/>; call while its scene is being built.</summary>
    public static VeltAnalysisManager AddTo(GameObject plugin, Template? adsSettings = null)
    {
        plugin.AddComponent<RAMChecker>().requiredFreeRAMInMB = RequiredFreeRAMInMB;
        plugin.AddComponent<GarbageMemoryManager>();

        var profiling = plugin.AddComponent<DeviceSettingsManager>();
        profiling._adsSettingsPrefab = adsSettings ?? AdsSettingsTemplate.BuiltIn();
        var manager = plugin.AddComponent<VeltAnalysisManager>();
        manager.isInstanced = true;
        manager.analyticsType = VeltAnalysisManager.AnalyticsType.FIREBASE;
        // The stored entries are made from a settings copy of their own, as a build makes them ahead of time.
        var stored = GameObject.Instantiate(profiling._adsSettingsPrefab, plugin.transform);
        profiling._adsSettings = stored.GetComponent<AdsSettings>();
        manager.SetupPluginRemoteData();
        manager.OnRemoteConfigInitialized.AddListener(() => ProfileDevice(profiling, manager));

        plugin.AddComponent<FireBaseRemoteConfig_K>();
        plugin.AddComponent<VeltSessionTimeManager>();
        plugin.AddComponent<AnalyticsManager>();
        return manager;
    }

    static void ProfileDevice(DeviceSettingsManager profiling, VeltAnalysisManager manager)
    {
        profiling.ApplyDeviceSettings();
        if (manager.remote_LowEndDevices != null) profiling.ApplyDeviceModelSettings(manager.remote_LowEndDevices.DefaultValue_Json);
        if (Prefs.GetInt(PrefKeys.Ram, 1) == 0) profiling.ApplyLowMemorySettings();
    }
}
