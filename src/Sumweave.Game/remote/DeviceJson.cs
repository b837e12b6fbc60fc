namespace Sumweave.Game.Remote;

/// <summary>One device entry of the document form: the version by member name and a battery threshold of its own.</summary>
public sealed class DeviceJson
{
    /// <summary>Member name of <see cref="AndroidOS"/> or <see cref="IOSOS"/>; the reader also takes the number.</summary>
    [System.Text.Json.Serialization.JsonConverter(typeof(NameOrNumberConverter))]
    public string? os;
    public DeviceHardwareSettings? deviceHardware;
    /// <summary>Percent; on reading it replaces <c>deviceHardware.threshold_BatteryLevel</c>.</summary>
    public int threshold_BatteryLevel = 20;
}
