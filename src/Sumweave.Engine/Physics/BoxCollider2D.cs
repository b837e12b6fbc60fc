using System.Numerics;
using Sumweave.Engine.Core;

namespace Sumweave.Engine.Physics;

/// <summary>An axis-aligned box on the object's layer; size in local units (defaults to the object's rectangle).</summary>
public sealed class BoxCollider2D : Behaviour
{
    public Vector2? size;
    public Vector2 offset;

    /// <summary>World-space centre and full extents.</summary>
    internal (Vector2 centre, Vector2 extents) WorldBox()
    {
        var t = transform;
        var c = t.TransformPoint(new Vector3(offset, 0));
        var s = t.lossyScale;
        var local = size ?? t.size;
        return (new Vector2(c.X, c.Y), new Vector2(MathF.Abs(local.X * s.X), MathF.Abs(local.Y * s.Y)));
    }
}
