namespace Sumweave.Engine.Core;

/// <summary>
/// Something that can build a fresh object tree: a level from its file, a dialog from code.
/// The engine builds it with wake-up steps held back, then wakes the whole tree at once,
/// so every component's fields are set before any Awake runs.
/// </summary>
public abstract class Template
{
    protected Template(string name) => this.name = name;

    public string name { get; }

    /// <summary>Creates the tree's objects (as roots or under <paramref name="parent"/>) and returns its root.</summary>
    public abstract GameObject Build(Transform? parent);
}
