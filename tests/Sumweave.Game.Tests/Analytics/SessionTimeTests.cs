/*
 * Checks the session timer, which sends one event for each playing-time rung it passes, such as 2,
 * 5 and 10 minutes. Create builds a configured timer, and host steps with long frames stand in for
 * minutes of play. The events are read back from LocalBackend by name, so both the order and the
 * number of events count.
 */
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Game.Analytics;
using Sumweave.Game.Platform.Backend;
using Sumweave.Game.Remote;
using static Sumweave.Game.Analytics.VeltSessionTimeManager;

namespace Sumweave.Game.Tests.Analytics;

public sealed class SessionTimeTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static IEnumerable<string> Sent => LocalBackend.Current.Analytics.Events.Select(e => e.name);

    static VeltSessionTimeManager Create(SessionTimeMethods method = SessionTimeMethods.Coroutine, int max = 50)
    {
        // The object is inactive while the component is added, so its start-up waits until the
        // method and maximum are set. On an active object the ladder could be built from the
        // defaults.
        var obj = new GameObject("Session");
        obj.SetActive(false);
        var session = obj.AddComponent<VeltSessionTimeManager>();
        session.sessionTimeMethod = method;
        session.maxSessionThreshold = max;
        obj.SetActive(true);
        return session;
    }

    [Theory]
    [InlineData(SessionTimeMethods.Coroutine)]
    [InlineData(SessionTimeMethods.Update)]
    public void LadderIsClimbedOnceAndThenMeasuringStops(SessionTimeMethods method)
    {
        var session = Create(method);

        // 119 s is one short of the first rung. Two more frames reach 121 s and send it.
        host.Step(119, 1f);
        Assert.Empty(Sent);
        host.Step(2, 1f);
        Assert.Equal(["Session_2_Minutes"], Sent);

        // Another hour goes well past the 50-minute maximum, so the ladder must finish, and every
        // event name must appear once, in enum order.
        host.Step(60 * 60, 1f);
        Assert.Equal(Enum.GetNames<SessionThreshold>(), Sent);
        Assert.All(session.sessionThresholds, rung => Assert.True(rung.isDone));
        Assert.False(session.startSession);
    }

    [Fact]
    public void MissedRungsFollowOnePerMeasurement()
    {
        Create();
        host.Step(121, 1f);

        host.Step(1, 11 * 60f);   // back from the background at 13 minutes
        Assert.Equal(["Session_2_Minutes", "Session_5_Minutes"], Sent);
        // At 13 minutes the 5 and 10 minute rungs are both due, but the long frame sent just the
        // first. The 10 follows in these short frames, and 15 is not due yet.
        host.Step(2, 1f);
        Assert.Equal(["Session_2_Minutes", "Session_5_Minutes", "Session_10_Minutes"], Sent);
    }

    [Theory]
    [InlineData(12, new[] { 2, 5, 10 })]
    [InlineData(4, new[] { 2 })]
    [InlineData(57, new[] { 2, 5, 10, 15, 20, 25, 30, 35, 40, 45, 50, 55 })]
    public void LadderHasTheMultiplesOfFiveUpToTheMaximum(int max, int[] minutes)
    {
        // The 2-minute rung comes first, then multiples of five that do not exceed the maximum: 12
        // gives 2, 5, 10, while 4 leaves only the 2. thresholdsState is the rung's position,
        // counted from 0.
        var session = Create(max: max);

        Assert.Equal(minutes, session.sessionThresholds.Select(r => r.SessionThreshold));
        Assert.Equal(Enumerable.Range(0, minutes.Length), session.sessionThresholds.Select(r => (int)r.thresholdsState));
    }

    [Fact]
    public void ClearedSendSwitchOfTheManagerSilencesTheLadder()
    {
        var manager = new GameObject("Plugin").AddComponent<VeltAnalysisManager>();
        VeltAnalysisManager.Instance = manager;
        host.Step();   // its start-up sets the switch; clear it after
        manager.sendAnalytics = false;
        Create();

        // 200 s is past the 2-minute rung, so an event would be due here if the switch were on.
        host.Step(200, 1f);

        Assert.DoesNotContain(Sent, n => n.StartsWith("Session", StringComparison.Ordinal));
    }
}
