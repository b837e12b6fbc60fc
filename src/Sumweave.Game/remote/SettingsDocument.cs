using System.Text.Json;
using Sumweave.Engine.Diagnostics;

namespace Sumweave.Game.Remote;

/// <summary>
/// The settings document in its two JSON forms. The writer and the reader share the device
/// hardware and ad-control records with their source by reference; nothing is copied field by field.
/// </summary>
public static class SettingsDocument
{
    /// <summary>The record form: the live record as the mapper writes it, enumerations as numbers.</summary>
    public static string WriteRecord(DeviceSettings settings) => JsonSerializer.Serialize(settings, GameJson.Default.DeviceSettings);

    /// <summary>The document form; <paramref name="withAllDevices"/> false leaves the all-devices record at its defaults.</summary>
    public static string WriteDocument(DeviceSettings settings, bool withAllDevices)
    {
        var document = new DeviceSettingsJson
        {
            platform = settings.platform.ToString(),
            androidSettings = settings.androidSettings.Select(e => Entry(e?.os.ToString(), e?.deviceHardware)).ToList(),
            iosSettings = settings.iosSettings.Select(e => Entry(e?.os.ToString(), e?.deviceHardware)).ToList(),
            lowEndDeviceSettings = settings.lowEndDeviceSettings,
            limitadsettings = settings.limitadsettings,
            lowMemorySettings = settings.lowMemorySettings,
        };
        if (withAllDevices) document.allDevicesSettings = settings.allDevicesSettings;
        var json = JsonSerializer.Serialize(document, GameJson.Default.DeviceSettingsJson);
        Log.Info("Json String: " + json + "\n ============= Json Ends here ==============");
        return json;
    }

    static DeviceJson? Entry(string? os, DeviceHardwareSettings? hardware)
    {
        var entry = new DeviceJson { os = os, deviceHardware = hardware };
        if (hardware != null) entry.threshold_BatteryLevel = hardware.threshold_BatteryLevel;
        return entry;
    }

    /// <summary>The document parsed by the mapper, or null (with a log line) when it gives no record.</summary>
    public static DeviceSettingsJson? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            return JsonSerializer.Deserialize(text, GameJson.Default.DeviceSettingsJson);
        }
        catch (JsonException e)
        {
            Log.Error("Device settings could not be read: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// Reads a parsed document into the live record: platform, then the entries in order, then the
    /// ad-control records (the all-devices one only when asked). A platform or version that is not
    /// of its enumeration stops the reading where it is; false then, and the caller applies nothing.
    /// </summary>
    public static bool ReadInto(DeviceSettingsJson document, DeviceSettings live, bool withAllDevices)
    {
        if (!Enum(document.platform, "platform", out DeviceType platform)) return false;
        live.platform = platform;

        var android = document.androidSettings ?? [];
        live.androidSettings = new AndroidDevice?[android.Count];
        for (int i = 0; i < android.Count; i++)
        {
            if (!Enum(android[i]?.os, "os", out AndroidOS os)) return false;
            live.androidSettings[i] = new AndroidDevice { os = os, deviceHardware = Hardware(android[i]!) };
        }

        var ios = document.iosSettings ?? [];
        live.iosSettings = new IOSDevice?[ios.Count];
        for (int i = 0; i < ios.Count; i++)
        {
            if (!Enum(ios[i]?.os, "os", out IOSOS os)) return false;
            live.iosSettings[i] = new IOSDevice { os = os, deviceHardware = Hardware(ios[i]!) };
        }

        if (withAllDevices) live.allDevicesSettings = document.allDevicesSettings ?? new AdsControl();
        live.lowEndDeviceSettings = document.lowEndDeviceSettings ?? new AdsControl();
        live.limitadsettings = document.limitadsettings ?? new AdsControl();
        live.lowMemorySettings = document.lowMemorySettings ?? new AdsControl();
        return true;
    }

    // The entry's own battery threshold wins over the nested one.
    static DeviceHardwareSettings? Hardware(DeviceJson entry)
    {
        if (entry.deviceHardware != null) entry.deviceHardware.threshold_BatteryLevel = entry.threshold_BatteryLevel;
        return entry.deviceHardware;
    }

    static bool Enum<T>(string? text, string key, out T value) where T : struct, System.Enum
    {
        if (EnumText.TryParse(text, out value)) return true;
        Log.Error($"Device settings reading stopped: {key} '{text}' is not a {typeof(T).Name}");
        return false;
    }
}
