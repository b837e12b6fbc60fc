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
        Visible(host, list);
        return list;
    }

    /// <summary>The same into a list the caller keeps (cleared first), so a frame allocates nothing.</summary>
    public static void Visible(GameHost host, List<GameObject> into)
    {
        into.Clear();
        var roots = host.ActiveScene.Roots;
        for (int i = 0; i < roots.Count; i++) Walk(roots[i], into);
        roots = host.PersistentScene.Roots;
        for (int i = 0; i < roots.Count; i++) Walk(roots[i], into);
    }

    // Indexed loops: a foreach over the read-only list interfaces would box an enumerator per object.
    static void Walk(Transform t, List<GameObject> into)
    {
        if (!t.gameObject.activeSelf || !t.gameObject.IsAlive()) return;
        into.Add(t.gameObject);
        for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i), into);
    }
}
