using System.Numerics;
using Raylib_cs;
using Sumweave.Desktop.Rendering;
using RColor = Raylib_cs.Color;
using EngineTexture = Sumweave.Engine.Rendering.Texture2D;

namespace Sumweave.Bench;

/// <summary>
/// A surface without a GPU that finds looks as the window's atlas does (<see cref="LookSlots"/>, at the
/// 540 x 960 window's scale), painting nothing: once every look has its copy, a frame walks the scene as
/// a steady window frame does. Its other calls only count.
/// </summary>
internal sealed class CopiedLooksSurface : IDrawSurface
{
    const float Scale = 0.5f;
    readonly LookSlots slots = new();

    public int Calls { get; private set; }
    public int Found { get; private set; }

    /// <summary>Before a frame is drawn; <see cref="EndFrame"/> ends it.</summary>
    public void Begin()
    {
        slots.Begin(Scale, Vector2.Zero);
        Found = 0;
    }

    public bool DrawLook(in Look look, Vector2 canvasTopLeft)
    {
        if (!slots.TryFind(look, canvasTopLeft, out _, out _)) return false;
        Found++;
        return true;
    }

    public void EndFrame() => slots.Painted();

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
}
