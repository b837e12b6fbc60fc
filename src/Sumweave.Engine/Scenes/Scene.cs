using Sumweave.Engine.Core;

namespace Sumweave.Engine.Scenes;

/// <summary>A loaded scene: its name, build index and root objects in draw order.</summary>
public sealed class Scene
{
    readonly List<Transform> roots = new();

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public string name { get; }
    /// <summary>Position in the build list; -1 for the scene of objects that survive loads.</summary>
    public int buildIndex { get; }
    public IReadOnlyList<Transform> Roots => roots;
    internal IList<Transform> RootList => roots;

    internal void AddRoot(Transform t)
    {
        roots.Add(t);
        Hierarchy.Changed();
    }

    internal void RemoveRoot(Transform t)
    {
        roots.Remove(t);
        Hierarchy.Changed();
    }
}
