using System.Collections.Concurrent;

namespace Sumweave.Engine.Hosting;

/// <summary>Callbacks posted from other threads, run at the start of the next frame on the main thread.</summary>
internal sealed class MainThreadQueue
{
    readonly ConcurrentQueue<Action> queue = new();

    /// <summary>Raised after each post, on the posting thread (a resting window wakes on it).</summary>
    public event Action? Posted;

    public void Post(Action action)
    {
        queue.Enqueue(action);
        Posted?.Invoke();
    }

    public bool IsEmpty => queue.IsEmpty;

    /// <summary>Runs what was posted; true when anything was.</summary>
    public bool Drain()
    {
        bool any = false;
        while (queue.TryDequeue(out var action))
        {
            any = true;
            try { action(); }
            catch (Exception e) { Diagnostics.Log.Error($"Main-thread callback failed: {e}"); }
        }
        return any;
    }
}
