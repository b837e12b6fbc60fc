/*
 * Reads each device fact from the options of the current host on every access, caching nothing, so
 * the answers follow whichever host is current.
 */
using Sumweave.Engine.Hosting;

namespace Sumweave.Engine.Platform;

/// <summary>Facts about the device.</summary>
public static class SystemInfo
{
    static SystemInfoValues V => GameHost.Current.Options.System;

    public static string operatingSystem => V.OperatingSystem;
    public static string deviceModel => V.DeviceModel;
    public static int systemMemorySize => V.SystemMemorySize;
    public static int graphicsMemorySize => V.GraphicsMemorySize;
    public static float batteryLevel => V.BatteryLevel;
}
