using static Sumweave.Desktop.Window.Xlib;

namespace Sumweave.Desktop.Window;

/// <summary>
/// Whether a window can be opened. Raylib kills the process when there is no display, so this is
/// asked first, through Xlib directly.
/// </summary>
internal static class DisplayCheck
{
    public const string Message =
        "Sumweave needs a graphical display: DISPLAY is not set or cannot be opened. Run it under a desktop session or with xvfb-run.";

    public static bool CanOpenDisplay()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }
}
