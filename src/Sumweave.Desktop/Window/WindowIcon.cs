using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Sumweave.Desktop.Window;

/// <summary>
/// The window's icon, drawn here: a primary rounded square holding a two-by-two board, a tile with a
/// plus, an empty slot, a right (teal) tile and a tile with an equals sign.
/// </summary>
internal static class WindowIcon
{
    public const int Size = 64;

    // Shapes on a 64-pixel grid: left, top, width, height, corner radius, colour (RGB).
    static readonly (float x, float y, float w, float h, float r, uint rgb)[] Shapes =
    [
        (0, 0, 64, 64, 14, 0x3D5A80),
        (7, 7, 22, 22, 5, 0xFFD166), (35, 7, 22, 22, 5, 0xFFFFFF),
        (7, 35, 22, 22, 5, 0x2A9D8F), (35, 35, 22, 22, 5, 0xFFD166),
        (12, 16.5f, 12, 3, 1.5f, 0x293241), (16.5f, 12, 3, 12, 1.5f, 0x293241),   // plus
        (40, 41.5f, 12, 3, 1.5f, 0x293241), (40, 47.5f, 12, 3, 1.5f, 0x293241),   // equals
    ];

    /// <summary>RGBA bytes of a <paramref name="size"/>-pixel square icon, row 0 at the top, edges smoothed.</summary>
    public static byte[] Pixels(int size = Size)
    {
        var pixels = new byte[size * size * 4];
        float scale = size / (float)Size;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                float px = (x + 0.5f) / scale, py = (y + 0.5f) / scale;
                foreach (var s in Shapes)
                {
                    float cover = Math.Clamp(0.5f - Distance(px, py, s) * scale, 0f, 1f);
                    if (cover <= 0) continue;
                    // "over" compositing on premultiplied channels
                    r = Channel(s.rgb, 16) * cover + r * (1 - cover);
                    g = Channel(s.rgb, 8) * cover + g * (1 - cover);
                    b = Channel(s.rgb, 0) * cover + b * (1 - cover);
                    a = cover + a * (1 - cover);
                }
                int i = (y * size + x) * 4;
                pixels[i] = Byte(a > 0 ? r / a : 0);
                pixels[i + 1] = Byte(a > 0 ? g / a : 0);
                pixels[i + 2] = Byte(a > 0 ? b / a : 0);
                pixels[i + 3] = Byte(a);
            }
        return pixels;
    }

    /// <summary>Sets the icon of the open window.</summary>
    public static unsafe void Apply()
    {
        fixed (byte* data = Pixels())
            SetWindowIcon(new Image { Data = data, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }

    // Signed distance from a point to a rounded rectangle (negative inside).
    static float Distance(float px, float py, (float x, float y, float w, float h, float r, uint rgb) s)
    {
        float hx = s.w / 2f - s.r, hy = s.h / 2f - s.r;
        float dx = MathF.Abs(px - (s.x + s.w / 2f)) - hx, dy = MathF.Abs(py - (s.y + s.h / 2f)) - hy;
        float outside = MathF.Sqrt(MathF.Max(dx, 0) * MathF.Max(dx, 0) + MathF.Max(dy, 0) * MathF.Max(dy, 0));
        return outside + MathF.Min(MathF.Max(dx, dy), 0) - s.r;
    }

    static float Channel(uint rgb, int shift) => ((rgb >> shift) & 0xFF) / 255f;

    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
