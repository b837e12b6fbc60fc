using System.Numerics;
using Sumweave.Engine.Platform;

namespace Sumweave.Desktop.Window;

/// <summary>
/// Fits the canvas (the host's, portrait 1080 x 1920 or landscape) inside a window of any size: scaled
/// to the largest size that fits, centred, with bars on the two sides that are left over. Maps between
/// window and canvas pixels.
/// </summary>
internal readonly record struct Letterbox(float Scale, Vector2 Offset, CanvasSize Canvas)
{
    /// <summary>The fit of the host's canvas for a window of this many (logical) pixels; an empty window maps one to one.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight) => Fit(windowWidth, windowHeight, Screen.canvas);

    public static Letterbox Fit(int windowWidth, int windowHeight, CanvasSize canvas)
    {
        float scale = MathF.Min(windowWidth / (float)canvas.Width, windowHeight / (float)canvas.Height);
        if (scale <= 0 || !float.IsFinite(scale)) return new Letterbox(1, Vector2.Zero, canvas);
        var offset = new Vector2(windowWidth - canvas.Width * scale, windowHeight - canvas.Height * scale) / 2f;
        return new Letterbox(scale, offset, canvas);
    }

    /// <summary>Canvas pixels (y down) of a window position, e.g. the mouse; outside the canvas when over a bar.</summary>
    public Vector2 ToCanvas(Vector2 window) => (window - Offset) / Scale;

    public Vector2 ToWindow(Vector2 canvas) => canvas * Scale + Offset;

    /// <summary>The canvas area in whole window pixels (for the scissor): x, y, width, height.</summary>
    public (int X, int Y, int Width, int Height) Area()
    {
        int x = (int)MathF.Round(Offset.X), y = (int)MathF.Round(Offset.Y);
        return (x, y, (int)MathF.Round(Offset.X + Canvas.Width * Scale) - x, (int)MathF.Round(Offset.Y + Canvas.Height * Scale) - y);
    }
}
