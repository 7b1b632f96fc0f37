/*
 * Keeps the player's gold, the free gold claims and the piggy bank. AddGold and ConsumeGold report
 * to analytics first and then hand the new total to SetGold, which writes it, commits it and
 * raises OnGoldUpdated. SetGold takes a total and not a difference, and code that calls it
 * directly skips the reports on where gold came from or went.
 */
namespace Quendral3D.Game.Data;

public sealed partial class UserController
{
    /// <summary>Raised on every change of the balance with the gain, which is 0 for a spend.</summary>
    public event Action<int>? OnGoldUpdated;

    public int GetGold() => CountOf(UserCounters.Gold);
    [Named]
    public int GetGoldDelta() => DeltaOf(UserCounters.Gold);

    /// <summary>
    /// WriteCount returns the change, which the event needs after the old balance is gone: going
    /// from 100 to 130 raises 30, and from 100 to 70 raises 0. The event comes after the commit, so
    /// a handler that reads the balance gets the new one.
    /// </summary>
    public void SetGold(int gold)
    {
        int change = WriteCount(UserCounters.Gold, gold);
        OrmelAnalytics.SetSoftCurrency(gold);
        Commit(UserCounters.Gold);
        OnGoldUpdated?.Invoke(Math.Max(0, change));
    }

    /// <summary>Adds gold and reports where it came from, unless the source is "none".</summary>
    public void AddGold(int gold, string source)
    {
        if (source != "none")
            Controllers.AnalyticsController.ItemCollected(source, CurrencyProduct("gold", "currency", gold));
        SetGold(_user.Gold + gold);
    }

    /// <summary>Spends gold and reports on what. The caller checks that the player can pay.</summary>
    public void ConsumeGold(int gold, string productName, string productType, string transactionName, string productId)
    {
        // The log entry and the transaction go out before SetGold lowers the balance.
        LogSupport($"Gold Spent! Amount -> {gold}");
        // The transaction has two sides: one unit of the bought item as received, and the gold as
        // spent.
        var received = new Product();
        received.AddItem(productName, productType, 1);
        var context = new Dictionary<string, object?>
        {
            ["user_level"] = _user.Level,
            ["user_global_mission"] = Prefs.GetString("lastMissions"),
        };
        Controllers.AnalyticsController.Transaction(
            received, CurrencyProduct("gold", "gold", gold), productId, "coin_sink", transactionName, "SALE", context);
        SetGold(_user.Gold - gold);
    }

    public int GetFreeGoldNextClaimTimestamp() => CountOf(UserCounters.FreeGoldNextClaimTimestamp);
    [Named]
    public int GetFreeGoldNextClaimTimestampDelta() => DeltaOf(UserCounters.FreeGoldNextClaimTimestamp);
    public void SetFreeGoldNextClaimTimestamp(int value) => SetCount(UserCounters.FreeGoldNextClaimTimestamp, value);

    public int GetFreeCoinsClaimedCount() => _user.FreeCoinsClaimedCount;
    public void IncrementFreeCoinsClaimedCount() => Store(ref _user.FreeCoinsClaimedCount, _user.FreeCoinsClaimedCount + 1);

    public int GetPiggyBankCollectedGoldCount() => CountOf(UserCounters.PiggyBankCollectedGoldCount);
    [Named]
    public int GetPiggyBankCollectedGoldCountDelta() => DeltaOf(UserCounters.PiggyBankCollectedGoldCount);
    public void ResetPiggyBankCollectedGoldCount() => SetPiggyBankCollectedGoldCount(0);

    /// <summary>
    /// Limits the amount to 0 up to MaxPiggyBankGold, so gold beyond a full bank is dropped and a
    /// negative amount becomes 0. Math.Clamp throws if the maximum is below 0.
    /// </summary>
    public void SetPiggyBankCollectedGoldCount(int gold) =>
        SetCount(UserCounters.PiggyBankCollectedGoldCount, Math.Clamp(gold, 0, SyncRules.MaxPiggyBankGold));

    public bool GetIsAutomaticPiggyBankShowAvailable() => _user.IsAutomaticPiggyBankShowAvailable;
    public void SetIsAutomaticPiggyBankShowAvailable(bool value) =>
        Store(ref _user.IsAutomaticPiggyBankShowAvailable, value, flag: SyncFlagEnum.PiggyBank);

    /// <summary>
    /// Wraps an amount as a product holding a single currency entry, the form in which the
    /// analytics calls take both gold gained and gold spent.
    /// </summary>
    private static Product CurrencyProduct(string name, string type, int amount)
    {
        var product = new Product();
        product.AddVirtualCurrency(new VirtualCurrency(name, type, amount));
        return product;
    }
}
