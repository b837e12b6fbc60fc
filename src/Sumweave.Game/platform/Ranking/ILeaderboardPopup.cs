namespace Sumweave.Game.Platform.Ranking;

/// <summary>The simulated-leaderboard popup package: one stored rank that only ever improves.</summary>
public interface ILeaderboardPopup
{
    /// <summary>The stored rank (1 is the top), drawn and stored the first time it is needed.</summary>
    int rank { get; }

    /// <summary>At a win: the rank improves by a random step, never past 1. Shows nothing.</summary>
    void RankUp();

    /// <summary>Shows the popup with the stored rank, without changing it.</summary>
    void ShowOnly();
}
