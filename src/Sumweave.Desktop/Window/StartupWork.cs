using System.Runtime.InteropServices;
using System.Text.Json;
using Sumweave.Desktop.Audio;
using Sumweave.Desktop.Rendering;
using Sumweave.Engine.Platform;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.Scenes;
using Sumweave.Engine.Storage;
using Sumweave.Game;
using Sumweave.Game.Platform;
using Sumweave.Game.Puzzle.Levels;
using Sumweave.Game.Remote;
using Sumweave.Game.Scenes;

namespace Sumweave.Desktop.Window;

/// <summary>
/// The start-up work that needs no window (after the sound device is opened), run on other threads while the window opens (which holds
/// the main thread for over 100 ms): the font found, read and rasterised, the disc texture's pixels and
/// mipmaps made, the level catalogue read (when the first scene needs it), the settings records' JSON and the ad SDK's tables made ready (when the start-up scene comes first), and the game host made and its first frame run (the first
/// scene built and drawn once without a GPU). Without a GPU the software GL driver's libraries are loaded meanwhile too.
/// </summary>
internal sealed class StartupWork
{
    /// <summary>Seconds of game time of the first frame, run before the window shows anything.</summary>
    public const float FirstFrameSeconds = 1f / 60f;

    // Let go once the host is shown: the font's and the disc's pixels are then on the GPU.
    Task<(string? Path, FontAtlas? Atlas)>? font;
    Task<(byte[] Pixels, int Levels)>? disc;
    readonly Task<DesktopHost> game;

    StartupWork(RaylibAudioOutput sound, string? scene, CanvasSize canvas, bool verbose, IPreferenceStore? prefs)
    {
        font = Task.Run(() =>
        {
            var path = FontLocator.Find();
            return (path, FontAtlas.Prepare(path));
        });
        disc = Task.Run(() => (DiscImage.Mipmapped(out int levels), levels));
        // The start-up scene shows no level: the catalogue is read once its first frame is on screen (see FrameLoop).
        if (scene != null && scene != StartUpScene.Name) Task.Run(ShippedLevels.Preload);
        Task.Run(PreloadSoftwareGl);
        // Only the start-up scene reads the settings records: a launch into another scene (a level file,
        // --scene) would make their metadata and compile their code for nothing.
        if (scene is null or StartUpScene.Name)
        {
            Task.Run(PrepareSettingsJson);
            Task.Run(PrepareAdSdk);
        }
        game = Task.Run(() => StartGame(sound, scene, canvas, verbose, prefs));
    }

    /// <summary>
    /// Starts the work, the game in the named scene (null: the build list's first) on the canvas for a
    /// window of the size asked for, with <paramref name="prefs"/> (null: the preference file); call once
    /// the display has been checked, on the thread that will open the window.
    /// </summary>
    public static StartupWork Begin(string? scene, int windowWidth, int windowHeight, bool verbose = false, IPreferenceStore? prefs = null) =>
        // The sound device first, before any other thread uses raylib (opening it changes raylib's log level).
        new(new RaylibAudioOutput(), scene, CanvasSize.ForWindow(windowWidth, windowHeight), verbose, prefs);

    static DesktopHost StartGame(RaylibAudioOutput sound, string? scene, CanvasSize canvas, bool verbose, IPreferenceStore? prefs)
    {
        var host = new DesktopHost(sound, canvas, verbose, prefs);
        BuildList.Register(host);
        if (scene != null) SceneManager.LoadScene(scene);
        else SceneManager.LoadScene(0);
        host.Frame(FirstFrameSeconds);
        // A first draw without a GPU compiles the renderer's code here rather than in the first real frame.
        new SceneRenderer(new CountingSurface(), FontMetrics.Uniform()).Draw(host, Camera.main);
        return host;
    }

    /// <summary>The game host, shown in the window; call on the window's thread once the window is open.</summary>
    public DesktopHost Host()
    {
        var host = game.GetAwaiter().GetResult();
        var (pixels, levels) = disc!.Result;
        var (fontPath, atlas) = font!.Result;
        host.Show(new RaylibSurface(fontPath, atlas, pixels, levels));
        disc = null;
        font = null;
        return host;
    }

    // The start-up scene's second frame reads the ad settings, deep-copies the device-settings records and
    // reads the record form back; the first use of each record's generated metadata and of the serializer
    // costs that frame ~100 ms. Round trips of the same records here make them ready (reading the settings
    // file stays with the scene).
    static void PrepareSettingsJson()
    {
        var json = GameJson.Default;
        JsonSerializer.Deserialize("{}", json.AdSettings);
        JsonSerializer.Deserialize(JsonSerializer.Serialize(BuiltInAdsSettings.DeviceSettings(), json.DeviceSettings), json.DeviceSettings);
        JsonSerializer.Deserialize(JsonSerializer.Serialize(BuiltInAdsSettings.LowEndDevices(), json.LowEndDevicesRoot), json.LowEndDevicesRoot);
        SettingsDocument.Parse(SettingsDocument.WriteRecord(BuiltInAdsSettings.DeviceSettings()));
    }

    // The start-up scene's second frame makes the ad SDK, whose tables (keyed by value types, so their
    // generic code is compiled at first use, not ahead of time) cost that frame ~4 ms. One made here and
    // dropped makes that code ready; the SDK touches its network only when it is used.
    static void PrepareAdSdk() => _ = new SimulatedAdMediationSdk(null!);

    // Mesa falls back to its software rasteriser when there is no GPU render node; loading it (and the
    // LLVM it links) here takes tens of milliseconds off opening the window, which loads it again for free.
    static void PreloadSoftwareGl()
    {
        if (!OperatingSystem.IsLinux() || (Directory.Exists("/dev/dri") && Directory.EnumerateFiles("/dev/dri", "renderD*").Any())) return;
        NativeLibrary.TryLoad("libGL.so.1", out _);
        foreach (var dir in new[] { "/usr/lib/x86_64-linux-gnu/dri", "/usr/lib64/dri", "/usr/lib/dri" })
            if (NativeLibrary.TryLoad(Path.Combine(dir, "swrast_dri.so"), out _)) return;
    }
}
