using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;

namespace Sumweave.Engine.Scenes;

/// <summary>
/// Owns the build list, the active scene and the scene of objects that survive loads. Loads take
/// effect at the end of the frame in which they were asked for.
/// </summary>
internal sealed class SceneDirector
{
    /// <summary>Real seconds a background load takes to reach 0.9.</summary>
    internal const float AsyncLoadSeconds = 0.3f;

    readonly List<SceneDefinition> buildList = new();
    readonly List<AsyncOperation> loading = new();
    readonly Action<GameObject> destroyNow;
    readonly Func<Scene, Action, bool> buildHeld;
    int? pendingLoad;
    AsyncOperation? pendingOp;
    Scene? building;
    Action[] afterFirstFrame = [];
    int nextPart;

    /// <summary><paramref name="buildHeld"/> builds into a scene with wake-ups held, false when the build failed.</summary>
    public SceneDirector(Action<GameObject> destroyNow, Func<Scene, Action, bool> buildHeld)
    {
        this.destroyNow = destroyNow;
        this.buildHeld = buildHeld;
        Active = new Scene("", -1);
        Persistent = new Scene("DontDestroyOnLoad", -1);
    }

    public Scene Active { get; private set; }
    public Scene Persistent { get; }
    public IReadOnlyList<SceneDefinition> BuildList => buildList;
    public Scene SceneForNewObjects => building ?? Active;

    public void Register(IEnumerable<SceneDefinition> scenes) => buildList.AddRange(scenes);

    public int IndexOf(string name)
    {
        int i = buildList.FindIndex(s => s.name == name);
        if (i < 0) Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the build list");
        return i;
    }

    public void Load(int index)
    {
        if (index < 0 || index >= buildList.Count)
        {
            if (index >= 0) Log.Error($"Scene with build index {index} couldn't be loaded: the build list has {buildList.Count} scenes");
            return;
        }
        pendingLoad = index;
    }

    public AsyncOperation? LoadAsync(int index)
    {
        if (index < 0 || index >= buildList.Count) { Load(index); return null; }
        var op = new AsyncOperation(index);
        loading.Add(op);
        return op;
    }

    /// <summary>Advances background loads by one frame of real time; the first one ready and allowed activates.</summary>
    public void Tick(float realSeconds)
    {
        BuildAfterFirstFrame();
        int ready = -1;
        for (int i = 0; i < loading.Count; i++)
        {
            var op = loading[i];
            op.progress = Math.Min(0.9f, op.progress + 0.9f * realSeconds / AsyncLoadSeconds);
            if (ready < 0 && op.progress >= 0.9f && op.allowSceneActivation && pendingLoad == null) ready = i;
        }
        if (ready < 0) return;
        pendingOp = loading[ready];
        pendingLoad = pendingOp.buildIndex;
        loading.RemoveAt(ready);
    }

    /// <summary>A load is asked for or running in the background, or a part of the scene is still to be built.</summary>
    public bool Loading => loading.Count > 0 || pendingLoad != null || nextPart < afterFirstFrame.Length;

    public void MoveToPersistent(GameObject obj)
    {
        var root = obj.transform.root;
        if (root.gameObject.scene == Persistent) return;
        root.Detach();
        root.gameObject.scene = Persistent;
        Persistent.AddRoot(root);
    }

    /// <summary>Runs the load asked for this frame, if any: the old scene goes, the new one is built and woken.</summary>
    public void EndOfFrame()
    {
        if (pendingLoad is not int index) return;
        pendingLoad = null;
        foreach (var root in Active.Roots.ToArray()) destroyNow(root.gameObject);
        var def = buildList[index];
        Active = new Scene(def.name, index);
        Hierarchy.Changed();
        bool built = Build(def.build);
        afterFirstFrame = built ? def.buildAfterFirstFrame : [];
        nextPart = 0;
        if (pendingOp != null)
        {
            pendingOp.progress = 1f;
            pendingOp.isDone = true;
            pendingOp = null;
        }
    }

    // Every load sets or clears the parts, so they are always the active scene's. A part that fails
    // leaves the failure scene, and the parts after it are not built.
    void BuildAfterFirstFrame()
    {
        if (nextPart >= afterFirstFrame.Length) return;
        if (!Build(afterFirstFrame[nextPart++])) afterFirstFrame = [];
    }

    bool Build(Action build)
    {
        building = Active;
        try { return buildHeld(Active, build); }
        finally { building = null; }
    }
}
