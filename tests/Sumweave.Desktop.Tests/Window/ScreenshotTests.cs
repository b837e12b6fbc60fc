/*
 * Lets the program save a picture of its own window and exit, then checks the picture's size and
 * colours. Positions are canvas points, either read from the scene's layout or written in the
 * test, and Letterbox.Fit maps them to window pixels, so one check serves several window sizes.
 * Flat areas are compared at a single pixel with AssertColour; letters and the gear, whose exact
 * strokes are not known, are checked by counting pixels near the ink colour with CountNear.
 */
using System.Numerics;
using Sumweave.Desktop.Window;
using Sumweave.Game.Scenes;

namespace Sumweave.Desktop.Tests.Window;

public sealed class ScreenshotTests : IDisposable
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
    /// <summary>
    /// A name of its own for each test case, so a picture left by another run cannot be read by
    /// mistake.
    /// </summary>
    readonly string shot = Path.Combine(Path.GetTempPath(), $"sumweave-shot-{Guid.NewGuid():N}.png");

    /// <summary>
    /// File.Delete does nothing when the file is missing, so a run that failed before saving still
    /// cleans up quietly.
    /// </summary>
    public void Dispose() => File.Delete(shot);

    static void AssertColour((byte R, byte G, byte B) pixel, string hex, string where)
    {
        var want = Convert.FromHexString(hex.TrimStart('#'));
        // The three channel differences are added up: 4 off in each channel gives 12 and passes,
        // 13 off in one channel fails.
        int distance = Math.Abs(pixel.R - want[0]) + Math.Abs(pixel.G - want[1]) + Math.Abs(pixel.B - want[2]);
        Assert.True(distance <= 12, $"{where}: got #{pixel.R:X2}{pixel.G:X2}{pixel.B:X2}, expected {hex}");
    }

    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(800, 600)]
    public void ScreenshotShowsTheBoardLetterboxedInTheWindow(int width, int height)
    {
        using var program = new DesktopProgram(["--screenshot", shot, "--size", $"{width}x{height}", "--scene", GameScene.Name]);

        // The program must end by itself after the screenshot; running out of time fails here just
        // as a bad exit code does.
        Assert.True(program.WaitForExit(Timeout) == 0, $"exit code was not 0\nstdout:\n{program.Stdout}\nstderr:\n{program.Stderr}");
        Assert.Contains("ready", program.Stdout.Split('\n'));

        var png = PngImage.Read(shot);
        Assert.Equal((width, height), (png.Width, png.Height));
        // A window wider than tall shows the landscape canvas.
        var canvas = Engine.Platform.CanvasSize.ForWindow(width, height);
        // The fit and the layout must be given the same canvas, or the points read from the scene
        // would map to the wrong pixels.
        var fit = Letterbox.Fit(width, height, canvas);
        var layout = BoardSceneLayout.Read(canvas);
        (byte, byte, byte) At(Vector2 canvas)
        {
            // Here canvas is the point passed in and hides the canvas size of the outer method.
            var p = fit.ToWindow(canvas);
            return png.Pixel((int)p.X, (int)p.Y);
        }

        // A raw window pixel, not a canvas point, so it also covers any margin around the canvas.
        AssertColour(png.Pixel(0, 0), "#F6F1E7", "window corner (paper)");
        AssertColour(At(new Vector2(canvas.Width / 2f, canvas.Height - 120)), "#F6F1E7", "bottom of the canvas (paper)");
        // the settings button's face beside its gear, and a tile's face near its corner
        AssertColour(At(layout.SettingsCentre + new Vector2(-layout.SettingsSize.X * 0.38f, 0)), "#98C1D9", "Settings button");
        AssertColour(At(layout.TileCentre + new Vector2(-25, 25)), "#FFD166", "tile");
        // the gear's ink on the button, and ink letters in the mode title (their edges blend)
        Assert.True(CountNear(png, fit, layout.SettingsCentre, layout.SettingsSize * 0.5f, "#293241", 60) > 10, "no gear on the Settings button");
        Assert.True(CountNear(png, fit, layout.TitleCentre, layout.TitleSize, "#293241", 40) > 50, "no ink letters in the title");
    }

    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    public void TheMainMenuShowsThePlayButtonAndItsTiles(int width, int height)
    {
        using var program = new DesktopProgram(["--screenshot", shot, "--size", $"{width}x{height}", "--scene", MainMenuScene.Name]);

        Assert.True(program.WaitForExit(Timeout) == 0, $"exit code was not 0\nstdout:\n{program.Stdout}\nstderr:\n{program.Stderr}");
        var png = PngImage.Read(shot);
        // Both cases are taller than wide, so the default canvas is used and the fixed points
        // below hold for both.
        var fit = Letterbox.Fit(width, height);
        (byte, byte, byte) At(float x, float y)
        {
            var p = fit.ToWindow(new Vector2(x, y));
            return png.Pixel((int)p.X, (int)p.Y);
        }

        AssertColour(At(760, 790), "#3D5A80", "Play button");
        AssertColour(At(120, 1110), "#FFFFFF", "Daily tile");
        AssertColour(At(960, 1420), "#FFFFFF", "Trophies tile");
        AssertColour(At(540, 1850), "#F6F1E7", "banner space (paper)");
        // The rectangle is given by centre and size: it spans x 90 to 990 and y 265 to 395 on the
        // canvas.
        Assert.True(CountNear(png, fit, new Vector2(540, 330), new Vector2(900, 130), "#293241", 40) > 50, "no ink letters in the wordmark");
    }

    [WindowFact]
    public void AWindowLargerThanTheScreenIsFittedKeepingItsShape()
    {
        using var program = new DesktopProgram(["--screenshot", shot, "--size", "4000x8000"]);

        Assert.True(program.WaitForExit(Timeout) == 0, $"exit code was not 0\nstdout:\n{program.Stdout}\nstderr:\n{program.Stderr}");
        var png = PngImage.Read(shot);
        // Anything under 2000 high proves that the requested 8000 was cut down, without tying the
        // test to one screen size.
        Assert.InRange(png.Height, 480, 1999);
        // 4000 by 8000 is a ratio of 0.5; the margin allows for rounding to whole pixels.
        Assert.InRange(png.Width / (double)png.Height, 0.49, 0.51);
        Assert.Contains("does not fit the screen", program.Stderr);
    }

    // Pixels within a summed channel distance of the colour, inside a canvas rectangle.
    static int CountNear(PngImage png, Letterbox fit, Vector2 centre, Vector2 size, string hex, int tolerance)
    {
        var want = Convert.FromHexString(hex.TrimStart('#'));
        // Corners are half the size away from the centre. Nothing is clipped to the picture, so
        // callers must pass a rectangle that lies inside it.
        var from = fit.ToWindow(centre - size / 2);
        var to = fit.ToWindow(centre + size / 2);
        int count = 0;
        // The lower and right edges are left out, so an empty rectangle counts 0.
        for (int y = (int)from.Y; y < (int)to.Y; y++)
            for (int x = (int)from.X; x < (int)to.X; x++)
            {
                var p = png.Pixel(x, y);
                if (Math.Abs(p.R - want[0]) + Math.Abs(p.G - want[1]) + Math.Abs(p.B - want[2]) <= tolerance) count++;
            }
        return count;
    }
}
