namespace Kiln;

/// <summary>A set of layers, one bit each.</summary>
public struct LayerMask
{
    public int Value;

    public readonly bool Contains(int layer) => (uint)layer < 32 && (Value & 1 << layer) != 0;

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new() { Value = value };
}
