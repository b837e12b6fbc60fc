/*
 * Checks the exact frame on which a coroutine goes on after a timed or a conditional wait. The
 * routine stores Time.frameCount in a local variable right after its yield, and the value -1 means
 * it has not resumed. Timed waits are given 600 frames, enough for the longest case, while
 * conditional waits are opened by hand between steps.
 */
using System.Collections;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Tests.Support;
using Sumweave.Engine.Timing;

namespace Sumweave.Engine.Tests.Timing;

/// <summary>When a coroutine that yields a wait resumes, counted in frames of the fake clock.</summary>
public sealed class WaitTests
{
    static Recorder Owner() => new GameObject("owner").AddComponent<Recorder>();

    [Theory]
    [InlineData("scaled", 1f, 0.5f, 30)]
    [InlineData("scaled", 2f, 0.5f, 15)]
    [InlineData("scaled", 0.5f, 1f, 120)]
    [InlineData("scaled", 0f, 0.5f, -1)]
    [InlineData("realtime", 1f, 0.5f, 30)]
    [InlineData("realtime", 0f, 0.5f, 30)]
    [InlineData("realtime", 2f, 1f, 60)]
    public void WaitsResumeOnTheFrameTheirTimeIsUp(string kind, float timeScale, float seconds, int expectedFrame)
    {
        using var host = new HeadlessHost();
        Time.timeScale = timeScale;
        int resumedAt = -1;
        IEnumerator Wait()
        {
            // Scaled waits take seconds * 60 / timeScale frames, so 1 s at scale 0.5 ends on frame
            // 120. Real-time waits leave the scale out: 0.5 s ends on frame 30 even at scale 0.
            yield return kind == "scaled" ? new WaitForSeconds(seconds) : new WaitForSecondsRealtime(seconds);
            resumedAt = Time.frameCount;
        }
        Owner().StartCoroutine(Wait());

        host.Step(600);

        Assert.Equal(expectedFrame, resumedAt);
    }

    [Theory]
    [InlineData("until")]
    [InlineData("while")]
    public void ConditionWaitsResumeOnTheFirstFrameTheyAreMet(string kind)
    {
        using var host = new HeadlessHost();
        bool open = false;
        int resumedAt = -1;
        IEnumerator Wait()
        {
            // Both waits describe the same moment from opposite sides, so one flag and one
            // expected frame serve both cases.
            yield return kind == "until" ? new WaitUntil(() => open) : new WaitWhile(() => !open);
            resumedAt = Time.frameCount;
        }
        Owner().StartCoroutine(Wait());

        host.Step(5);
        Assert.Equal(-1, resumedAt);
        // Set after frame 5 has ended, so frame 6 is the first that can see it; resuming there
        // shows no extra frame of delay.
        open = true;
        host.Step();
        Assert.Equal(6, resumedAt);
    }
}
