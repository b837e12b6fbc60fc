using System.Numerics;
using System.Text.Json;
using Sumweave.Desktop.Audio;
using Sumweave.Desktop.Rendering;
using Sumweave.Desktop.Window;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Scenes;
using Sumweave.Engine.Storage;
using Sumweave.Game.Platform;

namespace Sumweave.Desktop.Tests.Window;

/// <summary>
/// The real window and desktop host in this process, stepped on a fixed 1/60 s frame by the test, with
/// a data folder of its own (and the ad network's settings in it). Screenshots are read back as PNGs;
/// with SUMWEAVE_SHOTS set they are also kept in that folder to look at.
/// </summary>
internal sealed class WindowSession : IDisposable
{
    const float Frame = 1f / 60f;
    readonly string data = Directory.CreateTempSubdirectory("sumweave-window-").FullName;
    readonly string? previousData = Environment.GetEnvironmentVariable(DataFolder.OverrideVariable);
    readonly PerfOverlay overlay = new();
    Vector2 pointer;
    bool down;

    public WindowSession(Action<GameHost> register, AdNetworkSettings network, Action? beforeFirstScene = null, int width = 540, int height = 960)
    {
        Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, data);
        File.WriteAllText(Path.Combine(data, AdNetworkSettings.FileName), JsonSerializer.Serialize(network));
        // The sound device before the window, as the program opens them.
        var sound = new RaylibAudioOutput();
        Window = new GameWindow(width, height);
        Host = new DesktopHost(sound, Engine.Platform.CanvasSize.ForWindow(width, height));
        register(Host);
        beforeFirstScene?.Invoke();
        SceneManager.LoadScene(0);
        var font = FontLocator.Find();
        var disc = DiscImage.Mipmapped(out int levels);
        Host.Show(new RaylibSurface(font, FontAtlas.Prepare(font), disc, levels));
    }

    public GameWindow Window { get; }
    public DesktopHost Host { get; }

    public void Run(float seconds)
    {
        for (int i = 0; i < (int)MathF.Ceiling(seconds / Frame); i++) Frame1();
    }

    /// <summary>Game frames only, nothing drawn: for long waits of game time.</summary>
    public void Wait(float seconds)
    {
        for (int i = 0; i < (int)MathF.Ceiling(seconds / Frame); i++) Host.Frame(Frame);
    }

    void Frame1()
    {
        Host.Events.SetPointer(pointer, down);
        Host.Frame(Frame);
        Window.Draw(Host, overlay);
        Window.EndFrame();
    }

    public void Tap(Vector2 canvas)
    {
        pointer = canvas;
        down = true;
        Frame1();
        down = false;
        Frame1();
    }

    public PngImage Shot(string name)
    {
        var path = Path.Combine(data, name + ".png");
        Window.Draw(Host, overlay);
        Assert.True(Window.SaveScreenshot(path), $"could not save {path}");
        Window.EndFrame();
        var keep = Environment.GetEnvironmentVariable("SUMWEAVE_SHOTS");
        if (!string.IsNullOrEmpty(keep)) File.Copy(path, Path.Combine(keep, name + ".png"), overwrite: true);
        return PngImage.Read(path);
    }

    /// <summary>The colour at a canvas point of a screenshot.</summary>
    public (byte R, byte G, byte B) At(PngImage png, float x, float y)
    {
        var p = Window.Fit.ToWindow(new Vector2(x, y));
        return png.Pixel((int)p.X, (int)p.Y);
    }

    public void Dispose()
    {
        Host.Dispose();
        Window.Dispose();
        Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, previousData);
        Directory.Delete(data, recursive: true);
    }
}
