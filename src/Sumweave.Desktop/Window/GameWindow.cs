using System.Numerics;
using Raylib_cs;
using Sumweave.Desktop.Rendering;
using Sumweave.Engine.Platform;
using Sumweave.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Sumweave.Desktop.Window;

/// <summary>
/// The resizable portrait window: opens and closes raylib's window, reads the mouse in canvas pixels,
/// and presents a frame with the canvas letterboxed through a 2D camera and a scissor.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Sumweave";
    int targetFps;
    readonly WindowHabits? habits;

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
        SetWindowMinSize(270, 480);
        SetExitKey(KeyboardKey.Null);
        WindowIcon.Apply();
        habits?.Restore(keepSize: sizeGiven);
        // Shapes are drawn in whatever winding the maths gives (mirrored objects too).
        Rlgl.DisableBackfaceCulling();
        FollowTargetFrameRate();
    }

    public bool CloseRequested => WindowShouldClose();

    /// <summary>Minimised or not focused: the application is in the background.</summary>
    public bool InBackground => IsWindowMinimized() || !IsWindowFocused();

    /// <summary>Real seconds the last frame took.</summary>
    public float FrameSeconds => GetFrameTime();

    public Letterbox Fit => Letterbox.Fit(GetScreenWidth(), GetScreenHeight());

    /// <summary>The mouse in canvas pixels and whether its left button is held.</summary>
    public (Vector2 Canvas, bool Down) Pointer() =>
        (Fit.ToCanvas(GetMousePosition()), IsMouseButtonDown(MouseButton.Left));

    /// <summary>Mouse wheel notches turned since the last frame (positive: up).</summary>
    public float Wheel() => GetMouseWheelMove();

    /// <summary>Keeps raylib's frame cap on <see cref="Application.targetFrameRate"/> (60 when unset).</summary>
    public void FollowTargetFrameRate()
    {
        int fps = Application.targetFrameRate > 0 ? Application.targetFrameRate : 60;
        if (fps == targetFps) return;
        targetFps = fps;
        SetTargetFPS(fps);
    }

    /// <summary>Draws the frame; <see cref="EndFrame"/> shows it.</summary>
    public void Draw(DesktopHost host)
    {
        BeginDrawing();
        ClearBackground(Colors.Paper);
        var fit = Fit;
        var area = fit.Area();
        BeginScissorMode(area.X, area.Y, area.Width, area.Height);
        BeginMode2D(new Camera2D { Offset = fit.Offset, Zoom = fit.Scale });
        host.Renderer.Draw(host, Camera.main);
        FocusRing.Draw(host, Camera.main);
        EndMode2D();
        EndScissorMode();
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

    public void EndFrame()
    {
        EndDrawing();
        habits?.Track();
    }

    /// <summary>Reads this frame's keys into the game; F11 switches full screen, other keys go to <paramref name="otherKey"/>.</summary>
    public void FeedKeys(Engine.Input.Keyboard keyboard, Action<KeyboardKey>? otherKey = null) =>
        KeyboardInput.Feed(keyboard, key =>
        {
            if (key == KeyboardKey.F11) WindowHabits.ToggleFullScreen();
            else otherKey?.Invoke(key);
        });

    public void Dispose()
    {
        habits?.Close();
        CloseWindow();
    }
}
