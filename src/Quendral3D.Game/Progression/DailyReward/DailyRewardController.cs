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
    public void ClaimDailyReward(Action<ReturnCodes, ClaimDailyRewardResponseDTO, DailyReward?> onClaimDailyReward) =>
        Controllers.NetworkController.ClaimDailyRewardRequest(answer =>
        {
            _log.Log(VeskLogLevels.Warning, $"OnClaimDailyRewardRequestFinished Code -> {answer.serverReturnCode}");
            LogSupport($"OnClaimDailyRewardRequestFinished. Return Code: {answer.Code}");
            if (answer.Code is ReturnCodes.OK or ReturnCodes.AlreadyClaimed)
                User.SetDailyRewardLastClaimTimestamp(Controllers.TimeController.GetServerUTCTimestamp());

            var reward = answer.Code == ReturnCodes.OK ? Controllers.RewardController.CalculateDailyReward() : null;
            if (reward is not null)
                Controllers.RewardController.ClaimDailyReward(reward);
            onClaimDailyReward(answer.Code, answer, reward);
            if (reward is not null)
                LogClaimed(reward);
        });

    private static void LogClaimed(DailyReward reward)
    {
        LogSupport($"Daily Reward Claimed. Gold: {reward.GoldRewardAmount}");
        foreach (var booster in reward.PowerUpRewardList)
            LogSupport($"Daily Reward Claimed. Power Up Type: {booster.powerUpType} - Power Up Amount: {booster.powerUpAmount}");
    }

    private static void LogSupport(string message) => Controllers.SupportLogController.Log(message, typeof(DailyRewardController));
}
