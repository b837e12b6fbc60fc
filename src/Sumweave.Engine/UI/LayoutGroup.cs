using System.Numerics;
using Sumweave.Engine.Core;

namespace Sumweave.Engine.UI;

/// <summary>
/// Places the active children in the object's rectangle. It lays out again whenever its children
/// change (added, removed, reordered, switched on or off), not every frame, so tweens of a child's
/// position are not fought.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    int builtVersion = -1;

    /// <summary>Gap between children, world units.</summary>
    public float spacing;

    protected override void OnEnable() => Rebuild();

    protected override void LateUpdate()
    {
        if (builtVersion != transform.childrenVersion) Rebuild();
    }

    /// <summary>Lays the children out now.</summary>
    public void Rebuild()
    {
        builtVersion = transform.childrenVersion;
        var kids = new List<Transform>();
        foreach (var c in transform.Children)
            if (c.gameObject.activeSelf) kids.Add(c);
        if (kids.Count > 0) Arrange(kids);
    }

    protected abstract void Arrange(IReadOnlyList<Transform> children);

    protected static void Place(Transform child, float x, float y) =>
        child.localPosition = new Vector3(x, y, child.localPosition.Z);
}
