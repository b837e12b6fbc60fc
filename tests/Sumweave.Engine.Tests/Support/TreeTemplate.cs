using Sumweave.Engine.Core;

namespace Sumweave.Engine.Tests.Support;

/// <summary>A template whose build step is given as a function.</summary>
public sealed class TreeTemplate(string name, Func<Transform?, GameObject> build) : Template(name)
{
    public override GameObject Build(Transform? parent) => build(parent);
}
