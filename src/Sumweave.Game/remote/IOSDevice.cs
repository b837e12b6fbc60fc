namespace Sumweave.Game.Remote;

/// <summary>One iOS device entry of the live settings; carried in the document, examined by no check.</summary>
public sealed class IOSDevice
{
    public IOSOS os;
    public DeviceHardwareSettings? deviceHardware;
}
