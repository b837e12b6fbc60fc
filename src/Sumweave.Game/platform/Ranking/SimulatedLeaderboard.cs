using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;

namespace Sumweave.Game.Platform.Ranking;

/// <summary>
/// Our leaderboard: there are no other players, only a rank that starts somewhere in the crowd
/// and climbs with every win. It is kept in the preference store under a key of its own.
/// </summary>
public sealed class SimulatedLeaderboard : ILeaderboardPopup
{
    /// <summary>The package's own preference key.</summary>
    public const string RankKey = "Leaderboard_Rank";

    /// <summary>Range of the first rank, both ends included.</summary>
    public int firstRankMin = 2000;
    public int firstRankMax = 6000;
    /// <summary>Range of the improvement at each win, both ends included.</summary>
    public int rankUpMin = 5;
    public int rankUpMax = 40;

    GameObject? popup;

    public int rank
    {
        get
        {
            int stored = Prefs.GetInt(RankKey, 0);
            if (stored >= 1) return stored;
            int first = Math.Max(1, Rand.Range(firstRankMin, firstRankMax + 1));
            Prefs.SetInt(RankKey, first);
            return first;
        }
    }

    public void RankUp()
    {
        int step = Math.Max(0, Rand.Range(rankUpMin, rankUpMax + 1));
        Prefs.SetInt(RankKey, Math.Max(1, rank - step));
    }

    public void ShowOnly()
    {
        if (popup.IsAlive()) return;
        popup = LeaderboardCard.Show(rank);
    }
}
