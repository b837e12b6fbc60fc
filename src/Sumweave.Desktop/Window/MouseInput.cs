using System.Numerics;
using Raylib_cs;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Events;
using static Raylib_cs.Raylib;

namespace Sumweave.Desktop.Window;

/// <summary>
/// Moves the mouse into the game's event system once a frame: every press and release since the last
/// frame, in order, from GLFW's callback (see <see cref="GlfwButtonHook"/>), then where the pointer is
/// now when it has moved. Where the hook cannot be made the button is polled, and a click shorter than
/// a frame is lost.
/// </summary>
internal sealed class MouseInput
{
    // Looked up while the window opens and the first frame is made: reading the table and compiling the
    // code that reads it cost about 6 ms of the game's thread.
    readonly Task<(string? why, GlfwButtonHook.Functions functions)> lookup =
        Task.Run(() => (GlfwButtonHook.Find(out var functions), functions));
    bool tried, hooked;
    Vector2? fedAt;
    bool fedDown;

    /// <summary>Queues what the mouse did since the last call; true when it moved or its button went down or up.</summary>
    public bool Feed(EventSystem events, Letterbox fit)
    {
        // Hooked at the first frame's input, not in the window's opening: screenshot and perf runs read no input.
        if (!tried) Hook();
        var at = fit.ToCanvas(GetMousePosition());
        if (!hooked)
        {
            bool down = IsMouseButtonDown(MouseButton.Left);
            bool changed = at != fedAt || down != fedDown;
            (fedAt, fedDown) = (at, down);
            events.SetPointer(at, down);
            return changed;
        }
        var clicked = GlfwButtonHook.Drain(events, fit);
        fedAt = clicked ?? fedAt;
        // A pointer at rest is no input.
        if (at == fedAt) return clicked != null;
        fedAt = at;
        events.Queue(PointerAction.Move, at);
        return true;
    }

    void Hook()
    {
        tried = true;
        var (why, functions) = lookup.Result;
        why ??= GlfwButtonHook.Install(functions);
        hooked = why == null;
        if (why != null) Log.Warning($"The mouse button is read once a frame, so a click shorter than a frame can be missed: {why}");
    }
}
