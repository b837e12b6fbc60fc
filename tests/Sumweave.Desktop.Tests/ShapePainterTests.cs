/*
 * Paints the same shapes twice with ShapePainter, once in full and once with the hidden part left
 * out, and compares the results pixel by pixel. Canvas stands in for the screen and keeps, for
 * each pixel, the ordered list of colours that can still show there. Each case paints an under
 * shape and then the same opaque shape over it, so any pixel the shortcut wrongly skipped or added
 * gives a different list.
 */
using System.Numerics;
using Raylib_cs;
using Sumweave.Desktop.Rendering;
using RColor = Raylib_cs.Color;
using EngineTexture = Sumweave.Engine.Rendering.Texture2D;

namespace Sumweave.Desktop.Tests;

/// <summary>The shortcuts that leave out what an opaque shape covers must show the same picture.</summary>
public class ShapePainterTests
{
    /// <summary>
    /// Canvas stores only the red channel, so 1 and 2 serve as the marks of the lower and upper
    /// shape.
    /// </summary>
    static readonly RColor Under = new(1, 0, 0, 255), Over = new(2, 0, 0, 255);

    // Each pixel keeps what was painted on it since the last opaque rectangle: a disc's edge is only
    // part-covered, so what lies under it still shows.
    sealed class Canvas : IDrawSurface
    {
        public const int Size = 160;
        readonly List<int>[] pixels = Enumerable.Range(0, Size * Size).Select(_ => new List<int>()).ToArray();

        public void Rectangle(Rectangle r, RColor color) => Paint(r, color.R, opaque: true);
        /// <summary>
        /// The whole square of the disc counts as part-covered, which is stricter than a real
        /// circle: the lower shape must also match in the corners that a disc would not touch.
        /// </summary>
        public void Disc(Rectangle source, Rectangle dest, RColor color) => Paint(dest, color.R, opaque: false);

        void Paint(Rectangle r, int id, bool opaque)
        {
            for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++)
                {
                    // A pixel belongs to a rectangle when its centre lies inside, with the left
                    // and top edges included and the right and bottom ones not. For X = 10.3,
                    // pixel 9 (centre 9.5) is out and pixel 10 (centre 10.5) is in. Rectangles
                    // that share an edge thus never both paint a pixel, and one with no width or a
                    // negative one paints nothing.
                    if (x + 0.5f < r.X || x + 0.5f >= r.X + r.Width || y + 0.5f < r.Y || y + 0.5f >= r.Y + r.Height) continue;
                    var p = pixels[y * Size + x];
                    // An opaque rectangle hides what came before, so a lower shape left out
                    // beneath it makes no difference to the list.
                    if (opaque) p.Clear();
                    p.Add(id);
                }
        }

        public string Picture => string.Join(";", pixels.Select(p => string.Join(",", p)));

        /// <summary>
        /// The shapes tested here need only rectangles and discs; a painter that began to use
        /// another call would fail the test instead of going unrecorded.
        /// </summary>
        public void Push(Vector2 origin, float degrees) => throw new NotSupportedException();
        public void Pop() => throw new NotSupportedException();
        public void Texture(EngineTexture texture, Rectangle source, Rectangle dest, RColor color) => throw new NotSupportedException();
        public void Triangle(Vector2 a, Vector2 b, Vector2 c, RColor color) => throw new NotSupportedException();
        public void Line(Vector2 from, Vector2 to, float width, RColor color) => throw new NotSupportedException();
        public void Ring(Vector2 centre, float inner, float outer, float fromDegrees, float toDegrees, RColor color) => throw new NotSupportedException();
        public void Outline(Rectangle r, float width, RColor color) => throw new NotSupportedException();
        public void TurnedRectangle(Rectangle r, Vector2 origin, float degrees, RColor color) => throw new NotSupportedException();
        public void Text(ReadOnlySpan<char> text, Vector2 topLeft, float size, RColor color) => throw new NotSupportedException();
        public bool DrawLook(in Look look, Vector2 canvasTopLeft) => throw new NotSupportedException();
        public void RoundedOutline(Rectangle r, float roundness, float width, Raylib_cs.Color color) => throw new NotSupportedException();
        public void EndFrame() { }
    }

    [Theory]
    [InlineData(10.3f, 12.7f, 100f, 100f, 22f, 4f)]
    [InlineData(5.5f, 20.25f, 140f, 61.6f, 13.55f, 4f)]
    [InlineData(30f, 30f, 40f, 40f, 40f, 4f)]   // radius clamped to a circle's
    [InlineData(30.5f, 30f, 40f, 30f, 3f, 4f)]  // border wider than the corner
    [InlineData(20f, 20f, 20f, 10f, 0.3f, 2f)]  // square corners
    [InlineData(20f, 20f, 10f, 10f, 2f, 6f)]    // nothing left inside
    public void RimUnderAnOpaqueFillLooksLikeTheWholeBorder(float x, float y, float w, float h, float radius, float border)
    {
        var outer = new Rectangle(x, y, w, h);
        var inner = ShapePainter.Inset(outer, border);
        // The inner corner shares its centre with the outer one, so its radius is smaller by the
        // border: 22 - 4 = 18. A border wider than the corner, 3 - 4, gives square corners.
        float innerRadius = MathF.Max(0, radius - border);

        var whole = new Canvas();
        new ShapePainter(whole).RoundedRect(outer, radius, Under);
        new ShapePainter(whole).RoundedRect(inner, innerRadius, Over);
        var rim = new Canvas();
        new ShapePainter(rim).RoundedFrame(outer, radius, border, Under);
        new ShapePainter(rim).RoundedRect(inner, innerRadius, Over);

        Assert.Equal(whole.Picture, rim.Picture);
    }

    [Theory]
    [InlineData(20.4f, 10.6f, 100f, 100f, 22f, 0f)]
    [InlineData(20.4f, 10.6f, 100f, 100f, 22f, 4.5f)]
    [InlineData(8f, 30.3f, 130f, 50f, 11f, 3f)]
    [InlineData(8f, 30.3f, 130f, 50f, 25f, 1.5f)] // a pill: no straight top or bottom
    public void ShadowMiddleLeftOutUnderTheShapeLooksTheSame(float x, float y, float w, float h, float radius, float grow)
    {
        const float drop = 6f;
        var shape = new Rectangle(x, y, w, h);
        // The shadow is the shape grown on each side and moved down by 6. With y = 10.6, h = 100
        // and grow = 4.5 it runs from 12.1 to 121.1, so it shows below the shape, which ends at
        // 110.6.
        var shadow = new Rectangle(x - grow, y + drop - grow, w + 2 * grow, h + 2 * grow);
        // Stops one pixel short of the shape's bottom edge, here 109.6, so that the shadow is
        // still painted where that edge may cover a row only in part.
        float coveredDownTo = y + h - 1;

        var whole = new Canvas();
        new ShapePainter(whole).RoundedRect(shadow, radius + grow, Under);
        new ShapePainter(whole).RoundedRect(shape, radius, Over);
        var trimmed = new Canvas();
        new ShapePainter(trimmed).RoundedRect(shadow, radius + grow, Under, coveredDownTo);
        new ShapePainter(trimmed).RoundedRect(shape, radius, Over);

        Assert.Equal(whole.Picture, trimmed.Picture);
    }
}
