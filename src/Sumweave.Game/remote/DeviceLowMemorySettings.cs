namespace Sumweave.Game.Remote;

/// <summary>What a crossed threshold makes of the device.</summary>
public sealed class DeviceLowMemorySettings
{
    public bool lowEndDevice;
    public bool limitAds;
}
