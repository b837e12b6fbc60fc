namespace Sumweave.Game.Meta.Statistics;

/// <summary>
/// One mode's record: levels solved with the timer on, the best time ever, and the last solve times
/// (oldest first, at most <see cref="SolveStatistics.RecentCount"/>), whose median is shown.
/// </summary>
public sealed record ModeStatistics(int solved, float? best, IReadOnlyList<float> recent)
{
    /// <summary>The median of the recent times, or null when there are none.</summary>
    public float? median
    {
        get
        {
            if (recent.Count == 0) return null;
            var sorted = recent.Order().ToArray();
            int mid = sorted.Length / 2;
            return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2f;
        }
    }
}
