namespace Sumweave.Engine.Physics;

/// <summary>A set of physics layers, one bit per layer 0..31.</summary>
public readonly record struct LayerMask(int value)
{
    public static LayerMask Of(params int[] layers) => new(layers.Aggregate(0, (m, l) => m | (1 << l)));
    public bool Contains(int layer) => (value & (1 << layer)) != 0;
    public static implicit operator int(LayerMask m) => m.value;
}
