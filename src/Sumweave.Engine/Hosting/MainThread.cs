namespace Sumweave.Engine.Hosting;

/// <summary>Hands work from any thread to the main thread (SDK callbacks).</summary>
public static class MainThread
{
    /// <summary>Thread-safe; the action runs at the start of the next frame.</summary>
    public static void Post(Action action) => GameHost.Current.MainThread.Post(action);
}
