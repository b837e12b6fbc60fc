/*
 * Checks that the date and unscaled time follow real time, while game time obeys the time scale
 * and the pause. A test builds a HeadlessHost with a known start date, steps it by hand and then
 * reads the static Time values. 60 steps make one second, so waits and tweens can be checked
 * against exact frame numbers.
 */
using System.Collections;
using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Tests.Support;
using Sumweave.Engine.Timing;
using Sumweave.Engine.Tweening;

namespace Sumweave.Engine.Tests.Timing;

public sealed class ClockTests
{
    static readonly DateTime Start = new(2026, 3, 14, 9, 30, 0);

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(3f)]
    public void NowFollowsRealTimeWhateverTheTimeScale(float timeScale)
    {
        using var host = new HeadlessHost(startDate: Start);
        Time.timeScale = timeScale;

        // 120 frames are 2 s of real time: at scale 3 game time reads 6, at scale 0 it reads 0,
        // and unscaled time reads 2 in both cases.
        host.Step(120);

        Assert.Equal(Start.AddSeconds(2), Time.Now, TimeSpan.FromMilliseconds(1));
        Assert.Equal(2f * timeScale, Time.time, 3);
        Assert.Equal(2f, Time.unscaledTime, 3);
    }

    [Fact]
    public void SetNowMovesTheDateAndTimeGoesOnFromThere()
    {
        using var host = new HeadlessHost(startDate: Start);
        host.Step(30);
        // One second before midnight, so the 1 s run below must also carry the date into the next
        // day.
        var later = new DateTime(2026, 4, 1, 23, 59, 59);

        host.Clock.SetNow(later);
        Assert.Equal(later, Time.Now, TimeSpan.FromMilliseconds(1));

        host.RunFor(1f);
        Assert.Equal(later.AddSeconds(1), Time.Now, TimeSpan.FromMilliseconds(1));
        Assert.Equal(new DateTime(2026, 4, 2), Time.Now.Date);
    }

    [Fact]
    public void WhileTheApplicationIsPausedGameTimeStandsStillAndRealTimeGoesOn()
    {
        using var host = new HeadlessHost(startDate: Start);
        var owner = new GameObject("owner").AddComponent<Recorder>();
        int scaledAt = -1, realAt = -1;
        IEnumerator Scaled() { yield return new WaitForSeconds(1f); scaledAt = Time.frameCount; }
        IEnumerator Real() { yield return new WaitForSecondsRealtime(1f); realAt = Time.frameCount; }
        owner.StartCoroutine(Scaled());
        owner.StartCoroutine(Real());
        owner.transform.TweenMove(new Vector3(10, 0, 0), 1f).Ease(Ease.Linear);

        host.RunFor(0.5f);
        host.SetPaused(true);
        host.RunFor(10f);
        Assert.Equal(0.5f, Time.time, 3);
        Assert.Equal(0f, Time.deltaTime);
        Assert.Equal(5f, owner.transform.position.X, 2);
        Assert.Equal(-1, scaledAt);
        // The real-time wait ends 30 frames into the pause, so coroutines are still resumed while
        // game time stands still.
        Assert.Equal(60, realAt);
        Assert.Equal(Start.AddSeconds(10.5), Time.Now, TimeSpan.FromMilliseconds(20));

        host.SetPaused(false);
        host.RunFor(0.5f);
        Assert.Equal(1f, Time.time, 3);
        Assert.Equal(10f, owner.transform.position.X, 2);
        // The pause covers frames 31 to 630, and the scaled wait still needs half a second after
        // it, which puts its end near frame 660.
        Assert.True(scaledAt > 600, $"the scaled wait ended at frame {scaledAt}");
    }
}
