using System.Reflection;
using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;

namespace Sumweave.Engine.Timing;

/// <summary>Delayed calls of a behaviour's parameterless method by name, in scaled time.</summary>
internal sealed class InvokeScheduler(Clock clock)
{
    // A value, so that a repeating call (a button's periodic turn) makes no garbage each time.
    readonly record struct Pending(Behaviour owner, string method, MethodInfo info, double due);

    readonly List<Pending> pending = new();
    readonly List<Pending> due = new();

    public void Schedule(Behaviour owner, string methodName, float seconds)
    {
        var info = Find(owner.GetType(), methodName);
        if (info == null)
        {
            Log.Error($"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        pending.Add(new Pending(owner, methodName, info, clock.time + Math.Max(0f, seconds)));
    }

    static MethodInfo? Find(Type? type, string name)
    {
        for (; type != null; type = type.BaseType)
        {
            var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                null, Type.EmptyTypes, null);
            if (m != null) return m;
        }
        return null;
    }

    // A loop rather than RemoveAll with a closure: every behaviour destroyed with its scene cancels here.
    public void Cancel(Behaviour owner, string? methodName)
    {
        for (int i = pending.Count - 1; i >= 0; i--)
            if (pending[i].owner == owner && (methodName == null || pending[i].method == methodName)) pending.RemoveAt(i);
    }

    public bool IsPending(Behaviour owner, string methodName) =>
        pending.Any(p => p.owner == owner && p.method == methodName);

    /// <summary>The unscaled time the first call is due; infinity when none is pending.</summary>
    public double NextDue()
    {
        double next = double.PositiveInfinity;
        foreach (var p in pending) next = Math.Min(next, p.due);
        return next == double.PositiveInfinity ? next : clock.UnscaledAt(next);
    }

    /// <summary>Runs the calls that are due, earliest first; true when any ran.</summary>
    public bool Tick()
    {
        if (pending.Count == 0) return false;
        foreach (var p in pending)
            if (p.due <= clock.time + 1e-9) InsertByTime(p);
        foreach (var p in due)
        {
            if (!pending.Remove(p) || !p.owner.IsAlive()) continue;
            try { p.info.Invoke(p.owner, null); }
            catch (TargetInvocationException e)
            {
                Log.Error($"{p.owner.GetType().Name}.{p.method} failed: {e.InnerException}");
            }
        }
        bool ran = due.Count > 0;
        due.Clear();
        return ran;
    }

    // Earliest first; calls due at the same time keep the order they were asked for.
    void InsertByTime(Pending p)
    {
        int i = due.Count;
        while (i > 0 && due[i - 1].due > p.due) i--;
        due.Insert(i, p);
    }
}
