using System.Text.Json.Serialization;

namespace Sumweave.Game.Remote;

/// <summary>The document form of the settings record, the one <c>SaveJson</c> writes.</summary>
public sealed class DeviceSettingsJson
{
    /// <summary>"Android" or "Ios"; the reader also takes the number.</summary>
    [JsonConverter(typeof(NameOrNumberConverter))]
    public string? platform;
    public List<DeviceJson?>? androidSettings = new();
    public List<DeviceJson?>? iosSettings = new();
    public AdsControl? allDevicesSettings = new();
    public AdsControl? lowEndDeviceSettings = new();
    public AdsControl? limitadsettings = new();
    public AdsControl? lowMemorySettings = new();
}
