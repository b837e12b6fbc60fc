using Sumweave.Desktop.Audio;
using Sumweave.Desktop.Rendering;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Hosting;

namespace Sumweave.Desktop;

/// <summary>
/// The host of the desktop program: the real clock, the preference file and log in the data folder,
/// sound through raylib and a renderer for the window and for camera snapshots. It can be made and
/// run its first frame before the window is open (start-up does that on another thread); it draws
/// once <see cref="Show"/> has given it the window's surface. Dispose it before the window closes.
/// </summary>
internal sealed class DesktopHost : GameHost
{
    readonly RaylibAudioOutput sound;
    RaylibOffscreenRenderer? offscreen;
    RaylibSurface? surface;

    /// <summary>A host on <paramref name="canvas"/> playing through <paramref name="sound"/>, which it disposes with itself; <paramref name="prefs"/> replaces the preference file.</summary>
    public DesktopHost(RaylibAudioOutput sound, Engine.Platform.CanvasSize canvas, bool verbose = false, Engine.Storage.IPreferenceStore? prefs = null)
        : this(new List<string>(), sound, canvas, verbose, prefs) { }

    DesktopHost(List<string> early, RaylibAudioOutput sound, Engine.Platform.CanvasSize canvas, bool verbose, Engine.Storage.IPreferenceStore? prefs)
        : base(DesktopOptions.Create(early, canvas, verbose, prefs))
    {
        foreach (var warning in early) Log.Warning(warning);
        if (!sound.Ready) Log.Warning(RaylibAudioOutput.NoDeviceWarning);
        this.sound = sound;
        Audio = sound;
        Clipboard = new Window.RaylibClipboard();
    }

    /// <summary>Draws from now on with <paramref name="drawing"/> (which the host then disposes); call on the window's thread.</summary>
    public void Show(RaylibSurface drawing)
    {
        surface = drawing;
        Renderer = new SceneRenderer(drawing, drawing.Metrics);
        offscreen = new RaylibOffscreenRenderer(Renderer, drawing);
        Offscreen = offscreen;
    }

    /// <summary>What the renderer draws on; the window draws its readout on it too.</summary>
    public RaylibSurface Surface => surface ?? throw new InvalidOperationException("The host is not shown yet");

    /// <summary>Draws the scene; the window uses it each frame once the host is shown.</summary>
    public SceneRenderer Renderer { get; private set; } = null!;

    /// <summary>One desktop frame of <paramref name="seconds"/>: the game's frame, then looping sounds kept going.</summary>
    public void Frame(float seconds)
    {
        RunFrame(seconds);
        sound.Update();
    }

    public override void Dispose()
    {
        base.Dispose();
        offscreen?.Dispose();
        surface?.Dispose();
        sound.Dispose();
    }
}
