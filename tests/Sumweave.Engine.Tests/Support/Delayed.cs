using Sumweave.Engine.Core;
using Sumweave.Engine.Timing;

namespace Sumweave.Engine.Tests.Support;

/// <summary>A target for Invoke: a private method that notes the frame it was called in.</summary>
public sealed class Delayed : Behaviour
{
    public readonly List<int> rangAt = new();

    void Ring() => rangAt.Add(Time.frameCount);
}
