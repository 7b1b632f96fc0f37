/*
 * Manages the player's skip-its and the limited offer that sells them. Changes to the balance end
 * in `SetSkipIts`, which updates the counter and its delta and then tells listeners. The limited
 * offer keeps a used count and a refresh time beside the balance.
 */
namespace Quendral3D.Game.Data;

public sealed partial class UserController
{
    [Named]
    public int GetSkipItsDelta() => DeltaOf(UserCounters.SkipIts);

    public int GetSkipIts()
    {
        // Reading can write: a negative balance is set to zero, which also saves and sends the
        // update event. From -2 this adds 2 to the delta.
        if (_user.SkipIts < 0)
            SetSkipIts(0);
        return _user.SkipIts;
    }

    public void SetSkipIts(int value)
    {
        SetCount(UserCounters.SkipIts, value);
        // Comes after the write, so listeners that read the balance get the new one.
        AnnounceSkipIts();
    }

    public void AddSkipIts(int amount)
    {
        Controllers.AnalyticsController.ItemCollected("shop", CurrencyProduct("skipIts", "currency", amount));
        SetSkipIts(_user.SkipIts + amount);
    }

    public int GetLimitedSkipItsRemaining() =>
        Controllers.ConfigController.SkipItsConfig.limitedOfferPurchaseLimit - _user.SkipItLimitedItemsUsed;
    public int GetSkipItLimitedOfferRefreshTimestamp() => _user.SkipItNextLimitedRefreshTimestamp;
    public void ResetSkipItPurchaseLimitUsed() => _user.SkipItLimitedItemsUsed = 0;

    public void SetSkipItsLimitedOfferUsedTimestamp()
    {
        int refreshTime = Now + Controllers.ConfigController.SkipItsConfig.limitedOfferCooldown;
        Store(ref _user.SkipItNextLimitedRefreshTimestamp, refreshTime, flush: true);
    }

    /// <summary>Grants the limited offer, whose first purchase starts its period. The caller takes the price.</summary>
    public void PurchasedLimitedSkipItsOffer()
    {
        // Must be tested before the used count goes up. Later purchases find it above zero and so
        // do not push the refresh time back.
        if (_user.SkipItLimitedItemsUsed == 0)
            SetSkipItsLimitedOfferUsedTimestamp();
        AddSkipIts(Controllers.ConfigController.SkipItsConfig.limitedOfferSkipItsAmount);
        Store(ref _user.SkipItLimitedItemsUsed, _user.SkipItLimitedItemsUsed + 1, flush: true);
    }

    public SkipItLocations GetUseSkipItsToggleLocations() => _user.UseSkipItsToggleLocations;
    public void SetSkipItLocations(SkipItLocations value) => Store(ref _user.UseSkipItsToggleLocations, value, flush: true);

    public bool GetSkipItsTutorialSeen() => _user.SkipItsTutorialSeen;
    public void SetSkipItsTutorialSeen(bool value) => _user.SkipItsTutorialSeen = value;

    private static void AnnounceSkipIts() => Controllers.EventSystemController.SendEvent(new SkipItsUpdatedEvent());
}
