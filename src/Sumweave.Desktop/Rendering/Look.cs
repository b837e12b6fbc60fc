using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Sumweave.Desktop.Rendering;

/// <summary>
/// How one upright part of an image looks, without where it is: a shape's drop shadow, the shape
/// itself with its border, or an icon (<see cref="Icon"/> names it). Equal looks paint equal pixels, so the window can keep a painted copy of
/// each look it draws again and again (<see cref="LookAtlas"/>). Sizes are canvas pixels; colours
/// are packed RGBA so that comparing looks allocates nothing.
/// </summary>
internal readonly record struct Look(LookKind Kind, bool Round, Vector2 Size, float Radius, uint Fill, float Border, uint BorderFill, float CoveredFrom, string? Icon = null, Lettering? Label = null)
{
    /// <summary>Canvas pixels the shadow sits below its shape.</summary>
    public const float ShadowDrop = 6f;
    /// <summary>Canvas pixels the shadow's soft edge spreads.</summary>
    public const float ShadowSpread = 4.5f;
    const int ShadowLayers = 4;
    // Room around an icon's square, a part of its side: a stroke's round end may reach past the square.
    const float IconRoom = 0.1f;

    /// <summary>
    /// The shadow of a shape of <paramref name="size"/> drawn at <paramref name="alpha"/>. When the
    /// shape is opaque and upright it hides the shadow's middle down to a pixel above its own bottom
    /// edge, which is then left out (llvmpipe's time goes mostly on pixels).
    /// </summary>
    public static Look Shadow(Vector2 size, bool round, float radius, float alpha, bool hidden)
    {
        // Layers that grow outward; where all overlap they add up to the shadow's 15 %, so the edge fades.
        float layer = 1f - MathF.Pow(1f - Colors.Shadow.a * alpha, 1f / ShadowLayers);
        float covered = hidden ? size.Y - ShadowDrop - 1 : float.NegativeInfinity;
        return new Look(LookKind.Shadow, round, size, radius, Pack(Colors.From(Colors.Shadow.WithAlpha(layer))), 0, 0, covered);
    }

    /// <summary>A filled shape with an optional border of <paramref name="border"/> pixels inside its edge.</summary>
    public static Look Body(Vector2 size, bool round, float radius, RColor fill, float border, RColor borderFill) =>
        new(LookKind.Body, round, size, radius, Pack(fill), border > 0 && borderFill.A > 0 ? border : 0, border > 0 ? Pack(borderFill) : 0, float.NegativeInfinity);

    /// <summary>The icon <paramref name="name"/> drawn in <paramref name="colour"/>, centred in a rectangle of <paramref name="size"/>.</summary>
    public static Look OfIcon(string name, Vector2 size, RColor colour) =>
        new(LookKind.Icon, false, size, 0, Pack(colour), 0, 0, float.NegativeInfinity, name);

    /// <summary>Canvas pixels the look reaches past its shape's rectangle on every side.</summary>
    public float Margin => Kind switch
    {
        LookKind.Shadow => ShadowSpread,
        LookKind.Icon => MathF.Ceiling(MathF.Min(Size.X, Size.Y) * IconRoom),
        _ => 0,
    };

    /// <summary>Paints the look with its shape's rectangle at <paramref name="topLeft"/>, in the current transform.</summary>
    public void Paint(ShapePainter shapes, Vector2 topLeft)
    {
        var area = new Rectangle(topLeft.X, topLeft.Y, Size.X, Size.Y);
        if (Kind == LookKind.Icon)
        {
            shapes.Surface.Push(topLeft + Size / 2f, 0);
            Icons.IconPainter.Draw(Icon, Size, shapes, Unpack(Fill));
            shapes.Surface.Pop();
            return;
        }
        if (Kind == LookKind.Shadow)
        {
            var c = Unpack(Fill);
            for (int i = 0; i < ShadowLayers; i++)
            {
                float grow = ShadowSpread * i / (ShadowLayers - 1);
                Shape(shapes, ShapePainter.Inset(area, -grow), Radius + grow, c, topLeft.Y + CoveredFrom);
            }
            return;
        }
        float radius = Radius;
        var fill = Unpack(Fill);
        if (Border > 0)
        {
            // Under an opaque fill only the border's rim shows.
            if (!Round && fill.A == 255) shapes.RoundedFrame(area, radius, Border, Unpack(BorderFill));
            else Shape(shapes, area, radius, Unpack(BorderFill));
            area = ShapePainter.Inset(area, Border);
            radius = MathF.Max(0, radius - Border);
        }
        Shape(shapes, area, radius, fill);
        if (Label is { } label) shapes.Surface.Text(label.Text, topLeft + label.At, label.Size, Unpack(label.Fill));
    }

    /// <summary>The look with <paramref name="label"/> written over it (a body's own label: see <see cref="Lettering"/>).</summary>
    public Look With(TextCommand label, Vector2 shapeTopLeft) =>
        this with { Label = new Lettering(label.Text, label.Centre + label.TopLeft - shapeTopLeft, label.Size, Pack(label.Color)) };

    void Shape(ShapePainter shapes, Rectangle area, float radius, RColor c, float coveredDownTo = float.NegativeInfinity)
    {
        if (Round) shapes.Ellipse(area, c);
        else shapes.RoundedRect(area, radius, c, coveredDownTo);
    }

    static uint Pack(RColor c) => (uint)c.R << 24 | (uint)c.G << 16 | (uint)c.B << 8 | c.A;

    static RColor Unpack(uint v) => new((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
}

/// <summary>
/// A line of text painted into a body's copy, its top-left corner <see cref="At"/> canvas pixels from the
/// shape's: a cell's number then costs no quads of its own, and no pixels beyond the cell's.
/// </summary>
internal readonly record struct Lettering(string Text, Vector2 At, float Size, uint Fill);

internal enum LookKind : byte { Shadow, Body, Icon }
