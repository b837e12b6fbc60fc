using Sumweave.Desktop.Audio;
using Sumweave.Desktop.Rendering;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Hosting;

namespace Sumweave.Desktop;

/// <summary>
/// The host of the desktop program: the real clock, the preference file and log in the data folder,
/// sound through raylib and a renderer for the window and for camera snapshots. Create it after the
/// window is open (the renderer needs the GL context) and dispose it before the window closes.
/// </summary>
internal sealed class DesktopHost : GameHost
{
    readonly RaylibAudioOutput sound;
    readonly RaylibOffscreenRenderer offscreen;

    public DesktopHost() : this(new List<string>()) { }

    DesktopHost(List<string> early) : base(DesktopOptions.Create(early))
    {
        foreach (var warning in early) Log.Warning(warning);
        Renderer = new SceneRenderer();
        offscreen = new RaylibOffscreenRenderer(Renderer);
        Offscreen = offscreen;
        sound = new RaylibAudioOutput();
        Audio = sound;
        Clipboard = new Window.RaylibClipboard();
    }

    /// <summary>Draws the scene; the window uses it each frame.</summary>
    public SceneRenderer Renderer { get; }

    /// <summary>One desktop frame of <paramref name="seconds"/>: the game's frame, then looping sounds kept going.</summary>
    public void Frame(float seconds)
    {
        RunFrame(seconds);
        sound.Update();
    }

    public override void Dispose()
    {
        base.Dispose();
        offscreen.Dispose();
        Renderer.Dispose();
        sound.Dispose();
    }
}
