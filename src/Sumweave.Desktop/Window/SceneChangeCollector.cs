using Sumweave.Engine.Scenes;

namespace Sumweave.Desktop.Window;

/// <summary>
/// Once a newly loaded scene is on screen, one compacting collection gives the loading's garbage back
/// to the system. A steady frame makes no garbage, so nothing else would: the heap would stay as large
/// as the busiest load left it (start-up leaves about 28 MiB). The collection takes 13 to 18 ms, in a
/// frame where the whole picture has just changed anyway.
/// </summary>
internal sealed class SceneChangeCollector
{
    Scene? shown;

    /// <summary>Call after a frame is on screen; true when it showed a new scene and the heap was compacted.</summary>
    public bool AfterFrame()
    {
        var active = SceneManager.GetActiveScene();
        if (ReferenceEquals(active, shown)) return false;
        shown = active;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return true;
    }
}
