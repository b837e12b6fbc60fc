namespace Sumweave.Desktop.Rendering;

/// <summary>
/// The pixels of a white disc with a soft one-pixel edge (alpha is the pixel's coverage), on a
/// square of <see cref="Size"/> pixels. Drawn scaled with mipmaps it gives smooth round edges at any size.
/// </summary>
internal static class DiscImage
{
    public const int Size = 256;
    /// <summary>Pixels from the centre to the edge of the disc (a pixel of margin keeps the edge off the border).</summary>
    public const float Radius = Size / 2f - 2f;

    /// <summary>The pixels' coverage followed by its mipmaps (<see cref="MipChain"/>), ready for upload as a <see cref="CoverageTexture"/>.</summary>
    public static byte[] Mipmapped(out int levels) => MipChain.Build(CoverageTexture.Alpha(Pixels(), 4), Size, Size, 1, out levels);

    /// <summary>RGBA bytes, row 0 at the top.</summary>
    public static byte[] Pixels()
    {
        var pixels = new byte[Size * Size * 4];
        const float centre = Size / 2f;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float dx = x + 0.5f - centre, dy = y + 0.5f - centre;
                float coverage = Math.Clamp(Radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                int i = (y * Size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(coverage * 255f);
            }
        return pixels;
    }
}
