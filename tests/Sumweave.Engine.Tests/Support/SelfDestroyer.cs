using Sumweave.Engine.Core;

namespace Sumweave.Engine.Tests.Support;

/// <summary>Destroys its own object in Update and notes, in LateUpdate, whether it still stood.</summary>
public sealed class SelfDestroyer : Behaviour
{
    public bool aliveInLateUpdate;
    protected override void Update() => Destroy(gameObject);
    protected override void LateUpdate() => aliveInLateUpdate = gameObject.IsAlive();
}
