namespace Sumweave.Game.Platform;

/// <summary>The in-app review service of this launch.</summary>
public static class StoreReview
{
    static readonly PackageSlot<SimulatedReviewManager> slot = new(() => new SimulatedReviewManager());

    public static SimulatedReviewManager Simulated => slot.Current;

    /// <summary>The service's manager, as the review flow creates it.</summary>
    public static IReviewManager CreateManager() => Simulated;
}
