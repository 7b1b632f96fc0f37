/*
 * Turns words into glyph runs measured for a font size of 1. Shape walks a word rune by rune,
 * takes a typeface for each from TypefaceFor, and has ShapeRun shape every stretch that shares
 * one. Shapers, fallback choices and finished words stay in static dictionaries, so a repeated
 * word costs one lookup.
 */
using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Quendral3D.Engine;

/// <summary>Shapes words in the shipped font, falling back to the system's fonts for characters it lacks.</summary>
internal static class Fonts
{
    /// <summary>
    /// Shaped positions are divided by this size: an advance of 128 becomes 0.5.
    /// </summary>
    private const float ShapingSize = 256;
    private const int CachedWordLimit = 8000;

    /// <summary>
    /// Indexed by the FontWeight value, so the order must follow the enum's.
    /// </summary>
    private static readonly SKTypeface[] Shipped = [Load("Bold"), Load("ExtraBold")];
    private static readonly Dictionary<SKTypeface, (SKShaper Shaper, SKFont Font)> Shapers = [];
    private static readonly Dictionary<int, SKTypeface?> Fallbacks = [];
    private static readonly Dictionary<(string, FontWeight), GlyphRun[]> Words = [];

    /// <summary>
    /// Returns the cached array itself, so callers must not change it. An empty word gives an empty
    /// array.
    /// </summary>
    public static GlyphRun[] Shape(string word, FontWeight weight)
    {
        if (Words.TryGetValue((word, weight), out var known))
            return known;
        if (Words.Count > CachedWordLimit)
            Words.Clear();

        List<GlyphRun> runs = [];
        var stretch = new StringBuilder();
        SKTypeface? typeface = null;
        foreach (var rune in word.EnumerateRunes())
        {
            // A combining mark or a joiner keeps the typeface of the rune before it, since a run
            // of its own would part it from its base when shaped.
            var needed = typeface is not null && JoinsPrevious(rune) ? typeface : TypefaceFor(rune.Value, Shipped[(int)weight]);
            if (typeface is not null && needed != typeface)
                runs.Add(ShapeRun(stretch, typeface));
            typeface = needed;
            stretch.Append(rune.ToString());
        }

        if (typeface is not null)
            runs.Add(ShapeRun(stretch, typeface));
        return Words[(word, weight)] = [.. runs];
    }

    [Hook]
    public static void ForgetWords() => Words.Clear();

    private static bool JoinsPrevious(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is System.Globalization.UnicodeCategory.NonSpacingMark or System.Globalization.UnicodeCategory.Format;

    private static SKTypeface Load(string weight) =>
        SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", $"OpenSans-{weight}.ttf"));

    private static SKTypeface TypefaceFor(int character, SKTypeface preferred)
    {
        if (ShaperOf(preferred).Font.ContainsGlyph(character))
            return preferred;
        // A null answer is cached too, so a character that no system font offers is searched for
        // once and then gets the preferred typeface.
        if (!Fallbacks.TryGetValue(character, out var fallback))
            Fallbacks[character] = fallback = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, character);
        return fallback ?? preferred;
    }

    private static (SKShaper Shaper, SKFont Font) ShaperOf(SKTypeface typeface) =>
        Shapers.TryGetValue(typeface, out var known)
            ? known
            : Shapers[typeface] = (new SKShaper(typeface), new SKFont(typeface, ShapingSize));

    /// <summary>Shapes the collected characters and empties the builder.</summary>
    private static GlyphRun ShapeRun(StringBuilder characters, SKTypeface typeface)
    {
        var (shaper, font) = ShaperOf(typeface);
        var shaped = shaper.Shape(characters.ToString(), font);
        characters.Clear();
        return new GlyphRun(
            typeface,
            Array.ConvertAll(shaped.Codepoints, glyph => (ushort)glyph),
            Array.ConvertAll(shaped.Points, point => new SKPoint(point.X / ShapingSize, point.Y / ShapingSize)),
            shaped.Width / ShapingSize);
    }
}
