namespace Sumweave.Engine.UI;

/// <summary>A list of listeners called in order; a failing listener is logged and the rest still run.</summary>
public sealed class UiEvent
{
    Action[] listeners = Array.Empty<Action>();

    public void AddListener(Action listener) => listeners = [.. listeners, listener];
    public void RemoveListener(Action listener) => listeners = listeners.Where(l => l != listener).ToArray();
    public void RemoveAllListeners() => listeners = Array.Empty<Action>();
    public int listenerCount => listeners.Length;

    public void Invoke()
    {
        foreach (var l in listeners)
        {
            try { l(); }
            catch (Exception e) { Diagnostics.Log.Error($"Button listener failed: {e}"); }
        }
    }
}
