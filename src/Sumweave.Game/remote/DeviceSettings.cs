namespace Sumweave.Game.Remote;

/// <summary>
/// The live settings record. Written as it is, it is the record form of the settings document
/// (enumerations as numbers, entries with only <c>os</c> and <c>deviceHardware</c>).
/// </summary>
public sealed class DeviceSettings
{
    public DeviceType platform;
    public AndroidDevice?[] androidSettings = [];
    public IOSDevice?[] iosSettings = [];
    /// <summary>Switches for every device that has no profile.</summary>
    public AdsControl? allDevicesSettings = new();
    public AdsControl? lowEndDeviceSettings = new();
    public AdsControl? limitadsettings = new();
    public AdsControl? lowMemorySettings = new();
}
