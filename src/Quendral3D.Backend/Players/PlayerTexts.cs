using System.Globalization;

namespace Quendral3D.Backend;

/// <summary>
/// The rule of each text that other players get to see. Every path that writes such a text asks here, so that a sync, a team
/// operation or the chat cannot store what the path made for it would refuse.
/// </summary>
internal static class PlayerTexts
{
    /// <summary>The country of a player whose country the lookup could not tell.</summary>
    public const string UnknownCountry = "unknown";

    public const int MaxAdIdLength = 64;

    private const int MinNicknameLength = 3;
    private const int MaxNicknameLength = 20;

    public static bool IsNickname(Api api, string nickname) =>
        nickname.Length is >= MinNicknameLength and <= MaxNicknameLength && nickname.All(char.IsAsciiLetterOrDigit)
        && api.Words.IsClean(nickname);

    /// <summary>Whether a code names a country, in either case, or is the code of an unknown one.</summary>
    public static bool IsCountryCode(Api api, string code) => code == UnknownCountry || api.Countries.Find(code) is not null;

    /// <summary>Whether a text is the name of a country as the lookup answers it, in either case, or that of an unknown one.</summary>
    public static bool IsCountryName(Api api, string name) => name == UnknownCountry || api.Countries.HasName(name);

    public static bool IsAdId(string adId) => adId.Length is > 0 and <= MaxAdIdLength;

    /// <summary>Whether a sticker is a flag, free for all, or one that the player has won.</summary>
    public static bool MayWear(Api api, StoredPlayer player, string sticker) =>
        IsFlag(api, sticker) || api.FreeStickers.Contains(sticker) || player.data.unmintedStickers.Exists(owned => owned.fqTn == sticker);

    /// <summary>Whether a text names a sticker of the catalogue or a flag; empty stands for none.</summary>
    public static bool IsSticker(Api api, string sticker) => sticker.Length == 0 || IsFlag(api, sticker) || api.Stickers.Contains(sticker);

    public static bool IsTeamName(Api api, string name) =>
        name.Length is >= GuildRules.MinNameLength and <= GuildRules.MaxNameLength && IsPresentable(api, name);

    public static bool IsTeamDescription(Api api, string description) =>
        description.Length <= GuildRules.MaxDescriptionLength && IsPresentable(api, description);

    /// <summary>
    /// Whether a chat text shows as it reads: no control characters, which include NUL, and no invisible formatting, which takes in
    /// the zero-width characters and the bidirectional overrides that would turn the texts after it around.
    /// </summary>
    public static bool IsChatText(string text) => text.Length is > 0 and <= ChatWire.MaxTextLength && !text.Any(IsHidden);

    /// <summary>A name as team mates and the chat see it, without the characters that a chat text may not have.</summary>
    /// <remarks>Players named before the rule held keep their names; what others see of them never has the hidden part.</remarks>
    public static string Shown(string name) => name.Any(IsHidden) ? string.Concat(name.Where(letter => !IsHidden(letter))) : name;

    private static bool IsFlag(Api api, string sticker) => sticker == UnknownCountry || api.Countries.Find(sticker) is not null;

    private static bool IsPresentable(Api api, string text) => GuildRules.IsSupportedText(text) && api.Words.IsClean(text);

    private static bool IsHidden(char letter) =>
        char.GetUnicodeCategory(letter) is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator;
}
