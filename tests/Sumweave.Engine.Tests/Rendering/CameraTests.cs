/*
 * Checks how a camera maps world units to canvas pixels and back, and which camera counts as the
 * main one. The canvas is 1080 by 1920 with its origin at the top left, and the camera's position
 * lands in the middle. Main is looked up by tag and enabled state, and
 * HeadlessHost.ScreenPositionOf falls back to a default view when there is no main camera.
 */
using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Rendering;

namespace Sumweave.Engine.Tests.Rendering;

public sealed class CameraTests
{
    /// <summary>
    /// Leaving size out keeps the camera's own default, which the first test relies on.
    /// </summary>
    static Camera MainCamera(Vector3 at, float? size = null)
    {
        var obj = new GameObject("camera") { tag = "MainCamera" };
        obj.transform.position = at;
        var cam = obj.AddComponent<Camera>();
        if (size is float s) cam.orthographicSize = s;
        return cam;
    }

    [Theory]
    [InlineData(0f, 0f, 540f, 960f)]
    [InlineData(1f, 1f, 648f, 852f)]
    [InlineData(-5f, 8.8889f, 0f, 0f)]
    [InlineData(5f, -8.8889f, 1080f, 1920f)]
    public void TheDefaultCameraShowsTenUnitsAcrossCentredOnTheCanvas(float wx, float wy, float sx, float sy)
    {
        using var host = new HeadlessHost();
        var cam = MainCamera(Vector3.Zero);

        // 1080 px over 10 units is 108 px a unit, so world (1, 1) lands at 540 + 108 = 648 and 960
        // - 108 = 852. The top edge is at 960 / 108, about 8.8889 units.
        var screen = cam.WorldToScreenPoint(new Vector3(wx, wy, 0));

        Assert.Equal(sx, screen.X, 0.01f);
        Assert.Equal(sy, screen.Y, 0.01f);
        Assert.Equal(108f, cam.PixelsPerUnit, 0.001f);
    }

    [Theory]
    [InlineData(0f, 0f, null)]
    [InlineData(2f, -3f, null)]
    [InlineData(-1.5f, 4f, 4f)]
    public void ScreenAndWorldPointsMapBackAndForth(float cx, float cy, float? size)
    {
        using var host = new HeadlessHost();
        var cam = MainCamera(new Vector3(cx, cy, -10), size);

        // The camera's depth of -10 does not show in the result, whose z is 0.
        Assert.Equal(new Vector3(540, 960, 0), cam.WorldToScreenPoint(new Vector3(cx, cy, 0)));
        foreach (var p in new[] { new Vector3(0, 0, 0), new Vector3(1080, 1920, 0), new Vector3(123.5f, 1700, 0) })
        {
            var back = cam.WorldToScreenPoint(cam.ScreenToWorldPoint(p));
            // Compared with a tolerance, since going there and back in floats may round.
            Assert.True(Vector3.Distance(p, back) < 1e-3f, $"{p} came back as {back}");
        }
        // Screen y grows downward, world y upward.
        Assert.True(cam.ScreenToWorldPoint(new Vector3(540, 0, 0)).Y > cy);
    }

    [Fact]
    public void MainIsTheEnabledCameraTaggedMainCamera()
    {
        using var host = new HeadlessHost();
        // Enabled and the only camera so far, yet without the tag it is not main.
        new GameObject("other").AddComponent<Camera>();
        Assert.Null(Camera.main);

        var cam = MainCamera(Vector3.Zero);
        Assert.Same(cam, Camera.main);

        // Takes effect without a frame being run.
        cam.enabled = false;
        Assert.Null(Camera.main);
    }

    [Fact]
    public void ScreenPositionOfFollowsTheMainCameraOrTheDefaultView()
    {
        using var host = new HeadlessHost();
        var obj = new GameObject("thing");
        obj.transform.position = new Vector3(1, 1, 0);

        // With no camera the default view is centred on the origin, giving the same pixels as a
        // default camera there.
        Assert.Equal(new Vector2(648, 852), HeadlessHost.ScreenPositionOf(obj));

        // The camera now sits on the object, which moves to the canvas centre.
        MainCamera(new Vector3(1, 1, 0));
        Assert.Equal(new Vector2(540, 960), HeadlessHost.ScreenPositionOf(obj));
    }
}
