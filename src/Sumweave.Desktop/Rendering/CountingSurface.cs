using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using EngineTexture = Sumweave.Engine.Rendering.Texture2D;

namespace Sumweave.Desktop.Rendering;

/// <summary>
/// A drawing surface without a GPU: it only counts the renderer's calls. Start-up draws through one to
/// compile the drawing code before the window is ready; benchmarks check with it that a frame drew.
/// </summary>
internal class CountingSurface : IDrawSurface
{
    public int Calls { get; private set; }

    public void Push(Vector2 origin, float degrees) => Calls++;
    public void Pop() => Calls++;
    public void Rectangle(Rectangle r, RColor color) => Calls++;
    public void Disc(Rectangle source, Rectangle dest, RColor color) => Calls++;
    public void Texture(EngineTexture texture, Rectangle source, Rectangle dest, RColor color) => Calls++;
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, RColor color) => Calls++;
    public void Line(Vector2 from, Vector2 to, float width, RColor color) => Calls++;
    public void Ring(Vector2 centre, float inner, float outer, float fromDegrees, float toDegrees, RColor color) => Calls++;
    public void Outline(Rectangle r, float width, RColor color) => Calls++;
    public void TurnedRectangle(Rectangle r, Vector2 origin, float degrees, RColor color) => Calls++;
    public void RoundedOutline(Rectangle r, float roundness, float width, RColor color) => Calls++;
    public void Text(ReadOnlySpan<char> text, Vector2 topLeft, float size, RColor color) => Calls++;
    public virtual bool DrawLook(in Look look, Vector2 canvasTopLeft) => false;
    public virtual void EndFrame() { }
}
