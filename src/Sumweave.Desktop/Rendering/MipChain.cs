namespace Sumweave.Desktop.Rendering;

/// <summary>
/// A texture's mipmaps made on the CPU (2 x 2 box filter, each level half the last, down to 1 x 1)
/// and laid one after the other the way raylib uploads them. Asking the GL driver for them instead
/// costs tens of milliseconds at start-up under a software renderer.
/// </summary>
internal static class MipChain
{
    /// <summary>The top level followed by every smaller one; <paramref name="levels"/> counts them all.</summary>
    public static byte[] Build(ReadOnlySpan<byte> top, int width, int height, int channels, out int levels)
    {
        int total = 0;
        levels = 0;
        for (int w = width, h = height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += w * h * channels;
            levels++;
            if (w == 1 && h == 1) break;
        }
        var chain = new byte[total];
        top[..(width * height * channels)].CopyTo(chain);
        int from = 0, to = width * height * channels;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            Halve(chain.AsSpan(from, w * h * channels), w, h, chain.AsSpan(to, nw * nh * channels), nw, nh, channels);
            from = to;
            to += nw * nh * channels;
            w = nw;
            h = nh;
        }
        return chain;
    }

    static void Halve(ReadOnlySpan<byte> src, int w, int h, Span<byte> dst, int nw, int nh, int channels)
    {
        for (int y = 0; y < nh; y++)
        {
            int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                for (int c = 0; c < channels; c++)
                {
                    int sum = src[(y0 * w + x0) * channels + c] + src[(y0 * w + x1) * channels + c]
                        + src[(y1 * w + x0) * channels + c] + src[(y1 * w + x1) * channels + c];
                    dst[(y * nw + x) * channels + c] = (byte)((sum + 2) / 4);
                }
            }
        }
    }
}
