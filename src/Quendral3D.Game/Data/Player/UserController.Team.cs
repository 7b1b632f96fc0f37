/*
 * Holds the player's team state: membership, applications, help requests and limits, the star
 * chest and the tournament. Setters write to the `_user` record and save, and the two end time
 * setters also raise an event. Some help values are counters whose change is added to a delta,
 * while the battle pass help values are plain fields without one. The star amounts named as deltas
 * are themselves running sums, which are added to and overwritten directly.
 */
namespace Quendral3D.Game.Data;

public sealed partial class UserController
{
    /// <summary>
    /// Caps sent help and claimed battle pass help alike, but each has its own count, so using up
    /// one leaves the other free.
    /// </summary>
    private const int MaxHelpsPerPeriod = 15;

    public event Action<int>? OnGuildStarChestEndTimestampUpdated;
    public event Action<int>? OnGuildTournamentEndTimestampUpdated;

    public GuildDataDTO GetGuildData() => _user.GuildData!;
    public void SetDefaultGuildData() => SetGuildData(new());

    public void SetGuildData(GuildDataDTO value)
    {
        // Analytics gets the text "True" or "False", depending on whether the guild id is filled
        // in. The value must not be null: it is read here, before the record changes.
        OrmelAnalytics.SetGlobalAdditionalData("in_team", (!string.IsNullOrEmpty(value.guildId)).ToString());
        Store(ref _user.GuildData, value, flush: true);
    }

    public bool GetIsJoinedAnyGuild() => _user.IsJoinedAnyGuild;
    /// <summary>
    /// A separate flag that `SetGuildData` does not touch, so a caller that changes membership has
    /// to set both.
    /// </summary>
    public void SetIsJoinedAnyGuild(bool value) => Store(ref _user.IsJoinedAnyGuild, value);

    public List<string> GetAppliedGuilds() => _user.AppliedGuilds;
    public void SetAppliedGuilds(List<string> value) => Store(ref _user.AppliedGuilds, value, flush: true);
    [Named]
    public List<string> GetAppliedGuildsDelta() => _user.AppliedGuildsDelta;
    /// <summary>
    /// Installs a new list and does not empty the old one, so a list fetched earlier keeps its
    /// entries.
    /// </summary>
    public void ResetAppliedGuilds() => SetAppliedGuilds([]);
    /// <summary>
    /// A guild that is already listed causes no change and no save.
    /// </summary>
    public void AddGuildToAppliedGuilds(string guildId) => AddOnce(_user.AppliedGuilds, guildId, SetAppliedGuilds);

    [Named]
    public void RemoveGuildFromAppliedGuilds(string guildId)
    {
        // `Remove` returns false when the guild is not listed, which skips a needless flushed
        // save. When it succeeds the live list is already shorter, and the setter is there to save
        // it.
        if (_user.AppliedGuilds.Remove(guildId))
            SetAppliedGuilds(_user.AppliedGuilds);
    }

    public bool GetIsWaitingHelp() => _user.IsWaitingHelp;
    public void SetIsWaitingHelp(bool value) => Store(ref _user.IsWaitingHelp, value, flag: SyncFlagEnum.WaitingHelp);

    public int GetWaitingGoldHelpCount() => _user.WaitingGoldHelpCount;
    public void SetWaitingGoldHelpCount(int value) => Store(ref _user.WaitingGoldHelpCount, value, flush: true);

    public int GetGuildHelpNextRequestTimestamp() => CountOf(UserCounters.GuildHelpNextRequestTimestamp);
    [Named]
    public int GetGuildHelpNextRequestTimestampDelta() => DeltaOf(UserCounters.GuildHelpNextRequestTimestamp);
    public void SetGuildHelpNextRequestTimestamp(int value) => SetCount(UserCounters.GuildHelpNextRequestTimestamp, value);

    public int GetGuildSendHelpNextResetTimestamp() => CountOf(UserCounters.GuildSendHelpNextResetTimestamp);
    [Named]
    public int GetGuildSendHelpNextResetTimestampDelta() => DeltaOf(UserCounters.GuildSendHelpNextResetTimestamp);
    public void SetGuildSendHelpNextResetTimestamp(int value) => SetCount(UserCounters.GuildSendHelpNextResetTimestamp, value);

    public int GetGuildSendHelpCount() => CountOf(UserCounters.GuildSendHelpCount);
    [Named]
    public int GetGuildSendHelpCountDelta() => DeltaOf(UserCounters.GuildSendHelpCount);
    public void SetGuildSendHelpCount(int value) => SetCount(UserCounters.GuildSendHelpCount, value);
    /// <summary>
    /// The cap is applied before the counter is written, so the delta gets only what was really
    /// added. With 13 helps sent, adding 5 stores 15 and puts 2 on the delta.
    /// </summary>
    [Named]
    public void IncreaseGuildSendHelpCount(int amount) =>
        SetGuildSendHelpCount(Math.Min(MaxHelpsPerPeriod, _user.GuildSendHelpCount + amount));

    public int GetGuildClaimBattlePassHelpNextResetTimestamp() => _user.GuildClaimBattlePassHelpNextResetTimestamp;
    public void SetGuildClaimBattlePassHelpNextResetTimestamp(int value) =>
        Store(ref _user.GuildClaimBattlePassHelpNextResetTimestamp, value, flush: true);

    public int GetGuildClaimBattlePassHelpCount() => _user.GuildClaimBattlePassHelpCount;
    public void SetGuildClaimBattlePassHelpCount(int value) => Store(ref _user.GuildClaimBattlePassHelpCount, value);
    /// <summary>
    /// Uses the same cap on a plain field, so what goes over it is dropped: 14 plus 3 stores 15,
    /// and no delta records the change.
    /// </summary>
    [Named]
    public void IncreaseGuildClaimBattlePassHelpCount(int amount) =>
        SetGuildClaimBattlePassHelpCount(Math.Min(MaxHelpsPerPeriod, _user.GuildClaimBattlePassHelpCount + amount));

    public string GetLastClaimedGuildStarChestId() => _user.LastClaimedGuildStarChestId;
    public void SetLastClaimedGuildStarChestId(string value) => Store(ref _user.LastClaimedGuildStarChestId, value);

    public int GetGuildChestStarAmountDelta() => _user.GuildChestStarAmountDelta;
    public void SetGuildChestStarAmountDelta(int value) => Store(ref _user.GuildChestStarAmountDelta, value);
    /// <summary>
    /// Builds on the stored sum: 4 stars on top of 6 leave 10. It stays there until a caller sets
    /// another value through `SetGuildChestStarAmountDelta`.
    /// </summary>
    public void AddGuildChestStarAmountDelta(int amount) => SetGuildChestStarAmountDelta(GetGuildChestStarAmountDelta() + amount);

    public int GetGuildStarChestEndTimestamp() => _user.GuildStarChestEndTimestamp;

    /// <summary>
    /// Stores before raising the event, so handlers that call the getter see the new end time. It
    /// is raised on each call, even when the time is the same as before.
    /// </summary>
    public void SetGuildStarChestEndTimestamp(int value)
    {
        Store(ref _user.GuildStarChestEndTimestamp, value, flush: true);
        OnGuildStarChestEndTimestampUpdated?.Invoke(value);
    }

    public GuildTournamentDataDTO GetGuildTournamentData() => _user.GuildTournamentData!;
    public void SetGuildTournamentData(GuildTournamentDataDTO value) => Store(ref _user.GuildTournamentData, value, flush: true);
    public void SetDefaultGuildTournamentData() => SetGuildTournamentData(new());

    [Named]
    public string GetLastJoinedGuildTournamentId() => _user.LastJoinedGuildTournamentId;
    [Named]
    public void SetLastJoinedGuildTournamentId(string value) => Store(ref _user.LastJoinedGuildTournamentId, value);

    public int GetGuildTournamentStarAmountDelta() => _user.GuildTournamentStarAmountDelta;
    public void SetGuildTournamentStarAmountDelta(int value) => Store(ref _user.GuildTournamentStarAmountDelta, value);
    /// <summary>
    /// Kept apart from the chest's star sum, so stars meant for both must be added through both
    /// methods.
    /// </summary>
    public void AddGuildTournamentStarAmountDelta(int amount) =>
        SetGuildTournamentStarAmountDelta(GetGuildTournamentStarAmountDelta() + amount);

    public int GetGuildTournamentEndTimestamp() => _user.GuildTournamentEndTimestamp;

    /// <summary>
    /// Works like the star chest's end time: written and flushed first, then announced with the new
    /// value.
    /// </summary>
    public void SetGuildTournamentEndTimestamp(int value)
    {
        Store(ref _user.GuildTournamentEndTimestamp, value, flush: true);
        OnGuildTournamentEndTimestampUpdated?.Invoke(value);
    }
}
