using Sumweave.Engine.Core;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.Scenes;
using Sumweave.Engine.UI;
using Sumweave.Game.Meta;

namespace Sumweave.Game.Scenes;

/// <summary>The start-up scene: the emblem, the wordmark and the splash's loading bar, then the plugin objects.</summary>
public static class StartUpScene
{
    public const string Name = "StartUp";

    // The plugin objects show nothing and take tens of milliseconds to make and wake: made after the
    // first frame, in three parts a frame apart in the order they always came in (the advertising, the
    // consent step and the app-open launcher, then the remote settings, device profiling and analytics),
    // they keep that out of the time to the first picture and out of any one frame. Nothing reads a later
    // part before it exists: the advertising reaches analytics only through the manager, when there is one.
    public static SceneDefinition Definition
    {
        get
        {
            GameObject? plugin = null;
            return new(Name, Build,
                LaidOut(() => plugin = AdPlugins.AddPluginObject()),
                LaidOut(() =>
                {
                    AdPlugins.AddConsent();
                    AdPlugins.AddAppOpenLauncher();
                }),
                LaidOut(() => RemoteSetup.AddTo(plugin!)));
        }
    }

    static void Build()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.backgroundColor = Palette.Paper;
        Meta.TextSize.Apply();

        MenuParts.Equation(null, 540, 620, 140, "3", "+", "4", "=", "7");
        Ui.Label(null, "Wordmark", "Sumweave", 540, 860, 900, 140, 120, Palette.Ink);
        Ui.Label(null, "Tagline", "Make every line add up", 540, 970, 900, 60, 40, Palette.Ink.WithAlpha(0.6f));

        Ui.Panel(null, "Loading track", 540, 1420, 720, 40, Palette.FixedCell, Sprites.Pill);
        var bar = Ui.Panel(null, "Loading bar", 540, 1420, 720, 40, Palette.Primary, Sprites.Pill);
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0;
        Ui.Label(null, "Loading", "Loading", 540, 1500, 400, 50, 32, Palette.Ink.WithAlpha(0.55f));

        var splash = new GameObject("Splash");
        splash.AddComponent<PlayerData>();
        splash.AddComponent<splashLoad>().slider_Image = bar;
        LayoutFit.SceneToCanvas();
    }

    // A part lays out only the roots it adds: the ones before it are laid out already.
    static Action LaidOut(Action part) => () =>
    {
        var laidOut = SceneManager.GetActiveScene().Roots.Select(root => root.gameObject).ToArray();
        part();
        LayoutFit.SceneToCanvas(laidOut);
    };
}
