namespace Sumweave.Desktop.Window;

/// <summary>Scales a window size down, keeping its shape, until it fits an area of the screen.</summary>
internal static class WindowFit
{
    /// <summary>The size itself when it fits (or the area is unknown), else the largest of its shape that does.</summary>
    public static (int Width, int Height) Within(int width, int height, int areaWidth, int areaHeight)
    {
        if (areaWidth <= 0 || areaHeight <= 0 || (width <= areaWidth && height <= areaHeight)) return (width, height);
        double scale = Math.Min(areaWidth / (double)width, areaHeight / (double)height);
        return (Math.Max(1, (int)Math.Floor(width * scale)), Math.Max(1, (int)Math.Floor(height * scale)));
    }
}
