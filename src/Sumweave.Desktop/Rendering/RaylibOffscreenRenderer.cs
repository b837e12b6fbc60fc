using Raylib_cs;
using Sumweave.Desktop.Window;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Sumweave.Desktop.Rendering;

/// <summary>
/// Renders a camera's view into a raylib render texture of the engine texture's size (the win
/// snapshot) and keeps the picture on the GPU: a copy into another texture hands the render texture
/// over to the window's textures as that texture's GPU copy, and the next render takes it back. Reading 1080 x 1920 pixels back, turning
/// them upright and uploading them again took most of a 60 ms frame on llvmpipe.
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
        Prepare(texture.width, texture.height);
        var fit = Letterbox.Fit(texture.width, texture.height);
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
            surface.Adopt(target, this.target);
            loaded = false;
            drawn = null;
        }
        else source.Pixels.CopyTo(target.Pixels);
        target.MarkChanged();
    }

    // The last snapshot's render texture is drawn over: its own texture's picture is replaced anyway.
    void Prepare(int width, int height)
    {
        if (!loaded && surface.Reclaim(width, height) is { } kept)
        {
            target = kept;
            loaded = true;
        }
        if (loaded && target.Texture.Width == width && target.Texture.Height == height) return;
        if (loaded) UnloadRenderTexture(target);
        target = LoadRenderTexture(width, height);
        loaded = true;
    }

    public void Dispose()
    {
        if (loaded) UnloadRenderTexture(target);
        loaded = false;
    }
}
