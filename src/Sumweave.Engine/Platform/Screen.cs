using Sumweave.Engine.Hosting;

namespace Sumweave.Engine.Platform;

public enum ScreenOrientation { Portrait, LandscapeLeft }

/// <summary>The game's screen: the running host's canvas (portrait 1080 x 1920 unless it says otherwise), in pixels, whatever the window size.</summary>
public static class Screen
{
    public static CanvasSize canvas => GameHost.TryCurrent?.Canvas ?? CanvasSize.Portrait;
    public static int width => canvas.Width;
    public static int height => canvas.Height;
    /// <summary>Canvas pixels per world unit of the default view.</summary>
    public static float pixelsPerUnit => canvas.PixelsPerUnit;
    public static ScreenOrientation orientation => canvas.IsLandscape ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
    /// <summary>Seconds of inactivity before the display may dim, or a <see cref="SleepTimeout"/> value; the desktop leaves it to the system.</summary>
    public static int sleepTimeout { get; set; } = SleepTimeout.SystemSetting;
}
