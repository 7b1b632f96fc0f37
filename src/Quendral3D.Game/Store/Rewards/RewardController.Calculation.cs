/*
 * Works out what a reward contains without handing anything out; the Claim methods of this class
 * do that with the result. Purchases start from CurrentContents, which asks other controllers for
 * offers whose contents vary and ProductContents for the rest. Daily gifts and chests are fixed,
 * drawn at random or chosen by the player's level, while tournament and pass tiers are looked up
 * in their own controllers. A random method draws afresh on each call, so the same result must be
 * kept for both showing and claiming.
 */
namespace Quendral3D.Game.Store;

public sealed partial class RewardController
{
    private const int DailyGold = 30;
    // Kept: a daily gift of boosters carries -1 for its gold, and the support log writes it so.
    private const int NoDailyGold = -1;
    private const int FlyingChestGold = 10;
    private const int FlyingChestHintLevel = 5;
    private const int FlyingChestShuffleLevel = 10;
    private const int QuestChestValuePerRoll = 10;
    /// <summary>
    /// This much must remain after paying for a booster, so a quest chest that holds one also
    /// leaves at least 2 gold.
    /// </summary>
    private const int QuestChestMinGold = 2;
    private const int QuestChestMaxLeftOver = 10000;
    private const int QuestChestVideoGold = 5;
    private const float EvenChance = 0.5f;

    public PurchaseReward CalculatePurchaseReward(ProductTypes productType)
    {
        // Read before the claim, because claiming a piggy bank resets the count that its gold is
        // taken from.
        var contents = CurrentContents(productType);
        var subscription = Controllers.SubscriptionController.GetSubscriptionTypeFromProductType(productType);
        // The range check relies on the order of the enum: a value placed between these two would
        // count as a skip-its bundle as well.
        bool isSkipItBundle = productType is >= ProductTypes.SkipItsOffer1 and <= ProductTypes.SkipItsOffer22;
        return new PurchaseReward(
            productType,
            IsRemoveAds: productType is ProductTypes.RemoveAds or ProductTypes.RemoveAdsOffer,
            IsRemoveAdsSubscription: subscription != SubscriptionTypes.None,
            IsBeginnerBundlePurchased: productType == ProductTypes.BeginnerBundle,
            IsPiggyBankPurchased: productType == ProductTypes.PiggyBank,
            contents.Gold,
            LifeRewardAmount: 0,
            contents.InfiniteLifeMinutes,
            subscription,
            contents.ListBoosters(),
            isSkipItBundle ? Controllers.SkipItsController.GetSkipItsForOffer(productType) : 0);
    }

    /// <summary>
    /// Each of the three outcomes is equally likely: 30 gold, one ExtraTime or Magnet, or two
    /// Shuffle or Hint. The -1 for gold is harmless in a claim, since Grant skips amounts of 0 or
    /// less.
    /// </summary>
    public DailyReward CalculateDailyReward() => Rng.Range(0, 3) switch
    {
        0 => new(DailyGold, []),
        1 => new(NoDailyGold, [new(Rng.Range(0, 2) != 0 ? PowerUpTypes.ExtraTime : PowerUpTypes.Magnet, 1)]),
        _ => new(NoDailyGold, [new(Rng.Range(0, 2) != 0 ? PowerUpTypes.Shuffle : PowerUpTypes.Hint, 2)]),
    };

    public SubscriptionReward CalculateSubscriptionReward() => new(InfiniteLifeRewardMinutes: 60, GoldRewardAmount: 200);

    [Named]
    public TournamentReward CalculateTournamentReward(int tournamentRank) =>
        Controllers.TournamentController.GetAppropriateTournamentReward(tournamentRank);

    [Named]
    public GuildStarChestReward CalculateGuildStarChestReward() =>
        new(LifeRewardAmount: 0, GoldRewardAmount: 250, [new(PowerUpTypes.Hint, 5), new(PowerUpTypes.Shuffle, 5)]);

    /// <summary>
    /// Levels below 5 get 10 gold, levels 5 to 9 get one Hint, and from level 10 it is a Hint or a
    /// Shuffle with even odds. The arms are tested from the top, so the lower bound must stay
    /// first.
    /// </summary>
    public FlyingChestReward CalculateFlyingChestReward() => Controllers.UserController.GetUserLevel() switch
    {
        < FlyingChestHintLevel => new(0, FlyingChestGold, []),
        < FlyingChestShuffleLevel => new(0, 0, [new(PowerUpTypes.Hint, 1)]),
        _ => new(0, 0, [new(Rng.Value < EvenChance ? PowerUpTypes.Hint : PowerUpTypes.Shuffle, 1)]),
    };

    /// <summary>A random value, spent on up to two boosters; the rest is gold.</summary>
    public ItemRewards CalculateQuestRewardChest()
    {
        var config = Controllers.ConfigController.QuestChestConfig;
        int roll = Rng.Range(config.minValue, config.maxValue);
        Log.Warning($"Roll Value: {roll}");

        var reward = new ItemRewards();
        // Suppose the roll is 8 and two boosters cost 50 and 30, the others far more. The budget
        // is 80, the first pass takes the one for 50 and leaves 30. The second pass finds 30 - 2 -
        // 30 below 0, adds nothing, and the 30 becomes gold.
        int budget = AddBoosterReward(reward, roll * QuestChestValuePerRoll);
        budget = AddBoosterReward(reward, budget);
        reward.GoldRewardAmount = Math.Max(0, budget);
        return reward;
    }

    /// <summary>Adds the dearest booster that the value pays for with some gold to spare, and returns what is left.</summary>
    public int AddBoosterReward(ItemRewards reward, int remainingValue)
    {
        var config = Controllers.ConfigController.QuestChestConfig;
        (PowerUpTypes Type, int Value)[] candidates =
        [
            (PowerUpTypes.ExtraTime, config.timerValue),
            (PowerUpTypes.Magnet, config.magnetValue),
            (PowerUpTypes.Shuffle, config.shuffleValue),
            (PowerUpTypes.Hint, config.hintValue),
        ];
        // A candidate stays if the value covers its price plus 2 gold and the excess is below
        // 10000; a budget far above all prices therefore buys no booster. DefaultIfEmpty supplies
        // an entry with value 0, because MaxBy would throw on an empty sequence of tuples. On
        // equal prices the earlier candidate wins.
        var best = candidates
            .Where(candidate => remainingValue - QuestChestMinGold - candidate.Value is >= 0 and < QuestChestMaxLeftOver)
            .DefaultIfEmpty()
            .MaxBy(candidate => candidate.Value);
        // Catches the empty case above as well as boosters priced at 0 or less, and returns the
        // value unspent.
        if (best.Value <= 0)
            return remainingValue;

        // Appends a new entry instead of merging, so two passes that pick the same booster give
        // two entries of 1.
        reward.PowerUpRewardList.Add(new PowerUpDTO(best.Type, 1));
        return remainingValue - best.Value;
    }

    public ItemRewards CalculateQuestChestRVRewards() =>
        new(QuestChestVideoGold, 0, [new(Rng.Value > EvenChance ? PowerUpTypes.Shuffle : PowerUpTypes.Hint, 1)], 0);

    public ItemRewards CalculateBattlePassRVRewards(ChestTypes chestType)
    {
        // The free track gives 5 to 9 gold and one booster draw; any other chest type gives 10 to
        // 17 gold and two.
        var (minGold, maxGold, draws) = chestType == ChestTypes.BattlePassFree ? (5, 9, 1) : (10, 17, 2);
        // The upper bound of Rng.Range is left out of the draw, so the + 1 makes maxGold
        // reachable.
        var reward = new ItemRewards { GoldRewardAmount = Rng.Range(minGold, maxGold + 1) };
        var unlocked = Controllers.PowerUpController.GetUnlockedPowerUpTypesList();
        // With fewer than two kinds unlocked no booster is added and the reward is gold alone.
        for (int draw = 0; draw < draws && unlocked.Count > 1; draw++)
        {
            CommonUtil.ShuffleList(unlocked);
            // The list is shuffled again for each draw, so both draws can hit the same kind; they
            // then share one entry with an amount of 2.
            reward.PowerUpRewardList.EntryFor(unlocked[0]).powerUpAmount++;
        }

        return reward;
    }

    public ItemRewards CalculateBattlePassFreeReward(int rewardIndex) =>
        Controllers.BattlePassController.GetAppropriateBattlePassFreeReward(rewardIndex);

    public ItemRewards CalculateBattlePassPremiumReward(int rewardIndex) =>
        Controllers.BattlePassController.GetAppropriateBattlePassPremiumReward(rewardIndex);

    public ItemRewards CalculateBattlePassBonusBankReward() => Controllers.BattlePassController.GetBattlePassBonusBankReward();

    private static ProductContents CurrentContents(ProductTypes productType)
    {
        switch (productType)
        {
            // Once ads are gone this offer carries no goods, though its remove-ads flag is still
            // set by the caller. Otherwise the guard fails and the default case supplies the
            // contents.
            case ProductTypes.RemoveAdsOffer when Controllers.UserController.IsAdsRemoved():
                return default;
            case ProductTypes.PiggyBank:
                return new(Controllers.UserController.GetPiggyBankCollectedGoldCount());
            case >= ProductTypes.SeasonalEvent1 and <= ProductTypes.SeasonalEvent7:
                var seasonal = Controllers.SeasonalEventController.GetSeasonalEventBundleInfo(productType);
                return new(seasonal.Currency, 0, seasonal.Boosters);
            case ProductTypes.FlashSaleOffer1:
                var sale = Controllers.SpecialOfferController.GetFlashSaleBundleInfo(productType);
                // The sale states its infinite lives in hours while rewards count minutes, so 2
                // hours become 120.
                return new(sale.Currency, (int)TimeSpan.FromHours(sale.InfiniteLifeTime).TotalMinutes, sale.Boosters);
            default:
                return ProductContents.Of(productType);
        }
    }
}
