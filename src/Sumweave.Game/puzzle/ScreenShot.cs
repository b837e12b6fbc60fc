using Sumweave.Engine.Rendering;
using Sumweave.Engine.UI;

namespace Sumweave.Game.Puzzle;

/// <summary>The win snapshot: a camera rendered once into a texture, then shown on the win panel.</summary>
public static class ScreenShot
{
    /// <summary>The last win snapshot, replaced at every win.</summary>
    public static Texture2D? screenShot;

    /// <summary>
    /// Renders <paramref name="cameraUsed"/> into a fresh <paramref name="width"/> x <paramref name="height"/>
    /// texture. The host draws it (a blank texture without a window); the render target is dropped after.
    /// </summary>
    public static void SaveTextureScreen(int width, int height, Camera? cameraUsed)
    {
        var target = new RenderTexture(width, height);
        screenShot = new Texture2D(width, height, "win-snapshot");
        if (cameraUsed != null)
        {
            cameraUsed.targetTexture = target;
            cameraUsed.Render();
            cameraUsed.targetTexture = null;
            screenShot.ReadPixels(target);
        }
        screenShot.MarkChanged();
    }

    /// <summary>Shows the snapshot on an image.</summary>
    public static void SetImageLvlEnd(Image? img)
    {
        if (img == null || screenShot == null) return;
        screenShot.MarkChanged();
        img.sprite = IMG2Sprite.ConvertTextureToSprite(screenShot, 100, SpriteMeshType.Tight);
    }
}
