namespace Sumweave.Engine.Platform;

/// <summary>
/// The canvas the game lays itself out on, in pixels, and how many of them make a world unit. The
/// host picks one: the portrait canvas for a window taller than wide, the landscape one otherwise.
/// </summary>
public sealed record CanvasSize(int Width, int Height, float PixelsPerUnit)
{
    public static CanvasSize Portrait { get; } = new(1080, 1920, 108f);
    public static CanvasSize Landscape { get; } = new(1920, 1080, 108f);

    public bool IsLandscape => Width > Height;

    /// <summary>The canvas for a window of this shape: landscape when it is wider than tall.</summary>
    public static CanvasSize ForWindow(int windowWidth, int windowHeight) => windowWidth > windowHeight ? Landscape : Portrait;
}
