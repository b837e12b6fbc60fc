namespace Sumweave.Game.Platform;

/// <summary>A default advert request of the second ad SDK.</summary>
public sealed record AdRequest;
