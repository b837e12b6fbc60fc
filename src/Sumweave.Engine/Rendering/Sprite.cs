namespace Sumweave.Engine.Rendering;

public enum SpriteShape { RoundedRect, Circle, Icon, Texture }

/// <summary>
/// What an image draws: a rounded rectangle (corner radius as a fraction of the shorter side), a
/// circle, an icon drawn by the host from its name, or a texture. Sprites are scene data.
/// </summary>
public sealed record Sprite(string name)
{
    public SpriteShape shape { get; init; } = SpriteShape.RoundedRect;
    public float cornerRadius { get; init; } = 0.22f;
    /// <summary>Outline width in world units; 0 for none.</summary>
    public float borderWidth { get; init; }
    public Color borderColor { get; init; } = Color.clear;
    /// <summary>Soft drop shadow under the shape.</summary>
    public bool shadow { get; init; }
    /// <summary>Icon name for <see cref="SpriteShape.Icon"/>.</summary>
    public string? icon { get; init; }
    public Texture2D? texture { get; init; }

    public static Sprite Create(Texture2D texture) => new(texture.name) { shape = SpriteShape.Texture, texture = texture };
}
