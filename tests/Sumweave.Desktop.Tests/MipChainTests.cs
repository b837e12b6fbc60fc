/*
 * Checks the mip chain that MipChain.Build packs into one array: how many levels and bytes it
 * holds, and how each smaller level is averaged from the one before.
 */
using Sumweave.Desktop.Rendering;

namespace Sumweave.Desktop.Tests;

public class MipChainTests
{
    /// <summary>
    /// Halving rounds down but stops at 1, so 3 x 5 gives 1 x 2 and then 1 x 1: 15 + 2 + 1 pixels.
    /// </summary>
    [Theory]
    [InlineData(256, 256, 9, 87381)]
    [InlineData(4, 2, 3, 11)]
    [InlineData(3, 5, 3, 15 + 2 + 1)]
    public void EveryLevelHalvesTheLastDownToOnePixel(int width, int height, int levels, int pixels)
    {
        var chain = MipChain.Build(new byte[width * height * 2], width, height, 2, out int count);

        Assert.Equal(levels, count);
        Assert.Equal(pixels * 2, chain.Length);
    }

    [Fact]
    public void ALevelAveragesTwoByTwoPixelsOfTheOneAbove()
    {
        // 4 x 2 of one channel: the top level is kept, then two averages, then their average.
        byte[] top = [0, 100, 200, 255, 100, 100, 255, 255];

        var chain = MipChain.Build(top, 4, 2, 1, out _);

        Assert.Equal(top, chain[..8]);
        // The left block gives (0 + 100 + 100 + 100) / 4 = 75, the right 965 / 4 = 241 rounded
        // down, and the last pixel (75 + 241) / 2 = 158.
        Assert.Equal(new byte[] { 75, 241, 158 }, chain[8..]);
    }
}
