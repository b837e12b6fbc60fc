namespace Sumweave.Engine.Platform;

public enum ScreenOrientation { Portrait, LandscapeLeft }

/// <summary>The game's screen: the 1080 x 1920 portrait canvas, in pixels, whatever the window size.</summary>
public static class Screen
{
    public const int width = 1080;
    public const int height = 1920;
    public static ScreenOrientation orientation => ScreenOrientation.Portrait;
}
