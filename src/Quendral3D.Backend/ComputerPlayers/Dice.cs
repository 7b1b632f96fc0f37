using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Quendral3D.Backend;

/// <summary>Random numbers that depend on a text alone, so they are the same after every restart and on every machine.</summary>
public sealed class Dice(string seed)
{
    private const ulong Multiplier = 6364136223846793005;
    private const ulong Increment = 1442695040888963407;
    private const int FractionBits = 53;

    private ulong _state = BinaryPrimitives.ReadUInt64LittleEndian(SHA256.HashData(Encoding.UTF8.GetBytes(seed)));

    /// <summary>From 0 up to, but without, 1.</summary>
    public double Fraction()
    {
        _state = unchecked(_state * Multiplier + Increment);
        return (_state >> (64 - FractionBits)) / (double)(1UL << FractionBits);
    }

    /// <summary>A whole number, both ends included.</summary>
    public int Between(int min, int max) => min + (int)(Fraction() * (max - min + 1));

    public bool OneIn(int count) => Between(1, count) == 1;

    public T Pick<T>(IReadOnlyList<T> items) => items[Between(0, items.Count - 1)];

    public List<T> Shuffle<T>(IEnumerable<T> items) => [.. items.OrderBy(_ => Fraction())];
}
