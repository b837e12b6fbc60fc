/*
 * Checks the generated window icon by sampling single pixels at spots that tell its parts apart,
 * at two sizes.
 */
using Sumweave.Desktop.Window;

namespace Sumweave.Desktop.Tests;

public sealed class WindowIconTests
{
    static (byte r, byte g, byte b, byte a) At(byte[] pixels, int size, int x, int y)
    {
        // Rows run one after another with four bytes to a pixel: at size 64, point (32, 3) starts
        // at byte (3 * 64 + 32) * 4 = 896.
        int i = (y * size + x) * 4;
        return (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    [Theory]
    [InlineData(64)]
    [InlineData(32)]
    public void TheIconIsARoundedPrimarySquareWithABoardOfTiles(int size)
    {
        var pixels = WindowIcon.Pixels(size);
        Assert.Equal(size * size * 4, pixels.Length);
        float s = size / 64f;
        // Sample points are written for a 64-pixel icon and scaled down, dropping fractions: at
        // size 32, 11 becomes 5.
        int P(float v) => (int)(v * s);
        Assert.Equal(0, At(pixels, size, 0, 0).a);                                 // rounded corner
        Assert.Equal((0x3D, 0x5A, 0x80, 255), At(pixels, size, P(32), P(3)));      // primary between the cells
        Assert.Equal((0xFF, 0xD1, 0x66, 255), At(pixels, size, P(26), P(11)));     // a tile
        Assert.Equal((0xFF, 0xFF, 0xFF, 255), At(pixels, size, P(46), P(18)));     // the empty slot
        Assert.Equal((0x2A, 0x9D, 0x8F, 255), At(pixels, size, P(18), P(46)));     // the right tile
        Assert.True(At(pixels, size, P(18), P(18)).r < 0x60, "no ink plus on the tile");  // thin strokes blend at small sizes
    }
}
