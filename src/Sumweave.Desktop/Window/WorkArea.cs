using static Raylib_cs.Raylib;
using static Sumweave.Desktop.Window.Xlib;

namespace Sumweave.Desktop.Window;

/// <summary>
/// The part of the window's monitor that windows may use: the monitor less the desktop's panels, as
/// the window manager publishes it in X11's _NET_WORKAREA (the whole monitor where it does not).
/// </summary>
internal static unsafe class WorkArea
{
    /// <summary>Room kept for the window's own title bar and frame, which the window size does not include.</summary>
    public const int FrameAllowance = 40;

    /// <summary>Left, top, width and height in screen pixels; call once the window is open.</summary>
    public static (int X, int Y, int Width, int Height) OfCurrentMonitor()
    {
        int monitor = GetCurrentMonitor();
        var at = GetMonitorPosition(monitor);
        int x = (int)at.X, y = (int)at.Y, w = GetMonitorWidth(monitor), h = GetMonitorHeight(monitor);
        if (NetWorkArea() is var (ax, ay, aw, ah) && aw > 0 && ah > 0)
        {
            int left = Math.Max(x, ax), top = Math.Max(y, ay);
            int right = Math.Min(x + w, ax + aw), bottom = Math.Min(y + h, ay + ah);
            if (right > left && bottom > top) (x, y, w, h) = (left, top, right - left, bottom - top);
        }
        return (x, y, w, h - FrameAllowance);
    }

    // The first desktop's area: x, y, width, height as 32-bit values (held in C longs).
    static (int, int, int, int)? NetWorkArea()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            try
            {
                var atom = XInternAtom(display, "_NET_WORKAREA", 1);
                if (atom == IntPtr.Zero) return null;
                const IntPtr anyType = 0;
                if (XGetWindowProperty(display, XDefaultRootWindow(display), atom, 0, 4, 0, anyType,
                        out _, out int format, out nuint items, out _, out var data) != 0 || data == IntPtr.Zero) return null;
                try
                {
                    if (format != 32 || items < 4) return null;
                    var v = (nint*)data;
                    return ((int)v[0], (int)v[1], (int)v[2], (int)v[3]);
                }
                finally { XFree(data); }
            }
            finally { XCloseDisplay(display); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
    }
}
