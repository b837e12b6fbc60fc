namespace Sumweave.Engine.Platform;

public enum ScreenOrientation { Portrait, LandscapeLeft }

/// <summary>The game's screen: the 1080 x 1920 portrait canvas, in pixels, whatever the window size.</summary>
public static class Screen
{
    public const int width = 1080;
    public const int height = 1920;
    public static ScreenOrientation orientation => ScreenOrientation.Portrait;
    /// <summary>Seconds of inactivity before the display may dim, or a <see cref="SleepTimeout"/> value; the desktop leaves it to the system.</summary>
    public static int sleepTimeout { get; set; } = SleepTimeout.SystemSetting;
}
