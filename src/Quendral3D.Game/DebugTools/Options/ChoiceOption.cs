/*
 * Describes a pick from a fixed list of names, with delegates that read and write the current one
 * as text.
 */
namespace Quendral3D.Game.DebugTools;

/// <summary>One value of an enumeration, by name.</summary>
public sealed record ChoiceOption(string Label, IReadOnlyList<string> Names, Func<string> Read, Action<string> Write) : DebugOption(Label)
{
    /// <summary>
    /// Converts between enum and text at the edges, so the row itself needs no type parameter.
    /// Enum.Parse throws on a name that T lacks, so names should come from Names.
    /// </summary>
    public static ChoiceOption Of<T>(string label, Func<T> read, Action<T> write) where T : struct, Enum =>
        new(label, Enum.GetNames<T>(), () => $"{read()}", name => write(Enum.Parse<T>(name)));
}
