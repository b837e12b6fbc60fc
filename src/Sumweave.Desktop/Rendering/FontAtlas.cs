using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Sumweave.Desktop.Rendering;

/// <summary>
/// The game's font made ready without the window, so it can be done while the window opens: the file
/// read, its glyphs rasterised at 96 px and packed into an atlas, and the atlas's mipmaps made.
/// <see cref="Upload"/> then only hands the pixels to the GPU.
/// </summary>
internal sealed unsafe class FontAtlas
{
    public const int AtlasPixels = 96;
    const int Padding = 4; // what raylib's own font loader leaves around each glyph
    static readonly int[] SignCodepoints = [0x00D7, 0x00F7, 0x2212, 0x2713, 0x2605, 0x2190, 0x2192];

    readonly GlyphInfo* glyphs;
    readonly Rectangle* recs;
    readonly int count;
    readonly byte[] chain;
    readonly int width, height, levels;
    readonly PixelFormat format;

    FontAtlas(GlyphInfo* glyphs, int count)
    {
        this.glyphs = glyphs;
        this.count = count;
        Rectangle* r = null;
        var atlas = GenImageFontAtlas(glyphs, &r, count, AtlasPixels, Padding, 0);
        recs = r;
        width = atlas.Width;
        height = atlas.Height;
        format = atlas.Format;
        int channels = format == PixelFormat.UncompressedGrayAlpha ? 2 : format == PixelFormat.UncompressedGrayscale ? 1 : 4;
        chain = MipChain.Build(new ReadOnlySpan<byte>(atlas.Data, width * height * channels), width, height, channels, out levels);
        UnloadImage(atlas);
    }

    /// <summary>The prepared font, or null when the file cannot be read or holds no usable font.</summary>
    public static FontAtlas? Prepare(string? path)
    {
        if (path == null) return null;
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        var codepoints = Enumerable.Range(32, 126 - 32 + 1).Concat(SignCodepoints).ToArray();
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* c = codepoints)
            glyphs = LoadFontData(d, data.Length, AtlasPixels, c, codepoints.Length, FontType.Default);
        return glyphs == null ? null : new FontAtlas(glyphs, codepoints.Length);
    }

    /// <summary>The raylib font, on the window's thread once it is open; the font then owns the glyph data.</summary>
    public Font Upload()
    {
        Texture2D texture;
        fixed (byte* pixels = chain)
            texture = LoadTextureFromImage(new Image { Data = pixels, Width = width, Height = height, Mipmaps = levels, Format = format });
        SetTextureFilter(texture, TextureFilter.Trilinear); // the default Point filter looks jagged
        return new Font { BaseSize = AtlasPixels, GlyphCount = count, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
    }
}
