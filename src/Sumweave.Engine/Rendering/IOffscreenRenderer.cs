namespace Sumweave.Engine.Rendering;

/// <summary>Draws what a camera sees into a render texture (the win snapshot).</summary>
public interface IOffscreenRenderer
{
    void Render(Camera camera, RenderTexture target);
}

/// <summary>Without a window nothing is drawn: the texture stays blank.</summary>
public sealed class BlankOffscreenRenderer : IOffscreenRenderer
{
    public void Render(Camera camera, RenderTexture target) => target.MarkChanged();
}
