using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Sumweave.Desktop.Rendering;

/// <summary>
/// Painted copies of the looks the window draws frame after frame (cells, tiles, buttons, cards,
/// their shadows and icons), kept in one render texture: each is then one textured quad instead of
/// the dozens of pieces its rounded shape, border, shadow layers or strokes take, which is most of what a board frame
/// costs llvmpipe. A copy is painted at the window's scale and at its position's fraction of a pixel,
/// and drawn texel for pixel, so it shows the pixels painting in place would. A copy holds its colour
/// premultiplied by its coverage, so any layers (a see-through border under a see-through fill too)
/// compose into it exactly, and it is drawn with premultiplied blending. Which looks get one is
/// <see cref="LookSlots"/>'s choice.
/// </summary>
internal sealed class LookAtlas(ShapePainter painter) : IDisposable
{
    readonly LookSlots slots = new();
    RenderTexture2D target;
    bool loaded, on, premultiplied;

    /// <summary>Copies painted and kept.</summary>
    public int Count => slots.Count;

    /// <summary>
    /// Before the window draws a frame, outside any drawing: paints the looks due a copy and turns
    /// copies on for a canvas drawn at <paramref name="scale"/> window pixels per canvas pixel from
    /// <paramref name="origin"/> (the letterbox).
    /// </summary>
    public void Begin(float scale, Vector2 origin)
    {
        slots.Begin(scale, origin);
        if (slots.Due.Count > 0) PaintDue();
        on = true;
    }

    /// <summary>After the window's scene is drawn: other drawing (camera snapshots) gets no copies.</summary>
    public void End()
    {
        Unpremultiplied();
        on = false;
    }

    /// <summary>
    /// Before anything but a copy is drawn: back to raylib's usual blending. raylib draws its batch at
    /// each change of blending, so copies drawn one after another share one.
    /// </summary>
    public void Unpremultiplied()
    {
        if (!premultiplied) return;
        EndBlendMode();
        premultiplied = false;
    }

    /// <summary>Draws the copy of <paramref name="look"/> at a canvas point (its margin's corner) when there is one.</summary>
    public bool Draw(in Look look, Vector2 canvasTopLeft)
    {
        if (!on || !slots.TryFind(look, canvasTopLeft, out var slot, out var corner)) return false;
        // Render textures are stored bottom row first: the source runs upwards.
        var source = new Rectangle(slot.X, target.Texture.Height - slot.Y - slot.Height, slot.Width, -slot.Height);
        var at = (corner - slots.Origin) / slots.Scale;
        if (!premultiplied) BeginBlendMode(BlendMode.AlphaPremultiply);
        premultiplied = true;
        DrawTexturePro(target.Texture, source, new Rectangle(at.X, at.Y, slot.Width / slots.Scale, slot.Height / slots.Scale), Vector2.Zero, 0, Color.White);
        return true;
    }

    void PaintDue()
    {
        // Made when first needed, a few frames in: start-up does not wait for it.
        if (!loaded || target.Texture.Height != slots.Height)
        {
            if (loaded) UnloadRenderTexture(target);
            target = ColourTarget(LookSlots.Width, slots.Height);
            SetTextureFilter(target.Texture, TextureFilter.Point);
            loaded = true;
        }
        BeginTextureMode(target);
        // From a clear black start, colour blends as usual and coverage adds up: the copy holds the
        // layers' colour premultiplied and their coverage, what drawing them in place adds and leaves.
        Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
        BeginBlendMode(BlendMode.CustomSeparate);
        foreach (var (key, slot) in slots.Due)
        {
            BeginScissorMode((int)slot.X, (int)slot.Y, (int)slot.Width, (int)slot.Height);
            ClearBackground(Color.Blank);
            EndScissorMode();
            Rlgl.PushMatrix();
            Rlgl.Translatef(slot.X + key.FractionX, slot.Y + key.FractionY, 0);
            Rlgl.Scalef(slots.Scale, slots.Scale, 1);
            key.Look.Paint(painter, new Vector2(key.Look.Margin, key.Look.Margin));
            Rlgl.PopMatrix();
        }
        EndBlendMode();
        EndTextureMode();
        slots.Painted();
    }

    // raylib's render texture also makes a depth buffer, which flat looks never use.
    static unsafe RenderTexture2D ColourTarget(int width, int height)
    {
        uint fbo = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(fbo);
        uint texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.DisableFramebuffer();
        return new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }

    public void Dispose()
    {
        if (loaded) UnloadRenderTexture(target);
        loaded = false;
    }
}
