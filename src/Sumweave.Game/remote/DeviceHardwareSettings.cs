namespace Sumweave.Game.Remote;

/// <summary>
/// The thresholds of one device entry and what crossing each one does. A threshold is crossed when
/// the device's value is at or below it; an absent action means the check is skipped.
/// </summary>
public sealed class DeviceHardwareSettings
{
    /// <summary>Megabytes.</summary>
    public int threshold_SystemMemory = 2048;
    public DeviceLowMemorySettings? onLowMemorySettings;
    /// <summary>Megabytes.</summary>
    public int threshold_GraphicsMemory = 512;
    public DeviceLowMemorySettings? onlowGraphicsMemorySettings;
    /// <summary>Percent.</summary>
    public int threshold_BatteryLevel;
    public DeviceLowMemorySettings? onLowBatterySettings;
}
