namespace Sumweave.Engine.Rendering;

/// <summary>An image in memory: width x height RGBA pixels, row 0 at the top.</summary>
public class Texture2D(int width, int height, string name = "texture")
{
    byte[]? pixels;

    public int width { get; } = width;
    public int height { get; } = height;
    public string name { get; } = name;
    /// <summary>Made on first use: a snapshot the window keeps on the GPU never needs its 8 MB here.</summary>
    public byte[] Pixels => pixels ??= new byte[width * height * 4];
    /// <summary>Raised when the pixels change, so a host can upload them again.</summary>
    public int version { get; private set; }

    public void MarkChanged() => version++;

    /// <summary>Takes the picture last rendered into <paramref name="source"/> (the host copies it where it lives).</summary>
    public void ReadPixels(RenderTexture source) => Hosting.GameHost.Current.Offscreen.Copy(source, this);
}

/// <summary>A texture a camera renders into.</summary>
public sealed class RenderTexture(int width, int height) : Texture2D(width, height, "render-texture");
