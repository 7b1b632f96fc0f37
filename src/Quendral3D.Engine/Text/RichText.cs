/*
 * Turns marked-up text into a flat list of words, spaces, line breaks and sprites, each with the
 * look in force where it stands. Parse goes from tag to tag and passes the text between them
 * through Unescape and AddWords, while a stack of looks tracks the nesting. A plain request skips
 * both tags and escapes.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quendral3D.Engine;

/// <summary>Splits a text into pieces and applies its tags. What is not a known tag stays text.</summary>
internal static partial class RichText
{
    private static readonly Dictionary<string, Color> NamedColors = new()
    {
        ["red"] = Color.Hex(0xff3b30),
        ["green"] = Color.Hex(0x4cc417),
        ["blue"] = Color.Hex(0x2f8df5),
        ["yellow"] = Color.Hex(0xffd92e),
        ["orange"] = Color.Hex(0xff8a1e),
        ["white"] = Color.White,
        ["black"] = Color.Black,
    };

    public static List<TextPiece> Parse(TextRequest request)
    {
        List<TextPiece> pieces = [];
        // The request's own look stays at the bottom, so a surplus closing tag changes nothing. A
        // closing tag pops the newest look without comparing names.
        var looks = new Stack<TextLook>([new TextLook(request.Color, 1, false, null)]);
        int position = 0;
        for (var tag = request.Plain ? Match.Empty : Tag().Match(request.Text); tag.Success; tag = tag.NextMatch())
        {
            AddWords(pieces, Unescape(request.Text[position..tag.Index]), looks.Peek(), request.Weight);
            position = tag.Index + tag.Length;
            string name = tag.Groups["name"].Value, value = tag.Groups["value"].Value.Trim('"');
            if (name == "br")
                pieces.Add(new TextPiece("\n", looks.Peek(), []));
            else if (name == "sprite")
                pieces.Add(new TextPiece(
                    "", looks.Peek(), [], int.TryParse(value, out int i) ? request.Sprites.ElementAtOrDefault(i) : Sprite.Load(value)));
            else if (!tag.Groups["close"].Success)
                looks.Push(Apply(looks.Peek(), name, value, request.FontSize));
            else if (looks.Count > 1)
                looks.Pop();
        }

        AddWords(pieces, request.Plain ? request.Text : Unescape(request.Text[position..]), looks.Peek(), request.Weight);
        return pieces;
    }

    public static TextPiece Word(string text, TextLook look, FontWeight weight) =>
        new(text, look, text == "\n" ? [] : Fonts.Shape(text, weight));

    /// <summary>
    /// The order matters: "&amp;amp;lt;" must end as "&amp;lt;", and decoding "&amp;amp;" first
    /// would make it "&lt;".
    /// </summary>
    private static string Unescape(string text) => text.Replace("&lt;", "<").Replace("&amp;", "&");

    /// <summary>
    /// Sizes relate to the request's font size, not the enclosing tag's: at 24, both "36" and
    /// "150%" give a scale of 1.5. An unusable value returns the look unchanged; it is still
    /// pushed, so the closing tag has its own entry to pop.
    /// </summary>
    private static TextLook Apply(TextLook look, string tag, string value, float fontSize) => tag switch
    {
        "color" when NamedColors.TryGetValue(value, out var color) || Color.TryParse(value, out color) => look with { Color = color },
        "size" when float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out float size) && size is > 0 and < 1000 =>
            look with { Scale = size / (value.EndsWith('%') ? 100 : fontSize) },
        "u" => look with { Underlined = true },
        "link" => look with { Link = value, Underlined = true },
        _ => look,
    };

    private static void AddWords(List<TextPiece> pieces, string text, TextLook look, FontWeight weight)
    {
        // The capturing group makes Split return separators too: "a b" gives "a", " " and "b".
        // Neighbouring separators leave an empty string between them, which is skipped.
        foreach (string word in Separator().Split(text.Replace("\r", "").Replace('\t', ' ')))
        {
            if (word != "")
                pieces.Add(Word(word, look, weight));
        }
    }

    [GeneratedRegex("<(?<close>/)?(?<name>color|size|sprite|br|link|u|b|i)(=(?<value>[^<>]*))?>")]
    private static partial Regex Tag();

    [GeneratedRegex("([ \n])")]
    private static partial Regex Separator();
}
