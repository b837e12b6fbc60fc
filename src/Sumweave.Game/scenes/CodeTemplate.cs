using Sumweave.Engine.Core;

namespace Sumweave.Game.Scenes;

/// <summary>A template whose tree is built by scene code: list cells, filler cells.</summary>
public sealed class CodeTemplate(string name, Func<Transform?, GameObject> build) : Template(name)
{
    public override GameObject Build(Transform? parent) => build(parent);
}
