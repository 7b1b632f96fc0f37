/*
 * Keeps one bit per layer in an int, so that joining, inverting and testing sets are single bit
 * operations.
 */
namespace Quendral3D.Engine;

/// <summary>A set of the 32 layers.</summary>
public readonly record struct LayerMask(int Bits)
{
    public const int LayerCount = 32;

    public static readonly LayerMask All = new(-1);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        int bits = 0;
        // Layers 0 and 3 give 1 | 8 = 9.
        foreach (int layer in layers)
            bits |= 1 << layer;
        return new LayerMask(bits);
    }

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    public bool Contains(int layer) => (Bits & 1 << layer) != 0;
}
