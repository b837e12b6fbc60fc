using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Platform;
using Sumweave.Engine.Rendering;

namespace Sumweave.Desktop.Rendering;

/// <summary>
/// World to canvas through a camera, or without one through the default view: 108 canvas pixels per
/// world unit with the canvas centre (540, 960) at world (0, 0). The camera and the canvas are read
/// once, when the view is made (a frame's drawing places hundreds of objects), to the camera's own bits.
/// </summary>
internal readonly struct CanvasView
{
    readonly Vector2 seen;
    readonly float halfWidth, halfHeight;

    public CanvasView(Camera? camera)
    {
        PixelsPerUnit = camera?.PixelsPerUnit ?? Screen.pixelsPerUnit;
        if (camera != null)
        {
            var c = camera.transform.position;
            seen = new Vector2(c.X, c.Y);
        }
        halfWidth = Screen.width / 2f;
        halfHeight = Screen.height / 2f;
    }

    /// <summary>Canvas pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>As <see cref="Camera.WorldToScreenPoint"/>; the default view is a camera at the origin.</summary>
    public Vector2 ToCanvas(Vector3 world) =>
        new(halfWidth + (world.X - seen.X) * PixelsPerUnit, halfHeight - (world.Y - seen.Y) * PixelsPerUnit);

    /// <summary>The object's rectangle: size times world scale, centred on its position, turned by its rotation.</summary>
    public CanvasRect Place(Transform t) => Place(t.world, t.size);

    /// <summary>The rectangle of <paramref name="size"/> local units at <paramref name="pose"/>.</summary>
    public CanvasRect Place(in WorldPose pose, Vector2 size)
    {
        var scale = pose.Scale;
        var pixels = new Vector2(MathF.Abs(size.X * scale.X), MathF.Abs(size.Y * scale.Y)) * PixelsPerUnit;
        return new CanvasRect(ToCanvas(pose.Position), pixels, -pose.Rotation);
    }
}
