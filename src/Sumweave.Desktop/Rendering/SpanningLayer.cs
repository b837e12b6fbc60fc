using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Sumweave.Desktop.Rendering;

/// <summary>
/// A plain layer that spans the canvas's width or height (a background, a bar, a dialog's veil), in
/// canvas pixels, stretched far past the canvas in the direction it spans: the window's letterbox bars
/// show it too, so a veil darkens them with the canvas.
/// </summary>
internal readonly record struct SpanningLayer(Rectangle Area, RColor Color)
{
    // Further than a bar of any window can reach, in canvas pixels.
    const float Reach = 100_000f;
    // Layout in world units leaves edges a hair off the canvas's.
    const float Slack = 0.5f;

    /// <summary>The layer of an upright plain rectangle in canvas pixels, or null when it spans neither way.</summary>
    public static SpanningLayer? Of(Rectangle r, float canvasWidth, float canvasHeight, RColor color)
    {
        bool wide = r.X <= Slack && r.X + r.Width >= canvasWidth - Slack;
        bool tall = r.Y <= Slack && r.Y + r.Height >= canvasHeight - Slack;
        if (!wide && !tall) return null;
        if (wide) r = r with { X = -Reach, Width = canvasWidth + 2 * Reach };
        if (tall) r = r with { Y = -Reach, Height = canvasHeight + 2 * Reach };
        return new SpanningLayer(r, color);
    }
}
