using Sumweave.Engine.Core;
using Sumweave.Engine.Scenes;

namespace Sumweave.Game.Meta;

/// <summary>Loads a scene by name a set time after it starts.</summary>
public sealed class LoadSceneManager : Behaviour
{
    /// <summary>Seconds before loading.</summary>
    public float delay = 3f;
    public string sceneName = "MainMenu";

    protected override void Start() => Invoke(nameof(LoadScene), delay);

    public void LoadScene() => SceneManager.LoadScene(sceneName);
}
