namespace Sumweave.Game.Platform;

/// <summary>What an impression earned: a currency code and the value in micro-units (millionths).</summary>
public sealed record AdValue(string CurrencyCode, long Value);
