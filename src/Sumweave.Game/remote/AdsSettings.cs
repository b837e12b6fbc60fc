using System.Text.Json;
using Sumweave.Engine.Core;

namespace Sumweave.Game.Remote;

/// <summary>
/// The settings component of the build: the built-in settings record and low-end model list.
/// Device profiling works on a copy made from <see cref="AdsSettingsTemplate"/>.
/// </summary>
public sealed class AdsSettings : Component
{
    public DeviceSettings deviceSettings = new();
    public LowEndDevicesRoot lowEndDevices = new();

    /// <summary>The document form of <paramref name="settings"/>, all four ad-control records included.</summary>
    public static string SaveJson(DeviceSettings settings) => SettingsDocument.WriteDocument(settings, withAllDevices: true);

    /// <summary>The built-in low-end list as the mapper writes it.</summary>
    public string LowEndDevicesJson() => JsonSerializer.Serialize(lowEndDevices, GameJson.Default.LowEndDevicesRoot);
}
