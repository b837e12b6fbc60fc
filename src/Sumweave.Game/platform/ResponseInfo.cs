namespace Sumweave.Game.Platform;

/// <summary>Who served an advert of the second ad SDK.</summary>
public sealed record ResponseInfo(string ResponseId, string AdSourceName, string AdUnitId, string MediationAdapterClassName = "");
