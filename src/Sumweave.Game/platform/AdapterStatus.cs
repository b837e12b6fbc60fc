namespace Sumweave.Game.Platform;

/// <summary>How one mediation adapter of the second ad SDK came up.</summary>
public sealed record AdapterStatus(AdapterState InitializationState, string Description);
