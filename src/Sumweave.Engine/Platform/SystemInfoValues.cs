namespace Sumweave.Engine.Platform;

/// <summary>The device facts a host reports (the desktop host reads them from the machine).</summary>
public sealed record SystemInfoValues
{
    public string ProductName { get; init; } = "Sumweave";
    public string Version { get; init; } = "1.0.0";
    public string Platform { get; init; } = "LinuxPlayer";
    public string OperatingSystem { get; init; } = "Linux";
    public string DeviceModel { get; init; } = "Desktop";
    /// <summary>Megabytes.</summary>
    public int SystemMemorySize { get; init; } = 8192;
    /// <summary>Megabytes.</summary>
    public int GraphicsMemorySize { get; init; } = 1024;
    /// <summary>0..1, or -1 when unknown.</summary>
    public float BatteryLevel { get; init; } = -1f;
}
