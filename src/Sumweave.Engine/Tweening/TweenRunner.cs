using Sumweave.Engine.Core;

namespace Sumweave.Engine.Tweening;

/// <summary>Advances every tween once a frame, in the order they were created.</summary>
internal sealed class TweenRunner
{
    readonly List<Tween> running = new();
    // This frame's tweens; one created meanwhile starts advancing next frame.
    readonly List<Tween> ticking = new();

    public Tween Add(Tween tween)
    {
        running.Add(tween);
        return tween;
    }

    public void Tick(float deltaTime)
    {
        ticking.AddRange(running);
        foreach (var t in ticking)
        {
            if (!t.isActive) continue;
            try { t.Advance(deltaTime); }
            catch (Exception e)
            {
                t.isActive = false;
                Diagnostics.Log.Error($"Tween on {t.target.gameObject.name} failed: {e}");
            }
        }
        ticking.Clear();
        running.RemoveAll(t => !t.isActive);
    }

    public List<Tween> Of(Component target) => running.Where(t => t.isActive && t.target == target).ToList();

    public int Count => running.Count(t => t.isActive);

    /// <summary>Drops, without completion steps, every tween on an object of the subtree.</summary>
    public void KillTree(GameObject root)
    {
        foreach (var t in running)
            for (var x = t.target.gameObject.transform; x != null; x = x.parent)
                if (x.gameObject == root) { t.Kill(); break; }
    }
}
