namespace Sumweave.Game.Platform.Ranking;

/// <summary>Where the game reaches the leaderboard: <c>Leaderboard.RankUp()</c> at a win, <c>Leaderboard.ShowOnly()</c> from its buttons.</summary>
public static class Leaderboard
{
    static readonly PackageSlot<ILeaderboardPopup> slot = new(() => new SimulatedLeaderboard());

    /// <summary>The package in use: the simulated leaderboard unless a test puts another in; ours again at every launch.</summary>
    public static ILeaderboardPopup Current
    {
        get => slot.Current;
        set => slot.Current = value;
    }

    public static int rank => Current.rank;
    public static void RankUp() => Current.RankUp();
    public static void ShowOnly() => Current.ShowOnly();
}
