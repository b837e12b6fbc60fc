using Sumweave.Engine.Rendering;

namespace Sumweave.Game.Puzzle;

/// <summary>Makes sprites of textures.</summary>
public static class IMG2Sprite
{
    /// <summary>
    /// A sprite of the whole texture. Our images draw a sprite stretched over their own rectangle, so
    /// the pixel density and mesh kind only name what was asked for; they change nothing drawn.
    /// </summary>
    public static Sprite ConvertTextureToSprite(Texture2D texture, float PixelsPerUnit, SpriteMeshType spriteType) =>
        Sprite.Create(texture);
}
