namespace Quendral3D.Game.Progression;

/// <summary>The player's place in the star tournament. Fetching the standing is what enters one: the backend seats and ranks.</summary>
public sealed class TournamentController : Node
{
    private const int MinLevel = 11;
    private const int RankWithoutRow = 50;
    private const string LastAutomaticShowSetting = "LastShowTournamentPopupTime";

    private static readonly string ClaimPath = TournamentEndpoints.ClaimTournamentReward.Path;

    /// <summary>The player's row that a claim ends the tournament with, kept with its prize for the statistics' line.</summary>
    private static readonly string ClaimedStandingPath = $"{ClaimPath}/standing";

    private readonly VeskLogController _log = new(VeskLogLevels.Error, nameof(TournamentController));
    private readonly Dictionary<int, TournamentReward> _tournamentRewards = ByRank(TournamentRewardDTO.BuiltInTable());
    private TournamentPlayerDTO? _userTournamentData;

    /// <summary>Those who wait for the claim that is out, while one is: a second claim sent meanwhile would be told "already claimed".</summary>
    private List<Action<bool>?>? _claimWaiters;

    public event Action? OnTournamentJoin;

    [Named]
    public event Action? OnTournamentLeave;

    [Named]
    public event Action? OnTournamentPopupOpen;

    public event Action? OnTournamentPopupClose;

    /// <summary>Raised before the reward is granted.</summary>
    public event Action<TournamentReward>? OnTournamentRewardClaim;

    private static UserController User => Controllers.UserController;

    private static int Now => Controllers.TimeController.GetServerUTCTimestamp();

    public static Dictionary<int, TournamentReward> ByRank(List<TournamentRewardDTO> table) =>
        table.Index().ToDictionary(row => row.Index + 1, row => new TournamentReward(row.Item.goldRewardAmount, row.Item.powerUpReward));

    public bool IsUserAvailableToJoinTournament() => User.GetUserLevel() >= MinLevel;

    public bool IsUserJoinedTournament()
    {
        if (NamesTournament(User.GetTournamentData()))
            return true;

        _log.Log(VeskLogLevels.Warning, "Not Joined Tournament Yet!");
        return false;
    }

    public bool IsUserJoinedTournament(TournamentDataDTO newTournament) =>
        IsUserJoinedTournament() && User.GetTournamentData().tournamentBaseId == newTournament.tournamentBaseId;

    public int GetRemainingTimestampToTournamentFinish() => Math.Max(0, User.GetTournamentData().endTimestamp - Now);

    public bool IsTournamentFinished() => IsUserJoinedTournament() && GetRemainingTimestampToTournamentFinish() == 0;

    public void JoinTournament(TournamentDataDTO tournamentData)
    {
        User.SetTournamentData(tournamentData);
        OnTournamentJoin?.Invoke();
    }

    public void LeaveTournament()
    {
        User.SetDefaultTournamentData();
        OnTournamentLeave?.Invoke();
    }

    public void GetTournamentData(TournamentDataCallback onGetTournamentData) =>
        Controllers.NetworkController.GetTournamentDataRequest(starAmountDelta: 0, answer =>
        {
            _log.Log(VeskLogLevels.Log, $"OnGetTournamentDataRequestFinished Code -> {answer.serverReturnCode}"
                + $" - IsJoined -> {answer.isJoinedToTournament} - IsFinished -> {answer.isTournamentFinished}");
            if (answer.Code != ReturnCodes.OK || !NamesTournament(answer.tournamentData))
            {
                onGetTournamentData(false, false, [], []);
                return;
            }

            bool isRunning = answer.isJoinedToTournament || !answer.isTournamentFinished;
            UpdateUserTournamentData(answer.tournament);
            if (!IsUserJoinedTournament(answer.tournamentData))
                Adopt(answer.tournamentData, isRunning);
            onGetTournamentData(true, isRunning, answer.tournament, answer.tournamentRewards);
        });

    /// <summary>Leaves the ended tournament if the backend agrees, and then grants the prize before the callback hears.</summary>
    public void ClaimTournamentReward(TournamentReward prize, Action<bool> onClaimTournamentReward)
    {
        if (!IsUserJoinedTournament())
        {
            onClaimTournamentReward(false);
            return;
        }

        // The menu may be asking again for the same prize, with the same ticket; the player's claim is answered with it.
        if (_claimWaiters is not null)
        {
            _claimWaiters.Add(onClaimTournamentReward);
            return;
        }

        KeptPrizes.Keep(ClaimPath, prize);
        KeptPrizes.Keep(ClaimedStandingPath, new TournamentPlayerDTO { rank = GetUserRank(), starAmount = GetUserStars() });
        SendClaim(onClaimTournamentReward);
    }

    /// <summary>Asks again after a lost reply, with the same ticket, for a prize that the backend has struck off.</summary>
    public void RepeatUnansweredClaim()
    {
        if (KeptPrizes.IsUnanswered(ClaimPath) && _claimWaiters is null)
            SendClaim(null);
    }

    // No answer, or one whose signature fails, tells nothing of what the backend did: the ticket and the prize stay for the next ask.
    private void SendClaim(Action<bool>? onClaimTournamentReward)
    {
        _claimWaiters = [onClaimTournamentReward];
        Controllers.NetworkController.ClaimTournamentRewardRequest(answer =>
        {
            var waiters = _claimWaiters ?? [];
            _claimWaiters = null;
            _log.Log(VeskLogLevels.Log, $"OnClaimTournamentRewardRequestFinished Code -> {answer.serverReturnCode}");
            Controllers.SupportLogController.Log(
                $"Tournament Reward Claim Response. Return Code: {answer.Code}", typeof(TournamentController));
            if (answer.Code is not (ReturnCodes.InternalServerError or ReturnCodes.InvalidHash or ReturnCodes.AlreadyClaimed))
                Settle(answer.Code);
            foreach (var waiter in waiters)
                waiter?.Invoke(answer.Code == ReturnCodes.OK);
        });
    }

    private void Settle(ReturnCodes code)
    {
        var prize = KeptPrizes.Take<TournamentReward>(ClaimPath);
        // A claim asked again after a relaunch has no standing left to read but the one kept with it; one kept by an older version
        // without it pays the prize and adds no line, rather than a place the player never had.
        var standing = KeptPrizes.Take<TournamentPlayerDTO>(ClaimedStandingPath) ?? _userTournamentData;
        if (code != ReturnCodes.OK)
        {
            if (KeptPrizes.IsUnanswered(ClaimPath))
                Tickets.Forget(ClaimPath);
            return;
        }

        if (standing is not null)
            User.GetPlayerStats().OnTournamentEnded(standing.rank, standing.starAmount);
        User.SetStarAmountDelta(0);
        LeaveTournament();
        if (prize is not null)
            Grant(prize);
    }

    public void UpdateUserTournamentData(List<TournamentPlayerDTO> tournament) =>
        _userTournamentData = tournament.Find(row => row.userId == User.GetUserId());

    /// <summary>The player's row of the last standing.</summary>
    [Named]
    public TournamentPlayerDTO? GetUserTournamentData() => _userTournamentData;

    public int GetUserRank() => _userTournamentData?.rank ?? RankWithoutRow;

    public int GetUserStars() => _userTournamentData?.starAmount ?? 0;

    protected override void OnCreate() => User.OnUserCleared += () => _userTournamentData = null;

    public TournamentReward GetAppropriateTournamentReward(int tournamentRank) =>
        GetAppropriateTournamentRewardFromGivenTournamentRewards(tournamentRank, _tournamentRewards);

    public TournamentReward GetAppropriateTournamentRewardFromGivenTournamentRewards(
        int tournamentRank, Dictionary<int, TournamentReward> tournamentRewardsDict) =>
        tournamentRewardsDict.GetValueOrDefault(tournamentRank) ?? new();

    public void ShowTournamentPopup() => Controllers.PopupController.ShowTournamentPopup(
        new TournamentPopupArgs(() => OnTournamentPopupOpen?.Invoke(), () => OnTournamentPopupClose?.Invoke()));

    [Named]
    public bool ShouldShowTournamentPopupAutomatic() =>
        User.GetSessionCount() != 1
        && Controllers.TimeController.CheckCurrentDayFutureFromGivenUTCTimestamp(Prefs.GetInt(LastAutomaticShowSetting));

    [Named]
    public void ShowTournamentPopupAutomatic()
    {
        Prefs.SetInt(LastAutomaticShowSetting, Now);
        ShowTournamentPopup();
    }

    private static bool NamesTournament(TournamentDataDTO? data) => data is { tournamentBaseId.Length: > 0, tournamentGroupId.Length: > 0 };

    private void Adopt(TournamentDataDTO tournamentData, bool isRunning)
    {
        JoinTournament(tournamentData);
        if (isRunning)
        {
            User.GetPlayerStats().tournamentsEntered++;
            User.SetTournamentStarAmount(0);
        }

        User.SetStarAmountDelta(0);
    }

    private void Grant(TournamentReward tournamentReward)
    {
        OnTournamentRewardClaim?.Invoke(tournamentReward);
        Controllers.RewardController.ClaimTournamentReward(tournamentReward);
    }
}
