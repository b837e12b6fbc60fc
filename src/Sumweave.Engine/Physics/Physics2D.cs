using System.Numerics;
using Sumweave.Engine.Core;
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
    readonly record struct Hit(BoxCollider2D Collider, float Distance, int Draw);

    // Reused by every query (the engine runs on one thread), so a drag that queries each frame allocates nothing.
    static readonly List<Hit> found = new();
    static readonly List<GameObject> visible = new();

    /// <summary>Colliders on <paramref name="layerMask"/> that touch the circle, nearest first.</summary>
    public static BoxCollider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask)
    {
        Query(point, Vector2.Zero, radius, layerMask);
        var all = NewResults();
        Take(nearestFirst: true, all);
        return all;
    }

    /// <summary>
    /// <see cref="OverlapCircleAll"/> into <paramref name="results"/>, nearest first: the number of
    /// colliders written (at most its length).
    /// </summary>
    public static int OverlapCircleNonAlloc(Vector2 point, float radius, BoxCollider2D[] results, int layerMask)
    {
        Query(point, Vector2.Zero, radius, layerMask);
        return Take(nearestFirst: true, results);
    }

    /// <summary>Colliders on <paramref name="layerMask"/> that overlap the unrotated box, nearest last.</summary>
    public static BoxCollider2D[] OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask)
    {
        Query(point, size, -1f, layerMask);
        var all = NewResults();
        Take(nearestFirst: false, all);
        return all;
    }

    // A radius of zero or more queries a circle, else the box of the given size.
    static void Query(Vector2 point, Vector2 size, float radius, int mask)
    {
        var host = GameHost.Current;
        found.Clear();
        foreach (var b in host.Behaviours)
        {
            if (b is not BoxCollider2D col || !col.isActiveAndEnabled || (mask & (1 << col.gameObject.layer)) == 0) continue;
            var (centre, extents) = col.WorldBox();
            if (!Overlaps(point, size, radius, centre, extents)) continue;
            found.Add(new Hit(col, Vector2.DistanceSquared(point, centre), 0));
        }
        if (found.Count < 2) return;
        // The draw order is only needed to break ties, so it is looked up for the hits alone.
        DrawOrder.Visible(host, visible);
        for (int i = 0; i < found.Count; i++)
            found[i] = found[i] with { Draw = Math.Max(0, visible.IndexOf(found[i].Collider.gameObject)) };
        visible.Clear();
        found.Sort(static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : b.Draw.CompareTo(a.Draw));
    }

    static bool Overlaps(Vector2 point, Vector2 size, float radius, Vector2 c, Vector2 e)
    {
        if (radius >= 0)
        {
            var d = Vector2.Max(Vector2.Abs(point - c) - e / 2f, Vector2.Zero);
            return d.LengthSquared() <= radius * radius;
        }
        return MathF.Abs(point.X - c.X) <= (size.X + e.X) / 2f && MathF.Abs(point.Y - c.Y) <= (size.Y + e.Y) / 2f;
    }

    static BoxCollider2D[] NewResults() => found.Count == 0 ? Array.Empty<BoxCollider2D>() : new BoxCollider2D[found.Count];

    /// <summary>Writes the hits in order into <paramref name="into"/>; the number written.</summary>
    static int Take(bool nearestFirst, BoxCollider2D[] into)
    {
        int n = Math.Min(into.Length, found.Count);
        for (int i = 0; i < n; i++) into[i] = found[nearestFirst ? i : found.Count - 1 - i].Collider;
        found.Clear();
        return n;
    }
}
