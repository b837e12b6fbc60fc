using System.Numerics;

namespace Sumweave.Engine.Core;

/// <summary>
/// Position, scale and rotation about z, local to the parent; an ordered list of children; and the
/// object's rectangle size (world units at scale 1, centred on the position) used by images, texts,
/// colliders and layouts.
/// </summary>
public sealed class Transform : Component
{
    readonly List<Transform> children = new();
    Transform? parentTransform;

    public Vector3 localPosition;
    public Vector3 localScale = Vector3.One;
    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float localRotation;
    /// <summary>Width and height of the object's rectangle in local units.</summary>
    public Vector2 size = Vector2.One;

    /// <summary>Raised (by version number) whenever children are added, removed, reordered or toggled.</summary>
    internal int childrenVersion;

    public Transform? parent => parentTransform;
    public IReadOnlyList<Transform> Children => children;
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform != null) t = t.parentTransform;
            return t;
        }
    }

    public Vector3 position
    {
        get => world.Position;
        set => localPosition = parentTransform == null ? value : parentTransform.InverseTransformPoint(value);
    }

    public float rotation
    {
        get => (parentTransform?.rotation ?? 0f) + localRotation;
        set => localRotation = value - (parentTransform?.rotation ?? 0f);
    }

    public Vector3 lossyScale => parentTransform == null ? localScale : parentTransform.lossyScale * localScale;

    /// <summary>
    /// <see cref="position"/>, <see cref="rotation"/> and <see cref="lossyScale"/> in one walk up the parents,
    /// to the same bits: each of the three alone walks them, and a parent's point walks them again.
    /// </summary>
    public WorldPose world => parentTransform == null ? WorldPose.OfRoot(this) : parentTransform.world.Of(this);

    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = local * lossyScale;
        var r = Rotate(new Vector2(scaled.X, scaled.Y), rotation);
        return position + new Vector3(r, scaled.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var d = world - position;
        var r = Rotate(new Vector2(d.X, d.Y), -rotation);
        var s = lossyScale;
        return new Vector3(Safe(r.X, s.X), Safe(r.Y, s.Y), Safe(d.Z, s.Z));
    }

    static float Safe(float v, float s) => s == 0 ? 0 : v / s;

    internal static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0) return v;
        float a = degrees * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    /// <summary>Moves this object under <paramref name="newParent"/> (null: a root), as its last child.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentTransform) return;
        for (var t = newParent; t != null; t = t.parentTransform)
            if (t == this) throw new InvalidOperationException($"Cannot parent {name} under its own child");

        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        bool wasActive = gameObject.activeInHierarchy;

        var sceneBefore = gameObject.scene;
        Detach();
        parentTransform = newParent;
        if (newParent == null)
        {
            gameObject.scene = sceneBefore;
            sceneBefore.AddRoot(this);
        }
        else
        {
            newParent.children.Add(this);
            newParent.MarkChildrenChanged();
        }

        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            var ps = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Safe(worldScale.X, ps.X), Safe(worldScale.Y, ps.Y), Safe(worldScale.Z, ps.Z));
        }
        Lifecycle.AfterActivationChange(gameObject, wasActive);
    }

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    internal void Detach()
    {
        if (parentTransform != null)
        {
            parentTransform.children.Remove(this);
            parentTransform.MarkChildrenChanged();
        }
        else gameObject.scene.RemoveRoot(this);
        parentTransform = null;
    }

    internal void MarkChildrenChanged()
    {
        childrenVersion++;
        Hierarchy.Changed();
    }

    IList<Transform> Siblings => parentTransform != null ? parentTransform.children : gameObject.scene.RootList;

    public int GetSiblingIndex() => Siblings.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var list = Siblings;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        if (parentTransform != null) parentTransform.MarkChildrenChanged();
        else Hierarchy.Changed();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The first direct child with this name, or null.</summary>
    public Transform? Find(string childName)
    {
        foreach (var c in children)
            if (c.name == childName) return c;
        return null;
    }
}
