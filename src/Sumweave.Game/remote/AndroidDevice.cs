namespace Sumweave.Game.Remote;

/// <summary>One Android device entry of the live settings.</summary>
public sealed class AndroidDevice
{
    public AndroidOS os;
    public DeviceHardwareSettings? deviceHardware;
}
