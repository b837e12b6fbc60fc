using Raylib_cs;
using Sumweave.Desktop.Window;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Sumweave.Desktop.Rendering;

/// <summary>
/// Renders a camera's view into an engine render texture (the win snapshot): drawn into a raylib
/// render texture of the same size, read back and copied into the texture's pixels.
/// </summary>
internal sealed class RaylibOffscreenRenderer(SceneRenderer scene) : IOffscreenRenderer, IDisposable
{
    RenderTexture2D target;
    bool loaded;

    public unsafe void Render(Camera camera, RenderTexture texture)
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

        var image = LoadImageFromTexture(target.Texture);
        ImageFlipVertical(ref image); // GL's rows start at the bottom
        if (image.Format != PixelFormat.UncompressedR8G8B8A8) ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        int bytes = Math.Min(texture.Pixels.Length, image.Width * image.Height * 4);
        new ReadOnlySpan<byte>(image.Data, bytes).CopyTo(texture.Pixels);
        UnloadImage(image);
        texture.MarkChanged();
    }

    void Prepare(int width, int height)
    {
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
