/*
 * Checks how CanvasView.Place turns a transform's world position, size, scale and rotation into a
 * rectangle in canvas pixels, and how CanvasRect finds its bounds. The placing tests build objects
 * with Box, place one through a view with or without a camera, and compare within a small
 * tolerance. A new host is made for each test case and disposed after it, as the engine keeps its
 * host in process-wide statics.
 */
using System.Numerics;
using Sumweave.Desktop.Rendering;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Rendering;

namespace Sumweave.Desktop.Tests;

public sealed class CanvasViewTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static GameObject Box(Vector3 position, Vector2 size, Transform? parent = null)
    {
        var obj = new GameObject("box");
        if (parent != null) obj.transform.SetParent(parent, false);
        obj.transform.position = position;
        obj.transform.size = size;
        return obj;
    }

    [Theory]
    [InlineData(0, 0, 540, 960)]
    [InlineData(1, 2, 648, 744)]
    [InlineData(-5, -8.8888889f, 0, 1920)]
    public void WithoutACameraTheCanvasCentreIsTheWorldOrigin(float x, float y, float cx, float cy)
    {
        // At 108 px per unit and with y turned over, (1, 2) lands at 540 + 108 = 648 and 960 - 216
        // = 744.
        var rect = new CanvasView(null).Place(Box(new Vector3(x, y, 0), new Vector2(2, 1)).transform);

        Assert.Equal(new Vector2(cx, cy), rect.Centre, new Vector2Comparer());
        Assert.Equal(new Vector2(216, 108), rect.Size, new Vector2Comparer());
    }

    [Fact]
    public void ACameraMovesAndZoomsTheView()
    {
        var cam = new GameObject("cam") { tag = "MainCamera" };
        cam.transform.position = new Vector3(1, 1, 0);
        var camera = cam.AddComponent<Camera>();
        camera.orthographicSize = 4.8f; // 200 canvas px per unit

        // The box is one unit right of the camera and one below it: 540 + 200 = 740 and 960 + 200
        // = 1160.
        var rect = new CanvasView(camera).Place(Box(new Vector3(2, 0, 0), new Vector2(1, 0.5f)).transform);

        Assert.Equal(new Vector2(740, 1160), rect.Centre, new Vector2Comparer());
        Assert.Equal(new Vector2(200, 100), rect.Size, new Vector2Comparer());
    }

    [Fact]
    public void ParentScaleAndRotationCarryOverAndTurnClockwiseOnTheCanvas()
    {
        var parent = Box(Vector3.Zero, Vector2.One);
        parent.transform.localScale = new Vector3(2, 3, 1);
        parent.transform.localRotation = 90;
        var child = Box(Vector3.Zero, new Vector2(1, 1), parent.transform);
        child.transform.localPosition = new Vector3(1, 0, 0);

        var rect = new CanvasView(null).Place(child.transform);

        // 2 world units along the parent's x, which points up after a quarter turn counter-clockwise
        Assert.Equal(new Vector2(540, 960 - 216), rect.Centre, new Vector2Comparer());
        // The size is along the box's own axes, 2 x 108 by 3 x 108; the turn shows only in Angle.
        Assert.Equal(new Vector2(216, 324), rect.Size, new Vector2Comparer());
        Assert.Equal(-90, rect.Angle, 3);
        // the object's own x axis now points up the screen
        Assert.Equal(rect.Centre + new Vector2(0, -108), rect.Point(new Vector2(108, 0)), new Vector2Comparer());
    }

    [Fact]
    public void BoundsOfATurnedRectangleHoldAllItsCorners()
    {
        // A quarter turn makes 40 x 20 stand 20 x 40; with 2 px more on each side, the left edge
        // is 100 - 10 - 2 = 88 and the width 24.
        var bounds = new CanvasRect(new Vector2(100, 100), new Vector2(40, 20), 90).Bounds(margin: 2);

        Assert.Equal(88, bounds.X, 3);
        Assert.Equal(78, bounds.Y, 3);
        Assert.Equal(24, bounds.Width, 3);
        Assert.Equal(44, bounds.Height, 3);
    }

    sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;
        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash code, which a
        /// constant ensures.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
