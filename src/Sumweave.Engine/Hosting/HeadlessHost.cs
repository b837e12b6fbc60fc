using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Events;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.Scenes;
using Sumweave.Engine.Storage;

namespace Sumweave.Engine.Hosting;

/// <summary>
/// A host without a window, for tests and tools: a fixed frame step on a fake clock, an in-memory (or
/// given) preference store, and a pointer driven at canvas pixel positions (1080 x 1920 unless another
/// canvas is given, y down) through the real event system.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    /// <summary>Seconds per frame of <see cref="Step"/>.</summary>
    public const float FrameSeconds = 1f / 60f;

    Vector2 pointer;

    public HeadlessHost(IPreferenceStore? prefs = null, int seed = 1, DateTime? startDate = null, string? dataFolder = null,
        Platform.SystemInfoValues? system = null, Platform.CanvasSize? canvas = null)
        : base(new HostOptions
        {
            Prefs = prefs ?? new MemoryPreferenceStore(), Seed = seed, StartDate = startDate ?? new DateTime(2026, 1, 1, 10, 0, 0),
            DataFolder = dataFolder, System = system ?? new Platform.SystemInfoValues(), Canvas = canvas ?? Platform.CanvasSize.Portrait,
        })
    {
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="seconds"/> each.</summary>
    public void Step(int frames = 1, float seconds = FrameSeconds)
    {
        for (int i = 0; i < frames; i++) RunFrame(seconds);
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameSeconds - 1e-3f)));

    public void LoadScene(int buildIndex)
    {
        SceneManager.LoadScene(buildIndex);
        Step();
    }

    public void LoadScene(string name)
    {
        SceneManager.LoadScene(name);
        Step();
    }

    /// <summary>Puts the pointer down at a canvas position and runs a frame.</summary>
    public void Press(Vector2 canvas)
    {
        pointer = canvas;
        Events.Queue(PointerAction.Press, canvas);
        Step();
    }

    /// <summary>Moves the pointer in <paramref name="steps"/> frames (held or not).</summary>
    public void MoveTo(Vector2 canvas, int steps = 1)
    {
        var from = pointer;
        for (int i = 1; i <= steps; i++)
        {
            pointer = Vector2.Lerp(from, canvas, i / (float)steps);
            Events.Queue(PointerAction.Move, pointer);
            Step();
        }
    }

    /// <summary>Lifts the pointer where it is and runs a frame.</summary>
    public void Release()
    {
        Events.Queue(PointerAction.Release, pointer);
        Step();
    }

    /// <summary>Press, a frame held, release: a tap.</summary>
    public void Tap(Vector2 canvas)
    {
        Press(canvas);
        Release();
    }

    /// <summary>Press and release within one frame, as a quick click or a touchpad tap comes, and runs it.</summary>
    public void Click(Vector2 canvas)
    {
        pointer = canvas;
        Events.Queue(PointerAction.Press, canvas);
        Events.Queue(PointerAction.Release, canvas);
        Step();
    }

    /// <summary>Turns the mouse wheel by <paramref name="notches"/> (positive: up) with the pointer at a canvas position, and runs a frame.</summary>
    public void Scroll(Vector2 canvas, float notches)
    {
        pointer = canvas;
        Events.Queue(PointerAction.Move, canvas);
        Events.AddScroll(notches);
        Step();
    }

    /// <summary>Press at <paramref name="from"/>, move to <paramref name="to"/> in steps, release.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        Press(from);
        MoveTo(to, steps);
        Release();
    }

    /// <summary>Presses a key (with Shift when <paramref name="shift"/>) and runs a frame.</summary>
    public void PressKey(Input.Key key, bool shift = false, bool ctrl = false)
    {
        Keyboard.Queue(key, shift, ctrl);
        Step();
    }

    /// <summary>Types the characters within one frame, as a fast typist does, and runs it.</summary>
    public void Type(string text)
    {
        foreach (var c in text) Keyboard.QueueChar(c);
        Step();
    }

    /// <summary>The canvas pixel position where an object's centre is drawn.</summary>
    public static Vector2 ScreenPositionOf(GameObject obj) => UI.ScreenPoint.Of(obj);

    /// <summary>Every active object of the active and persistent scenes with this name, in draw order.</summary>
    public IEnumerable<GameObject> FindAll(string name) =>
        DrawOrder.Visible(this).Where(o => o.name == name);
}
