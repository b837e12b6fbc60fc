namespace Sumweave.Game.Remote;

/// <summary>The built-in low-end model list; the same shape as <see cref="LowEndDevices"/>.</summary>
public sealed class LowEndDevicesRoot
{
    public List<string> Devices = new();
}
