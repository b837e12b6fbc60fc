using System.Numerics;
using System.Text;
using Raylib_cs;
using Sumweave.Engine.Diagnostics;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;
using EngineTexture = Sumweave.Engine.Rendering.Texture2D;

namespace Sumweave.Desktop.Rendering;

/// <summary>
/// The renderer's drawing calls sent to raylib. Owns what they draw with: the disc texture (whose white
/// middle is also raylib's shapes texture, so plain shapes and rounded corners share one batch), the
/// game's font (raylib's built-in ASCII font when it is missing) and the GPU copies of engine textures.
/// Create it on the window's thread once the window is open.
/// </summary>
internal sealed unsafe class RaylibSurface : IDrawSurface, IDisposable
{
    const int StackText = 256;

    readonly Texture2D disc;
    readonly TextureCache textures = new();
    readonly Font font;
    readonly bool ownFont;

    /// <param name="fontPath">The font file found, or null.</param>
    /// <param name="atlas">The prepared font, or null when none was found or it could not be read.</param>
    /// <param name="discMipmaps">The disc's coverage with its mipmaps (<see cref="DiscImage.Mipmapped"/>).</param>
    public RaylibSurface(string? fontPath, FontAtlas? atlas, byte[] discMipmaps, int discLevels)
    {
        disc = CoverageTexture.Load(discMipmaps, DiscImage.Size, DiscImage.Size, discLevels);
        SetTextureFilter(disc, TextureFilter.Trilinear);
        const float centre = DiscImage.Size / 2f;
        SetShapesTexture(disc, new Rectangle(centre - 8, centre - 8, 16, 16));

        if (atlas != null)
        {
            font = atlas.Upload();
            ownFont = IsFontValid(font);
        }
        if (!ownFont)
        {
            Log.Warning(fontPath == null
                ? "DejaVu Sans Bold not found beside the program, nor on the system (fontconfig's fc-match); using raylib's built-in font"
                : $"Font {fontPath} could not be loaded; using raylib's built-in font");
            font = GetFontDefault();
        }
        Metrics = MetricsOf(font, ownFont);
        Looks = new LookAtlas(new ShapePainter(this));
    }

    /// <summary>Painted copies of the looks the window draws again and again; the window turns them on for its frames.</summary>
    public LookAtlas Looks { get; }

    public FontMetrics Metrics { get; }

    // The built-in font is a 10 px bitmap that needs a gap between letters; TrueType glyphs carry their own.
    static FontMetrics MetricsOf(Font f, bool own)
    {
        var advances = new (int, float)[f.GlyphCount];
        for (int i = 0; i < f.GlyphCount; i++)
        {
            var g = f.Glyphs[i];
            advances[i] = (g.Value, g.AdvanceX > 0 ? g.AdvanceX : f.Recs[i].Width + g.OffsetX);
        }
        return new FontMetrics(f.BaseSize, own ? 0 : 0.1f, own, advances);
    }

    public void Push(Vector2 origin, float degrees)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(origin.X, origin.Y, 0);
        if (degrees != 0) Rlgl.Rotatef(degrees, 0, 0, 1);
    }

    public void Pop() => Rlgl.PopMatrix();

    public void Rectangle(Rectangle r, RColor color)
    {
        Looks.Unpremultiplied();
        DrawRectangleRec(r, color);
    }

    public void Disc(Rectangle source, Rectangle dest, RColor color)
    {
        Looks.Unpremultiplied();
        DrawTexturePro(disc, source, dest, Vector2.Zero, 0, color);
    }

    public void Texture(EngineTexture texture, Rectangle source, Rectangle dest, RColor color)
    {
        Looks.Unpremultiplied();
        var gpu = textures.Get(texture, out bool upsideDown);
        // A rendered picture may have fewer pixels than its engine texture (the window's scale).
        float sx = gpu.Width / (float)texture.width, sy = gpu.Height / (float)texture.height;
        // A negative height samples the source rows bottom to top.
        source = upsideDown
            ? new Rectangle(source.X * sx, (texture.height - source.Y - source.Height) * sy, source.Width * sx, -source.Height * sy)
            : new Rectangle(source.X * sx, source.Y * sy, source.Width * sx, source.Height * sy);
        DrawTexturePro(gpu, source, dest, Vector2.Zero, 0, color);
    }

    /// <summary>Draws <paramref name="texture"/> from now on with <paramref name="made"/>, rendered upside down, which the surface then owns.</summary>
    public void Adopt(EngineTexture texture, Texture2D made) => textures.Adopt(texture, made);

    /// <summary>The texture adopted last, given back to be rendered into again, if it has that size.</summary>
    public Texture2D? Reclaim(int width, int height) => textures.Reclaim(width, height);

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, RColor color)
    {
        Looks.Unpremultiplied();
        DrawTriangle(a, b, c, color);
    }

    public void Line(Vector2 from, Vector2 to, float width, RColor color)
    {
        Looks.Unpremultiplied();
        DrawLineEx(from, to, width, color);
    }

    public void Ring(Vector2 centre, float inner, float outer, float fromDegrees, float toDegrees, RColor color)
    {
        Looks.Unpremultiplied();
        DrawRing(centre, inner, outer, fromDegrees, toDegrees, 48, color);
    }

    public void Outline(Rectangle r, float width, RColor color)
    {
        Looks.Unpremultiplied();
        DrawRectangleLinesEx(r, width, color);
    }

    public void TurnedRectangle(Rectangle r, Vector2 origin, float degrees, RColor color)
    {
        Looks.Unpremultiplied();
        DrawRectanglePro(r, origin, degrees, color);
    }

    public void RoundedOutline(Rectangle r, float roundness, float width, RColor color)
    {
        Looks.Unpremultiplied();
        DrawRectangleRoundedLinesEx(r, roundness, 16, width, color);
    }

    /// <summary>Drawn from code points (no string marshalled, nothing allocated for short text).</summary>
    public void Text(ReadOnlySpan<char> text, Vector2 topLeft, float size, RColor color)
    {
        Span<int> codepoints = text.Length <= StackText ? stackalloc int[text.Length] : new int[text.Length];
        int n = 0;
        while (!text.IsEmpty)
        {
            Rune.DecodeFromUtf16(text, out var rune, out int used);
            text = text[used..];
            codepoints[n++] = rune.Value;
        }
        Looks.Unpremultiplied();
        fixed (int* p = codepoints) DrawTextCodepoints(font, p, n, topLeft, size, Metrics.Gap(size), color);
    }

    public bool DrawLook(in Look look, Vector2 canvasTopLeft) => Looks.Draw(look, canvasTopLeft);

    public void EndFrame() => textures.EndFrame();

    public void Dispose()
    {
        textures.Dispose();
        Looks.Dispose();
        SetShapesTexture(default, default); // back to raylib's own white pixel
        UnloadTexture(disc);
        if (ownFont) UnloadFont(font);
    }
}
