namespace Sumweave.Game.Platform;

/// <summary>What the SDK tells about an advert: who served it, for which unit and format, and what it earned (USD).</summary>
public sealed record AdInfo(string NetworkName, string AdUnitIdentifier, string AdFormat, double Revenue);
