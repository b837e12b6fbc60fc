/*
 * Tests the solve statistics from a won board through the stored values to the panel that shows
 * them. WinBoard plays a real board to its end, while other tests call Record directly when just
 * the storage matters. The boards and hosts of a test share one in-memory store, so results
 * outlive the host that wrote them. Read gives back the count, the best, the median and the recent
 * times of one mode, and has to cope with damaged values.
 */
using System.Reflection;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Storage;
using Sumweave.Engine.UI;
using Sumweave.Game.Meta;
using Sumweave.Game.Meta.Statistics;
using Sumweave.Game.Platform;
using Sumweave.Game.Scenes;
using Sumweave.Game.Tests.Puzzle;

namespace Sumweave.Game.Tests.Meta;

public sealed class SolveStatisticsTests
{
    readonly MemoryPreferenceStore prefs = new();

    /// <summary>Solves the cross board by dragging, with the stopwatch standing at <paramref name="seconds"/>.</summary>
    void WinBoard(float seconds, int timerStatus = 1, int mode = 0)
    {
        // The board comes first, because the static Prefs calls below work on the store of the
        // running host.
        using var board = new BoardFixture(prefs: prefs);
        Prefs.SetInt(PrefKeys.TimerStatus, timerStatus);
        Prefs.SetInt(PrefKeys.GameMode, mode);
        var time = board.Session.time = board.Session.gameObject.AddComponent<Sumweave.Game.Puzzle.Timer>();
        time.currentTime = seconds;
        // Paused, so that the frames spent on dragging do not add to the chosen time.
        time.isTimerPaused = true;
        board.DragToCell(board.Tile("3"), board.Answer(0).gameObject);
        board.DragToCell(board.Tile("4"), board.Answer(1).gameObject);
        // Without this check a board that was not solved would look like a win that was not
        // counted.
        Assert.True(board.Session.isWon);
    }

    [Fact]
    public void ThreeWinsGiveTheCountTheBestAndTheMedian()
    {
        WinBoard(75.5f);
        WinBoard(41f);
        WinBoard(60.25f);

        using var host = new HeadlessHost(prefs);
        var stats = SolveStatistics.Read(0);
        Assert.Equal(3, stats.solved);
        Assert.Equal(41f, stats.best);
        // Sorted, the times are 41, 60.25 and 75.5, so the middle one is the median; the recent
        // list keeps the order in which they were played.
        Assert.Equal(60.25f, stats.median);
        Assert.Equal([75.5f, 41f, 60.25f], stats.recent);
        Assert.Equal(0, SolveStatistics.Read(1).solved);
    }

    [Theory]
    [InlineData(0, 2, 0)]   // timer switched off: nothing is counted
    [InlineData(1, 2, 1)]   // counted under the mode that was played
    [InlineData(1, 6, 1)]
    public void AWinCountsOnlyWithTheTimerOnAndUnderItsMode(int timerStatus, int mode, int expected)
    {
        WinBoard(30f, timerStatus, mode);
        using var host = new HeadlessHost(prefs);
        Assert.Equal(expected, SolveStatistics.Read(mode).solved);
        // Mode 0 is what a win would fall under if its mode were lost, so its count must stay at
        // zero.
        Assert.Equal(0, SolveStatistics.Read(0).solved);
    }

    [Fact]
    public void OnlyTheLastThirtyTimesAreKeptButTheBestStays()
    {
        using var host = new HeadlessHost(prefs);
        // The first time is 5 and the rest run from 101 to 134. Of 35 entries the oldest five drop
        // out, so the list begins with 105, while the best of 5 stays although its entry is gone.
        for (int i = 0; i < 35; i++) SolveStatistics.Record(3, i == 0 ? 5f : 100f + i);
        var stats = SolveStatistics.Read(3);
        Assert.Equal(35, stats.solved);
        Assert.Equal(30, stats.recent.Count);
        Assert.Equal(105f, stats.recent[0]);
        Assert.Equal(5f, stats.best);
    }

    /// <summary>
    /// A damaged count or best is expected back as 2 and 40, which the two times still stored can
    /// supply. For a damaged times key the last two columns are not compared; that case expects an
    /// empty list.
    /// </summary>
    public static TheoryData<string, object, int, float?> Damage => new()
    {
        // key, stored value, solved read back, best read back (the other keys hold 2 wins: 40 s and 50 s)
        { SolveStatistics.TimesKey(0), "40,fast", 2, 40f },
        { SolveStatistics.TimesKey(0), "40,-3", 2, 40f },
        { SolveStatistics.TimesKey(0), "NaN", 2, 40f },
        { SolveStatistics.BestKey(0), "quick", 2, 40f },
        { SolveStatistics.SolvedKey(0), "two", 2, 40f },
        { SolveStatistics.SolvedKey(0), -4, 2, 40f },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedValueIsIgnoredWithAWarningAndTheNextWinWritesItAfresh(string key, object stored, int solved, float? best)
    {
        using var host = new HeadlessHost(prefs);
        SolveStatistics.Record(0, 50f);
        SolveStatistics.Record(0, 40f);
        // The value goes in with its own type, so a text can also land under a key that normally
        // holds a number.
        if (stored is int n) Prefs.SetInt(key, n); else Prefs.SetString(key, (string)stored);

        var stats = SolveStatistics.Read(0);
        Assert.Contains(host.Logger.Lines, l => l.level == LogLevel.Warning && l.text == $"Statistics value {key} is damaged and was ignored");
        if (key != SolveStatistics.TimesKey(0)) Assert.Equal((solved, best), (stats.solved, stats.best));
        else Assert.Empty(stats.recent);

        SolveStatistics.Record(0, 45f);
        // Counted after Record, which may itself warn about the damaged value; what must stay
        // silent is the next Read.
        int warnings = host.Logger.Lines.Count(l => l.level == LogLevel.Warning);
        var after = SolveStatistics.Read(0);
        Assert.Equal(warnings, host.Logger.Lines.Count(l => l.level == LogLevel.Warning));
        Assert.Contains(45f, after.recent);
    }

    [Fact]
    public void TheKeysAreNoneTheGameAlreadyUses()
    {
        // Reflection collects the string constants, so keys added to PrefKeys later are compared
        // too.
        var used = typeof(PrefKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string)).Select(f => (string)f.GetRawConstantValue()!).ToList();
        foreach (var (mode, _) in SolveStatistics.Modes)
            foreach (var key in new[] { SolveStatistics.SolvedKey(mode), SolveStatistics.BestKey(mode), SolveStatistics.TimesKey(mode) })
            {
                Assert.DoesNotContain(key, used);
                // A constant ending in an underscore can be a prefix to which a name or number is
                // joined. A statistics key that starts with one could meet such a joined key, even
                // though it equals no constant.
                Assert.DoesNotContain(used, u => u.Length > 0 && u.EndsWith('_') && key.StartsWith(u, StringComparison.Ordinal));
            }
    }

    [Fact]
    public void ThePanelShowsEachModeOrNoSolvesYet()
    {
        using var host = new HeadlessHost(prefs);
        SolveStatistics.Record(1, 90f);
        SolveStatistics.Record(1, 30f);
        SolveStatistics.Record(1, 61f);
        // The panel is built, gets a frame, is switched on and gets another, so the checks see it
        // after opening.
        var panel = StatisticsPanel.Build();
        host.Step();
        panel.SetActive(true);
        host.Step();

        foreach (var (mode, name) in SolveStatistics.Modes)
            Assert.Equal(mode != 1, host.FindAll(name + " empty").Any());
        // Of 30, 61 and 90 seconds the median is 61, shown as 1:01.
        Assert.Equal("Solved 3   Best 0:30   Median 1:01", host.FindAll("Challenge summary").Single().GetComponent<Text>()!.text);
        // Bars are numbered from 1 up to the thirty times that are kept; a number without a bar
        // becomes null.
        var bars = Enumerable.Range(1, 30).Select(i => host.FindAll($"Challenge bar {i}").SingleOrDefault()).ToList();
        Assert.Equal(3, bars.Count(b => b != null));
        // Sizes are in world units and are turned into pixels to compare with the chart height.
        var heights = bars.Take(3).Select(b => b!.transform.size.Y * Ui.PixelsPerUnit).ToArray();
        // The longest time, 90 seconds, fills the chart, so 30 seconds reaches a third of it.
        Assert.Equal(StatisticsView.ChartHeight, heights[0], 2);
        Assert.Equal(StatisticsView.ChartHeight / 3f, heights[1], 2);
        // The second bar is the best time, 30 seconds, and stands out in its own colour.
        Assert.Equal(Palette.Right, bars[1]!.GetComponent<Image>()!.color);
        Assert.Equal(Palette.Primary, bars[0]!.GetComponent<Image>()!.color);

        host.PressKey(Engine.Input.Key.Escape);
        Assert.False(panel.activeSelf);
    }
}
