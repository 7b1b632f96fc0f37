namespace Quendral3D.Backend;

/// <summary>The countries of the world by their two-letter codes.</summary>
public sealed class CountryNames(IEnumerable<string> lines)
{
    private readonly Dictionary<string, string> _names =
        lines.ToDictionary(line => line[..2], line => line[3..], StringComparer.OrdinalIgnoreCase);

    /// <summary>Every code, in lower case.</summary>
    public IEnumerable<string> Codes => _names.Keys.Select(code => code.ToLowerInvariant());

    /// <summary>The English name for a code in either case, or null for an unknown code.</summary>
    public string? Find(string? code) => _names.GetValueOrDefault(code ?? "");

    /// <summary>Whether a text, in either case, is the name of a country.</summary>
    public bool HasName(string name) => _names.Values.Contains(name, StringComparer.OrdinalIgnoreCase);
}
