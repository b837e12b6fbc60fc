namespace Sumweave.Game.Platform.Backend;

/// <summary>An event as the analytics back-end received it; time is UTC on the game clock.</summary>
public sealed record AnalyticsEvent(DateTime time, string name, IReadOnlyList<EventParameter> parameters);
