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

    // The plugin objects show nothing and take ~100 ms to make (the ad settings through System.Text.Json):
    // made after the first frame, they keep that out of the time to the first picture.
    public static SceneDefinition Definition => new(Name, Build, AddPlugins);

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

    static void AddPlugins()
    {
        var laidOut = SceneManager.GetActiveScene().Roots.Select(root => root.gameObject).ToArray();
        RemoteSetup.AddTo(AdPlugins.AddToStartUp());
        LayoutFit.SceneToCanvas(laidOut);
    }
}
