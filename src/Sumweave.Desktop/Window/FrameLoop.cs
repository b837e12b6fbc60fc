using System.Diagnostics;
using Raylib_cs;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Platform;
using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Desktop.Window;

/// <summary>
/// Runs the game in the window until it is closed: pointer in, one game frame, picture out, the
/// background state followed, frames paced to the target rate. A frame that shows nothing new is not
/// drawn, and while nothing is due the loop rests (see <see cref="Rest"/>). A screenshot run, a perf
/// run and a walk go uncapped on a fixed step of game time and draw every frame instead: the first two
/// seconds then a saved picture (only the first and last frames drawn), N measured frames then a report,
/// or a fixed tour then its worst frames. <c>--trace</c> writes every frame's parts.
/// </summary>
internal sealed class FrameLoop(GameWindow window, DesktopHost host, LaunchOptions launch, StopSignals signals)
{
    /// <summary>Longest frame the game is told about: a stall does not make everything jump.</summary>
    public const float MaxFrameSeconds = 0.1f;
    /// <summary>A still picture is drawn again after this many seconds, so a window uncovered on a desktop without a compositor mends itself.</summary>
    public const double RedrawSeconds = 1.0;
    const float FixedStep = 1f / 60f;
    const int ScreenshotFrames = 120;
    const int DrawnBeforeScreenshot = 3;

    readonly PerfOverlay overlay = new();
    readonly SceneChangeCollector collector = new();
    readonly StillPicture still = new(host.Surface.Metrics);
    bool wasInBackground;
    long lastDrawn;
    FrameTrace? trace;

    bool Closing => window.CloseRequested || host.QuitRequested;

    /// <summary>The process exit code: 0, or 1 when the screenshot could not be written.</summary>
    public int Run()
    {
        host.CallbackPosted += window.Wake;
        signals.Arrived += window.Wake;
        using (trace = launch.Trace != null ? FrameTrace.Open(launch.Trace) : null) return Frames();
    }

    int Frames()
    {
        string? screenshot = launch.Screenshot;
        var walk = launch.Walk ? new Walk() : null;
        var counters = new FrameCounters();
        // A perf run measures memory as a window that has rested once.
        var perf = launch.PerfFrames is int n ? new PerfRun(n, window.Width, window.Height, () => collector.AtRest(double.PositiveInfinity)) : null;
        bool uncapped = screenshot != null || perf != null || walk != null;
        long last = Stopwatch.GetTimestamp();
        double rested = 0;
        for (int frame = 1; !Closing; frame++)
        {
            if (signals.Received is { } signal)
            {
                Log.Info($"Stopping on {signal}");
                break;
            }
            long start = Stopwatch.GetTimestamp();
            double elapsed = Stopwatch.GetElapsedTime(last, start).TotalSeconds;
            last = start;
            counters.Begin();
            // A window turned across square (or restored to another shape than asked for) lays the game out again.
            if (window.Width > 0 && window.Height > 0) host.SetCanvas(CanvasSize.ForWindow(window.Width, window.Height));
            if (!uncapped)
            {
                window.FollowTargetFrameRate();
                ReadInput();
            }
            if (walk != null && frame > 1 && !walk.BeforeFrame(host))
            {
                walk.Print(Console.Out);
                return 0;
            }
            // The game is told the whole of a rest: nothing was due in it. Only a stall beyond it is cut short.
            float seconds = uncapped ? FixedStep : (float)(Math.Min(elapsed - rested, MaxFrameSeconds) + rested);
            // The first frame's game update ran during start-up, while the window opened.
            if (frame > 1) host.Frame(seconds);
            long updated = Stopwatch.GetTimestamp();
            // A screenshot shows only its last frame: the ones between are game steps, not pictures, but
            // for the last few, so that the picture is made as every steady frame is (with painted copies).
            if (screenshot != null && frame > 1 && frame < ScreenshotFrames - DrawnBeforeScreenshot) continue;
            // Runs that measure, and the readout, draw every frame.
            bool changed = uncapped || still.Changed(host, window.Width, window.Height);
            bool draw = changed || overlay.Visible || Stopwatch.GetElapsedTime(lastDrawn).TotalSeconds >= RedrawSeconds;
            if (draw)
            {
                window.Draw(host, overlay);
                lastDrawn = Stopwatch.GetTimestamp();
            }
            long drawn = Stopwatch.GetTimestamp();
            if (screenshot != null && frame == ScreenshotFrames) return Finish(window.SaveScreenshot(screenshot), screenshot);
            if (draw) window.EndFrame();
            else window.Poll();
            long flushed = Stopwatch.GetTimestamp();
            var parts = new FrameParts(updated - start, drawn - updated, flushed - drawn);
            counters.End();
            trace?.Add(frame, rested, parts, counters, draw);
            walk?.AfterFrame(parts, counters);
            if (frame == 1) FirstFrame(parts);
            // The level catalogue is read while the start-up scene shows (a first scene with levels has read
            // it already), once the scene's plugin parts are built: its collections stop this thread too.
            if (frame == CatalogueFrame) Task.Run(ShippedLevels.Preload);
            // Once the first scene's first frames, which it would slow, are shown; a game scene shown first has compiled its code already.
            if (frame == WarmUpFrame && host.ActiveScene.name != Game.Scenes.GameScene.Name) GameSceneWarmUp.Start();
            collector.AfterFrame();
            if (perf != null && perf.Add(parts))
            {
                perf.Print(Console.Out, host.Surface.Looks.Count);
                return 0;
            }
            if (draw) overlay.Add(frame == 1 ? 0 : seconds, parts);
            if (uncapped) continue;
            FollowBackground();
            rested = changed || overlay.Visible ? 0 : Rest(start);
            if (rested == 0) window.WaitForNextFrame();
        }
        return 0;
    }

    /// <summary>Feeds the pointer, the wheel and the keys that came since the last read; true when anything came.</summary>
    bool ReadInput()
    {
        bool pointer = window.FeedPointer(host.Events);
        float wheel = window.Wheel();
        host.Events.AddScroll(wheel);
        bool keys = window.FeedKeys(host.Keyboard);
        foreach (var key in window.WindowKeys)
            if (key == KeyboardKey.F3) overlay.Toggle();
        return pointer || wheel != 0 || keys;
    }

    // A screenshot or perf run ignores focus so that it is the same wherever it runs. Only changes of
    // focus are passed on: a full-screen advert also sends the game to the background while it shows.
    void FollowBackground()
    {
        if (window.InBackground == wasInBackground) return;
        wasInBackground = window.InBackground;
        host.SetPaused(wasInBackground);
    }

    /// <summary>
    /// After a frame that showed nothing new, waits for the window's events without drawing until the
    /// game's next due moment (a stopwatch second, a timed wait): any input, a change of the window, a
    /// stop signal or a callback from another thread (<see cref="GameWindow.Wake"/>) ends the rest at once. Returns the
    /// seconds rested, 0 when the next frame is due within a frame anyway.
    /// </summary>
    double Rest(long frameStart)
    {
        // The game's clock stands at this frame's start.
        double due = host.NextFrameDue() - host.Clock.unscaledTime;
        double redraw = RedrawSeconds - Stopwatch.GetElapsedTime(lastDrawn, frameStart).TotalSeconds;
        double until = Math.Min(due, redraw);
        if (until <= window.FramePeriod) return 0;
        long restStart = Stopwatch.GetTimestamp();
        collector.AtRest(until - Stopwatch.GetElapsedTime(frameStart).TotalSeconds);
        trace?.Flush();
        for (double left = until - Stopwatch.GetElapsedTime(frameStart).TotalSeconds; left > 0;
             left = until - Stopwatch.GetElapsedTime(frameStart).TotalSeconds)
        {
            // First what the last poll brought (the end of the frame's is not read yet).
            if (ReadInput() || Closing || signals.Received != null || window.Resized || window.InBackground != wasInBackground || host.CallbacksWaiting) break;
            window.WaitForEvents(left);
        }
        return Stopwatch.GetElapsedTime(restStart).TotalSeconds;
    }

    // Half a second at 60 frames a second: before anyone can have opened a level.
    const int WarmUpFrame = 30;
    // The start-up scene builds its plugin objects in frames 2 to 4.
    const int CatalogueFrame = 5;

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
