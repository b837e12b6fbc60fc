using Sumweave.Engine.Hosting;

namespace Sumweave.Engine.Scenes;

/// <summary>Loads scenes of the build list by index or by name.</summary>
public static class SceneManager
{
    static SceneDirector Director => GameHost.Current.Scenes;

    /// <summary>Replaces the active scene at the end of this frame.</summary>
    public static void LoadScene(int buildIndex) => Director.Load(buildIndex);
    public static void LoadScene(string name) => Director.Load(Director.IndexOf(name));

    /// <summary>Loads in the background; see <see cref="AsyncOperation"/>. Null when the scene is unknown.</summary>
    public static AsyncOperation? LoadSceneAsync(int buildIndex) => Director.LoadAsync(buildIndex);
    public static AsyncOperation? LoadSceneAsync(string name) => Director.LoadAsync(Director.IndexOf(name));

    public static Scene GetActiveScene() => Director.Active;
    /// <summary>Whether the build list has a scene of this name; unlike a load, asking logs nothing.</summary>
    public static bool IsInBuildList(string name) => Director.BuildList.Any(s => s.name == name);
    public static int sceneCountInBuildSettings => Director.BuildList.Count;
}
