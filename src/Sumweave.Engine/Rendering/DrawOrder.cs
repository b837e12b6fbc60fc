using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;

namespace Sumweave.Engine.Rendering;

/// <summary>
/// The order things are drawn: the active scene's roots in order, depth first by sibling index, then
/// the objects that survive scene loads (drawn above the scene's). Later means on top.
/// </summary>
public static class DrawOrder
{
    /// <summary>Every object that is active in the hierarchy, bottom to top.</summary>
    public static List<GameObject> Visible(GameHost host)
    {
        var list = new List<GameObject>();
        foreach (var root in host.ActiveScene.Roots) Walk(root, list);
        foreach (var root in host.PersistentScene.Roots) Walk(root, list);
        return list;
    }

    static void Walk(Transform t, List<GameObject> into)
    {
        if (!t.gameObject.activeSelf || !t.gameObject.IsAlive()) return;
        into.Add(t.gameObject);
        foreach (var child in t.Children) Walk(child, into);
    }
}
