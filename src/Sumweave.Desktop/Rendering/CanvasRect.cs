using System.Drawing;
using System.Numerics;

namespace Sumweave.Desktop.Rendering;

/// <summary>
/// Where an object is drawn, in canvas pixels (y down): its centre, its width and height, and its
/// rotation in degrees clockwise on the canvas (counter-clockwise in the world, whose y is up).
/// </summary>
internal readonly record struct CanvasRect(Vector2 Centre, Vector2 Size, float Angle)
{
    /// <summary>A canvas point of a position given relative to the centre, before the rotation.</summary>
    public Vector2 Point(Vector2 local)
    {
        if (Angle == 0) return Centre + local;
        float a = Angle * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        return Centre + new Vector2(local.X * c - local.Y * s, local.X * s + local.Y * c);
    }

    /// <summary>The axis-aligned box around the rotated rectangle, grown by <paramref name="margin"/> pixels.</summary>
    public RectangleF Bounds(float margin = 0)
    {
        var h = Size / 2f;
        // Upright, the corners are the centre plus and minus the half size: the same bits, without the turning.
        if (Angle == 0)
        {
            float left = Centre.X - h.X, right = Centre.X + h.X, top = Centre.Y - h.Y, bottom = Centre.Y + h.Y;
            return RectangleF.FromLTRB(MathF.Min(left, right) - margin, MathF.Min(top, bottom) - margin, MathF.Max(left, right) + margin, MathF.Max(top, bottom) + margin);
        }
        Vector2 a = Point(new(-h.X, -h.Y)), b = Point(new(h.X, -h.Y)), c = Point(new(h.X, h.Y)), d = Point(new(-h.X, h.Y));
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return RectangleF.FromLTRB(minX - margin, minY - margin, maxX + margin, maxY + margin);
    }
}
