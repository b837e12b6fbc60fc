namespace Sumweave.Engine.Rendering;

/// <summary>An image in memory: width x height RGBA pixels, row 0 at the top.</summary>
public class Texture2D(int width, int height, string name = "texture")
{
    public int width { get; } = width;
    public int height { get; } = height;
    public string name { get; } = name;
    public byte[] Pixels { get; } = new byte[width * height * 4];
    /// <summary>Raised when the pixels change, so a host can upload them again.</summary>
    public int version { get; private set; }

    public void MarkChanged() => version++;
}

/// <summary>A texture a camera renders into.</summary>
public sealed class RenderTexture(int width, int height) : Texture2D(width, height, "render-texture");
