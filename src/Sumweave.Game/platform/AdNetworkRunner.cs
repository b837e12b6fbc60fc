using Sumweave.Engine.Core;
using Sumweave.Engine.Timing;

namespace Sumweave.Game.Platform;

/// <summary>
/// Runs the simulated network's delayed callbacks on the main thread, in real time (adverts load
/// while game time is stopped too), earliest first and in the order they were asked for.
/// </summary>
public sealed class AdNetworkRunner : Behaviour
{
    readonly PriorityQueue<Action, (double due, long order)> pending = new();
    long nextOrder;

    internal void After(float seconds, Action action) =>
        pending.Enqueue(action, (Time.unscaledTime + Math.Max(0f, seconds), nextOrder++));

    protected override double NextWorkDue() => pending.TryPeek(out _, out var when) ? when.due : double.PositiveInfinity;

    // A call asked for while the due ones run is still run this frame when it is due by now.
    protected override void Update()
    {
        double now = Time.unscaledTime;
        while (pending.TryPeek(out var action, out var when) && when.due <= now + 1e-9)
        {
            pending.Dequeue();
            action();
        }
    }
}
