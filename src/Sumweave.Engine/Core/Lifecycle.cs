using Sumweave.Engine.Hosting;

namespace Sumweave.Engine.Core;

/// <summary>
/// The engine's call-order rules: Awake then OnEnable when a component first becomes active
/// (held back while a template or scene is being built), OnDisable when it stops being active,
/// OnDestroy at destruction. Start and Update are driven by the frame loop.
/// </summary>
internal static class Lifecycle
{
    internal static void Added(Component c)
    {
        var host = GameHost.Current;
        if (c is not Behaviour b) return;
        host.Behaviours.Add(b);
        if (host.WakeHeld || !c.gameObject.activeInHierarchy) return;
        Wake(b);
    }

    static void Wake(Behaviour b)
    {
        if (!b.awoken)
        {
            b.awoken = true;
            Guard(b, LifecycleStep.Awake);
        }
        if (b.enabled && !b.enableCalled && !b.destroyed && b.gameObject.activeInHierarchy)
        {
            b.enableCalled = true;
            Guard(b, LifecycleStep.OnEnable);
        }
    }

    static void Sleep(Behaviour b)
    {
        if (!b.enableCalled) return;
        b.enableCalled = false;
        GameHost.Current.Coroutines.StopAll(b);
        Guard(b, LifecycleStep.OnDisable);
    }

    /// <summary>Wakes every component of a freshly built tree, parents before children.</summary>
    internal static void WakeTree(GameObject root)
    {
        if (!root.activeInHierarchy) return;
        using (var components = new Snapshot<Component>(root.Components))
            foreach (var c in components.Items)
                if (c is Behaviour b && !b.destroyed) Wake(b);
        using var children = new Snapshot<Transform>(root.transform.Children);
        foreach (var child in children.Items) WakeTree(child.gameObject);
    }

    internal static void AfterActivationChange(GameObject obj, bool wasActive)
    {
        if (GameHost.Current.WakeHeld) return;
        bool now = obj.activeInHierarchy;
        if (now == wasActive) return;
        if (now) WakeTree(obj);
        else SleepTree(obj);
    }

    static void SleepTree(GameObject obj)
    {
        using (var components = new Snapshot<Component>(obj.Components))
            foreach (var c in components.Items)
                if (c is Behaviour b) Sleep(b);
        using var children = new Snapshot<Transform>(obj.transform.Children);
        foreach (var child in children.Items) SleepTree(child.gameObject);
    }

    internal static void EnabledChanged(Behaviour b)
    {
        if (GameHost.Current.WakeHeld || b.destroyed || !b.gameObject.activeInHierarchy) return;
        if (b.enabled) Wake(b);
        else Sleep(b);
    }

    /// <summary>Disables and destroys a whole subtree, children first, and detaches it.</summary>
    internal static void DestroyTree(GameObject obj)
    {
        if (obj.destroyed) return;
        using (var children = new Snapshot<Transform>(obj.transform.Children))
            foreach (var child in children.Items) DestroyTree(child.gameObject);
        using var components = new Snapshot<Component>(obj.Components);
        foreach (var c in components.Items)
        {
            if (c is Behaviour b)
            {
                Sleep(b);
                if (b.awoken) Guard(b, LifecycleStep.OnDestroy);
                GameHost.Current.Invokes.Cancel(b, null);
            }
            c.destroyed = true;
        }
        obj.destroyed = true;
        Hierarchy.Changed();
        if (obj.transform.parent != null && !obj.transform.parent.gameObject.destroyed) obj.transform.Detach();
        else if (obj.transform.parent == null) obj.transform.Detach();
    }

    /// <summary>A failing step is logged and the frame goes on, as in any engine player.</summary>
    internal static void Guard(Behaviour b, LifecycleStep step)
    {
        try { b.Call(step); }
        catch (Exception e)
        {
            Diagnostics.Log.Error($"{b.GetType().Name}.{step} on {b.gameObject.name} failed: {e}");
        }
    }
}
