/*
 * Recognises the modifier words of a statement and applies them to the part being read. TryApply
 * splits a word into a name and its numbers, then offers them to TryPlace, TryShape and TryCopy in
 * turn; the first that accepts them changes the part. A word that none accepts is handed back as
 * false, and the parser then treats it as an argument. Effects add up over a statement, so the
 * order of turns and copies matters.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quendral3D.Engine.Models;

/// <summary>The words of a recipe that move, turn, scale and copy a part.</summary>
internal static partial class Modifiers
{
    private const int MaxCopies = 200;

    /// <summary>False if the word is no modifier.</summary>
    public static bool TryApply(Token word, Part part)
    {
        if (Modifier().Match(word.Text) is not { Success: true } match)
            return false;

        string name = match.Groups[1].Value;
        // ParseNumbers rejects empty text, so a bare word such as "mx" gets its empty array here.
        float[]? numbers = match.Groups[2].Length == 0 ? [] : ParseNumbers(match.Groups[2].Value);
        return numbers is not null
            && (TryPlace(name, numbers, part) || TryShape(name, numbers, part) || TryCopy(name, numbers, part, word));
    }

    /// <summary>Reads numbers between commas, each of which may be a product such as "4*.5"; null if the text is anything else.</summary>
    public static float[]? ParseNumbers(string text)
    {
        string[] terms = text.Split(',');
        float[] numbers = new float[terms.Length];
        for (int index = 0; index < terms.Length; index++)
        {
            numbers[index] = 1;
            // Filling a slot can put a minus before a negative value: "-$1" with "-2" becomes
            // "--2", which is read as 2.
            foreach (string factor in terms[index].Replace("--", "").Split('*'))
            {
                if (!float.TryParse(factor, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || !float.IsFinite(value))
                    return null;
                numbers[index] *= value;
            }
        }

        return numbers;
    }

    /// <summary>
    /// Missing components stay 0, so "1,2" gives (1, 2, 0). CopyTo throws for more than three
    /// numbers, so callers check the length first.
    /// </summary>
    public static Vector3 ToVector(ReadOnlySpan<float> numbers)
    {
        Span<float> padded = stackalloc float[3];
        numbers.CopyTo(padded);
        return new Vector3(padded);
    }

    private static bool TryPlace(string name, float[] numbers, Part part)
    {
        string sides = name.TrimEnd('@');
        // The "@" must be present exactly when numbers follow: "f" and "f@0,1" are placements,
        // "f1" is not.
        if (!sides.All("fblrtu".Contains) || numbers.Length > 3 || name.EndsWith('@') != numbers.Length > 0)
            return false;

        part.Sides += sides;
        part.Position += ToVector(numbers);
        return true;
    }

    private static bool TryShape(string name, float[] numbers, Part part)
    {
        switch (name, numbers)
        {
            case ("x" or "y" or "z", [var degrees]):
                part.Pose *= Turn(name[0], degrees);
                return true;
            case ("*", [_] or [_, _, _]) when !numbers.Contains(0):
                // Multiplying from the left scales along the part's own axes before any turn,
                // wherever the word stands in the statement. Turns are multiplied from the right
                // and so follow one another as written.
                part.Pose = Matrix4x4.CreateScale(numbers.Length == 1 ? new Vector3(numbers[0]) : ToVector(numbers)) * part.Pose;
                return true;
            case ("k", [>= 3 and <= 32]) when part.Shape is not null:
                part.Facets = (int)numbers[0];
                return true;
            case ("taper", [>= 0]) when part.Shape is not null:
                // The number is a percentage, so "taper50" halves the top; the floor of 1 keeps
                // the top from shrinking to nothing.
                part.Taper = Math.Max(numbers[0], 1) / 100;
                return true;
            default:
                return false;
        }
    }

    private static bool TryCopy(string name, float[] numbers, Part part, Token word)
    {
        // With one number "rx4" spreads copies over the full circle, at 0, 90, 180 and 270
        // degrees; with a step "rx3,20" fans them out at -20, 0 and 20. "X", "Y" and "Z" add no
        // copies but turn the existing ones.
        IEnumerable<Matrix4x4>? steps = (name, numbers) switch
        {
            ("X" or "Y" or "Z", [var degrees]) => [Turn(char.ToLowerInvariant(name[0]), degrees)],
            ("mx" or "my" or "mz", []) => [Matrix4x4.Identity, Matrix4x4.CreateScale(Vector3.One - 2 * Axis(name[1]))],
            ("rx" or "ry" or "rz", [>= 1]) => Centred(numbers[0]).Select((_, index) => Turn(name[1], index * 360 / numbers[0])),
            ("rx" or "ry" or "rz", [>= 1, var step]) => Centred(numbers[0]).Select(place => Turn(name[1], place * step)),
            ("n", [>= 1, _, ..] and { Length: <= 4 }) =>
                Centred(numbers[0]).Select(place => Matrix4x4.CreateTranslation(ToVector(numbers.AsSpan(1)) * place)),
            _ => null,
        };
        if (steps is null)
            return false;

        // Each step is applied to all earlier copies, so counts multiply: "n3,1 mx" makes 6.
        // Taking one more than the limit is enough to detect an excess without generating a huge
        // count.
        part.Copies = [.. steps.SelectMany(step => part.Copies.Select(copy => copy * step)).Take(MaxCopies + 1)];
        return part.Copies.Count <= MaxCopies ? true : throw word.Fault($"more than {MaxCopies} copies of one part");
    }

    /// <summary>
    /// Places lie one apart around zero: 3 gives -1, 0, 1 and 4 gives -1.5, -0.5, 0.5, 1.5.
    /// </summary>
    private static IEnumerable<float> Centred(float count) => Enumerable.Range(0, (int)count).Select(index => index - (count - 1) / 2);

    private static Vector3 Axis(char name) => name == 'x' ? Vector3.UnitX : name == 'y' ? Vector3.UnitY : Vector3.UnitZ;

    private static Matrix4x4 Turn(char axis, float degrees) => Matrix4x4.CreateFromAxisAngle(Axis(axis), float.DegreesToRadians(degrees));

    [GeneratedRegex(@"^([a-z]*@|\*|[a-zXYZ]+)([-\d.,*]*)$")]
    private static partial Regex Modifier();
}
