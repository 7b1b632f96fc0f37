namespace Quendral3D.Protocol;

/// <summary>The keys of TripleDES in the form that every cipher library takes.</summary>
internal static class TripleDesKey
{
    private const int TwoKeyBytes = 16;
    private const int SingleKeyBytes = 8;

    /// <summary>
    /// A 24-byte key for a 16- or 24-byte one. The two-key form K1 K2 means K1 K2 K1, which some libraries refuse to be given short,
    /// so it is handed over written out; a key of any other length stays as it is, for the library to refuse.
    /// </summary>
    public static byte[] Whole(byte[] key) => key.Length == TwoKeyBytes ? [.. key, .. key.AsSpan(0, SingleKeyBytes)] : key;
}
