/*
 * Tests the simulated leaderboard through the static Leaderboard class: drawing a first rank,
 * climbing, redrawing an unusable stored rank, and the popup card. The constructor creates the
 * host over an in-memory store and then installs a board with narrow ranges, so results can be
 * checked against known bounds. The store outlives a single host, which lets a test simulate a
 * relaunch.
 */
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Storage;
using Sumweave.Engine.UI;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform.Ranking;

namespace Sumweave.Game.Tests.Platform;

public sealed class LeaderboardTests : IDisposable
{
    readonly MemoryPreferenceStore prefs = new();
    readonly HeadlessHost host;
    readonly SimulatedLeaderboard board = new() { firstRankMin = 100, firstRankMax = 120, rankUpMin = 3, rankUpMax = 9 };

    public LeaderboardTests()
    {
        host = new HeadlessHost(prefs, seed: 3);
        Leaderboard.Current = board;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheFirstRankIsDrawnOnceFromItsRangeAndStored()
    {
        int first = Leaderboard.rank;
        Assert.InRange(first, 100, 120);
        Assert.Equal(first, prefs.GetInt(SimulatedLeaderboard.RankKey, 0));
        for (int i = 0; i < 20; i++) Assert.Equal(first, Leaderboard.rank);

        // The same store with another seed: a fresh draw would most likely give a different
        // number, so equality points to the stored rank.
        using var relaunch = new HeadlessHost(prefs, seed: 99);
        Assert.Equal(first, Leaderboard.rank);
    }

    [Fact]
    public void RankUpClimbsByAStepFromItsRangeAndStopsAtOne()
    {
        int before = Leaderboard.rank;
        var seen = new HashSet<int>();
        while (Leaderboard.rank > 1)
        {
            int rank = Leaderboard.rank;
            Leaderboard.RankUp();
            int step = rank - Leaderboard.rank;
            // The last climb is cut off at 1 and may be shorter than the minimum: from rank 3, a
            // step of 9 shows as only 2. The range is therefore checked only while the rank stays
            // above 1.
            if (Leaderboard.rank > 1) { Assert.InRange(step, 3, 9); seen.Add(step); }
        }
        // From 100 or more, steps of at most 9 need at least 11 climbs, enough to expect four or
        // more of the seven possible sizes.
        Assert.True(seen.Count > 3);
        Leaderboard.RankUp();
        Assert.Equal(1, Leaderboard.rank);
        Assert.Equal(1, prefs.GetInt(SimulatedLeaderboard.RankKey, 0));
        Assert.True(before > 1);
        Assert.Empty(host.FindAll("Leaderboard popup"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void AStoredRankBelowOneIsDrawnAgain(int stored)
    {
        prefs.SetInt(SimulatedLeaderboard.RankKey, stored);
        Assert.InRange(Leaderboard.rank, 100, 120);
    }

    [Fact]
    public void TheKeyIsNotOneTheGameUses()
    {
        // Reflection picks out the public string constants, so a key added to PrefKeys later is
        // covered without changing this test.
        var gameKeys = typeof(PrefKeys).GetFields().Where(f => f.IsLiteral && f.FieldType == typeof(string)).Select(f => (string)f.GetValue(null)!);
        Assert.DoesNotContain(SimulatedLeaderboard.RankKey, gameKeys);
    }

    [Fact]
    public void ShowOnlyOpensOneCardWithTheStoredRankAndCloseRemovesIt()
    {
        prefs.SetInt(SimulatedLeaderboard.RankKey, 4321);
        Leaderboard.ShowOnly();
        // The second call must not stack another card on the first.
        Leaderboard.ShowOnly();
        host.RunFor(0.6f);

        var popup = Assert.Single(host.FindAll("Leaderboard popup"));
        var rank = Assert.Single(host.FindAll("Rank"));
        // The card groups thousands, so 4321 reads as #4,321.
        Assert.Equal("#4,321", rank.GetComponent<Text>()!.text);
        Assert.Equal(4321, Leaderboard.rank);

        var close = Assert.Single(host.FindAll("Close"));
        host.Tap(HeadlessHost.ScreenPositionOf(close));
        host.Step();
        Assert.False(popup.IsAlive());
    }
}
