using Raylib_cs;
using Sumweave.Desktop.Window;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Sumweave.Desktop.Rendering;

/// <summary>
/// Renders a camera's view into a raylib render texture (the win snapshot) and keeps the picture on the
/// GPU: a copy into another texture hands the render texture's colour texture over to the window's
/// textures as that texture's GPU copy, and the next render takes it back. Reading 1080 x 1920 pixels
/// back, turning them upright and uploading them again took most of a 60 ms frame on llvmpipe.
/// The render texture has the engine texture's shape at the window's scale, never larger than the
/// engine texture: the window cannot show more pixels of it, and making and filling a 1080 x 1920
/// texture and its depth buffer cost llvmpipe 16 ms of the win's frame.
/// </summary>
internal sealed class RaylibOffscreenRenderer(SceneRenderer scene, RaylibSurface surface) : IOffscreenRenderer, IDisposable
{
    RenderTexture2D target;
    bool loaded;
    // The engine texture whose picture the render texture holds.
    RenderTexture? drawn;

    public void Render(Camera camera, RenderTexture texture)
    {
        if (texture.width <= 0 || texture.height <= 0) return;
        var (width, height) = RenderSize(texture.width, texture.height, Letterbox.Fit(GetScreenWidth(), GetScreenHeight()).Scale);
        Prepare(width, height);
        var fit = Letterbox.Fit(width, height);
        BeginTextureMode(target);
        ClearBackground(Colors.From(camera.backgroundColor));
        BeginMode2D(new Camera2D { Offset = fit.Offset, Zoom = fit.Scale });
        scene.Draw(GameHost.Current, camera);
        EndMode2D();
        EndTextureMode();
        drawn = texture;
        texture.MarkChanged();
    }

    public void Copy(RenderTexture source, Engine.Rendering.Texture2D target)
    {
        if (loaded && source == drawn)
        {
            // A framebuffer left standing slowed every later draw call of the window by 2-3 ms on
            // llvmpipe; deleting it frees its depth buffer too (8 MB at full size) and keeps the colour texture.
            Rlgl.UnloadFramebuffer(this.target.Id);
            surface.Adopt(target, this.target.Texture);
            loaded = false;
            drawn = null;
        }
        else source.Pixels.CopyTo(target.Pixels);
        target.MarkChanged();
    }

    // The pixels a width x height picture needs in a window that shows the canvas at windowScale.
    static (int Width, int Height) RenderSize(int width, int height, float windowScale)
    {
        float scale = Math.Clamp(windowScale, 0, 1);
        // Rounded to the nearest pixel: the float product lands a hair off whole numbers (999.99994 rows for 1000).
        return (Math.Clamp((int)MathF.Round(width * scale), 1, width), Math.Clamp((int)MathF.Round(height * scale), 1, height));
    }

    // The last snapshot's texture is rendered into again: its own engine texture's picture is replaced anyway.
    void Prepare(int width, int height)
    {
        if (!loaded && surface.Reclaim(width, height) is { } kept)
        {
            target = Around(kept);
            loaded = true;
        }
        if (loaded && target.Texture.Width == width && target.Texture.Height == height) return;
        if (loaded) UnloadRenderTexture(target);
        target = LoadRenderTexture(width, height);
        loaded = true;
    }

    // raylib's LoadRenderTexture around a kept colour texture: a new framebuffer and depth buffer.
    static RenderTexture2D Around(Raylib_cs.Texture2D colour)
    {
        uint fbo = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(fbo);
        uint depth = Rlgl.LoadTextureDepth(colour.Width, colour.Height, true);
        Rlgl.FramebufferAttach(fbo, colour.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        Rlgl.DisableFramebuffer();
        return new RenderTexture2D { Id = fbo, Texture = colour, Depth = new Raylib_cs.Texture2D { Id = depth, Width = colour.Width, Height = colour.Height, Mipmaps = 1 } };
    }

    public void Dispose()
    {
        if (loaded) UnloadRenderTexture(target);
        loaded = false;
    }
}
