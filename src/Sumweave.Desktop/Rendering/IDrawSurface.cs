using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using EngineTexture = Sumweave.Engine.Rendering.Texture2D;

namespace Sumweave.Desktop.Rendering;

/// <summary>
/// The drawing calls the scene renderer makes, in canvas pixels (y down) under the current transform.
/// The window sends them to raylib (<see cref="RaylibSurface"/>); a benchmark can take them without a GPU.
/// </summary>
internal interface IDrawSurface
{
    /// <summary>Moves the origin to <paramref name="origin"/> and turns clockwise by <paramref name="degrees"/>, until <see cref="Pop"/>.</summary>
    void Push(Vector2 origin, float degrees);
    void Pop();
    void Rectangle(Rectangle r, RColor color);
    /// <summary>Part of the smooth disc (pixels of <see cref="DiscImage"/>) stretched over <paramref name="dest"/>.</summary>
    void Disc(Rectangle source, Rectangle dest, RColor color);
    void Texture(EngineTexture texture, Rectangle source, Rectangle dest, RColor color);
    void Triangle(Vector2 a, Vector2 b, Vector2 c, RColor color);
    void Line(Vector2 from, Vector2 to, float width, RColor color);
    /// <summary>Part of a ring; angles in degrees clockwise from the +x axis.</summary>
    void Ring(Vector2 centre, float inner, float outer, float fromDegrees, float toDegrees, RColor color);
    /// <summary>A rectangle's outline drawn inside it.</summary>
    void Outline(Rectangle r, float width, RColor color);
    /// <summary>A rectangle turned clockwise by <paramref name="degrees"/> about <paramref name="origin"/> (relative to its corner).</summary>
    void TurnedRectangle(Rectangle r, Vector2 origin, float degrees, RColor color);
    /// <summary>A rounded rectangle's outline drawn outside it; <paramref name="roundness"/> 0 to 1 of the shorter side's half.</summary>
    void RoundedOutline(Rectangle r, float roundness, float width, RColor color);
    /// <summary>One line of text in the game's font with its top-left corner at <paramref name="topLeft"/>.</summary>
    void Text(ReadOnlySpan<char> text, Vector2 topLeft, float size, RColor color);
    /// <summary>
    /// Draws a painted copy of <paramref name="look"/> with its top-left corner (margin included) at
    /// <paramref name="canvasTopLeft"/>, untransformed; false when there is none, and the caller paints it.
    /// </summary>
    bool DrawLook(in Look look, Vector2 canvasTopLeft);
    /// <summary>The frame is drawn: copies of textures not used for a while may go.</summary>
    void EndFrame();
}
