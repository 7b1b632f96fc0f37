namespace Quendral3D.Game.Progression;

/// <summary>Offers three chests once per server day. The backend allows the claim, and the game then rolls and grants the gift.</summary>
public sealed class DailyRewardController : Node
{
    private const int MinLevel = 11;

    private readonly VeskLogController _log = new(VeskLogLevels.Log, nameof(DailyRewardController));

    /// <summary>Raised when the popup asks the backend for the day's gift.</summary>
    public event Action? OnDailyRewardClaimStart;

    /// <summary>Raised when the player takes the revealed gift, which was granted before.</summary>
    public event Action<DailyReward?>? OnDailyRewardClaimSuccess;

    [Named]
    public event Action? OnDailyRewardPopupOpen;

    [Named]
    public event Action? OnDailyRewardPopupClose;

    private static UserController User => Controllers.UserController;

    private static string ClaimPath => DailyClaimEndpoints.ClaimDailyReward.Path;

    public bool ShouldShowDailyRewardPopupAutomatic() =>
        Controllers.NetworkController.IsNetworkConnected()
        && User.GetSessionCount() != 1
        && Controllers.ConfigController.DailyRewardABStatus > 0
        && User.GetUserLevel() >= MinLevel
        && Controllers.TimeController.CheckCurrentDayFutureFromGivenUTCTimestamp(User.GetDailyRewardLastClaimTimestamp());

    public void ShowDailyRewardPopupAutomatic() => ShowDailyRewardPopup();

    public void ShowDailyRewardPopup() => Controllers.PopupController.ShowDailyRewardPopup(new DailyRewardPopupArgs(
        () => OnDailyRewardClaimStart?.Invoke(),
        reward => OnDailyRewardClaimSuccess?.Invoke(reward),
        () => OnDailyRewardPopupOpen?.Invoke(),
        () => OnDailyRewardPopupClose?.Invoke()));

    /// <summary>The callback gets a reward, already granted, only with the code OK.</summary>
    public void ClaimDailyReward(Action<ReturnCodes, ClaimDailyRewardResponseDTO, DailyReward?> onClaimDailyReward)
    {
        if (!DailyTicket.IsLeftFromEarlierDay(ClaimPath))
        {
            DailyTicket.DateNextClaim(ClaimPath);
            SendClaim(isOfEarlierDay: false, (answer, reward) => onClaimDailyReward(answer.Code, answer, reward));
            return;
        }

        // An earlier day's gift that the backend may have settled is paid first, and today's claim follows once it is answered.
        SendClaim(isOfEarlierDay: true, (answer, reward) =>
        {
            if (Tickets.PendingFor(ClaimPath) != "" || IsTodaysClaim(answer))
                onClaimDailyReward(answer.Code, answer, reward);
            else
                ClaimDailyReward(onClaimDailyReward);
        });
    }

    /// <summary>Asks again, with its ticket, for an earlier day's gift whose answer was lost, and pays it if the backend settled it.</summary>
    public void RepeatUnansweredClaim()
    {
        if (DailyTicket.IsLeftFromEarlierDay(ClaimPath))
            SendClaim(isOfEarlierDay: true, null);
    }

    private void SendClaim(bool isOfEarlierDay, Action<ClaimDailyRewardResponseDTO, DailyReward?>? onAnswer) =>
        Controllers.NetworkController.ClaimDailyRewardRequest(answer =>
        {
            _log.Log(VeskLogLevels.Warning, $"OnClaimDailyRewardRequestFinished Code -> {answer.serverReturnCode}");
            LogSupport($"OnClaimDailyRewardRequestFinished. Return Code: {answer.Code}");
            if (answer.Code is ReturnCodes.OK or ReturnCodes.AlreadyClaimed)
                MarkClaimed(isOfEarlierDay ? answer.dailyRewardLastClaimTimestamp : Controllers.TimeController.GetServerUTCTimestamp());

            var reward = answer.Code == ReturnCodes.OK ? Controllers.RewardController.CalculateDailyReward() : null;
            if (reward is not null)
                Controllers.RewardController.ClaimDailyReward(reward);
            onAnswer?.Invoke(answer, reward);
            if (reward is not null)
                LogClaimed(reward);
        });

    private static bool IsTodaysClaim(ClaimDailyRewardResponseDTO answer) =>
        answer.Code == ReturnCodes.OK && DailyTicket.IsOfToday(answer.dailyRewardLastClaimTimestamp);

    // An earlier day's claim names its own day, which must not stand for today's.
    private static void MarkClaimed(int timestamp)
    {
        if (timestamp > User.GetDailyRewardLastClaimTimestamp())
            User.SetDailyRewardLastClaimTimestamp(timestamp);
    }

    private static void LogClaimed(DailyReward reward)
    {
        LogSupport($"Daily Reward Claimed. Gold: {reward.GoldRewardAmount}");
        foreach (var booster in reward.PowerUpRewardList)
            LogSupport($"Daily Reward Claimed. Power Up Type: {booster.powerUpType} - Power Up Amount: {booster.powerUpAmount}");
    }

    private static void LogSupport(string message) => Controllers.SupportLogController.Log(message, typeof(DailyRewardController));
}
