namespace Sumweave.Game.Platform;

/// <summary>How exact a paid value of the second ad SDK is.</summary>
public enum AdValuePrecision { Unknown, Estimated, PublisherProvided, Precise }
