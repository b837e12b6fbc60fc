using System.Numerics;
using Raylib_cs;
using Sumweave.Engine.Diagnostics;
using static Raylib_cs.Raylib;

namespace Sumweave.Desktop.Rendering;

/// <summary>
/// The game's font: DejaVu Sans Bold rasterised once at 96 px with mipmaps (smooth at any size), or
/// raylib's built-in ASCII font when the file cannot be found or loaded.
/// </summary>
internal sealed class TextPainter : IDisposable
{
    const int AtlasPixels = 96;
    static readonly int[] SignCodepoints = [0x00D7, 0x00F7, 0x2212, 0x2713, 0x2605, 0x2190, 0x2192];

    Font font;
    readonly bool ownFont;

    public TextPainter()
    {
        var path = FontLocator.Find();
        if (path != null)
        {
            var codepoints = Enumerable.Range(32, 126 - 32 + 1).Concat(SignCodepoints).ToArray();
            font = LoadFontEx(path, AtlasPixels, codepoints, codepoints.Length);
            ownFont = IsFontValid(font);
        }
        if (ownFont)
        {
            GenTextureMipmaps(ref font.Texture);
            SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            return;
        }
        Log.Warning(path == null
            ? "DejaVu Sans Bold not found through fontconfig (fc-match); using raylib's built-in font"
            : $"Font {path} could not be loaded; using raylib's built-in font");
        font = GetFontDefault();
    }

    /// <summary>Whether ×, ÷ and − can be drawn (the built-in font has ASCII only).</summary>
    public bool HasSigns => ownFont;

    /// <summary>Width and height in pixels of the text drawn at <paramref name="size"/> pixels.</summary>
    public Vector2 Measure(string text, float size) => MeasureTextEx(font, text, size, Spacing(size));

    /// <summary>Draws in the current transform with the text's top-left corner at <paramref name="topLeft"/>.</summary>
    public void Draw(string text, Vector2 topLeft, float size, Raylib_cs.Color color) =>
        DrawTextEx(font, text, topLeft, size, Spacing(size), color);

    // The built-in font is a 10 px bitmap that needs a gap between letters; TrueType glyphs carry their own.
    float Spacing(float size) => ownFont ? 0 : size / 10f;

    public void Dispose()
    {
        if (ownFont) UnloadFont(font);
    }
}
