using System.Numerics;

namespace Sumweave.Engine.Core;

/// <summary>Where an object is in the world: its position, its rotation about z in degrees counter-clockwise, its scale.</summary>
public readonly record struct WorldPose(Vector3 Position, float Rotation, Vector3 Scale)
{
    /// <summary>The pose of a root object: its local values.</summary>
    public static WorldPose OfRoot(Transform t) => new(t.localPosition, 0f + t.localRotation, t.localScale);

    /// <summary>The pose of <paramref name="child"/>, an object whose parent has this pose.</summary>
    public WorldPose Of(Transform child)
    {
        var scaled = child.localPosition * Scale;
        var turned = Transform.Rotate(new Vector2(scaled.X, scaled.Y), Rotation);
        return new WorldPose(Position + new Vector3(turned, scaled.Z), Rotation + child.localRotation, Scale * child.localScale);
    }
}
