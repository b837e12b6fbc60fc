using Sumweave.Desktop.Window;

namespace Sumweave.Desktop.Tests;

public class WindowFitTests
{
    [Theory]
    [InlineData(540, 960, 1920, 1040, 540, 960)]     // fits: unchanged
    [InlineData(1080, 1920, 1920, 1040, 585, 1040)]  // too tall: the height decides
    [InlineData(1080, 1920, 1000, 4000, 1000, 1777)] // too wide: the width decides
    [InlineData(4000, 8000, 1280, 984, 492, 984)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]       // unknown area: unchanged
    public void ALargerWindowShrinksToTheAreaKeepingItsShape(int w, int h, int areaW, int areaH, int expectedW, int expectedH)
    {
        var (fw, fh) = WindowFit.Within(w, h, areaW, areaH);

        Assert.Equal((expectedW, expectedH), (fw, fh));
        Assert.InRange(fw / (double)fh, w / (double)h - 0.01, w / (double)h + 0.01);
    }
}
