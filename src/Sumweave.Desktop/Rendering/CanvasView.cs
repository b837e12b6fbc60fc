using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Platform;
using Sumweave.Engine.Rendering;

namespace Sumweave.Desktop.Rendering;

/// <summary>
/// World to canvas through a camera, or without one through the default view: 108 canvas pixels per
/// world unit with the canvas centre (540, 960) at world (0, 0).
/// </summary>
internal readonly struct CanvasView(Camera? camera)
{
    /// <summary>Canvas pixels per world unit, read once: a frame's drawing places hundreds of objects.</summary>
    public float PixelsPerUnit { get; } = camera?.PixelsPerUnit ?? Screen.pixelsPerUnit;

    public Vector2 ToCanvas(Vector3 world)
    {
        if (camera != null)
        {
            var p = camera.WorldToScreenPoint(world);
            return new Vector2(p.X, p.Y);
        }
        return new Vector2(Screen.width / 2f + world.X * PixelsPerUnit, Screen.height / 2f - world.Y * PixelsPerUnit);
    }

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
