using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using EngineTexture = Sumweave.Engine.Rendering.Texture2D;

namespace Sumweave.Desktop.Rendering;

/// <summary>
/// A drawing surface that draws nothing and folds every call and its arguments into one 64-bit value:
/// two frames with the same signature draw the same pixels, so the window need not draw the second.
/// A painted copy of a look counts as the look itself at its place.
/// </summary>
internal sealed class FrameSignature : IDrawSurface
{
    const ulong Prime = 0x9E3779B97F4A7C15;
    ulong hash;

    /// <summary>The calls folded since <see cref="Clear"/>.</summary>
    public ulong Value => hash;

    public void Clear() => hash = 0xCBF29CE484222325;

    /// <summary>Folds in something drawn outside the calls (the window's size, say).</summary>
    public void Add(int value) => Mix((uint)value);

    public void Push(Vector2 origin, float degrees) { Mix(1); Mix(origin); Mix(degrees); }
    public void Pop() => Mix(2);
    public void Rectangle(Rectangle r, RColor color) { Mix(3); Mix(r); Mix(color); }
    public void Disc(Rectangle source, Rectangle dest, RColor color) { Mix(4); Mix(source); Mix(dest); Mix(color); }

    public void Texture(EngineTexture texture, Rectangle source, Rectangle dest, RColor color)
    {
        Mix(5);
        Mix((uint)RuntimeHelpers.GetHashCode(texture));
        Mix((uint)texture.version);
        Mix(source);
        Mix(dest);
        Mix(color);
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, RColor color) { Mix(6); Mix(a); Mix(b); Mix(c); Mix(color); }
    public void Line(Vector2 from, Vector2 to, float width, RColor color) { Mix(7); Mix(from); Mix(to); Mix(width); Mix(color); }

    public void Ring(Vector2 centre, float inner, float outer, float fromDegrees, float toDegrees, RColor color)
    {
        Mix(8); Mix(centre); Mix(inner); Mix(outer); Mix(fromDegrees); Mix(toDegrees); Mix(color);
    }

    public void Outline(Rectangle r, float width, RColor color) { Mix(9); Mix(r); Mix(width); Mix(color); }
    public void TurnedRectangle(Rectangle r, Vector2 origin, float degrees, RColor color) { Mix(10); Mix(r); Mix(origin); Mix(degrees); Mix(color); }

    public void RoundedOutline(Rectangle r, float roundness, float width, RColor color)
    {
        Mix(11); Mix(r); Mix(roundness); Mix(width); Mix(color);
    }

    public void Text(ReadOnlySpan<char> text, Vector2 topLeft, float size, RColor color)
    {
        Mix(12);
        foreach (char c in text) Mix(c);
        Mix(topLeft);
        Mix(size);
        Mix(color);
    }

    public bool DrawLook(in Look look, Vector2 canvasTopLeft)
    {
        Mix(13);
        Mix((uint)look.GetHashCode());
        Mix(canvasTopLeft);
        return true;
    }

    public void EndFrame() { }

    // The turn brings the product's high bits down, where the next value's multiplication spreads them again.
    void Mix(uint value) => hash = System.Numerics.BitOperations.RotateLeft((hash ^ value) * Prime, 31);
    void Mix(float value) => Mix((uint)BitConverter.SingleToInt32Bits(value));
    void Mix(Vector2 v) { Mix(v.X); Mix(v.Y); }
    void Mix(Rectangle r) { Mix(r.X); Mix(r.Y); Mix(r.Width); Mix(r.Height); }
    void Mix(RColor c) => Mix((uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A));
}
