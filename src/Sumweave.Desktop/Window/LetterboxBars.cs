using Raylib_cs;
using Sumweave.Desktop.Rendering;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Sumweave.Desktop.Window;

/// <summary>
/// The bars beside the letterboxed canvas show what the canvas's edges show: each layer that spans
/// the canvas (background, bars, a dialog's veil), cut to the bars, in canvas pixels.
/// </summary>
internal static class LetterboxBars
{
    /// <summary>The pieces to draw, in order, for a window of this size; <paramref name="into"/> is cleared first.</summary>
    public static void Pieces(Letterbox fit, int windowWidth, int windowHeight, IReadOnlyList<SpanningLayer> layers, List<(Rectangle Area, RColor Color)> into)
    {
        into.Clear();
        var topLeft = fit.ToCanvas(System.Numerics.Vector2.Zero);
        var bottomRight = fit.ToCanvas(new System.Numerics.Vector2(windowWidth, windowHeight));
        // The bars meet the canvas's scissor, which is cut at whole window pixels: up to the canvas's own
        // edge, a canvas starting half a pixel in would leave a column of neither, a light seam under a veil.
        var area = fit.Area();
        var start = fit.ToCanvas(new System.Numerics.Vector2(area.X, area.Y));
        var end = fit.ToCanvas(new System.Numerics.Vector2(area.X + area.Width, area.Y + area.Height));
        Span<Rectangle> bars =
        [
            Between(topLeft.X, topLeft.Y, start.X, bottomRight.Y),
            Between(end.X, topLeft.Y, bottomRight.X, bottomRight.Y),
            Between(start.X, topLeft.Y, end.X, start.Y),
            Between(start.X, end.Y, end.X, bottomRight.Y),
        ];
        // By index: a foreach over the interface would allocate its enumerator every frame.
        for (int i = 0; i < layers.Count; i++)
            foreach (var bar in bars)
                if (Overlap(layers[i].Area, bar) is { } piece) into.Add((piece, layers[i].Color));
    }

    /// <summary>Draws the pieces; call in the canvas's camera, outside its scissor.</summary>
    public static void Draw(List<(Rectangle Area, RColor Color)> pieces)
    {
        foreach (var (area, color) in pieces) DrawRectangleRec(area, color);
    }

    static Rectangle Between(float left, float top, float right, float bottom) => new(left, top, right - left, bottom - top);

    static Rectangle? Overlap(Rectangle a, Rectangle b)
    {
        float left = MathF.Max(a.X, b.X), top = MathF.Max(a.Y, b.Y);
        float right = MathF.Min(a.X + a.Width, b.X + b.Width), bottom = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return right > left && bottom > top ? Between(left, top, right, bottom) : null;
    }
}
