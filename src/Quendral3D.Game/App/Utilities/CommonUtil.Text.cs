/*
 * Converts text to hashes, Base64 and hexadecimal and back from the latter, and compares,
 * capitalises and splits names. The methods keep no state.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Quendral3D.Game.App;

public static partial class CommonUtil
{
    /// <summary>The SHA-256 of the UTF-8 bytes, as 64 lower-case hexadecimal digits.</summary>
    public static string ComputeSha256Hash(string input) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(input)));

    /// <summary>
    /// Encodes as UTF-8 first, so "Hi" gives "SGk=".
    /// </summary>
    public static string ConvertStringToBase64(string convertString) => ConvertByteArrayToBase64(Encoding.UTF8.GetBytes(convertString));

    public static string ConvertByteArrayToBase64(byte[] bytes) => Convert.ToBase64String(bytes);

    /// <summary>
    /// Two upper-case digits per byte. Reading it back with ConvertHexToString needs the same
    /// encoding.
    /// </summary>
    [Named]
    public static string ConvertStringToHex(string input, Encoding encoding) => Convert.ToHexString(encoding.GetBytes(input));

    /// <summary>
    /// Takes digits of either case, but throws a FormatException on an odd count or any other
    /// character.
    /// </summary>
    [Named]
    public static string ConvertHexToString(string hexInput, Encoding encoding) => encoding.GetString(Convert.FromHexString(hexInput));

    /// <summary>Exact equality, with an unset text counting as an empty one.</summary>
    public static bool AreStringsEqualCompletely(string? a, string? b) => (a ?? "") == (b ?? "");

    /// <summary>
    /// The rest keeps its case, and null gives an empty text.
    /// </summary>
    public static string UppercaseFirst(string? s) => string.IsNullOrEmpty(s) ? "" : char.ToUpperInvariant(s[0]) + s[1..];

    /// <summary>
    /// Splitting at each single space keeps empty pieces, so runs of spaces survive.
    /// </summary>
    public static string UppercaseEveryFirst(string? s) => string.Join(' ', (s ?? "").Split(' ').Select(UppercaseFirst));

    /// <summary>
    /// Acronyms are parted from the word after them first, then words from what follows:
    /// "myXMLFile" becomes "myXML File", then "my XML File".
    /// </summary>
    [Named]
    public static string SplitCamelCase(string str) => WordEnd().Replace(AcronymEnd().Replace(str, "$1 $2"), "$1 $2");

    /// <summary>The member with exactly this name, or <see cref="TrackerTypes.None"/>.</summary>
    [Named]
    public static TrackerTypes GetTrackerTypeEnumValueFromString(string? trackerType) =>
        Enum.GetValues<TrackerTypes>().FirstOrDefault(member => member.ToString() == trackerType, TrackerTypes.None);

    /// <summary>
    /// Matches "LFi" in "XMLFile", so the last capital stays with its word.
    /// </summary>
    [GeneratedRegex(@"(\P{Ll})(\P{Ll}\p{Ll})")]
    private static partial Regex AcronymEnd();

    /// <summary>
    /// Anything but a lower-case letter ends a word, digits included: "Level2" becomes "Level 2".
    /// </summary>
    [GeneratedRegex(@"(\p{Ll})(\P{Ll})")]
    private static partial Regex WordEnd();
}
