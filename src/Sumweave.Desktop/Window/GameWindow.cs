using System.Numerics;
using Raylib_cs;
using Sumweave.Desktop.Rendering;
using Sumweave.Engine.Platform;
using Sumweave.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Sumweave.Desktop.Window;

/// <summary>
/// The resizable portrait window: opens and closes raylib's window, reads the mouse in canvas pixels,
/// presents a frame with the canvas letterboxed through a 2D camera and a scissor, and paces frames
/// to the target frame rate itself (raylib's own cap would hide the wait inside the flush).
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Sumweave";
    int targetFps;
    double nextFrame;
    bool polled = true;
    EventWait? eventWait;
    readonly WindowHabits? habits;
    readonly MouseInput mouse = new();
    readonly List<KeyboardKey> windowKeys = new();
    readonly List<(Rectangle, Raylib_cs.Color)> barPieces = new();

    /// <summary>
    /// Opens the window; call only after <see cref="DisplayCheck.CanOpenDisplay"/> said yes. With
    /// <paramref name="habits"/> it comes back as it was left (keeping the given size when <paramref name="sizeGiven"/>).
    /// </summary>
    public GameWindow(int width, int height, WindowHabits? habits = null, bool sizeGiven = false)
    {
        this.habits = habits;
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow);
        InitWindow(width, height, Title);
        FitScreen(width, height);
        SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        SetExitKey(KeyboardKey.Null);
        WindowIcon.Apply();
        habits?.Restore(keepSize: sizeGiven);
        // Shapes are drawn in whatever winding the maths gives (mirrored objects too).
        Rlgl.DisableBackfaceCulling();
        SetTargetFPS(0);
        FollowTargetFrameRate();
    }

    // A size larger than the screen's work area is scaled down to fit it, keeping its shape, and centred.
    static void FitScreen(int width, int height)
    {
        var area = WorkArea.OfCurrentMonitor();
        var (w, h) = WindowFit.Within(width, height, area.Width, area.Height);
        if ((w, h) == (width, height)) return;
        SetWindowSize(w, h);
        SetWindowPosition(area.X + (area.Width - w) / 2, area.Y + (area.Height - h) / 2);
        Console.Error.WriteLine($"The window size {width}x{height} does not fit the screen; using {w}x{h}");
    }

    public bool CloseRequested => WindowShouldClose();

    /// <summary>Minimised or not focused: the application is in the background.</summary>
    public bool InBackground => IsWindowMinimized() || !IsWindowFocused();

    /// <summary>The window's size now, in (logical) pixels.</summary>
    public int Width => GetScreenWidth();
    public int Height => GetScreenHeight();

    public Letterbox Fit => Letterbox.Fit(GetScreenWidth(), GetScreenHeight());

    /// <summary>Queues the mouse's presses, releases and position since the last read, in canvas pixels; true when any came.</summary>
    public bool FeedPointer(Engine.Events.EventSystem events) => mouse.Feed(events, Fit);

    /// <summary>Mouse wheel notches turned since the last read (positive: up).</summary>
    public float Wheel()
    {
        // raylib keeps the turn of the last poll until the next one: read it once.
        if (!polled) return 0;
        polled = false;
        return GetMouseWheelMove();
    }

    /// <summary>Seconds between frames at the target rate.</summary>
    public double FramePeriod => 1.0 / targetFps;

    /// <summary>The last poll saw the window's size change.</summary>
    public bool Resized => IsWindowResized();

    /// <summary>
    /// Takes the input and window events that came since the last poll and waits up to
    /// <paramref name="seconds"/> for more, without drawing a frame; read the input already taken
    /// first (a poll drops raylib's queued keys). The placement is followed in drawn frames only:
    /// reading it is a round trip to the X server.
    /// </summary>
    public void WaitForEvents(double seconds)
    {
        eventWait ??= new EventWait();
        PollInputEvents();
        eventWait.For(seconds);
        polled = true;
    }

    /// <summary>Takes the input and window events that came since the last poll, in a frame that is not drawn.</summary>
    public void Poll()
    {
        PollInputEvents();
        polled = true;
    }

    /// <summary>Ends a <see cref="WaitForEvents"/> now; any thread may call it.</summary>
    public void Wake() => eventWait?.Wake();

    /// <summary>Paces frames at <see cref="Application.targetFrameRate"/> (60 when unset).</summary>
    public void FollowTargetFrameRate() => targetFps = Application.targetFrameRate > 0 ? Application.targetFrameRate : 60;

    /// <summary>
    /// Waits until the next frame is due. Frames are due on a fixed beat, so a wait that overshoots is
    /// made up by a shorter one; after a long stall the beat starts again from now.
    /// </summary>
    public void WaitForNextFrame()
    {
        double now = GetTime(), period = 1.0 / targetFps;
        nextFrame = now - nextFrame > period ? now + period : nextFrame + period;
        if (nextFrame > now) WaitTime(nextFrame - now);
    }

    /// <summary>Draws the frame, the readout over it in window pixels; <see cref="EndFrame"/> shows it.</summary>
    public void Draw(DesktopHost host, PerfOverlay overlay)
    {
        var fit = Fit;
        host.Surface.Looks.Begin(fit.Scale, fit.Offset);
        BeginDrawing();
        ClearBackground(Colors.Paper);
        var area = fit.Area();
        BeginScissorMode(area.X, area.Y, area.Width, area.Height);
        BeginMode2D(new Camera2D { Offset = fit.Offset, Zoom = fit.Scale });
        host.Renderer.Draw(host, Camera.main);
        host.Surface.Looks.End();
        FocusRing.Draw(host, Camera.main, host.Surface);
        EndScissorMode();
        LetterboxBars.Pieces(fit, Width, Height, host.Renderer.Spanning, barPieces);
        LetterboxBars.Draw(barPieces);
        EndMode2D();
        overlay.Draw(host.Surface, host.Surface.Metrics);
    }

    /// <summary>Writes what has been drawn this frame to a PNG; call between <see cref="Draw"/> and <see cref="EndFrame"/>.</summary>
    public bool SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        bool saved = ExportImage(image, path);
        UnloadImage(image);
        return saved;
    }

    /// <summary>Shows the frame drawn and takes the input that came meanwhile (raylib polls at the end of a frame).</summary>
    public void EndFrame()
    {
        EndDrawing();
        polled = true;
        habits?.Track();
    }

    /// <summary>The keys of the last <see cref="FeedKeys"/> that are not the game's (the list is reused).</summary>
    public IReadOnlyList<KeyboardKey> WindowKeys => windowKeys;

    /// <summary>
    /// Reads the keys that came since the last read into the game; true when any came. F11 switches
    /// full screen here; the other keys that are not the game's go to <see cref="WindowKeys"/>.
    /// </summary>
    public bool FeedKeys(Engine.Input.Keyboard keyboard)
    {
        windowKeys.Clear();
        bool any = KeyboardInput.Feed(keyboard, windowKeys);
        if (windowKeys.Remove(KeyboardKey.F11)) WindowHabits.ToggleFullScreen();
        return any;
    }

    public void Dispose()
    {
        habits?.Close();
        CloseWindow();
    }
}
