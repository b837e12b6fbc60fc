using Sumweave.Engine.Scenes;

namespace Sumweave.Desktop.Window;

/// <summary>
/// Once a newly loaded scene is on screen, one compacting collection gives the loading's garbage back
/// to the system. A steady frame makes no garbage, so nothing else would: the heap would stay as large
/// as the busiest load left it (start-up leaves about 30 MiB committed), and only an aggressive
/// collection decommits it (a blocking or background one without leaves the memory committed). It takes
/// 10 to 45 ms, so it waits for a rest with nothing due for a while, where no frame is missed; a scene
/// that never rests (a pulsing menu) keeps the memory until the next one that does. The C library's
/// heap is trimmed with it, and at any later rest after the process grew (the graphics driver frees
/// what it compiled the first painted copies with a second or two in).
/// </summary>
internal sealed class SceneChangeCollector
{
    /// <summary>Seconds a rest must leave before the next due frame for the collection to run in it.</summary>
    public const double RestNeeded = 0.1;

    readonly NativeHeap nativeHeap = new();
    Scene? shown, collected;

    /// <summary>Call after a frame is on screen: notes the scene it showed.</summary>
    public void AfterFrame() => shown = SceneManager.GetActiveScene();

    /// <summary>
    /// Call when the window is about to rest for <paramref name="seconds"/>; true when a scene shown
    /// since the last collection was waiting for one and the heap was compacted.
    /// </summary>
    public bool AtRest(double seconds)
    {
        if (seconds < RestNeeded) return false;
        if (shown == null || ReferenceEquals(shown, collected))
        {
            nativeHeap.TrimIfGrown();
            return false;
        }
        collected = shown;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        nativeHeap.Trim();
        return true;
    }
}
