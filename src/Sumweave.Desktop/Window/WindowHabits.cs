using System.Numerics;
using Raylib_cs;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Storage;
using static Raylib_cs.Raylib;

namespace Sumweave.Desktop.Window;

/// <summary>
/// What a desktop window is expected to do: come back where and as big as it was left (fitted to
/// the monitor it lands on), and fill the screen with F11. The placement is written once it has
/// stayed the same for <see cref="SettleFrames"/> frames after a change, and when the window closes.
/// </summary>
internal sealed class WindowHabits(string path)
{
    /// <summary>Frames a moved or resized window must keep still before its placement is written.</summary>
    public const int SettleFrames = 30;

    WindowPlacement? written;
    WindowPlacement? seen;
    int stillFrames;

    /// <summary>Habits kept in the data folder; null when there is no usable data folder.</summary>
    public static WindowHabits? InDataFolder()
    {
        try { return new WindowHabits(Path.Combine(DataFolder.Resolve(), WindowPlacement.FileName)); }
        catch (Exception e) when (e is InvalidOperationException or IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>Puts the open window where it was last time; with <paramref name="keepSize"/> only its position.</summary>
    public void Restore(bool keepSize)
    {
        written = WindowPlacement.Load(path, Warn);
        if (written is not { } saved) return;
        var wanted = keepSize ? saved with { Width = GetScreenWidth(), Height = GetScreenHeight() } : saved;
        int m = MonitorAt(wanted);
        var monitor = GetMonitorPosition(m);
        var fit = wanted.ClampTo((int)monitor.X, (int)monitor.Y, GetMonitorWidth(m), GetMonitorHeight(m));
        SetWindowSize(fit.Width, fit.Height);
        SetWindowPosition(fit.X, fit.Y);
    }

    public static void ToggleFullScreen() => ToggleBorderlessWindowed();

    /// <summary>Once a frame: notices a moved or resized window and writes it when it has settled.</summary>
    public void Track()
    {
        if (IsWindowState(ConfigFlags.BorderlessWindowMode) || IsWindowMinimized()) return;
        var now = Current();
        if (now != seen) { seen = now; stillFrames = 0; return; }
        if (++stillFrames == SettleFrames && now != written) Save(now);
    }

    /// <summary>Writes the last windowed placement (the window is closing).</summary>
    public void Close()
    {
        if (seen is { } last && last != written) Save(last);
    }

    void Save(WindowPlacement p)
    {
        p.Save(path, Warn);
        written = p;
    }

    static WindowPlacement Current()
    {
        Vector2 at = GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, GetScreenWidth(), GetScreenHeight());
    }

    // The monitor that holds the window's centre, else the one the window opened on.
    static int MonitorAt(WindowPlacement p)
    {
        int cx = p.X + p.Width / 2, cy = p.Y + p.Height / 2;
        for (int m = 0; m < GetMonitorCount(); m++)
        {
            var at = GetMonitorPosition(m);
            if (cx >= at.X && cy >= at.Y && cx < at.X + GetMonitorWidth(m) && cy < at.Y + GetMonitorHeight(m)) return m;
        }
        return GetCurrentMonitor();
    }

    static void Warn(string message)
    {
        if (GameHost.TryCurrent != null) Log.Warning(message);
        else Console.Error.WriteLine(message);
    }
}
