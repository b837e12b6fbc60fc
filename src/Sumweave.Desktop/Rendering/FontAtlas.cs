using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Sumweave.Desktop.Rendering;

/// <summary>
/// The game's font made ready without the window, so it can be done while the window opens: the file
/// read, its glyphs rasterised at 96 px and packed into an atlas, and the atlas's mipmaps made.
/// <see cref="Upload"/> then only hands the pixels to the GPU. The atlas keeps its coverage only
/// (<see cref="CoverageTexture"/>) and none of the empty rows below its last glyph but a margin, and
/// the glyphs' own images are let go once packed: drawing needs only the atlas and the glyphs' boxes.
/// </summary>
internal sealed unsafe class FontAtlas
{
    public const int AtlasPixels = 96;
    const int Padding = 4; // what raylib's own font loader leaves around each glyph
    // Rows kept are a multiple of this, so the mipmaps for text down to a pixel high average the same
    // texels as in the whole atlas, and at least this many empty rows stay below the last glyph, so
    // that filtering never wraps round to the top row.
    const int RowStep = 256, EmptyRows = 128;
    static readonly int[] SignCodepoints = [0x00D7, 0x00F7, 0x2212, 0x2713, 0x2605, 0x2190, 0x2192];

    readonly GlyphInfo* glyphs;
    readonly Rectangle* recs;
    readonly int count;
    readonly byte[] chain;
    readonly int width, height, levels;

    FontAtlas(GlyphInfo* glyphs, int count)
    {
        this.glyphs = glyphs;
        this.count = count;
        Rectangle* r = null;
        var atlas = GenImageFontAtlas(glyphs, &r, count, AtlasPixels, Padding, 0);
        recs = r;
        for (int i = 0; i < count; i++)
        {
            UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        width = atlas.Width;
        height = KeptRows(r, count, atlas.Height);
        // raylib packs grey and alpha (white, coverage); the alpha is the last channel in any format.
        int channels = atlas.Format == PixelFormat.UncompressedGrayAlpha ? 2 : atlas.Format == PixelFormat.UncompressedGrayscale ? 1 : 4;
        var coverage = CoverageTexture.Alpha(new ReadOnlySpan<byte>(atlas.Data, width * height * channels), channels);
        UnloadImage(atlas);
        chain = MipChain.Build(coverage, width, height, 1, out levels);
    }

    static int KeptRows(Rectangle* recs, int count, int atlasHeight)
    {
        float bottom = 0;
        for (int i = 0; i < count; i++) bottom = Math.Max(bottom, recs[i].Y + recs[i].Height + Padding);
        int rows = ((int)MathF.Ceiling(bottom) + EmptyRows + RowStep - 1) / RowStep * RowStep;
        return Math.Min(rows, atlasHeight);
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
        var texture = CoverageTexture.Load(chain, width, height, levels);
        SetTextureFilter(texture, TextureFilter.Trilinear); // the default Point filter looks jagged
        return new Font { BaseSize = AtlasPixels, GlyphCount = count, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
    }
}
