/*
 * Checks how rewards are added up, drawn at random and paid out to the player. xUnit makes a new
 * instance for each test and theory row, so each gets its own game, which Dispose ends. The tests
 * act through the static controllers of that game and compare either the player's balances or the
 * short text that Describe makes of a reward.
 */
using static Quendral3D.Protocol.PowerUpTypes;

namespace Quendral3D.Tests;

/// <summary>How rewards are calculated and granted.</summary>
public sealed class RewardTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.InQuietMenu();

    private static RewardController Rewards => Controllers.RewardController;

    private static UserController User => Controllers.UserController;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ACopyTakesInAnExtraWithoutTouchingEitherSource()
    {
        // The arguments are gold, minutes of infinite life, boosters and skip-its. The Shuffle of
        // zero is there to show that an empty booster stays in the list but is not counted as a
        // kind.
        var chest = new ItemRewards(5, 30, [new(Hint, 1), new(Shuffle, 0)], 0) { StickerID = "x", AdBlockDuration = 60 };
        var extra = new ItemRewards(10, 0, [new(Hint, 2), new(Magnet, 1)], 0);
        var sum = new ItemRewards(chest);
        sum.AddRewards(extra);
        // The second addition shows whether the Magnet, new to the sum, is shared with the extra:
        // if it were, the extra's own Magnet would grow to 2.
        sum.AddRewards(extra);

        Assert.Equal("25 gold, Hint 5, Shuffle 0, Magnet 2", Describe(sum));
        Assert.Equal(("5 gold, Hint 1, Shuffle 0", "10 gold, Hint 2, Magnet 1"), (Describe(chest), Describe(extra)));
        // The chest counts gold, time, Hint, sticker and ad block; the sum counts gold, time, Hint
        // and Magnet, so the copy leaves out the sticker and ad block.
        Assert.Equal((5, 4), (chest.TotalRewardKinds(), sum.TotalRewardKinds()));
        Assert.Equal(["5", "30m", "x1", "1h", ""], new RewardRow(chest).Tiles.Select(tile => tile.Amount));
    }

    /// <summary>
    /// The rows agree with a budget of ten gold per point of the roll: 3 gives 30, of which one
    /// Shuffle takes 23 and leaves 7, and 6 gives 60, of which two take 46 and leave 14. A booster
    /// bought twice is listed twice, not merged.
    /// </summary>
    [Theory]
    [InlineData(1, "10 gold")]
    [InlineData(3, "7 gold, Shuffle 1")]
    [InlineData(6, "14 gold, Shuffle 1, Shuffle 1")]
    [InlineData(10, "7 gold, ExtraTime 1")]
    [InlineData(18, "24 gold, ExtraTime 1, Magnet 1")]
    public void AQuestChestSpendsItsValueOnTheDearestBoostersThatFit(int roll, string expected)
    {
        // A range one wide leaves a single possible roll, so the result can be compared exactly.
        Controllers.ConfigController.QuestChestConfig = new() { minValue = roll, maxValue = roll + 1 };
        Assert.Equal(expected, Describe(Rewards.CalculateQuestRewardChest()));
    }

    [Fact]
    public void RandomRewardsStayWithinTheirOutcomes()
    {
        Assert.Equal(
            ["-1 gold, ExtraTime 1", "-1 gold, Hint 2", "-1 gold, Magnet 1", "-1 gold, Shuffle 2", "30 gold"],
            Outcomes(() => Rewards.CalculateDailyReward().ToItemRewards()));
        Assert.Equal(["10 gold"], AtLevel(4, FlyingChest));
        Assert.Equal(["0 gold, Hint 1"], AtLevel(9, FlyingChest));
        Assert.Equal(
            ["5 gold", "6 gold", "7 gold", "8 gold", "9 gold"],
            Outcomes(() => Rewards.CalculateBattlePassRVRewards(ChestTypes.BattlePassFree)));
        Assert.Equal(["0 gold, Hint 1", "0 gold, Shuffle 1"], AtLevel(10, FlyingChest));
        Assert.Equal(
            2, Rewards.CalculateBattlePassRVRewards(ChestTypes.BattlePassPremium).PowerUpRewardList.Sum(booster => booster.powerUpAmount));

        static ItemRewards FlyingChest() => Rewards.CalculateFlyingChestReward().ToItemRewards();

        // The whole set is compared, so an outcome fails the test if it is unexpected or if it
        // never turns up in 100 draws. Ordinal order puts "-1" before the digits.
        static string[] Outcomes(Func<ItemRewards> draw) =>
            [.. Enumerable.Range(0, 100).Select(_ => Describe(draw())).Distinct().Order(StringComparer.Ordinal)];

        static string[] AtLevel(int level, Func<ItemRewards> draw)
        {
            // The level stays set after the draws, so later assertions run at the level chosen
            // last.
            User.SetUserLevel(level);
            return Outcomes(draw);
        }
    }

    [Theory]
    [InlineData("quest", 3, 0)]
    [InlineData("pass", 2, 0)]
    [InlineData("streak", 2, 4)]
    [InlineData("collect", 5, 4)]
    public void EachClaimGrantsItsOwnKindsOnly(string claim, int lives, int skipIts)
    {
        var reward = new ItemRewards(50, 30, [new(Hint, 2)], 4) { LifeRewardAmount = 1 };
        int skipItsBefore = User.GetSkipIts();
        // Losing three lives first makes a gain visible: "pass" and "streak" stay at 2, "quest"
        // adds the reward's one life, and "collect" ends at 5.
        Controllers.LifeController.LooseLife(3);
        new Dictionary<string, Action>
        {
            ["quest"] = () => Rewards.ClaimQuestRewardChest(reward, "star_chest"),
            ["pass"] = () => Rewards.ClaimBattlePassReward(reward, "1"),
            ["streak"] = () => Rewards.ClaimStreakEventReward(reward),
            ["collect"] = () => Rewards.ClaimItemCollectEventReward(reward),
        }[claim]();

        // The player starts with 300 gold and 3 Hints, so 50 and 2 more make 350 and 5; 30 minutes
        // are 1800 seconds.
        Assert.Equal((350, 5, 1800), (User.GetGold(), Stock(Hint), Controllers.LifeController.CalculateTimestampToEndInfiniteLife()));
        // Infinite life is ended first so that the ordinary lives are what is read.
        User.SetInfiniteLifeTimestamp(0);
        Assert.Equal((lives, skipIts), (Controllers.LifeController.GetCurrentLife(), User.GetSkipIts() - skipItsBefore));
    }

    [Fact]
    public void ADoubledSeasonalStepDoublesGoldAndBoostersButNotTime()
    {
        var step = new SeasonalEventReward { GoldRewardAmount = 100, InfiniteLifeRewardMinutes = 60, PowerUpRewardList = [new(Hint, 2)] };
        step.additionalRewards.Add(new() { GoldRewardAmount = 5, HasMatchItemReward = true, EventMatchItem = (PairMatchItemTypes)7 });
        Rewards.ClaimSeasonalEventReward("tier1", step, doubleReward: true);

        // Gold is 300 + 2 × (100 + 5), so the additional reward is doubled too, and Hints are 3 +
        // 2 × 2, while 60 minutes stay 3600 seconds.
        Assert.Equal((510, 7, 3600), (User.GetGold(), Stock(Hint), Controllers.LifeController.CalculateTimestampToEndInfiniteLife()));
        Assert.Contains((PairMatchItemTypes)7, User.GetEventItemInventory());
        // The step itself must keep its amounts, or a later claim would start from doubled ones.
        Assert.Equal("100 gold, Hint 2", Describe(new(step.GoldRewardAmount, 0, step.PowerUpRewardList, 0)));
    }

    [Fact]
    public void ThePiggyBankPaysWhatItHoldsAndIsEmptied()
    {
        User.SetPiggyBankCollectedGoldCount(240);
        _game.Buy(ProductTypes.PiggyBank);
        Assert.Equal((540, 0, 240), (User.GetGold(), User.GetPiggyBankCollectedGoldCount(), User.GetPurchasedTotalGoldCount()));
    }

    private static int Stock(PowerUpTypes type) => Controllers.PowerUpController.GetStock(type);

    /// <summary>
    /// Shows gold and boosters only, in list order and with zero amounts, so lives, time and
    /// skip-its need assertions of their own.
    /// </summary>
    private static string Describe(ItemRewards rewards) => string.Join(", ", rewards.PowerUpRewardList
        .Select(booster => $"{booster.powerUpType} {booster.powerUpAmount}")
        .Prepend($"{rewards.GoldRewardAmount} gold"));
}
