using System.Globalization;
using Sumweave.Engine.Platform;

namespace Sumweave.Game.Platform.Backend;

/// <summary>The device facts profiling reads: the emulated ones where set, else the host's.</summary>
public sealed class DeviceInfo(DeviceEmulation emulation)
{
    public string operatingSystem => emulation.operatingSystem ?? SystemInfo.operatingSystem;
    public string deviceModel => emulation.deviceModel ?? SystemInfo.deviceModel;
    /// <summary>Megabytes.</summary>
    public int systemMemorySize => emulation.systemMemorySize ?? SystemInfo.systemMemorySize;
    /// <summary>Megabytes.</summary>
    public int graphicsMemorySize => emulation.graphicsMemorySize ?? SystemInfo.graphicsMemorySize;
    /// <summary>0..1, or -1 when the device cannot tell.</summary>
    public float batteryLevel => emulation.batteryLevel ?? SystemInfo.batteryLevel;

    /// <summary>
    /// Bytes of memory available to the process: the kernel's MemAvailable on Linux, elsewhere what
    /// the runtime sees as free. Throws when the system will not say.
    /// </summary>
    public long AvailableMemoryBytes()
    {
        if (emulation.availableMemoryMB is { } emulated) return checked(emulated * 1024 * 1024);
        if (OperatingSystem.IsLinux()) return MemAvailable(File.ReadLines("/proc/meminfo"));
        var gc = GC.GetGCMemoryInfo();
        return Math.Max(0, gc.TotalAvailableMemoryBytes - gc.MemoryLoadBytes);
    }

    /// <summary>The "MemAvailable:" line of /proc/meminfo (in kB) in bytes.</summary>
    public static long MemAvailable(IEnumerable<string> meminfo)
    {
        foreach (var line in meminfo)
        {
            if (!line.StartsWith("MemAvailable:", StringComparison.Ordinal)) continue;
            var parts = line["MemAvailable:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return long.Parse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture) * 1024;
        }
        throw new FormatException("/proc/meminfo has no MemAvailable line");
    }
}
