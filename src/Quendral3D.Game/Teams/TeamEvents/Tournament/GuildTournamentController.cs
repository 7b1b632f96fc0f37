namespace Quendral3D.Game.Teams;

/// <summary>The player's place in the team tournament, from the answer that names one until its claim or expiry.</summary>
public sealed class GuildTournamentController : Node
{
    private readonly VeskLogController _log = new(VeskLogLevels.Log, nameof(GuildTournamentController));
    private readonly FinishLatch _finish = new();

    [Named]
    public event Action? OnGuildTournamentJoin;
    [Named]
    public event Action? OnGuildTournamentLeave;
    public event Action? OnGuildTournamentFinish;

    /// <summary>Raised before the reward is granted.</summary>
    public event Action<GuildTournamentReward>? OnGuildTournamentRewardClaim;

    [Named]
    public event Action? OnGuildTournamentPopupOpen;
    public event Action? OnGuildTournamentPopupClose;
    public event Action? OnGuildJoinTournamentJoinButtonClick;
    [Named]
    public event Action? OnGuildJoinTournamentPopupOpen;
    [Named]
    public event Action? OnGuildJoinTournamentPopupClose;

    private static UserController User => Controllers.UserController;

    private static GuildTournamentDataDTO Joined => User.GetGuildTournamentData();

    private static int Now => Controllers.TimeController.GetServerUTCTimestamp();

    public bool IsUserJoinedGuildTournament() => Joined is { tournamentBaseId.Length: > 0, tournamentGroupId.Length: > 0 };

    public bool IsUserJoinedGuildTournament(GuildTournamentDataDTO newTournament) =>
        IsUserJoinedGuildTournament() && Joined.tournamentBaseId == newTournament.tournamentBaseId;

    public void JoinGuildTournament(GuildTournamentDataDTO tournament)
    {
        User.SetGuildTournamentData(tournament);
        OnGuildTournamentJoin?.Invoke();
    }

    public void LeaveGuildTournament()
    {
        User.SetDefaultGuildTournamentData();
        OnGuildTournamentLeave?.Invoke();
    }

    /// <summary>Whether a tournament is running, joined or not.</summary>
    public bool IsGuildTournamentAvailable() => User.GetGuildTournamentEndTimestamp() > Now;

    public bool IsGuildTournamentExpired() =>
        !IsUserJoinedGuildTournament() || Now - Joined.endTimestamp >= GuildRules.TournamentClaimSeconds;

    /// <summary>The first call that finds the joined tournament over raises <see cref="OnGuildTournamentFinish"/>.</summary>
    public bool IsGuildTournamentFinished() =>
        IsUserJoinedGuildTournament() && _finish.IsFinished(GetRemainingTimestampToGuildTournamentFinish(), OnGuildTournamentFinish);

    public int GetRemainingTimestampToGuildTournamentFinish() => IsUserJoinedGuildTournament() ? Math.Max(0, Joined.endTimestamp - Now) : 0;

    public GuildTournamentReward GetAppropriateGuildTournamentRewardFromGivenGuildTournamentRewards(
        int guildTournamentRank, Dictionary<int, GuildTournamentReward> rewardsByRank) =>
        rewardsByRank.GetValueOrDefault(guildTournamentRank) ?? new();

    /// <summary>Leaves the ended tournament if the backend agrees. On OK the caller then has the reward granted.</summary>
    public void ClaimGuildTournamentReward(Action<ReturnCodes> onClaimGuildTournamentReward)
    {
        if (!Controllers.GuildController.IsUserJoinedGuild())
        {
            onClaimGuildTournamentReward(ReturnCodes.NotJoinedGuild);
            return;
        }

        Controllers.NetworkController.ClaimGuildTournamentRewardRequest(answer =>
        {
            _log.Log(VeskLogLevels.Warning, $"OnClaimGuildTournamentRewardComplete Code -> {answer.Code}");
            Controllers.SupportLogController.Log($"Guild Tournament Reward Claim Response. Return Code: {answer.Code}", GetType());
            if (answer.Code is ReturnCodes.OK or ReturnCodes.AlreadyClaimedGuildTournamentReward)
            {
                User.SetGuildTournamentStarAmountDelta(0);
                LeaveGuildTournament();
                Controllers.GuildController.RequestActiveGuildEventIfNecessary();
            }

            onClaimGuildTournamentReward(answer.Code);
        });
    }

    public void ShowGuildTournamentPopup() => Controllers.PopupController.ShowGuildTournamentPopup(new(
        OnGuildStarChestRewardClaimCallback, () => OnGuildTournamentPopupOpen?.Invoke(), () => OnGuildTournamentPopupClose?.Invoke()));

    public void ShowGuildJoinTournamentPopup() => Controllers.PopupController.ShowGuildJoinStarTournamentPopup(new(
        () => OnGuildJoinTournamentJoinButtonClick?.Invoke(),
        () => OnGuildJoinTournamentPopupOpen?.Invoke(), () => OnGuildJoinTournamentPopupClose?.Invoke()));

    private void OnGuildStarChestRewardClaimCallback(GuildTournamentReward reward)
    {
        OnGuildTournamentRewardClaim?.Invoke(reward);
        Controllers.RewardController.ClaimGuildTournamentReward(reward);
    }
}
