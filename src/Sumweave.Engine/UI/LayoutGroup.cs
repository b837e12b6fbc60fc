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
    // Kept between layouts: a tile lifted from the tray lays the tray out again.
    readonly List<Transform> kids = new();

    /// <summary>Gap between children, world units.</summary>
    public float spacing;

    protected override void OnEnable() => Rebuild();

    protected override void LateUpdate()
    {
        if (builtVersion != transform.childrenVersion) Rebuild();
    }

    // A change of children comes in a frame that runs anyway.
    protected internal override double NextWorkDue() => double.PositiveInfinity;

    /// <summary>Lays the children out now.</summary>
    public void Rebuild()
    {
        builtVersion = transform.childrenVersion;
        kids.Clear();
        for (int i = 0; i < transform.childCount; i++)
            if (transform.GetChild(i).gameObject.activeSelf) kids.Add(transform.GetChild(i));
        if (kids.Count > 0) Arrange(kids);
        kids.Clear();
    }

    protected abstract void Arrange(IReadOnlyList<Transform> children);

    protected static void Place(Transform child, float x, float y) =>
        child.localPosition = new Vector3(x, y, child.localPosition.Z);
}
