namespace Sumweave.Game.Platform;

/// <summary>The reward an advert reports; the game ignores its label and amount.</summary>
public sealed record AdReward(string Label, int Amount);
