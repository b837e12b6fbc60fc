using Sumweave.Engine.Core;
using Sumweave.Engine.Timing;

namespace Sumweave.Game.Platform;

/// <summary>
/// Runs the simulated network's delayed callbacks on the main thread, in real time (adverts load
/// while game time is stopped too), earliest first and in the order they were asked for.
/// </summary>
public sealed class AdNetworkRunner : Behaviour
{
    readonly List<(double due, long order, Action action)> pending = new();
    long nextOrder;

    internal void After(float seconds, Action action) =>
        pending.Add((Time.unscaledTime + Math.Max(0f, seconds), nextOrder++, action));

    protected override void Update()
    {
        double now = Time.unscaledTime;
        while (true)
        {
            int next = -1;
            for (int i = 0; i < pending.Count; i++)
                if (pending[i].due <= now + 1e-9 && (next < 0 || Earlier(pending[i], pending[next]))) next = i;
            if (next < 0) return;
            var action = pending[next].action;
            pending.RemoveAt(next);
            action();
        }
    }

    static bool Earlier((double due, long order, Action _) a, (double due, long order, Action _) b) =>
        a.due < b.due || (a.due == b.due && a.order < b.order);
}
