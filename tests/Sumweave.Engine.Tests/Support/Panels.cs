using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.UI;

namespace Sumweave.Engine.Tests.Support;

/// <summary>Image rectangles placed by canvas pixels (1080 x 1920, y down), as the game lays out its UI.</summary>
public static class Panels
{
    public const float PixelsPerUnit = 108f;
    public static readonly Vector2 Centre = new(540, 960);

    /// <summary>An object with an Image covering <paramref name="sizePx"/> around the canvas point.</summary>
    public static GameObject At(string name, Vector2 canvasPx, float sizePx = 200f, Transform? parent = null)
    {
        var obj = parent == null ? new GameObject(name) : new GameObject(name, parent);
        obj.transform.position = ToWorld(canvasPx);
        var s = obj.transform.lossyScale;
        obj.transform.size = new Vector2(sizePx / PixelsPerUnit / s.X, sizePx / PixelsPerUnit / s.Y);
        obj.AddComponent<Image>();
        return obj;
    }

    public static Vector3 ToWorld(Vector2 canvasPx) =>
        new((canvasPx.X - Centre.X) / PixelsPerUnit, (Centre.Y - canvasPx.Y) / PixelsPerUnit, 0);
}
