/*
 * Checks the components that adapt the scene to the screen's shape, along with a spinner and a
 * frame rate label. xUnit builds a new instance for each case, and the host comes from a field
 * initializer, which runs before the constructor body creates the main camera. Three tests hand a
 * screen size straight to Fit; the tests of start-up and per-frame behaviour advance the host
 * instead and read what the components did.
 */
using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Platform;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.UI;
using Sumweave.Game.Presentation;

namespace Sumweave.Game.Tests.Presentation;

public sealed class ScreenFittingTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Camera camera;

    public ScreenFittingTests()
    {
        camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        // This is half the view height, so the camera sees 6 units from top to bottom, the number
        // the background test expects.
        camera.orthographicSize = 3f;
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1080, 1920, 10f * 1920 / 1080 * 0.5f)]
    [InlineData(1080, 2400, 10f * 2400 / 1080 * 0.5f)]
    [InlineData(1920, 1080, 10f * 1080 / 1920 * 0.5f)]
    public void CameraShowsExactlyTheBoundarysWidth(float width, float height, float size)
    {
        var boundary = new GameObject("Boundary").AddComponent<Image>();
        boundary.transform.size = new Vector2(5, 1);
        // The scale counts towards the width: 5 * 2 = 10 units. On 1080 x 1920 that needs a view
        // 10 * 1920 / 1080 = 17.78 units high, and orthographicSize is half of it, 8.89.
        boundary.transform.localScale = new Vector3(2, 1, 1);
        var fit = new GameObject("Fit").AddComponent<CameraScript>();
        fit.boundry = boundary;

        fit.Fit(width, height);
        Assert.Equal(size, camera.orthographicSize, 4);
    }

    [Fact]
    public void CameraIsFittedWhenTheSceneStarts()
    {
        var boundary = new GameObject("Boundary").AddComponent<Image>();
        boundary.transform.size = new Vector2(10, 1);
        new GameObject("Fit").AddComponent<CameraScript>().boundry = boundary;
        // Fit is not called here, so the step alone has to fit the camera.
        host.Step();

        Assert.Equal(8.8889f, camera.orthographicSize, 3);
        Assert.Equal(108f, camera.PixelsPerUnit, 3);
    }

    /// <summary>
    /// The expected width is 1.5 times the screen's aspect over 1080 / 1920. For 1080 x 2400 that
    /// is 0.45 / 0.5625 = 0.8, giving 1.2.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1.5f)]
    [InlineData(1440, 2560, 1.5f)]
    [InlineData(1080, 2400, 1.2f)]
    [InlineData(1200, 1920, 1.5f * 1200 / 1080)]
    public void ScaleByScreenFollowsTheAspectRatio(float width, float height, float newWidth)
    {
        var strip = new GameObject("Strip");
        strip.transform.localScale = new Vector3(1.5f, 0.7f, 3f);
        var scale = strip.AddComponent<ScalebyScreen>();

        scale.Fit(width, height);
        Assert.Equal(1.5f, scale.oldWidth);
        Assert.Equal(newWidth, scale.newWidth, 4);
        Assert.Equal(new Vector3(scale.newWidth, 0.7f, 1f), strip.transform.localScale);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2400)]
    public void BackgroundCoversTheWholeView(float width, float height)
    {
        var background = new GameObject("Background");
        background.transform.size = new Vector2(4, 2);
        background.AddComponent<Image>();
        var fit = background.AddComponent<ScaleToFitScreen>();
        host.Step();

        fit.Fit(width, height);
        var covered = background.transform.size * new Vector2(background.transform.localScale.X, background.transform.localScale.Y);
        Assert.Equal(6f, covered.Y, 4);
        // On 1080 x 1920 this is 3.375 units, so the 4 x 2 image is scaled by 0.84 across and 3
        // down: its own proportions are not kept.
        Assert.Equal(6f / height * width, covered.X, 4);
    }

    [Theory]
    [InlineData(1f / 60)]
    [InlineData(1f / 20)]
    public void RotateUITurnsEightyDegreesASecondAtAnyFrameRate(float frame)
    {
        var spinner = new GameObject("Spinner").AddComponent<RotateUI>();
        host.Step();
        float before = spinner.transform.localRotation;

        // Three seconds are 180 or 60 frames, and 3 * 80 = 240 degrees. Rounding keeps an inexact
        // quotient from being cut to one frame too few.
        host.Step((int)MathF.Round(3f / frame), frame);
        Assert.Equal(240f, spinner.transform.localRotation - before, 1);
    }

    [Fact]
    public void FpsSetsSixtyAndKeepsTheOvershootForTheNextReading()
    {
        Application.targetFrameRate = 30;
        var label = new GameObject("Fps").AddComponent<Text>();
        var fps = label.gameObject.AddComponent<FPS>();
        fps.fpsTxt = label;
        host.Step();
        Assert.Equal(60, Application.targetFrameRate);

        // With the step above this makes 59 frames or 0.983 s, just short of the second that a
        // reading needs.
        host.Step(58);
        Assert.Equal("", label.text);
        host.Step(1, 0.5f);
        // 60 frames in 1.483 s; the 0.483 s past the second carry over.
        Assert.Equal("40", label.text);
        Assert.Equal(0, fps.frameCount);
        Assert.Equal(1.4833f - 1f, fps.time, 3);

        // 32 frames in 1.017 s.
        host.Step(32);
        // Without the carried time 32 frames would last 0.533 s, and the label would still read
        // 40.
        Assert.Equal("31", label.text);
    }
}
