using Sumweave.Engine.Hosting;
using Sumweave.Engine.Scenes;

namespace Sumweave.Engine.Core;

/// <summary>
/// An object of the scene: a name, a tag, a physics layer, an active flag, a transform and components.
/// A new object starts active, as a root of the scene being built or else of the active scene.
/// </summary>
public sealed class GameObject
{
    readonly List<Component> components = new();
    bool selfActive = true;
    int? activeAt;
    bool activeKept;

    public string name;
    public string tag = "Untagged";
    /// <summary>Physics layer, 0..31; colliders take it for layer-mask queries.</summary>
    public int layer;
    public Transform transform { get; }
    Scene rootScene;
    /// <summary>The scene the object's root belongs to.</summary>
    internal Scene scene
    {
        get => transform.parent == null ? rootScene : transform.root.gameObject.rootScene;
        set => rootScene = value;
    }
    internal bool destroyed;
    internal bool destroyQueued;

    public GameObject(string name = "GameObject")
    {
        this.name = name;
        var host = GameHost.Current;
        rootScene = host.Scenes.SceneForNewObjects;
        transform = new Transform();
        transform.Attach(this);
        components.Add(transform);
        rootScene.AddRoot(transform);
    }

    public GameObject(string name, Transform parent) : this(name) => transform.SetParent(parent, false);

    public bool activeSelf => selfActive;
    public bool activeInHierarchy
    {
        get
        {
            // Kept until the tree changes: the frame loop asks it of behaviours every frame, and each walks up its parents.
            if (activeAt == Hierarchy.Version) return activeKept;
            activeKept = selfActive && (transform.parent == null || transform.parent.gameObject.activeInHierarchy);
            activeAt = Hierarchy.Version;
            return activeKept;
        }
    }
    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string other) => tag == other;

    /// <summary>Switches the object on or off; enable and disable steps run for the subtree whose state changes.</summary>
    public void SetActive(bool value)
    {
        if (selfActive == value || destroyed) return;
        bool before = activeInHierarchy;
        selfActive = value;
        if (transform.parent != null) transform.parent.MarkChildrenChanged();
        else Hierarchy.Changed();
        Lifecycle.AfterActivationChange(this, before);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        c.Attach(this);
        components.Add(c);
        Hierarchy.Changed();
        Lifecycle.Added(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        AddComponents(found);
        return found.ToArray();
    }

    void AddComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) into.Add(t);
    }

    /// <summary>Depth first from this object; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < transform.childCount; i++)
        {
            var found = transform.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, includeInactive, list);
        return list.ToArray();
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    static void Collect<T>(GameObject o, bool includeInactive, List<T> into) where T : class
    {
        if (!includeInactive && !o.activeInHierarchy) return;
        o.AddComponents(into);
        for (int i = 0; i < o.transform.childCount; i++) Collect(o.transform.GetChild(i).gameObject, includeInactive, into);
    }

    internal void RemoveComponent(Component c)
    {
        components.Remove(c);
        Hierarchy.Changed();
    }

    /// <summary>Builds a fresh copy of a template under a parent (kept in local layout), then wakes it.</summary>
    public static GameObject Instantiate(Template template, Transform? parent = null) =>
        GameHost.Current.Instantiate(template, parent);

    /// <summary>Marks an object for destruction at the end of the frame.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj == null || obj.destroyed) return;
        GameHost.Current.QueueDestroy(obj);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => GameHost.Current.Scenes.MoveToPersistent(obj);

    public override string ToString() => name;
}
