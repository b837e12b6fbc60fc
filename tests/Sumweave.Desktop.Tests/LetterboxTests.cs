using System.Numerics;
using Sumweave.Desktop.Window;

namespace Sumweave.Desktop.Tests;

public class LetterboxTests
{
    // window size, a window point, the canvas pixel it must land on
    public static TheoryData<int, int, float, float, float, float> Points => new()
    {
        // exactly half size: no bars
        { 540, 960, 0, 0, 0, 0 },
        { 540, 960, 540, 960, 1080, 1920 },
        { 540, 960, 270, 480, 540, 960 },
        // wider than the canvas: bars left and right (scale 0.5, 230 px each side)
        { 1000, 960, 230, 0, 0, 0 },
        { 1000, 960, 770, 960, 1080, 1920 },
        { 1000, 960, 500, 480, 540, 960 },
        { 1000, 960, 0, 480, -460, 960 },
        // taller than the canvas: bars top and bottom (scale 0.25, 240 px each)
        { 270, 960, 0, 240, 0, 0 },
        { 270, 960, 270, 720, 1080, 1920 },
        { 270, 960, 135, 480, 540, 960 },
        // landscape window: scale 600/1920, canvas 337.5 px wide centred in 800
        { 800, 600, 231.25f, 0, 0, 0 },
        { 800, 600, 568.75f, 600, 1080, 1920 },
        { 800, 600, 400, 300, 540, 960 },
        // the canvas itself, one to one
        { 1080, 1920, 17, 1903, 17, 1903 },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void WindowPointsMapToCanvasPixelsAndBack(int width, int height, float wx, float wy, float cx, float cy)
    {
        var fit = Letterbox.Fit(width, height);

        var canvas = fit.ToCanvas(new Vector2(wx, wy));
        Assert.Equal(cx, canvas.X, 0.01f);
        Assert.Equal(cy, canvas.Y, 0.01f);
        var back = fit.ToWindow(new Vector2(cx, cy));
        Assert.Equal(wx, back.X, 0.01f);
        Assert.Equal(wy, back.Y, 0.01f);
    }

    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1000, 960, 230, 0, 540, 960)]
    [InlineData(800, 600, 231, 0, 338, 600)]
    [InlineData(271, 960, 0, 239, 271, 482)]
    public void ScissorAreaCoversTheCanvasInWholePixels(int width, int height, int x, int y, int w, int h) =>
        Assert.Equal((x, y, w, h), Letterbox.Fit(width, height).Area());

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 960)]
    [InlineData(540, 0)]
    public void AnEmptyWindowStillGivesFinitePositions(int width, int height)
    {
        var canvas = Letterbox.Fit(width, height).ToCanvas(new Vector2(10, 20));
        Assert.True(float.IsFinite(canvas.X) && float.IsFinite(canvas.Y));
    }
}
