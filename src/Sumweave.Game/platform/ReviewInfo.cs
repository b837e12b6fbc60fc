namespace Sumweave.Game.Platform;

/// <summary>The store's ticket for one review flow, handed from the request to the launch.</summary>
public sealed record ReviewInfo(int Id);
