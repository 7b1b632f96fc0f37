namespace Quendral3D.Game.Progression;

/// <summary>The daily wheel: its prizes and their odds, when it comes up, and the claim of the free spin.</summary>
public sealed class WheelOfFortuneController : Node
{
    /// <summary>The segments' keys count from 1.</summary>
    private static readonly (WheelOfFortuneReward Prize, int Weight)[] Segments =
    [
        (new(0, 0, new(PowerUpTypes.Hint, 2)), 15),
        (new(0, 30, new()), 15),
        (new(0, 0, new(PowerUpTypes.ExtraTime, 1)), 15),
        (new(1000, 0, new()), 1),
        (new(0, 0, new(PowerUpTypes.Magnet, 1)), 15),
        (new(50, 0, new()), 20),
        (new(0, 0, new(PowerUpTypes.Shuffle, 2)), 15),
        (new(100, 0, new()), 4),
    ];

    private static readonly int[] WeightedKeys = [.. Segments.SelectMany((segment, index) => Enumerable.Repeat(index + 1, segment.Weight))];

    private readonly VeskLogController _log = new(VeskLogLevels.Log, nameof(WheelOfFortuneController));

    /// <summary>Raised when a prize has been drawn, before it is granted.</summary>
    public event Action<WheelOfFortuneReward>? OnWheelOfFortuneRewardClaimStart;

    /// <summary>Raised when the player takes the shown prize.</summary>
    public event Action<WheelOfFortuneReward>? OnWheelOfFortuneRewardClaimSuccess;

    [Named]
    public event Action? OnWheelOfFortunePopupOpen;

    [Named]
    public event Action? OnWheelOfFortunePopupClose;

    public int SegmentCount => Segments.Length;

    private static UserController User => Controllers.UserController;

    private static string ClaimPath => DailyClaimEndpoints.ClaimWheelOfFortune.Path;

    public bool ShouldShowWheelOfFortunePopupAutomatic() =>
        Controllers.NetworkController.IsNetworkConnected()
        && User.GetSessionCount() != 1
        && Controllers.ConfigController.LuckySpinMinLevel > 0
        && User.GetUserLevel() >= Controllers.ConfigController.LuckySpinMinLevel
        && Controllers.TimeController.CheckCurrentDayFutureFromGivenUTCTimestamp(User.GetWheelOfFortuneLastClaimTimestamp());

    public void ShowWheelOfFortunePopupAutomatic() => ShowWheelOfFortunePopup();

    public void ShowWheelOfFortunePopup() => Controllers.PopupController.ShowWheelOfFortunePopup(new WheelOfFortunePopupArgs(
        reward => OnWheelOfFortuneRewardClaimStart?.Invoke(reward),
        reward => OnWheelOfFortuneRewardClaimSuccess?.Invoke(reward),
        () => OnWheelOfFortunePopupOpen?.Invoke(),
        () => OnWheelOfFortunePopupClose?.Invoke()));

    public float GetWheelOfFortuneRewardAnglePerItem() => 360f / SegmentCount;

    public int GetRandomWheelOfFortuneRewardIndex() => WeightedKeys[Rng.Range(0, WeightedKeys.Length)];

    public WheelOfFortuneReward GetAppropriateWheelOfFortuneReward(int key) => Segments.ElementAtOrDefault(key - 1).Prize ?? new();

    /// <summary>Asks the backend for today's free spin, and grants the prize if it agrees.</summary>
    public void ClaimWheelOfFortune(WheelOfFortuneReward reward, Action<ReturnCodes, ClaimWheelOfFortuneResponseDTO> onClaim)
    {
        if (!DailyTicket.IsLeftFromEarlierDay(ClaimPath))
        {
            DailyTicket.DateNextClaim(ClaimPath);
            KeptPrizes.Keep(ClaimPath, reward);
            SendClaim(isOfEarlierDay: false, reward, answer => onClaim(answer.Code, answer));
            return;
        }

        // An earlier day's spin that the backend may have settled is paid first, and today's claim follows once it is answered.
        SendClaim(isOfEarlierDay: true, reward, answer =>
        {
            if (Tickets.PendingFor(ClaimPath) != "" || IsTodaysClaim(answer))
                onClaim(answer.Code, answer);
            else
                ClaimWheelOfFortune(reward, onClaim);
        });
    }

    /// <summary>Asks again, with its ticket, for an earlier day's spin whose answer was lost, and pays the prize it drew.</summary>
    public void RepeatUnansweredClaim()
    {
        if (DailyTicket.IsLeftFromEarlierDay(ClaimPath))
            SendClaim(isOfEarlierDay: true, shown: null, null);
    }

    /// <param name="shown">The prize on screen, if a spin waits for the answer.</param>
    private void SendClaim(bool isOfEarlierDay, WheelOfFortuneReward? shown, Action<ClaimWheelOfFortuneResponseDTO>? onAnswer) =>
        Controllers.NetworkController.ClaimWheelOfFortuneRequest(answer =>
        {
            _log.Log(VeskLogLevels.Warning, $"OnClaimWheelOfFortuneRequestFinished Code -> {answer.serverReturnCode}");
            LogSupport($"OnClaimWheelOfFortuneRequestFinished. Return Code: {answer.Code}");
            var prize = answer.Code is ReturnCodes.OK or ReturnCodes.AlreadyClaimed ? KeptPrizes.Take<WheelOfFortuneReward>(ClaimPath) : null;
            if (answer.Code is ReturnCodes.OK or ReturnCodes.AlreadyClaimed)
                MarkClaimed(isOfEarlierDay ? answer.wheelOfFortuneLastClaimTimestamp : Controllers.TimeController.GetServerUTCTimestamp());

            // The spin on screen pays what it shows; an earlier day's pays what it drew then, unless the backend took it for today's
            // spin, which is then the one on screen.
            if (answer.Code == ReturnCodes.OK && isOfEarlierDay && shown is not null && IsTodaysClaim(answer))
                prize = shown;
            else if (answer.Code == ReturnCodes.OK && isOfEarlierDay)
                prize ??= GetAppropriateWheelOfFortuneReward(GetRandomWheelOfFortuneRewardIndex());
            if (answer.Code == ReturnCodes.OK && prize is not null)
                ClaimWheelOfFortuneReward(prize);
            onAnswer?.Invoke(answer);
            if (answer.Code == ReturnCodes.OK && prize is not null)
                LogClaimed(prize);
        });

    private static bool IsTodaysClaim(ClaimWheelOfFortuneResponseDTO answer) =>
        answer.Code == ReturnCodes.OK && DailyTicket.IsOfToday(answer.wheelOfFortuneLastClaimTimestamp);

    // An earlier day's claim names its own day, which must not stand for today's.
    private static void MarkClaimed(int timestamp)
    {
        if (timestamp > User.GetWheelOfFortuneLastClaimTimestamp())
            User.SetWheelOfFortuneLastClaimTimestamp(timestamp);
    }

    /// <summary>Grants a prize without asking the backend.</summary>
    public void ClaimWheelOfFortuneReward(WheelOfFortuneReward reward) => Controllers.RewardController.ClaimWheelOfFortuneReward(reward);

    private static void LogClaimed(WheelOfFortuneReward reward)
    {
        LogSupport($"Wheel Of Fortune Claimed. Gold: {reward.GoldRewardAmount}");
        LogSupport($"Wheel Of Fortune Claimed. Infinite Life Minutes: {reward.InfiniteLifeRewardMinutes}");
        if (reward.PowerUpReward is { powerUpAmount: > 0 } booster)
            LogSupport($"Wheel Of Fortune Claimed. Power Up Type: {booster.powerUpType} - Power Up Amount: {booster.powerUpAmount}");
    }

    private static void LogSupport(string message) => Controllers.SupportLogController.Log(message, typeof(WheelOfFortuneController));
}
