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

    /// <summary>Advances every tween; true when any ran this frame.</summary>
    public bool Tick(float deltaTime)
    {
        bool any = running.Count > 0;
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
        return any;
    }

    public List<Tween> Of(Component target) => running.Where(t => t.isActive && t.target == target).ToList();

    public int Count
    {
        get
        {
            // A loop: asked after every frame, and a frame allocates nothing.
            int n = 0;
            foreach (var t in running) if (t.isActive) n++;
            return n;
        }
    }

    /// <summary>Drops, without completion steps, every tween on an object of the subtree.</summary>
    public void KillTree(GameObject root)
    {
        foreach (var t in running)
            for (var x = t.target.gameObject.transform; x != null; x = x.parent)
                if (x.gameObject == root) { t.Kill(); break; }
    }
}
