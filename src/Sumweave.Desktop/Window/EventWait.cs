using Sumweave.Engine.Diagnostics;

namespace Sumweave.Desktop.Window;

/// <summary>
/// Waiting for the window's events with a time limit, and ending that wait from any thread: GLFW's
/// glfwWaitEventsTimeout and glfwPostEmptyEvent, found in raylib (see <see cref="RaylibSymbols"/>;
/// raylib's own event waiting has no limit and nothing to end it). Where they cannot be found, a wait
/// is a sleep of at most <see cref="FallbackSeconds"/> and a poll.
/// </summary>
internal sealed unsafe class EventWait
{
    /// <summary>The longest sleep between polls without GLFW's wait: input is seen as soon as at 60 frames a second.</summary>
    public const double FallbackSeconds = 1.0 / 60;

    readonly delegate* unmanaged[Cdecl]<double, void> wait;
    readonly delegate* unmanaged[Cdecl]<void> wake;

    public EventWait()
    {
        var why = RaylibSymbols.Get(out var found, RaylibSymbols.WaitEventsTimeout, RaylibSymbols.PostEmptyEvent);
        if (why != null)
        {
            Log.Warning($"The window looks for input every {FallbackSeconds * 1000:0} ms while nothing moves: {why}");
            return;
        }
        wait = (delegate* unmanaged[Cdecl]<double, void>)found[0];
        wake = (delegate* unmanaged[Cdecl]<void>)found[1];
    }

    /// <summary>
    /// Blocks until an event comes, <see cref="Wake"/> is called or <paramref name="seconds"/> pass;
    /// the events go to raylib's input state. Call on the window's thread after raylib's poll.
    /// </summary>
    public void For(double seconds)
    {
        if (wait != null) wait(seconds);
        else
        {
            System.Threading.Thread.Sleep(TimeSpan.FromSeconds(Math.Min(seconds, FallbackSeconds)));
            Raylib_cs.Raylib.PollInputEvents();
        }
    }

    /// <summary>Ends a wait now; any thread may call it.</summary>
    public void Wake()
    {
        if (wake != null) wake();
    }
}
