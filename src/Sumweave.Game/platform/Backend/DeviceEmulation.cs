using Sumweave.Engine.Diagnostics;

namespace Sumweave.Game.Platform.Backend;

/// <summary>
/// "device.json" in the data folder makes the desktop report another device, so that device
/// profiling can be seen at work, e.g. {"operatingSystem":"Android OS 10 / API-29",
/// "systemMemorySize":1800}. Each absent key keeps the machine's own value.
/// </summary>
public sealed class DeviceEmulation
{
    public const string FileName = "device.json";

    // Settable, not init-only: for init-only keys the generated reader would drop the initial values of
    // absent keys and name the whole record, not the key's type, in its errors.
    public string? operatingSystem { get; set; }
    public string? deviceModel { get; set; }
    /// <summary>Megabytes.</summary>
    public int? systemMemorySize { get; set; }
    /// <summary>Megabytes.</summary>
    public int? graphicsMemorySize { get; set; }
    /// <summary>0..1, or -1 for a device that cannot tell.</summary>
    public float? batteryLevel { get; set; }
    /// <summary>Megabytes of memory available to the process.</summary>
    public long? availableMemoryMB { get; set; }

    /// <summary>The emulation of <paramref name="folder"/>; nothing emulated without a file or for a damaged one (with a warning).</summary>
    public static DeviceEmulation Load(string? folder)
    {
        if (folder == null) return new DeviceEmulation();
        var path = Path.Combine(folder, FileName);
        var emulation = JsonSettingsFile.Read<DeviceEmulation>(path, GameJson.Default,
            e => $"Device emulation {path} could not be read, reporting this machine: {e.Message}");
        if (emulation == null) return new DeviceEmulation();
        Log.Info($"Emulating the device of {path}");
        return emulation;
    }
}
