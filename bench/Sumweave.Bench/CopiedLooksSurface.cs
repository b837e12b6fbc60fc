using System.Numerics;
using Sumweave.Desktop.Rendering;

namespace Sumweave.Bench;

/// <summary>
/// A surface without a GPU that finds looks as the window's atlas does (<see cref="LookSlots"/>, at the
/// 540 x 960 window's scale), painting nothing: once every look has its copy, a frame walks the scene as
/// a steady window frame does. Its other calls only count.
/// </summary>
internal sealed class CopiedLooksSurface : CountingSurface
{
    const float Scale = 0.5f;
    readonly LookSlots slots = new();

    public int Found { get; private set; }

    /// <summary>Before a frame is drawn; <see cref="EndFrame"/> ends it.</summary>
    public void Begin()
    {
        slots.Begin(Scale, Vector2.Zero);
        Found = 0;
    }

    public override bool DrawLook(in Look look, Vector2 canvasTopLeft)
    {
        if (!slots.TryFind(look, canvasTopLeft, out _, out _)) return false;
        Found++;
        return true;
    }

    public override void EndFrame() => slots.Painted();
}
