/*
 * Checks how window shape picks a canvas, how the host reacts to a change of canvas, and how world
 * positions map to canvas pixels. CanvasSize.ForWindow makes the choice, SetCanvas hands it to a
 * HeadlessHost, and the following Step gives the rebuild a frame to show. The scene's build
 * callback counts its own runs and records Screen.width, so a rebuild is seen from inside.
 */
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Platform;
using Sumweave.Engine.Scenes;
using Sumweave.Engine.UI;

namespace Sumweave.Engine.Tests.Scenes;

/// <summary>The canvas is the host's setting: chosen by the window's shape, and a change of shape lays the scene out again.</summary>
public sealed class CanvasTests
{
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(400, 700, false)]
    [InlineData(1000, 1000, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, true)]
    public void AWindowWiderThanTallGetsTheLandscapeCanvas(int width, int height, bool landscape) =>
        Assert.Equal(landscape ? CanvasSize.Landscape : CanvasSize.Portrait, CanvasSize.ForWindow(width, height));

    [Fact]
    public void AnotherShapeBuildsTheSceneAgainForItAndTheSameShapeDoesNot()
    {
        using var host = new HeadlessHost();
        int builds = 0;
        var widths = new List<int>();
        host.RegisterScenes(new SceneDefinition("Only", () =>
        {
            builds++;
            widths.Add(Screen.width);
            new GameObject("thing");
        }));
        host.LoadScene(0);

        // The host starts on the portrait canvas, so this sets the shape it already has and the
        // count stays at 1.
        host.SetCanvas(CanvasSize.Portrait);
        host.Step();
        Assert.Equal(1, builds);

        host.SetCanvas(CanvasSize.Landscape);
        host.Step();
        Assert.Equal([1080, 1920], widths);
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.orientation);
        Assert.Single(host.FindAll("thing"));
    }

    [Fact]
    public void CanvasPositionsFollowTheCanvasCentre()
    {
        using var host = new HeadlessHost(canvas: CanvasSize.Landscape);
        var thing = new GameObject("thing");
        thing.transform.position = new System.Numerics.Vector3(1, -1, 0);
        // The landscape centre is (960, 540) and one unit is 108 pixels. Canvas y grows downwards,
        // so world y of -1 adds 108.
        Assert.Equal(new System.Numerics.Vector2(960 + 108, 540 + 108), ScreenPoint.Of(thing));
    }
}
