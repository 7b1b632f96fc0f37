/*
 * Holds the ids and sign-in details that tie the record to a person, a device and outside
 * accounts. The id setters with an event store the value first and then raise it, so a handler
 * that reads the getter finds the new id. They raise it on every call, even when the id is the
 * same as before, so handlers must cope with repeats.
 */
namespace Quendral3D.Game.Data;

public sealed partial class UserController
{
    private const int SecondsPerDay = 86400;

    [Named]
    public event Action<string>? OnDeviceUniqueIdChanged;
    [Named]
    public event Action<string>? OnFacebookIdChanged;
    [Named]
    public event Action<string>? OnGameCenterIdChanged;
    [Named]
    public event Action<string>? OnGooglePlayGameIdChanged;
    public event Action<string>? OnReferrerUserIdChanged;

    /// <summary>
    /// All three keys are needed: the first two form the email and the third is the password.
    /// </summary>
    public bool IsUserHaveEmailPassword() => _user.Key1.Length > 0 && _user.Key2.Length > 0 && _user.Key3.Length > 0;
    /// <summary>
    /// The result has text even when both keys are empty, so use IsUserHaveEmailPassword to learn
    /// whether there is an account.
    /// </summary>
    public string GetUserEmail() => CreateAndReturnUserEmailFromKeys(_user.Key1, _user.Key2);
    public string GetUserPassword() => _user.Key3;
    public static string CreateAndReturnUserEmailFromKeys(string key1, string key2) => $"{key1}@{key2}.com";

    /// <summary>
    /// The three keys change together before the single commit, so a new email is not committed
    /// beside an old password. The commit is asked to flush.
    /// </summary>
    public void SetUserEmailPassword(string key1, string key2, string key3)
    {
        (_user.Key1, _user.Key2, _user.Key3) = (key1, key2, key3);
        Commit(flush: true);
    }

    public string GetAdId() => _user.AdId;
    public void SetAdId(string value) => Store(ref _user.AdId, value);

    public string GetDeviceUniqueId() => _user.DeviceUniqueId;

    public void SetDeviceUniqueId(string value)
    {
        Store(ref _user.DeviceUniqueId, value, flag: SyncFlagEnum.Default);
        OnDeviceUniqueIdChanged?.Invoke(value);
    }

    [Named]
    public string GetFacebookId() => _user.FacebookId;

    public void SetFacebookId(string value)
    {
        Store(ref _user.FacebookId, value, flag: SyncFlagEnum.Default);
        OnFacebookIdChanged?.Invoke(value);
    }

    [Named]
    public string GetGameCenterId() => _user.GameCenterId;

    [Named]
    public void SetGameCenterId(string value)
    {
        Store(ref _user.GameCenterId, value, flag: SyncFlagEnum.Default);
        OnGameCenterIdChanged?.Invoke(value);
    }

    public string GetGooglePlayGamesId() => _user.GooglePlayGamesId;

    public void SetGooglePlayGamesId(string value)
    {
        Store(ref _user.GooglePlayGamesId, value, flag: SyncFlagEnum.Default);
        OnGooglePlayGameIdChanged?.Invoke(value);
    }

    public bool GetIsLoggedInWithFacebook() => _user.IsLoggedInWithFacebook;
    /// <summary>
    /// Both sign-in flags ask for a flush with the store, which the id setters do not.
    /// </summary>
    public void SetIsLoggedInWithFacebook(bool value) => Store(ref _user.IsLoggedInWithFacebook, value, flush: true);

    public bool GetIsLoggedInWithGooglePlayGames() => _user.IsLoggedInWithGooglePlayGames;
    public void SetIsLoggedInWithGooglePlayGames(bool value) => Store(ref _user.IsLoggedInWithGooglePlayGames, value, flush: true);

    public string GetReferrerUserId() => _user.ReferrerUserId;

    /// <summary>
    /// Stores without naming a sync flag, unlike the account ids above.
    /// </summary>
    public void SetReferrerUserId(string value)
    {
        Store(ref _user.ReferrerUserId, value);
        OnReferrerUserIdChanged?.Invoke(value);
    }

    [Named]
    public string GetTrackerType() => _user.TrackerType;
    /// <summary>
    /// An empty type counts as missing: ApplyDefaults replaces it with "None".
    /// </summary>
    public void SetTrackerType(string value) => Store(ref _user.TrackerType, value);

    public string GetFirstOpenVersion() => _user.FirstOpenVersion;
    public int GetRegisterDay() => _user.RegisterDay;
    /// <summary>
    /// Gives the first second of the registration day, since the time of day is not kept: day 19664
    /// becomes 1698969600. The product fits an int up to day 24855.
    /// </summary>
    public int GetRegisterTimestamp() => _user.RegisterDay * SecondsPerDay;
}
