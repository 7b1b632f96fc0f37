using System.Text.RegularExpressions;

namespace Quendral3D.Backend;

/// <summary>Finds and masks offensive words; one listed with a leading "=" counts only where no letter touches it.</summary>
public sealed class WordFilter(IEnumerable<string> words)
{
    private readonly Regex _blocked =
        new(string.Join('|', words.Select(Pattern)), RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    public bool IsClean(string text) => !_blocked.IsMatch(text);

    public string Mask(string text) => _blocked.Replace(text, match => new string('*', match.Length));

    private static string Pattern(string word) =>
        word.StartsWith('=') ? $@"(?<!\p{{L}}){Regex.Escape(word[1..])}(?!\p{{L}})" : Regex.Escape(word);
}
