using System.Diagnostics;
using Raylib_cs;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Platform;

namespace Sumweave.Desktop.Window;

/// <summary>
/// Runs the game in the window until it is closed: pointer in, one game frame, picture out, the
/// background state followed, frames paced to the target rate. A screenshot run and a perf run go
/// uncapped on a fixed step of game time instead: the first two seconds then a saved picture (only
/// the first and last frames drawn), or N measured frames then a report.
/// </summary>
internal sealed class FrameLoop(GameWindow window, DesktopHost host, LaunchOptions launch, StopSignals signals)
{
    /// <summary>Longest frame the game is told about: a stall does not make everything jump.</summary>
    public const float MaxFrameSeconds = 0.1f;
    const float FixedStep = 1f / 60f;
    const int ScreenshotFrames = 120;
    const int DrawnBeforeScreenshot = 3;

    readonly PerfOverlay overlay = new();
    readonly SceneChangeCollector collector = new();

    /// <summary>The process exit code: 0, or 1 when the screenshot could not be written.</summary>
    public int Run()
    {
        string? screenshot = launch.Screenshot;
        var perf = launch.PerfFrames is int n ? new PerfRun(n, window.Width, window.Height) : null;
        bool uncapped = screenshot != null || perf != null;
        long last = Stopwatch.GetTimestamp();
        bool wasInBackground = false;
        for (int frame = 1; !window.CloseRequested && !host.QuitRequested; frame++)
        {
            if (signals.Received is { } signal)
            {
                Log.Info($"Stopping on {signal}");
                break;
            }
            long start = Stopwatch.GetTimestamp();
            float seconds = (float)Stopwatch.GetElapsedTime(last, start).TotalSeconds;
            last = start;
            // A window turned across square (or restored to another shape than asked for) lays the game out again.
            if (window.Width > 0 && window.Height > 0) host.SetCanvas(CanvasSize.ForWindow(window.Width, window.Height));
            if (!uncapped)
            {
                window.FollowTargetFrameRate();
                window.FeedPointer(host.Events);
                host.Events.AddScroll(window.Wheel());
                var keys = window.FeedKeys(host.Keyboard);
                for (int i = 0; i < keys.Count; i++)
                    if (keys[i] == KeyboardKey.F3) overlay.Toggle();
            }
            // The first frame's game update ran during start-up, while the window opened.
            if (frame > 1) host.Frame(uncapped ? FixedStep : Math.Min(seconds, MaxFrameSeconds));
            long updated = Stopwatch.GetTimestamp();
            // A screenshot shows only its last frame: the ones between are game steps, not pictures, but
            // for the last few, so that the picture is made as every steady frame is (with painted copies).
            if (screenshot != null && frame > 1 && frame < ScreenshotFrames - DrawnBeforeScreenshot) continue;
            window.Draw(host, overlay);
            long drawn = Stopwatch.GetTimestamp();
            if (screenshot != null && frame == ScreenshotFrames) return Finish(window.SaveScreenshot(screenshot), screenshot);
            window.EndFrame();
            long flushed = Stopwatch.GetTimestamp();
            var parts = new FrameParts(updated - start, drawn - updated, flushed - drawn);
            if (frame == 1) FirstFrame(parts);
            collector.AfterFrame();
            if (perf != null && perf.Add(parts))
            {
                perf.Print(Console.Out, host.Surface.Looks.Count);
                return 0;
            }
            overlay.Add(frame == 1 ? 0 : seconds, parts);
            if (uncapped) continue;
            // A screenshot or perf run ignores focus so that it is the same wherever it runs. Only changes of
            // focus are passed on: a full-screen advert also sends the game to the background while it shows.
            if (window.InBackground != wasInBackground)
            {
                wasInBackground = window.InBackground;
                host.SetPaused(wasInBackground);
            }
            window.WaitForNextFrame();
        }
        return 0;
    }

    static void FirstFrame(FrameParts parts)
    {
        StartupTimes.Mark($"first frame: draw calls {FrameParts.Ms(parts.Draw):0.0}, flush");
        Console.Out.WriteLine("ready");
    }

    int Finish(bool saved, string screenshot)
    {
        window.EndFrame();
        if (saved) Log.Info($"Screenshot saved to {screenshot}");
        else Log.Error($"Could not write the screenshot to {screenshot}");
        return saved ? 0 : 1;
    }
}
