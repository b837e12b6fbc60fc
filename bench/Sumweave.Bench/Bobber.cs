using Sumweave.Engine.Core;
using Sumweave.Engine.Timing;

namespace Sumweave.Bench;

/// <summary>The kind of trivial per-frame work most game behaviours do: nudge a value by the frame time.</summary>
public sealed class Bobber : Behaviour
{
    public float speed = 30f;

    protected override void Update() => transform.localRotation += speed * Time.deltaTime;
}
