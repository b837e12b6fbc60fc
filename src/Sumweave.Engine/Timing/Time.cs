/*
 * Reads through to the current host's clock, looked up anew on each access, so no time is cached
 * here and a replaced host shows at once. Clock totals are narrowed to float for game code.
 */
using Sumweave.Engine.Hosting;

namespace Sumweave.Engine.Timing;

/// <summary>The running host's clock, read the way game code expects (seconds).</summary>
public static class Time
{
    static Clock Clock => GameHost.Current.Clock;

    public static float deltaTime => Clock.deltaTime;
    public static float unscaledDeltaTime => Clock.unscaledDeltaTime;
    public static float time => (float)Clock.time;
    public static float unscaledTime => (float)Clock.unscaledTime;
    public static float realtimeSinceStartup => (float)Clock.unscaledTime;
    public static int frameCount => Clock.frameCount;
    /// <summary>
    /// Negative values are stored as 0, so setting this can stop scaled time but not reverse it.
    /// </summary>
    public static float timeScale
    {
        get => Clock.timeScale;
        set => Clock.timeScale = Math.Max(0f, value);
    }
    /// <summary>Local date and time.</summary>
    public static DateTime Now => Clock.Now;
    public static DateTime UtcNow => Clock.UtcNow;
}
