/*
 * Translates the colour words of recipes into colours. TryParse strips the trailing shade signs,
 * looks the rest up in the name table or reads it as "#hex", and then applies the signs. Names are
 * case-sensitive, and the table is only read after it is set up.
 */
namespace Quendral3D.Engine.Models;

/// <summary>The named colours of recipes.</summary>
internal static class RecipeColors
{
    private const float ShadeStep = 0.24f;

    private static readonly Dictionary<string, uint> Named = new()
    {
        ["red"] = 0xEE2B2B,
        ["wine"] = 0xA3173A,
        ["coral"] = 0xFF6F59,
        ["orange"] = 0xFF8514,
        ["amber"] = 0xFFA91F,
        ["gold"] = 0xFFC222,
        ["yellow"] = 0xFFDF26,
        ["lime"] = 0x9FE02B,
        ["green"] = 0x35BE3C,
        ["forest"] = 0x18813B,
        ["olive"] = 0x788F2E,
        ["mint"] = 0x86EDBB,
        ["teal"] = 0x12B8AC,
        ["cyan"] = 0x2BD4F2,
        ["ice"] = 0xC2ECFF,
        ["sky"] = 0x66BDFF,
        ["blue"] = 0x2277F2,
        ["navy"] = 0x233C94,
        ["purple"] = 0x8C3FE0,
        ["lilac"] = 0xC49CFA,
        ["magenta"] = 0xE832B0,
        ["rose"] = 0xFF5590,
        ["pink"] = 0xFF9CC4,
        ["skin"] = 0xFFC79C,
        ["cream"] = 0xFFF0CB,
        ["tan"] = 0xE6B673,
        ["wood"] = 0xC4803A,
        ["copper"] = 0xD56C33,
        ["brown"] = 0x8F5127,
        ["choc"] = 0x59301B,
        ["white"] = 0xFAFAFC,
        ["silver"] = 0xC8D1DD,
        ["grey"] = 0x9099A8,
        ["slate"] = 0x586377,
        ["black"] = 0x282833,
    };

    /// <summary>Reads a name or "#hex", lightened by each trailing "+" and darkened by each "-".</summary>
    public static bool TryParse(string text, out Color color)
    {
        // Signs are cut off first because the table holds only base names: "red--" is looked up as
        // "red".
        string name = text.TrimEnd('+', '-');
        color = Color.White;
        if (Named.TryGetValue(name, out uint rgb))
            color = Color.Hex(rgb);
        else if (!name.StartsWith('#') || !Color.TryParse(name, out color))
            return false;

        // Signs are applied from left to right, one step each, so "red--" is darkened twice and
        // "red+-" is lightened and then darkened.
        foreach (char shade in text[name.Length..])
            color = shade == '+' ? color.Lighten(ShadeStep) : color.Darken(ShadeStep);
        return true;
    }
}
