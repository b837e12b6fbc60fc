using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Sumweave.Engine.Events;

namespace Sumweave.Desktop.Window;

/// <summary>
/// Catches every press and release of the left mouse button as GLFW reports it, with the pointer's
/// position at that moment. Raylib only keeps the button's state, read once a frame, so a click shorter
/// than a frame (a quick click, a touchpad tap) never shows in it; GLFW's callback sees both halves.
/// The GLFW functions are found in raylib's symbol table (<see cref="RaylibSymbols"/>), and raylib's own
/// callback is still called first, so its state stays right.
/// </summary>
internal static unsafe class GlfwButtonHook
{
    const int LeftButton = 0, Pressed = 1;
    // Nobody clicks that often in one frame; it bounds what a window nobody reads keeps.
    const int MaxPending = 64;
    static readonly List<(bool down, Vector2 window)> pending = new(MaxPending);
    static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> raylibCallback;

    /// <summary>GLFW's two functions the hook calls, as found in the loaded raylib.</summary>
    public readonly record struct Functions(IntPtr currentContext, IntPtr setMouseButtonCallback);

    /// <summary>Finds the functions in raylib (see <see cref="RaylibSymbols"/>); null when found, else why not.</summary>
    public static string? Find(out Functions functions)
    {
        var why = RaylibSymbols.Get(out var found, RaylibSymbols.GetCurrentContext, RaylibSymbols.SetMouseButtonCallback);
        functions = new Functions(found[0], found[1]);
        return why;
    }

    /// <summary>Hooks raylib's open window, on its thread; null when done, else why it could not be.</summary>
    public static string? Install(Functions functions)
    {
        var currentContext = (delegate* unmanaged[Cdecl]<IntPtr>)functions.currentContext;
        var setCallback = (delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>,
            delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>>)functions.setMouseButtonCallback;
        var window = currentContext();
        if (window == IntPtr.Zero) return "raylib has no window open";
        pending.Clear();
        raylibCallback = setCallback(window, &OnButton);
        return null;
    }

    /// <summary>
    /// Queues the presses and releases caught since the last call, in order, at their canvas positions;
    /// returns the last one's position, or null when there were none.
    /// </summary>
    public static Vector2? Drain(EventSystem events, Letterbox fit)
    {
        Vector2? last = null;
        foreach (var (down, window) in pending)
        {
            last = fit.ToCanvas(window);
            events.Queue(down ? PointerAction.Press : PointerAction.Release, last.Value);
        }
        pending.Clear();
        return last;
    }

    // Runs inside raylib's event polling, on the window's thread; nothing here may throw.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (raylibCallback != null) raylibCallback(window, button, action, mods);
        if (button == LeftButton && pending.Count < MaxPending) pending.Add((action == Pressed, Raylib.GetMousePosition()));
    }
}
