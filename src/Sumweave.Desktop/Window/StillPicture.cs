using Sumweave.Desktop.Rendering;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Rendering;

namespace Sumweave.Desktop.Window;

/// <summary>
/// Tells whether a frame would show anything new: the scene and the focus ring are drawn into a
/// signature (no GPU, a few microseconds) with the window's size, and compared with the last frame's.
/// A frame that shows nothing new need not be drawn.
/// </summary>
internal sealed class StillPicture(FontMetrics font)
{
    readonly FrameSignature signature = new();
    SceneRenderer? renderer;
    ulong last;

    /// <summary>True when this frame's picture differs from the last one asked about (the first always does).</summary>
    public bool Changed(GameHost host, int width, int height)
    {
        renderer ??= new SceneRenderer(signature, font);
        signature.Clear();
        signature.Add(width);
        signature.Add(height);
        renderer.Draw(host, Camera.main);
        FocusRing.Draw(host, Camera.main, signature);
        bool changed = signature.Value != last;
        last = signature.Value;
        return changed;
    }
}
