namespace Sumweave.Engine.Rendering;

/// <summary>
/// Draws what a camera sees into a render texture (the win snapshot). A window may keep the picture
/// on its GPU rather than in the texture's pixels; <see cref="Copy"/> then moves it there too.
/// </summary>
public interface IOffscreenRenderer
{
    void Render(Camera camera, RenderTexture target);

    /// <summary>Gives <paramref name="target"/> the picture last rendered into <paramref name="source"/>.</summary>
    void Copy(RenderTexture source, Texture2D target);
}

/// <summary>Without a window nothing is drawn: the texture stays blank.</summary>
public sealed class BlankOffscreenRenderer : IOffscreenRenderer
{
    public void Render(Camera camera, RenderTexture target) => target.MarkChanged();

    public void Copy(RenderTexture source, Texture2D target)
    {
        source.Pixels.CopyTo(target.Pixels);
        target.MarkChanged();
    }
}
