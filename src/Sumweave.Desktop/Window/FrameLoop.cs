using Sumweave.Engine.Diagnostics;

namespace Sumweave.Desktop.Window;

/// <summary>
/// Runs the game in the window until it is closed: pointer in, one game frame, picture out, and the
/// background state followed. With a screenshot file it runs the first two seconds on a fixed step
/// instead, saves the picture and stops.
/// </summary>
internal sealed class FrameLoop(GameWindow window, DesktopHost host, string? screenshot)
{
    /// <summary>Longest frame the game is told about: a stall does not make everything jump.</summary>
    public const float MaxFrameSeconds = 0.1f;
    const float FixedStep = 1f / 60f;
    const int ScreenshotFrames = 120;

    /// <summary>The process exit code: 0, or 1 when the screenshot could not be written.</summary>
    public int Run()
    {
        for (int frame = 1; !window.CloseRequested && !host.QuitRequested; frame++)
        {
            window.FollowTargetFrameRate();
            if (screenshot == null)
            {
                var (canvas, down) = window.Pointer();
                host.Events.SetPointer(canvas, down);
                host.Events.AddScroll(window.Wheel());
                window.FeedKeys(host.Keyboard);
            }
            host.Frame(screenshot != null ? FixedStep : Math.Min(window.FrameSeconds, MaxFrameSeconds));
            window.Draw(host);
            if (screenshot != null && frame == ScreenshotFrames) return Finish(window.SaveScreenshot(screenshot));
            window.EndFrame();
            if (frame == 1) Console.Out.WriteLine("ready");
            // A screenshot run ignores focus so that it is the same wherever it runs.
            if (screenshot == null) host.SetPaused(window.InBackground);
        }
        return 0;
    }

    int Finish(bool saved)
    {
        window.EndFrame();
        if (saved) Log.Info($"Screenshot saved to {screenshot}");
        else Log.Error($"Could not write the screenshot to {screenshot}");
        return saved ? 0 : 1;
    }
}
