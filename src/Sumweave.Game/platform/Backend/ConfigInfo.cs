namespace Sumweave.Game.Platform.Backend;

/// <summary>What the remote-configuration client knows about its last fetch (times in UTC).</summary>
public sealed record ConfigInfo(LastFetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTime ThrottledEndTime, DateTime FetchTime);
