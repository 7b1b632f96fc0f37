namespace Quendral3D.Game.Data;

public sealed partial class UserController
{
    public const string NicknameCheckedKey = "invalid_nickname_checked";
    public const string GuildNameCheckedKey = "invalid_guildname_checked";

    private const string DefaultNicknamePrefix = "Player";

    public event Action<string>? OnNicknameChanged;

    public string GetNickname() => _user.Nickname;

    /// <summary>Whether the player chose the nickname; a given one is "Player" and five or eight digits.</summary>
    // Kept: a "Player" name of 11 or 14 characters counts as not chosen, whoever chose it.
    public bool IsNicknameChanged() =>
        _user.Nickname.Length > 0
        && !(_user.Nickname.StartsWith(DefaultNicknamePrefix, StringComparison.Ordinal) && _user.Nickname.Length is 11 or 14);

    public void SetDefaultNickname() => Store(ref _user.Nickname, DefaultNicknamePrefix + Rng.Range(10000, 99999));

    /// <summary>Asks the backend for the nickname and takes it when accepted; the callback gets the answer either way.</summary>
    public void SetNickname(string nickname, Action<NicknameInfoDTO>? onNicknameSet) =>
        Controllers.NetworkController.SetNicknameRequest(nickname, info =>
        {
            OnSetNickname(nickname, info);
            onNicknameSet?.Invoke(info);
        });

    /// <summary>Checks a chosen nickname until it has once been found clean. Calls back only with a verdict.</summary>
    public void IsNicknameInvalid(Action<ProfanityCheckInfoDTO> onNicknameInvalid)
    {
        if (!IsNicknameChanged() || Prefs.Has(NicknameCheckedKey))
            return;

        CheckProfanity(_user.Nickname, verdict =>
        {
            if (!verdict.wasCleaned)
                Prefs.SetInt(NicknameCheckedKey, 0);
            onNicknameInvalid(verdict);
        });
    }

    /// <summary>Checks the name of the team that the player leads. Calls back only with a verdict.</summary>
    public void IsGuildNameInvalid(Action<ProfanityCheckInfoDTO, GuildInfoDTO> onGuildNameInvalid)
    {
        if (string.IsNullOrEmpty(_user.GuildData?.guildId) || Prefs.Has(GuildNameCheckedKey))
            return;

        Controllers.NetworkController.GetGuildRequest(_user.GuildData.guildId, info =>
        {
            if (!info.IsOk || info.guild is not { } guild)
                return;

            if (guild.leaderMemberId == GetUserId())
                CheckProfanity(guild.guildName, verdict => onGuildNameInvalid(verdict, info));
            else
                Prefs.SetInt(GuildNameCheckedKey, 0);
        });
    }

    private static void CheckProfanity(string text, Action<ProfanityCheckInfoDTO> onVerdict) =>
        Controllers.NetworkController.ProfanityCheckRequest(text, answer =>
        {
            if (answer.IsOk)
                onVerdict(answer);
        });

    private void OnSetNickname(string nickname, NicknameInfoDTO info)
    {
        if (!info.IsOk)
            return;

        Log.Info("Setting nickname " + nickname);
        Store(ref _user.Nickname, nickname, flag: SyncFlagEnum.Nickname);
        OnNicknameChanged?.Invoke(info.nickname);
    }
}
