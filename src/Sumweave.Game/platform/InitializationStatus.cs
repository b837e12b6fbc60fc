namespace Sumweave.Game.Platform;

/// <summary>What the second ad SDK reports when it has started: each adapter by name.</summary>
public sealed record InitializationStatus(IReadOnlyDictionary<string, AdapterStatus> AdapterStatusMap);
