/*
 * Binds libX11 calls that WorkArea makes in order: open a display, find an atom, read a root
 * window property, free its data, close the display.
 */
using System.Runtime.InteropServices;

namespace Sumweave.Desktop.Window;

/// <summary>The few Xlib calls the program makes itself, before and beside raylib's window (Linux only).</summary>
internal static partial class Xlib
{
    [LibraryImport("libX11.so.6")] internal static partial IntPtr XOpenDisplay(IntPtr name);
    [LibraryImport("libX11.so.6")] internal static partial int XCloseDisplay(IntPtr display);
    [LibraryImport("libX11.so.6")] internal static partial IntPtr XDefaultRootWindow(IntPtr display);
    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    internal static partial IntPtr XInternAtom(IntPtr display, string name, int onlyIfExists);
    [LibraryImport("libX11.so.6")] internal static partial int XFree(IntPtr data);
    /// <summary>
    /// Returns 0 on success. Length counts 32-bit units, but format 32 items arrive as C longs, so
    /// four fill 32 bytes on 64-bit Linux.
    /// </summary>
    [LibraryImport("libX11.so.6")]
    internal static partial int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, nint offset, nint length,
        int delete, IntPtr type, out IntPtr actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out IntPtr data);
}
