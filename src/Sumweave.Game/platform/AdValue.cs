namespace Sumweave.Game.Platform;

/// <summary>What an impression earned: a currency code, the value in micro-units (millionths) and how exact it is.</summary>
public sealed record AdValue(string CurrencyCode, long Value, AdValuePrecision Precision = AdValuePrecision.Estimated);
