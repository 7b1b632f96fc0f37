namespace Quendral3D.Backend;

/// <summary>Keeps the times of the free gold and of the subscriber's gift, and schedules the flash sale.</summary>
internal static class StoreFeature
{
    private const int SecondsPerDay = 86400;
    private const int FreeGoldIntervalSeconds = StoreEndpoints.FreeGoldIntervalMinutes * 60;
    private const int SaleDays = 3;
    private const string FlashSaleKey = "flash_sale_config";

    public static void Register(Api api)
    {
        api.Map(StoreEndpoints.ClaimFreeGold, (call, _) => ClaimFreeGold(call));
        api.Map(StoreEndpoints.ClaimSubscriptionRewards, (call, _) => ClaimSubscriptionRewards(call));
        api.Config.Compute(FlashSaleKey, ScheduleFlashSale);

        // The sale's popup would be a new player's first screen. Like the other offers, it waits for the second launch.
        api.Config.WithholdFromFirstFetch(FlashSaleKey);
    }

    // A retry of a claim whose answer was lost is told OK again, or the game would never pay it.
    private static ClaimFreeGoldResponseDTO ClaimFreeGold(Call call)
    {
        var data = call.Player.data;
        bool isRetry = IsRetry(call, call.Player.freeGoldTicket);
        bool isDue = call.Now >= data.freeGoldNextClaimTimestamp;
        if (isDue && !isRetry)
        {
            data.freeGoldNextClaimTimestamp = call.Now + FreeGoldIntervalSeconds;
            call.Player.freeGoldTicket = call.Ticket ?? "";
        }

        return new ClaimFreeGoldResponseDTO
        {
            serverReturnCode = (int)(isDue || isRetry ? ReturnCodes.OK : ReturnCodes.AlreadyClaimed),
            freeGoldNextClaimTimestamp = data.freeGoldNextClaimTimestamp,
            freeGoldRemainingClaimTimestamp = data.freeGoldNextClaimTimestamp - call.Now,
        };
    }

    private static SubscriptionClaimRewardsResponseDTO ClaimSubscriptionRewards(Call call)
    {
        var data = call.Player.data;
        Refusal.Unless(data.subscriptionType != SubscriptionTypes.None, ReturnCodes.Unauthorized);
        if (!IsRetry(call, call.Player.subscriptionRewardsTicket))
        {
            // A call that first comes a day late is the gift of the day its ticket was taken, and leaves today's open.
            int claimed = call.ClaimedAt;
            Refusal.Unless(
                data.subscriptionRewardsClaimTimestamp / SecondsPerDay < claimed / SecondsPerDay, ReturnCodes.AlreadyClaimed);
            (data.subscriptionRewardsClaimTimestamp, call.Player.subscriptionRewardsTicket) = (claimed, call.Ticket ?? "");
        }

        return new SubscriptionClaimRewardsResponseDTO { subscriptionRewardsClaimTimestamp = data.subscriptionRewardsClaimTimestamp };
    }

    private static bool IsRetry(Call call, string lastTicket) => call.Ticket is { } ticket && ticket == lastTicket;

    /// <summary>The running or next weekend. Its start keys the players' purchase counts, so it holds for the whole sale.</summary>
    private static string? ScheduleFlashSale(DateTimeOffset now, string? shipped)
    {
        if (!Json.TryRead<FlashSaleDTO>(shipped, out var sale))
        {
            return shipped;
        }

        int daysSinceMonday = (now.UtcDateTime.DayOfWeek - DayOfWeek.Monday + 7) % 7;
        var nextMonday = new DateTimeOffset(now.UtcDateTime.Date.AddDays(7 - daysSinceMonday), TimeSpan.Zero);
        sale.saleEndTime = (int)nextMonday.ToUnixTimeSeconds();
        sale.saleStartTime = sale.saleEndTime - SaleDays * SecondsPerDay;
        return Json.Write(sale);
    }
}
