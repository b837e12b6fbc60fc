/*
 * Checks delayed calls made by method name with Invoke: when they run, how they are cancelled and
 * what an unknown name does. The Delayed component notes in rangAt the frames on which Ring ran,
 * and IsInvoking tells whether a call is still pending. The host is stepped well past the due
 * time, so a call that ran twice or too late would show up.
 */
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Tests.Support;
using Sumweave.Engine.Timing;

namespace Sumweave.Engine.Tests.Timing;

public sealed class InvokeTests
{
    [Theory]
    [InlineData(1f, 0.5f, 30)]
    [InlineData(2f, 0.5f, 15)]
    [InlineData(1f, 0f, 1)]
    [InlineData(0f, 0.5f, -1)]
    public void CallsThePrivateMethodOnceAfterScaledTime(float timeScale, float seconds, int expectedFrame)
    {
        using var host = new HeadlessHost();
        Time.timeScale = timeScale;
        var d = new GameObject("a").AddComponent<Delayed>();

        d.Invoke("Ring", seconds);
        Assert.True(d.IsInvoking("Ring"));
        // At scale 2 half a second passes in 15 frames. A delay of 0 still waits for frame 1, and
        // at scale 0 the call is still pending after all 600 frames.
        host.Step(600);

        Assert.Equal(expectedFrame < 0 ? [] : [expectedFrame], d.rangAt);
        Assert.Equal(expectedFrame < 0, d.IsInvoking("Ring"));
    }

    [Theory]
    [InlineData("by name")]
    [InlineData("all")]
    [InlineData("destroy")]
    public void CancelledOrDestroyedCallsNeverRun(string how)
    {
        using var host = new HeadlessHost();
        var d = new GameObject("a").AddComponent<Delayed>();
        d.Invoke("Ring", 0.5f);
        // A second call under the same name, so that cancelling by name has to remove both.
        d.Invoke("Ring", 1f);
        host.Step(10);

        if (how == "by name") d.CancelInvoke("Ring");
        else if (how == "all") d.CancelInvoke();
        else GameObject.Destroy(d.gameObject);
        // Runs to frame 130, past frames 30 and 60 on which the two calls would have been due.
        host.Step(120);

        Assert.Empty(d.rangAt);
        Assert.False(d.IsInvoking("Ring"));
    }

    [Fact]
    public void AMissingMethodLogsAnErrorInsteadOfThrowing()
    {
        using var host = new HeadlessHost();
        var d = new GameObject("a").AddComponent<Delayed>();

        d.Invoke("NoSuchMethod", 0.1f);
        // 30 frames are 0.5 s, past the 0.1 s delay. By then the error is logged and the entry is
        // gone, so it is not tried again.
        host.Step(30);

        Assert.Contains(host.Errors(), e => e.Contains("NoSuchMethod"));
        Assert.False(d.IsInvoking("NoSuchMethod"));
    }
}
