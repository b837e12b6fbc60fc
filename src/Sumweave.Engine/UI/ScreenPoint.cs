using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Rendering;

namespace Sumweave.Engine.UI;

/// <summary>Where an object's centre is drawn, in canvas pixels (y down).</summary>
public static class ScreenPoint
{
    public static Vector2 Of(GameObject obj)
    {
        var world = obj.transform.position;
        var cam = Camera.main;
        var p = cam != null ? cam.WorldToScreenPoint(world)
            : new Vector3(Platform.Screen.width / 2f + world.X * Platform.Screen.pixelsPerUnit, Platform.Screen.height / 2f - world.Y * Platform.Screen.pixelsPerUnit, 0);
        return new Vector2(p.X, p.Y);
    }
}
