namespace Quendral3D.Tests;

/// <summary>The backend's free gold, link gifts, subscriber gifts and flash sale.</summary>
public sealed class StoreTests : IDisposable
{
    private readonly GameDriver _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void FreeGoldWaitsSixHoursForEachPlayer()
    {
        var player = _game.NewClient();
        Assert.Equal(ReturnCodes.OK, player.Call(StoreEndpoints.ClaimFreeGold).Code);
        _game.Clock.Advance(TimeSpan.FromMinutes(340));
        var early = player.Call(StoreEndpoints.ClaimFreeGold);
        Assert.Equal((ReturnCodes.AlreadyClaimed, 1200), (early.Code, early.freeGoldRemainingClaimTimestamp));
        Assert.Equal(ReturnCodes.OK, _game.NewClient().Call(StoreEndpoints.ClaimFreeGold).Code);
        _game.Clock.Advance(TimeSpan.FromMinutes(20));
        Assert.Equal(ReturnCodes.OK, player.Call(StoreEndpoints.ClaimFreeGold).Code);
    }

    [Theory]
    [InlineData("", 251, 251)]
    [InlineData("nothing", 250, 250)]
    [InlineData("spring24", 252, 252)]
    [InlineData("welcome", 0, 253)]
    public void OnlyTheClaimTakesALinksGift(string offerId, int before, int after)
    {
        var player = _game.NewClient();
        int Ask(BackendClient client) => client.Call(StoreEndpoints.GetNotificationReward, new() { offerId = offerId }).serverReturnCode;
        int Claim() => player.Call(StoreEndpoints.ClaimNotificationReward, new() { offerId = offerId }).serverReturnCode;
        Assert.Equal([before, before, after, after, before], [Ask(player), Claim(), Ask(player), Claim(), Ask(_game.NewClient())]);
    }

    [Fact]
    public void OnlyASubscriberGetsTheDailyGiftAndOnceADay()
    {
        var player = _game.NewClient();
        ReturnCodes Claim() => player.Call(StoreEndpoints.ClaimSubscriptionRewards).Code;
        Assert.Equal(ReturnCodes.Unauthorized, Claim());
        player.Sync(new() { subscriptionType = (int)SubscriptionTypes.SubscriptionWeeklyCheap });
        Assert.Equal([ReturnCodes.OK, ReturnCodes.AlreadyClaimed], [Claim(), Claim()]);
        _game.Clock.Advance(TimeSpan.FromHours(12));
        Assert.Equal(ReturnCodes.OK, Claim());
    }

    [Theory]
    [InlineData(0, 16)]
    [InlineData(36, 16)]
    [InlineData(107, 16)]
    [InlineData(108, 23)]
    public void TheFlashSaleRunsFromFridayToMondayAndKeepsItsStart(int hoursAfterWednesdayNoon, int startDay)
    {
        _game.Clock.Advance(TimeSpan.FromHours(hoursAfterWednesdayNoon));
        var sale = Json.Read<FlashSaleDTO>(_game.Backend.Api.Config.Read().values["flash_sale_config"]);
        var friday = new DateTimeOffset(2026, 1, startDay, 0, 0, 0, TimeSpan.Zero);
        Assert.Equal((friday.ToUnixTimeSeconds(), friday.AddDays(3).ToUnixTimeSeconds()), (sale.saleStartTime, sale.saleEndTime));
    }
}
