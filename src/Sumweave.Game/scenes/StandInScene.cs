using Sumweave.Engine.Core;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.Scenes;

namespace Sumweave.Game.Scenes;

/// <summary>
/// Stand-ins for the start-up scene (index 0) and the main menu (index 1, "MainMenu"): each goes
/// straight on to the game scene, so the build list keeps its indices and names.
/// </summary>
public static class StandInScene
{
    public static SceneDefinition StartUp => new("StartUp", Build);
    public static SceneDefinition MainMenu => new(Puzzle.GameManager.MainMenuScene, Build);

    static void Build()
    {
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>().backgroundColor = Palette.Paper;
        new GameObject("Forward").AddComponent<Forward>();
    }

    sealed class Forward : Behaviour
    {
        protected override void Start() => SceneManager.LoadScene(GameScene.Name);
    }
}
