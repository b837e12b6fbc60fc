using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Platform;

namespace Sumweave.Engine.Rendering;

/// <summary>
/// An orthographic camera over the host's canvas (<see cref="Screen.canvas"/>). Screen positions are canvas pixels with y
/// growing downward from the top; world units grow upward.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Half the visible height in world units (by default the canvas at its pixels per unit: 10 units across the portrait canvas).</summary>
    public float orthographicSize = Screen.height / (2f * Screen.pixelsPerUnit);
    public Color backgroundColor = Color.white;
    /// <summary>When set, <see cref="Render"/> draws into it.</summary>
    public RenderTexture? targetTexture;

    /// <summary>The enabled camera tagged "MainCamera".</summary>
    public static Camera? main
    {
        get
        {
            var host = GameHost.Current;
            foreach (var b in host.Behaviours)
                if (b is Camera c && c.isActiveAndEnabled && c.CompareTag("MainCamera")) return c;
            return null;
        }
    }

    /// <summary>Canvas pixels per world unit.</summary>
    public float PixelsPerUnit => Screen.height / (2f * orthographicSize);

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = transform.position;
        float ppu = PixelsPerUnit;
        return new Vector3(c.X + (screen.X - Screen.width / 2f) / ppu, c.Y + (Screen.height / 2f - screen.Y) / ppu, screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = transform.position;
        float ppu = PixelsPerUnit;
        return new Vector3(Screen.width / 2f + (world.X - c.X) * ppu, Screen.height / 2f - (world.Y - c.Y) * ppu, world.Z);
    }

    /// <summary>Draws the scene into <see cref="targetTexture"/> now.</summary>
    public void Render()
    {
        if (targetTexture != null) GameHost.Current.Offscreen.Render(this, targetTexture);
    }
}
