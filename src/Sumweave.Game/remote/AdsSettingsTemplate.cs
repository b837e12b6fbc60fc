using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Sumweave.Engine.Core;

namespace Sumweave.Game.Remote;

/// <summary>
/// Builds a fresh "AdsSettings" object holding its own deep copy of the given records, as an engine
/// copy of a settings template would: profiling one copy never changes the template or another copy.
/// </summary>
public sealed class AdsSettingsTemplate(DeviceSettings deviceSettings, LowEndDevicesRoot lowEndDevices) : Template("AdsSettings")
{
    /// <summary>The template of the build, holding <see cref="BuiltInAdsSettings"/>.</summary>
    public static AdsSettingsTemplate BuiltIn() => new(BuiltInAdsSettings.DeviceSettings(), BuiltInAdsSettings.LowEndDevices());

    public override GameObject Build(Transform? parent)
    {
        var obj = new GameObject("AdsSettings(Clone)");
        if (parent != null) obj.transform.SetParent(parent, false);
        var settings = obj.AddComponent<AdsSettings>();
        settings.deviceSettings = Copy(deviceSettings, GameJson.Default.DeviceSettings);
        settings.lowEndDevices = Copy(lowEndDevices, GameJson.Default.LowEndDevicesRoot);
        return obj;
    }

    static T Copy<T>(T source, JsonTypeInfo<T> type) => JsonSerializer.Deserialize(JsonSerializer.Serialize(source, type), type)!;
}
