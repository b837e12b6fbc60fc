using Sumweave.Engine.Hosting;
using Sumweave.Engine.Scenes;

namespace Sumweave.Game.Scenes;

/// <summary>The game's scenes by build index; every host registers them through <see cref="Register"/>.</summary>
public static class BuildList
{
    /// <summary>Build index of the game scene.</summary>
    public const int GameSceneIndex = Meta.splashLoad.GameSceneIndex;

    /// <summary>The build list: 0 start-up, 1 "MainMenu", 2 "GameScene"; index 0 is the scene a launch starts with.</summary>
    public static SceneDefinition[] Scenes() => [StartUpScene.Definition, MainMenuScene.Definition, GameScene.Definition];

    /// <summary>Registers the build list, the packaged templates and the screen shown when a scene fails to build with a host (desktop window or headless test).</summary>
    public static void Register(GameHost host)
    {
        host.RegisterScenes(Scenes());
        host.RegisterFailureScene(FailureScene.Build);
        RateDialogTemplate.Register(host);
    }
}
