namespace Sumweave.Game.Remote;

/// <summary>A parsed low-end model list.</summary>
public sealed class LowEndDevices
{
    public string?[]? Devices = [.. BuiltInAdsSettings.LowEndModels];
}
