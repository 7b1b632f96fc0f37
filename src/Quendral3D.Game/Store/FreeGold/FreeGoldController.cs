/*
 * Decides when the gift of gold can be claimed, requests it from the backend and announces the
 * outcome through OnFreeGoldClaimed. The next claim time is stored with the user and compared with
 * the server's clock. ClaimFreeGold sends the request, and its answer either grants the gift,
 * corrects the stored time or reports a failure.
 */
namespace Quendral3D.Game.Store;

/// <summary>The shop's small gift of gold, which the backend allows every six hours.</summary>
public sealed class FreeGoldController : Node
{
    public const int GiftGold = 20;

    private readonly VeskLogController _logController = new(VeskLogLevels.Log, nameof(FreeGoldController));

    /// <summary>True when the gift was granted, and also when it had been taken elsewhere and the countdown was corrected.</summary>
    public event Action<bool>? OnFreeGoldClaimed;

    /// <summary>In seconds.</summary>
    public int GetRemainingTimestampToNextFreeGold() =>
        Math.Max(0, Controllers.UserController.GetFreeGoldNextClaimTimestamp() - Controllers.TimeController.GetServerUTCTimestamp());

    public bool IsFreeGoldClaimable() => GetRemainingTimestampToNextFreeGold() <= 0;

    public void ClaimFreeGold()
    {
        // A claim made too early is answered with false here and sends no request.
        if (IsFreeGoldClaimable())
            Controllers.NetworkController.ClaimFreeGoldRequest(OnClaimFreeGoldRequestComplete);
        else
            OnFreeGoldClaimed?.Invoke(false);
    }

    private static void LogSupport(string message) => Controllers.SupportLogController.Log(message, typeof(FreeGoldController));

    private void OnClaimFreeGoldRequestComplete(ClaimFreeGoldResponseDTO response)
    {
        _logController.Log($"Complete Code -> {response.serverReturnCode} - Next Claim Timestamp: {response.freeGoldNextClaimTimestamp}"
            + $" - Remaining Claim Timestamp: {response.freeGoldRemainingClaimTimestamp}");
        LogSupport($"Free Gold Claimed. Return Code: {response.Code}");
        if (response.IsOk)
        {
            GrantGift();
            return;
        }

        bool wasTaken = response.Code == ReturnCodes.AlreadyClaimed;
        if (wasTaken)
        {
            // The answer gives the time left, so it is added to the server's present time: 3600
            // seconds left at 1000000 store 1003600, and the countdown then starts from 3600.
            int next = Controllers.TimeController.GetServerUTCTimestamp() + response.freeGoldRemainingClaimTimestamp;
            Controllers.UserController.SetFreeGoldNextClaimTimestamp(next);
        }

        // The corrected time is stored before this, so listeners that read the countdown get the
        // new one. With any other failure the stored time stays, and the gift can be tried again.
        OnFreeGoldClaimed?.Invoke(wasTaken);
    }

    private void GrantGift()
    {
        var user = Controllers.UserController;
        // The next claim time, the gold and the count are all updated before the event, so its
        // listeners find the gift already taken and the balance raised.
        user.SetFreeGoldNextClaimTimestamp(Controllers.TimeController.AddMinutesToCurrentTimestamp(StoreEndpoints.FreeGoldIntervalMinutes));
        user.AddGold(GiftGold, "shop_free_gold");
        user.IncrementFreeCoinsClaimedCount();
        OnFreeGoldClaimed?.Invoke(true);
        LogSupport($"Free Gold Claimed. Gold: {GiftGold}");
    }
}
