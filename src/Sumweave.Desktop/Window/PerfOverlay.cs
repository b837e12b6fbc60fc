using System.Numerics;
using Raylib_cs;
using Sumweave.Desktop.Rendering;

namespace Sumweave.Desktop.Window;

/// <summary>
/// The F3 readout in the window's top-left corner: frames per second and the mean frame time over the
/// last half second, and the resident memory. The text is written into a kept buffer, so showing it
/// makes no garbage.
/// </summary>
internal sealed class PerfOverlay
{
    const double Period = 0.5;
    const float TextPixels = 16f;
    static readonly Color Back = new(41, 50, 65, 200);
    static readonly Color Ink = new(246, 241, 231, 255);

    readonly char[] line = new char[96];
    int length;
    double sinceUpdate, workMs;
    int frames;

    public bool Visible { get; private set; }

    public void Toggle()
    {
        Visible = !Visible;
        sinceUpdate = workMs = frames = 0;
        length = 0;
    }

    /// <summary>Counts a frame: <paramref name="seconds"/> from the start of the last frame to this one's, <paramref name="work"/> of it spent working.</summary>
    public void Add(double seconds, FrameParts work)
    {
        if (!Visible) return;
        sinceUpdate += seconds;
        workMs += FrameParts.Ms(work.Total);
        frames++;
        if (sinceUpdate < Period && length > 0) return;
        double mb = ResidentMemory.Bytes() / (1024.0 * 1024.0);
        line.AsSpan().TryWrite($"{frames / Math.Max(sinceUpdate, 1e-6):0} fps  {workMs / frames:0.00} ms a frame  {mb:0.0} MiB", out length);
        sinceUpdate = workMs = frames = 0;
    }

    /// <summary>Draws the readout in window pixels (outside the canvas camera).</summary>
    public void Draw(IDrawSurface surface, FontMetrics font)
    {
        if (!Visible || length == 0) return;
        var text = line.AsSpan(0, length);
        var size = font.Measure(text, TextPixels);
        surface.Rectangle(new Rectangle(4, 4, size.X + 12, size.Y + 8), Back);
        surface.Text(text, new Vector2(10, 8), TextPixels, Ink);
    }
}
