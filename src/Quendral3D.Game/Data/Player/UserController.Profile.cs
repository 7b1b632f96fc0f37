/*
 * Holds what the profile shows: country, sticker, statistics and gifts. FindCountryCode asks the
 * backend, and OnCountryFound either tries again later or stores a country and code that have a
 * flag. GetProfileSticker relies on this, as it falls back to the country code when no sticker is
 * chosen. An empty country and the word "unknown" both mean not set.
 */
namespace Quendral3D.Game.Data;

public sealed partial class UserController
{
    private const string UnknownCountry = "unknown";
    private const float CountryRetrySeconds = 1;

    public event Action<string>? OnCountryCodeChanged;
    public event Action<string>? OnProfileStickerChanged;

    /// <summary>The picture from a social sign-in; never saved.</summary>
    public Sprite? ProfilePicture { get; set; }

    public bool IsCountrySet() => _user.Country is not ("" or UnknownCountry);
    public string GetCountry() => LowerOrUnknown(_user.Country);
    /// <summary>
    /// Raises no event; listeners learn of a new country through SetCountryCode.
    /// </summary>
    public void SetCountry(string value) => Store(ref _user.Country, value, flag: SyncFlagEnum.Country);

    public bool IsCountryCodeSet() => _user.CountryCode is not ("" or UnknownCountry);
    public string GetCountryCode() => LowerOrUnknown(_user.CountryCode);

    public void SetCountryCode(string value)
    {
        Store(ref _user.CountryCode, value, flag: SyncFlagEnum.Country);
        OnCountryCodeChanged?.Invoke(value);
    }

    /// <summary>Looks the country up, again every second until the lookup succeeds.</summary>
    public void FindCountryCode() => Controllers.NetworkController.FindCountryCode(OnCountryFound);

    public bool HasPlayerSeenProfile() => _user.HasUserSeenProfileAnnouncement;
    public void SetPlayerSeenProfile() => Store(ref _user.HasUserSeenProfileAnnouncement, true);

    public bool HasUnseenProfileUpdates() => _user.HasUnseenProfileUpdates;
    public void SetHasUnseenProfileUpdates(bool value) => Store(ref _user.HasUnseenProfileUpdates, value, flush: true);

    /// <summary>The chosen sticker, or else the country code, whose flag stands in for it.</summary>
    public string GetProfileSticker() => _user.profileSticker.Length > 0 ? _user.profileSticker : GetCountryCode();

    public void SetProfileSticker(string sticker)
    {
        // Choosing the current sticker again does nothing, so it sends no "equip" report and
        // raises no event.
        if (sticker == _user.profileSticker)
            return;

        _user.profileSticker = sticker;
        OrmelAnalytics.SetGlobalAdditionalData("sticker_id", sticker);
        Commit(flag: SyncFlagEnum.Profile);
        Controllers.AnalyticsController.SendItemActioned("equip", sticker, sticker, "sticker");
        OnProfileStickerChanged?.Invoke(sticker);
    }

    /// <summary>
    /// Never null after SetPlayerStats, which turns null into new statistics. SetUserLevel writes
    /// into this object without a null test.
    /// </summary>
    public PlayerStatsDTO GetPlayerStats() => _user.playerStats;
    [Named]
    public void SetPlayerStats(PlayerStatsDTO? value) => Store(ref _user.playerStats, value ?? new(), flag: SyncFlagEnum.Profile);

    public List<UnmintedStickersDTO> GetUnMintedStickers() => _user.unmintedStickers;
    /// <summary>
    /// Assigned without Store, so this call does not ask for a save.
    /// </summary>
    public void SetUnMintedStickers(List<UnmintedStickersDTO>? value) => _user.unmintedStickers = value ?? [];

    public List<ReferralGiftDTO> GetReferralGifts() => _user.ReferralGifts;
    public void SetReferralGifts(List<ReferralGiftDTO> value) => Store(ref _user.ReferralGifts, value, flush: true);

    /// <summary>
    /// An empty text gives "unknown", and "DE" gives "de".
    /// </summary>
    private static string LowerOrUnknown(string text) => text.Length == 0 ? UnknownCountry : text.ToLowerInvariant();

    private void OnCountryFound(FindCountryResponseDTO answer)
    {
        if (answer.status != FindCountryResponseDTO.Success)
        {
            // The wait ends in a new request whose answer comes back here, so the tries go on one
            // at a time with no limit on their number.
            After(CountryRetrySeconds, FindCountryCode);
            return;
        }

        string code = LowerOrUnknown(answer.countryCode);
        bool hasFlag = Controllers.CountryFlagController.HasCountry(code);
        // A country without a flag sets both values to "unknown" and is not looked up again here.
        // The country goes first, so that handlers of OnCountryCodeChanged see both new values.
        SetCountry(hasFlag ? LowerOrUnknown(answer.country) : UnknownCountry);
        SetCountryCode(hasFlag ? code : UnknownCountry);
    }
}
