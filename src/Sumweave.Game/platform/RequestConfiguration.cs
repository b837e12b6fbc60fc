namespace Sumweave.Game.Platform;

/// <summary>Request settings of the second ad SDK: the devices that get test adverts.</summary>
public sealed record RequestConfiguration(IReadOnlyList<string> TestDeviceIds);
