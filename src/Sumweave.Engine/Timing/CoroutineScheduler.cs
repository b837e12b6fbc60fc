using System.Collections;
using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;

namespace Sumweave.Engine.Timing;

/// <summary>Steps every running coroutine once a frame, after the updates.</summary>
internal sealed class CoroutineScheduler(Clock clock)
{
    readonly List<Coroutine> running = new();
    // The routines of this frame's tick; a routine started meanwhile waits for the next one.
    readonly List<Coroutine> ticking = new();

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (!owner.isActiveAndEnabled)
        {
            Log.Warning($"Coroutine couldn't be started because {owner.gameObject.name} is inactive");
            co.isDone = true;
            return co;
        }
        running.Add(co);
        Step(co);
        return co;
    }

    public void Stop(Coroutine? co)
    {
        if (co == null) return;
        co.isDone = true;
        running.Remove(co);
    }

    public void StopAll(Behaviour owner)
    {
        for (int i = running.Count - 1; i >= 0; i--)
            if (running[i].owner == owner) Stop(running[i]);
    }

    /// <summary>Steps the routines whose wait is over; true when any was stepped.</summary>
    public bool Tick()
    {
        bool stepped = false;
        ticking.AddRange(running);
        foreach (var co in ticking)
        {
            if (co.isDone || clock.frameCount <= co.resumeAfterFrame) continue;
            if (clock.time < co.resumeAtScaled - 1e-9 || clock.unscaledTime < co.resumeAtReal - 1e-9) continue;
            if (co.resumeWhen != null && co.resumeWhen() == co.resumeWhenFalse) continue;
            if (co.awaiting is { isDone: false }) continue;
            Step(co);
            stepped = true;
        }
        ticking.Clear();
        return stepped;
    }

    /// <summary>
    /// The unscaled time the first routine may go on: now for one that waits a frame, a condition or
    /// another operation (they are asked every frame), else the end of its timed wait.
    /// </summary>
    public double NextDue()
    {
        double next = double.PositiveInfinity;
        foreach (var co in running)
        {
            if (co.resumeWhen != null || co.awaiting != null) return clock.unscaledTime;
            if (co.resumeAtReal > double.NegativeInfinity) next = Math.Min(next, co.resumeAtReal);
            else if (co.resumeAtScaled > double.NegativeInfinity) next = Math.Min(next, clock.UnscaledAt(co.resumeAtScaled));
            else return clock.unscaledTime;
        }
        return next;
    }

    void Step(Coroutine co)
    {
        co.resumeAtScaled = co.resumeAtReal = double.NegativeInfinity;
        co.resumeAfterFrame = -1;
        co.resumeWhen = null;
        co.resumeWhenFalse = false;
        co.awaiting = null;
        while (co.stack.Count > 0)
        {
            var top = co.stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"Coroutine of {co.owner.GetType().Name} on {co.owner.gameObject.name} failed: {e}");
                Stop(co);
                return;
            }
            if (!more) { co.stack.Pop(); continue; }
            if (Await(co, top.Current)) return;
        }
        Stop(co);
    }

    /// <summary>Sets what the routine waits for; false when it can go on in this same step.</summary>
    bool Await(Coroutine co, object? yielded)
    {
        switch (yielded)
        {
            case WaitForSeconds w: co.resumeAtScaled = clock.time + w.seconds; co.resumeAfterFrame = clock.frameCount; return true;
            case WaitForSecondsRealtime w: co.resumeAtReal = clock.unscaledTime + w.seconds; co.resumeAfterFrame = clock.frameCount; return true;
            case WaitUntil w: co.resumeWhen = w.condition; return true;
            case WaitWhile w: co.resumeWhen = w.condition; co.resumeWhenFalse = true; return true;
            case IEnumerator nested: co.stack.Push(nested); return false;
            case IAwaitable a: co.awaiting = a; return true;
            // null (next frame) and anything else
            default: co.resumeAfterFrame = clock.frameCount; return true;
        }
    }
}
