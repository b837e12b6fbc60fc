/*
 * Checks the disc image's bytes, four per pixel with alpha last, made once for both tests: solid
 * white in the middle, opaque inside the radius and clear outside it.
 */
using Sumweave.Desktop.Rendering;

namespace Sumweave.Desktop.Tests;

public class DiscImageTests
{
    static readonly byte[] Pixels = DiscImage.Pixels();

    static byte Alpha(int x, int y) => Pixels[(y * DiscImage.Size + x) * 4 + 3];

    [Fact]
    public void TheMiddleUsedForPlainShapesIsSolidWhite()
    {
        const int c = DiscImage.Size / 2;
        for (int y = c - 8; y < c + 8; y++)
            for (int x = c - 8; x < c + 8; x++)
                Assert.Equal([255, 255, 255, 255], Pixels.AsSpan((y * DiscImage.Size + x) * 4, 4).ToArray());
    }

    [Fact]
    public void InsideIsOpaqueOutsideIsClearAndOnlyTheEdgePixelIsPartial()
    {
        const float c = DiscImage.Size / 2f;
        int partial = 0;
        for (int y = 0; y < DiscImage.Size; y++)
            for (int x = 0; x < DiscImage.Size; x++)
            {
                float d = MathF.Sqrt(MathF.Pow(x + 0.5f - c, 2) + MathF.Pow(y + 0.5f - c, 2));
                byte a = Alpha(x, y);
                // Distances run to pixel centres, so the circle can cut only pixels within about
                // half a pixel of the radius. Any alpha passes there; the count below makes sure
                // that the edge is blended.
                if (d < DiscImage.Radius - 0.5f) Assert.Equal(255, a);
                else if (d > DiscImage.Radius + 0.5f) Assert.Equal(0, a);
                else if (a is > 0 and < 255) partial++;
            }
        Assert.True(partial > 400, $"only {partial} edge pixels are blended");
    }
}
