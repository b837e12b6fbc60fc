namespace Sumweave.Game.Remote;

/// <summary>The platform a settings document is for.</summary>
public enum DeviceType
{
    Android = 0,
    Ios = 1,
}
