/*
 * Pins down on which frame a coroutine resumes and what ends it early. Routines are started on a
 * Recorder component and write Time.frameCount into a list, which is compared after the host has
 * been stepped. StartCoroutine runs a routine up to its first yield at once, so frame 0 appears
 * before any step. The tests also cover nesting, switching the owner off, a routine that throws
 * and an inactive owner.
 */
using System.Collections;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Tests.Support;
using Sumweave.Engine.Timing;

namespace Sumweave.Engine.Tests.Timing;

public sealed class CoroutineTests
{
    static Recorder Owner() => new GameObject("owner").AddComponent<Recorder>();

    /// <summary>Counts one step at once and one on every frame it resumes.</summary>
    static IEnumerator CountFrames(List<int> frames)
    {
        // The loop has no end of its own, so a gap or stop in the recorded frames must come from
        // the engine.
        while (true)
        {
            frames.Add(Time.frameCount);
            yield return null;
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void YieldNullResumesEveryFrameWhateverTheTimeScale(float timeScale)
    {
        using var host = new HeadlessHost();
        // Scale 0 stops game time but not frames, and yield null waits for a frame, so both scales
        // expect the same list.
        Time.timeScale = timeScale;
        var frames = new List<int>();
        Owner().StartCoroutine(CountFrames(frames));

        Assert.Equal([0], frames);
        host.Step(3);
        Assert.Equal([0, 1, 2, 3], frames);
    }

    [Fact]
    public void NestedRoutinesRunToTheirEndBeforeTheOuterGoesOn()
    {
        using var host = new HeadlessHost();
        var trace = new List<string>();
        IEnumerator Inner(string name)
        {
            trace.Add($"{name} {Time.frameCount}");
            yield return null;
            trace.Add($"{name} {Time.frameCount}");
        }
        var owner = Owner();
        IEnumerator Outer()
        {
            // Yielding the bare enumerator runs it inside this routine: its last step and the next
            // outer line both fall on frame 1.
            yield return Inner("nested");
            trace.Add($"outer {Time.frameCount}");
            // This inner routine is one of its own. It ends on frame 2, and the outer one notices
            // only on frame 3.
            yield return owner.StartCoroutine(Inner("started"));
            trace.Add($"outer {Time.frameCount}");
        }
        var co = owner.StartCoroutine(Outer());

        host.Step(5);

        // A nested enumerator goes on in the same step it ends; a started routine is awaited as a whole.
        Assert.Equal(["nested 0", "nested 1", "outer 1", "started 1", "started 2", "outer 3"], trace);
        Assert.True(co.isDone);
    }

    [Theory]
    [InlineData("SetActive")]
    [InlineData("enabled")]
    [InlineData("Destroy")]
    [InlineData("StopAllCoroutines")]
    public void RoutinesStopWhenTheirOwnerIsSwitchedOffOrDestroyed(string how)
    {
        using var host = new HeadlessHost();
        var owner = Owner();
        var frames = new List<int>();
        var co = owner.StartCoroutine(CountFrames(frames));
        host.Step(2);

        switch (how)
        {
            case "SetActive": owner.gameObject.SetActive(false); break;
            case "enabled": owner.enabled = false; break;
            case "Destroy": GameObject.Destroy(owner.gameObject); break;
            default: owner.StopAllCoroutines(); break;
        }
        // Three frames with the owner switched off, then three after it is back on: the list must
        // not grow in the second run either, so switching on again does not revive a stopped
        // routine.
        host.Step(3);
        if (how == "SetActive") owner.gameObject.SetActive(true);
        if (how == "enabled") owner.enabled = true;
        host.Step(3);

        Assert.True(co.isDone);
        // A destroyed owner still runs the frame it was destroyed in.
        Assert.Equal(how == "Destroy" ? [0, 1, 2, 3] : [0, 1, 2], frames);
    }

    [Fact]
    public void AFailingRoutineIsLoggedAndStoppedWhileTheFrameGoesOn()
    {
        using var host = new HeadlessHost();
        var owner = Owner();
        IEnumerator Fail()
        {
            yield return null;
            // Thrown on frame 1, the first resume, not inside StartCoroutine, so the failure
            // happens within a host step.
            throw new InvalidOperationException("boom");
        }
        var frames = new List<int>();
        var failing = owner.StartCoroutine(Fail());
        // Started after the failing routine on the same owner; its unbroken list 0, 1, 2 shows
        // that the exception ended neither the frame nor its neighbour.
        owner.StartCoroutine(CountFrames(frames));

        host.Step(2);

        Assert.True(failing.isDone);
        Assert.Contains(host.Errors(), e => e.Contains("boom"));
        Assert.Equal([0, 1, 2], frames);
    }

    [Fact]
    public void StartingOnAnInactiveObjectDoesNothingButWarn()
    {
        using var host = new HeadlessHost();
        var owner = Owner();
        owner.gameObject.SetActive(false);
        var frames = new List<int>();

        var co = owner.StartCoroutine(CountFrames(frames));
        host.Step();

        // The caller still gets a coroutine object, not null, and it is already done. The empty
        // list shows that the body did not even run to its first yield.
        Assert.True(co.isDone);
        Assert.Empty(frames);
        Assert.Contains(host.Logger.Lines, l => l.level == Diagnostics.LogLevel.Warning);
    }
}
