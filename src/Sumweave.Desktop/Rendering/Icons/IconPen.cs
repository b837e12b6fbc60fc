using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Sumweave.Desktop.Rendering.Icons;

/// <summary>
/// Draws an icon's strokes and shapes in a square of <see cref="Unit"/> pixels centred on the current
/// origin; coordinates are fractions of the square (-0.5 .. 0.5, y down).
/// </summary>
internal readonly struct IconPen(float unit, ShapePainter shapes, RColor color)
{
    /// <summary>Default stroke width, a fraction of the square.</summary>
    public const float Stroke = 0.09f;

    public float Unit => unit;

    /// <summary>The same pen with another colour, at this pen's opacity (pictures of several colours).</summary>
    public IconPen With(Sumweave.Engine.Rendering.Color c) =>
        new(unit, shapes, Colors.From(c, color.A / 255f));

    Vector2 P(float x, float y) => new(x * unit, y * unit);

    /// <summary>A stroke with round ends.</summary>
    public void Line(float x1, float y1, float x2, float y2, float width = Stroke)
    {
        shapes.Surface.Line(P(x1, y1), P(x2, y2), width * unit, color);
        Dot(x1, y1, width / 2);
        Dot(x2, y2, width / 2);
    }

    /// <summary>Strokes through the points in turn, with round joins.</summary>
    public void Polyline(float width, params ReadOnlySpan<float> xy)
    {
        for (int i = 0; i + 3 < xy.Length; i += 2) Line(xy[i], xy[i + 1], xy[i + 2], xy[i + 3], width);
    }

    public void Dot(float x, float y, float radius) =>
        shapes.Ellipse(new Rectangle((x - radius) * unit, (y - radius) * unit, 2 * radius * unit, 2 * radius * unit), color);

    /// <summary>A filled rectangle with rounded corners (radius as a fraction of the square).</summary>
    public void Box(float x, float y, float width, float height, float radius = 0) =>
        shapes.RoundedRect(new Rectangle(x * unit, y * unit, width * unit, height * unit), radius * unit, color);

    /// <summary>A rectangle's outline drawn inside it.</summary>
    public void Frame(float x, float y, float width, float height, float stroke = Stroke) =>
        shapes.Surface.Outline(new Rectangle(x * unit, y * unit, width * unit, height * unit), stroke * unit, color);

    /// <summary>Part of a ring; angles in degrees clockwise from the +x axis (y down).</summary>
    public void Ring(float x, float y, float inner, float outer, float fromDegrees = 0, float toDegrees = 360) =>
        shapes.Surface.Ring(P(x, y), inner * unit, outer * unit, fromDegrees, toDegrees, color);

    public void Triangle(float x1, float y1, float x2, float y2, float x3, float y3) =>
        shapes.Surface.Triangle(P(x1, y1), P(x2, y2), P(x3, y3), color);

    /// <summary>A four-cornered shape from two triangles (corners in order around it).</summary>
    public void Quad(float x1, float y1, float x2, float y2, float x3, float y3, float x4, float y4)
    {
        Triangle(x1, y1, x2, y2, x3, y3);
        Triangle(x1, y1, x3, y3, x4, y4);
    }

    /// <summary>A bar of <paramref name="length"/> by <paramref name="width"/> centred at (x, y), turned clockwise.</summary>
    public void Bar(float x, float y, float length, float width, float degrees) =>
        shapes.Surface.TurnedRectangle(new Rectangle(x * unit, y * unit, length * unit, width * unit),
            new Vector2(length * unit / 2, width * unit / 2), degrees, color);
}
