using System.Numerics;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Rendering;

namespace Sumweave.Engine.Physics;

/// <summary>
/// Overlap queries against the active box colliders. Result order matters to callers that take the
/// first or the last hit, so it is fixed: by the distance between the query centre and each
/// collider's centre, ties broken by draw order (the one drawn on top counts as nearer).
/// </summary>
public static class Physics2D
{
    /// <summary>Colliders on <paramref name="layerMask"/> that touch the circle, nearest first.</summary>
    public static BoxCollider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask)
    {
        var hits = Query(point, layerMask, (c, e) =>
        {
            var d = Vector2.Max(Vector2.Abs(point - c) - e / 2f, Vector2.Zero);
            return d.LengthSquared() <= radius * radius;
        });
        return hits.ToArray();
    }

    /// <summary>Colliders on <paramref name="layerMask"/> that overlap the unrotated box, nearest last.</summary>
    public static BoxCollider2D[] OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask)
    {
        var hits = Query(point, layerMask, (c, e) =>
            MathF.Abs(point.X - c.X) <= (size.X + e.X) / 2f && MathF.Abs(point.Y - c.Y) <= (size.Y + e.Y) / 2f);
        hits.Reverse();
        return hits.ToArray();
    }

    static List<BoxCollider2D> Query(Vector2 point, int mask, Func<Vector2, Vector2, bool> overlaps)
    {
        var host = GameHost.Current;
        var drawIndex = new Dictionary<Core.GameObject, int>();
        var visible = DrawOrder.Visible(host);
        for (int i = 0; i < visible.Count; i++) drawIndex[visible[i]] = i;

        var found = new List<(BoxCollider2D col, float dist, int draw)>();
        foreach (var b in host.Behaviours)
        {
            if (b is not BoxCollider2D col || !col.isActiveAndEnabled || (mask & (1 << col.gameObject.layer)) == 0) continue;
            var (centre, extents) = col.WorldBox();
            if (!overlaps(centre, extents)) continue;
            found.Add((col, Vector2.DistanceSquared(point, centre), drawIndex.GetValueOrDefault(col.gameObject)));
        }
        found.Sort((a, b) => a.dist != b.dist ? a.dist.CompareTo(b.dist) : b.draw.CompareTo(a.draw));
        return found.Select(f => f.col).ToList();
    }
}
