using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Sumweave.Desktop.Rendering;

/// <summary>
/// Filled shapes in the current transform (pixels, y down). Round edges come from the smooth disc
/// (corners are its quarters), so they stay clean without multisampling.
/// </summary>
internal sealed class ShapePainter(IDrawSurface surface)
{
    const float Centre = DiscImage.Size / 2f;
    const float R = DiscImage.Radius;
    // The angles of a wedge being drawn; kept so a frame of wedges allocates nothing.
    readonly List<float> angles = new();

    public IDrawSurface Surface => surface;

    /// <summary>
    /// A rectangle with corners of <paramref name="radius"/> pixels (at most half the shorter side).
    /// The middle column starts no higher than <paramref name="coveredDownTo"/>: what lies above it is
    /// about to be covered by an opaque shape, and llvmpipe's time goes mostly on pixels.
    /// </summary>
    public void RoundedRect(Rectangle r, float radius, RColor color, float coveredDownTo = float.NegativeInfinity)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        float c = MathF.Min(radius, MathF.Min(r.Width, r.Height) / 2f);
        if (c < 0.5f) { surface.Rectangle(r, color); return; }
        float bottom = r.Y + r.Height;
        if (coveredDownTo <= r.Y) surface.Rectangle(new Rectangle(r.X + c, r.Y, r.Width - 2 * c, r.Height), color);
        else if (coveredDownTo < bottom) surface.Rectangle(new Rectangle(r.X + c, coveredDownTo, r.Width - 2 * c, bottom - coveredDownTo), color);
        surface.Rectangle(new Rectangle(r.X, r.Y + c, c, r.Height - 2 * c), color);
        surface.Rectangle(new Rectangle(r.X + r.Width - c, r.Y + c, c, r.Height - 2 * c), color);
        Corners(r, c, color);
    }

    /// <summary>
    /// The rim, <paramref name="width"/> pixels wide, of a rounded rectangle whose inside (inset by the
    /// width) an opaque rounded rectangle is about to cover: the same picture as the whole shape under it.
    /// </summary>
    public void RoundedFrame(Rectangle r, float radius, float width, RColor color)
    {
        float c = MathF.Min(radius, MathF.Min(r.Width, r.Height) / 2f);
        if (c < 0.5f || width * 2 >= MathF.Min(r.Width, r.Height)) { RoundedRect(r, radius, color); return; }
        surface.Rectangle(new Rectangle(r.X + c, r.Y, r.Width - 2 * c, width), color);
        surface.Rectangle(new Rectangle(r.X + c, r.Y + r.Height - width, r.Width - 2 * c, width), color);
        surface.Rectangle(new Rectangle(r.X, r.Y + c, width, r.Height - 2 * c), color);
        surface.Rectangle(new Rectangle(r.X + r.Width - width, r.Y + c, width, r.Height - 2 * c), color);
        Corners(r, c, color);
    }

    void Corners(Rectangle r, float c, RColor color)
    {
        Corner(r.X, r.Y, c, Centre - R, Centre - R, color);
        Corner(r.X + r.Width - c, r.Y, c, Centre, Centre - R, color);
        Corner(r.X, r.Y + r.Height - c, c, Centre - R, Centre, color);
        Corner(r.X + r.Width - c, r.Y + r.Height - c, c, Centre, Centre, color);
    }

    void Corner(float x, float y, float size, float u, float v, RColor color) =>
        surface.Disc(new Rectangle(u, v, R, R), new Rectangle(x, y, size, size), color);

    /// <summary>An ellipse filling the rectangle.</summary>
    public void Ellipse(Rectangle r, RColor color)
    {
        if (r.Width > 0 && r.Height > 0)
            surface.Disc(new Rectangle(Centre - R, Centre - R, 2 * R, 2 * R), r, color);
    }

    /// <summary>
    /// The part of the rectangle (or of its inscribed ellipse when <paramref name="round"/>) swept
    /// clockwise from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/>, 0 being straight up.
    /// </summary>
    public void Wedge(Rectangle r, float fromDegrees, float toDegrees, RColor color, bool round)
    {
        var centre = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        var half = new Vector2(r.Width / 2f, r.Height / 2f);
        if (half.X <= 0 || half.Y <= 0 || toDegrees <= fromDegrees) return;
        angles.Clear();
        angles.Add(fromDegrees);
        angles.Add(toDegrees);
        for (float a = fromDegrees + 6f; a < toDegrees; a += 6f) angles.Add(a);
        // A square edge bends at the corners: put a vertex exactly on each corner in the sweep.
        if (!round)
        {
            float corner = MathF.Atan2(half.X, half.Y) * 180f / MathF.PI;
            AddInside(corner, fromDegrees, toDegrees);
            AddInside(180 - corner, fromDegrees, toDegrees);
            AddInside(180 + corner, fromDegrees, toDegrees);
            AddInside(360 - corner, fromDegrees, toDegrees);
        }
        angles.Sort();
        for (int i = 1; i < angles.Count; i++)
            surface.Triangle(centre, centre + Edge(angles[i], half, round), centre + Edge(angles[i - 1], half, round), color);
    }

    void AddInside(float angle, float from, float to)
    {
        if (angle > from && angle < to) angles.Add(angle);
    }

    static Vector2 Edge(float degrees, Vector2 half, bool round)
    {
        float a = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        if (round) return d * half;
        float tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(d.X);
        float ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(d.Y);
        return d * MathF.Min(tx, ty);
    }

    public static Rectangle Inset(Rectangle r, float by) =>
        new(r.X + by, r.Y + by, MathF.Max(0, r.Width - 2 * by), MathF.Max(0, r.Height - 2 * by));
}
