namespace Quendral3D.Game.Teams;

/// <summary>The player's place in the team tournament, from the answer that names one until its claim or expiry.</summary>
public sealed class GuildTournamentController : Node
{
    private readonly VeskLogController _log = new(VeskLogLevels.Log, nameof(GuildTournamentController));
    private readonly FinishLatch _finish = new();

    /// <summary>Those who wait for the claim that is out, while one is: a second claim sent meanwhile would be told "already claimed".</summary>
    private List<Action<ReturnCodes>?>? _claimWaiters;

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

    private static readonly string ClaimPath = GuildEventEndpoints.ClaimGuildTournamentReward.Path;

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

    /// <summary>Leaves the ended tournament if the backend agrees, and on OK grants the prize before the callback hears.</summary>
    public void ClaimGuildTournamentReward(GuildTournamentReward prize, Action<ReturnCodes> onClaimGuildTournamentReward)
    {
        if (!Controllers.GuildController.IsUserJoinedGuild())
        {
            onClaimGuildTournamentReward(ReturnCodes.NotJoinedGuild);
            return;
        }

        // The menu may be asking again for the same prize, with the same ticket; the player's claim is answered with it.
        if (_claimWaiters is not null)
        {
            _claimWaiters.Add(onClaimGuildTournamentReward);
            return;
        }

        KeptPrizes.Keep(ClaimPath, prize);
        SendClaim(onClaimGuildTournamentReward);
    }

    /// <summary>
    /// Asks again after a lost reply. The backend has then left the tournament, so no standing offers its Claim button any more,
    /// and only the same ticket has the backend say OK.
    /// </summary>
    public void RepeatUnansweredClaim()
    {
        if (KeptPrizes.IsUnanswered(ClaimPath) && _claimWaiters is null)
            SendClaim(null);
    }

    // The answer's changes and the call it starts reach the disk together, as the answer's callback runs in one save.
    private void SendClaim(Action<ReturnCodes>? onClaimGuildTournamentReward)
    {
        _claimWaiters = [onClaimGuildTournamentReward];
        Controllers.NetworkController.ClaimGuildTournamentRewardRequest(answer =>
        {
            var waiters = _claimWaiters ?? [];
            _claimWaiters = null;
            _log.Log(VeskLogLevels.Warning, $"OnClaimGuildTournamentRewardComplete Code -> {answer.Code}");
            Controllers.SupportLogController.Log($"Guild Tournament Reward Claim Response. Return Code: {answer.Code}", GetType());
            // No answer, or one whose signature fails, tells nothing of what the backend did: the ticket and the prize stay.
            if (answer.Code is not (ReturnCodes.InternalServerError or ReturnCodes.InvalidHash or ReturnCodes.AlreadyClaimed))
                Settle(answer.Code);
            foreach (var waiter in waiters)
                waiter?.Invoke(answer.Code);
        });
    }

    private void Settle(ReturnCodes code)
    {
        var prize = KeptPrizes.Take<GuildTournamentReward>(ClaimPath);
        if (code != ReturnCodes.OK)
        {
            if (KeptPrizes.IsUnanswered(ClaimPath))
                Tickets.Forget(ClaimPath);
            if (code != ReturnCodes.AlreadyClaimedGuildTournamentReward)
                return;
        }

        User.SetGuildTournamentStarAmountDelta(0);
        LeaveGuildTournament();
        if (code == ReturnCodes.OK && prize is not null)
            Grant(prize);
        Controllers.GuildController.RequestActiveGuildEventIfNecessary();
    }

    public void ShowGuildTournamentPopup() => Controllers.PopupController.ShowGuildTournamentPopup(
        new(() => OnGuildTournamentPopupOpen?.Invoke(), () => OnGuildTournamentPopupClose?.Invoke()));

    public void ShowGuildJoinTournamentPopup() => Controllers.PopupController.ShowGuildJoinStarTournamentPopup(new(
        () => OnGuildJoinTournamentJoinButtonClick?.Invoke(),
        () => OnGuildJoinTournamentPopupOpen?.Invoke(), () => OnGuildJoinTournamentPopupClose?.Invoke()));

    private void Grant(GuildTournamentReward reward)
    {
        OnGuildTournamentRewardClaim?.Invoke(reward);
        Controllers.RewardController.ClaimGuildTournamentReward(reward);
    }
}
