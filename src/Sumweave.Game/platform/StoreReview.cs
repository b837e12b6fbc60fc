using Sumweave.Engine.Hosting;

namespace Sumweave.Game.Platform;

/// <summary>The in-app review service of this launch.</summary>
public static class StoreReview
{
    static SimulatedReviewManager? manager;

    static StoreReview() => GameHost.Launching += () => manager = null;

    public static SimulatedReviewManager Simulated => manager ??= new SimulatedReviewManager();

    /// <summary>The service's manager, as the review flow creates it.</summary>
    public static IReviewManager CreateManager() => Simulated;
}
