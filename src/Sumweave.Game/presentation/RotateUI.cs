using Sumweave.Engine.Core;
using Sumweave.Engine.Timing;

namespace Sumweave.Game.Presentation;

/// <summary>Spins the object about its own z axis at a steady speed, whatever the frame rate.</summary>
public sealed class RotateUI : Behaviour
{
    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float rotationSpeed = 80f;

    protected override void Update() => transform.localRotation += rotationSpeed * Time.deltaTime;
}
