/*
 * Checks NextFrameDue, which gives the unscaled time at which the next frame is needed: the
 * current time when work is waiting now, a later time for a timed wait, and positive infinity when
 * nothing is due. The tests set up one source of work, step past the busy first frames and compare
 * the answer. Input, a delayed call that has just run and a callback from another thread must each
 * make a frame due at once.
 */
using System.Collections;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Timing;
using Sumweave.Engine.Tweening;

namespace Sumweave.Engine.Tests.Timing;

/// <summary>When a window resting between frames must wake: the next moment anything of the game is due.</summary>
public sealed class FrameDueTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each has its own host, built
    /// before the test body and released by Dispose.
    /// </summary>
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    sealed class Waiter : Behaviour
    {
        /// <summary>
        /// Found by name through Invoke. The body is empty because only the time of the call
        /// matters.
        /// </summary>
        public void Later() { }
    }

    sealed class Ticking : Behaviour
    {
        /// <summary>
        /// Overriding Update is enough to make a frame due at once, even though the body does
        /// nothing.
        /// </summary>
        protected override void Update() { }
    }

    sealed class WaitsForTime : Behaviour
    {
        public double due = double.PositiveInfinity;
        protected override void Update() { }
        /// <summary>
        /// Replaces the every-frame demand of an Update with a chosen moment in unscaled time;
        /// infinity, the initial value, asks for no frame.
        /// </summary>
        protected internal override double NextWorkDue() => due;
    }

    static IEnumerator Yield(object? wait)
    {
        // Waits once and ends, so the yielded object alone decides when the next frame is due.
        yield return wait;
    }

    static IEnumerator EveryFrame()
    {
        while (true) yield return null;
    }

    /// <summary>
    /// Real seconds are game seconds divided by the time scale: 2 s at scale 0.5 take 4, and 3 s at
    /// scale 2 take 1.5. At scale 0 a scaled wait is never due, while a real-time wait keeps its 1
    /// s.
    /// </summary>
    public static TheoryData<string, float, double> Waits => new()
    {
        // what waits, time scale, seconds from its start until due (0: every frame, infinity: never)
        { "nothing", 1f, double.PositiveInfinity },
        { "a delayed call of 2 s", 1f, 2 },
        { "a delayed call of 2 s", 0.5f, 4 },
        { "a delayed call of 2 s", 0f, double.PositiveInfinity },
        { "a routine waiting 3 s", 1f, 3 },
        { "a routine waiting 3 s", 2f, 1.5 },
        { "a routine waiting 3 s", 0f, double.PositiveInfinity },
        { "a routine waiting 1 s of real time", 0f, 1 },
        { "a routine waiting a frame", 1f, 0 },
        { "a routine waiting for a condition", 1f, 0 },
        { "a tween", 1f, 0 },
        { "an update", 1f, 0 },
        { "an update due in 5 s", 1f, 5 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void TheNextFrameIsDueWhenTheEarliestWaitEnds(string what, float timeScale, double seconds)
    {
        var obj = new GameObject("waiting");
        var waiter = obj.AddComponent<Waiter>();
        Time.timeScale = timeScale;
        switch (what)
        {
            case "a delayed call of 2 s": waiter.Invoke(nameof(Waiter.Later), 2f); break;
            case "a routine waiting 3 s": waiter.StartCoroutine(Yield(new WaitForSeconds(3f))); break;
            case "a routine waiting 1 s of real time": waiter.StartCoroutine(Yield(new WaitForSecondsRealtime(1f))); break;
            case "a routine waiting a frame": waiter.StartCoroutine(EveryFrame()); break;
            // The condition can change at any moment and has to be polled, so it counts as due
            // every frame.
            case "a routine waiting for a condition": waiter.StartCoroutine(Yield(new WaitUntil(() => false))); break;
            case "a tween": obj.transform.TweenScale(2f, 10f); break;
            case "an update": obj.AddComponent<Ticking>(); break;
            case "an update due in 5 s": obj.AddComponent<WaitsForTime>().due = Time.unscaledTime + 5; break;
        }
        // The first frames start the behaviours and are busy; after them only the waits are left.
        host.Step(2);
        double now = host.Clock.unscaledTime;

        // The waits were set up at time 0, so seconds since the start are also the absolute due
        // time. The table's 0 stands for the current time, which has moved on by two frames.
        Assert.Equal(seconds == 0 ? now : seconds, host.NextFrameDue(), 4);
    }

    [Fact]
    public void AFrameWithInputIsFollowedByAnotherThenTheGameRests()
    {
        host.Step(2);
        Assert.Equal(double.PositiveInfinity, host.NextFrameDue());

        host.Press(new System.Numerics.Vector2(100, 100));
        Assert.Equal(host.Clock.unscaledTime, host.NextFrameDue());
        // One further frame without new input is enough to bring the host back to rest, although
        // the pointer is still held down.
        host.Step();
        Assert.Equal(double.PositiveInfinity, host.NextFrameDue());
        host.Release();
        Assert.Equal(host.Clock.unscaledTime, host.NextFrameDue());
    }

    [Fact]
    public void ADelayedCallThatRanMakesTheFrameAfterItDue()
    {
        var waiter = new GameObject("waiting").AddComponent<Waiter>();
        waiter.Invoke(nameof(Waiter.Later), 0.5f);
        host.Step(2);
        Assert.Equal(0.5, host.NextFrameDue(), 4);

        // A single frame of 0.5 s takes the clock from 2/60 s to about 0.53 s, past the due time,
        // so the call runs in it.
        host.Step(1, 0.5f);
        Assert.Equal(host.Clock.unscaledTime, host.NextFrameDue());
        host.Step();
        Assert.Equal(double.PositiveInfinity, host.NextFrameDue());
    }

    [Fact]
    public void ACallbackPostedFromAnotherThreadWakesTheWindowAndIsDueAtOnce()
    {
        host.Step(2);
        int raised = 0;
        host.CallbackPosted += () => System.Threading.Interlocked.Increment(ref raised);

        var poster = new System.Threading.Thread(() => MainThread.Post(() => { }));
        poster.Start();
        // Waiting for the thread to end makes sure the post has happened before the asserts; no
        // frame is stepped in between, so the event was raised by the post itself.
        poster.Join();

        Assert.Equal(1, raised);
        Assert.True(host.CallbacksWaiting);
        Assert.Equal(host.Clock.unscaledTime, host.NextFrameDue());
        host.Step();
        // The step has drained the queue, so the flag falls back.
        Assert.False(host.CallbacksWaiting);
    }
}
