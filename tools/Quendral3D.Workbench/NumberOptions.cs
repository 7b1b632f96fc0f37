/*
 * Turns command line arguments into numbers by name, and rejects what it cannot read with a
 * UsageException.
 */
using System.Globalization;

namespace Quendral3D.Workbench;

/// <summary>Reads options of the form "--name 12".</summary>
internal static class NumberOptions
{
    public static Dictionary<string, int> Read(string[] arguments, params string[] names)
    {
        Dictionary<string, int> options = [];
        foreach (string[] pair in arguments.Chunk(2))
        {
            // A name without a value ends up alone in the last chunk and fails the pattern.
            if (pair is not [var name, var text] || !names.Contains(name)
                || !int.TryParse(text, CultureInfo.InvariantCulture, out int value))
                throw new UsageException($"Cannot use \"{string.Join(' ', pair)}\".");
            // A repeated option keeps its last value.
            options[name] = value;
        }

        return options;
    }
}
