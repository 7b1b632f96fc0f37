/*
 * Checks what a change made through the user controller does to the stored record, its deltas, the
 * sync flags and the backend's copy, and how payment and level statistics are kept. The tests act
 * on controllers reached through statics, then read the result back from the stored text, from the
 * getters or, after a sync, from the backend. Each test gets its own driver, which has finished a
 * first sync before the test body runs and is disposed afterwards.
 */
namespace Quendral3D.Tests;

/// <summary>How a change to the player is saved, flagged and uploaded.</summary>
public sealed class PlayerRecordTests : IDisposable
{
    private const int Day = 86400;

    private readonly GameDriver _game = GameDriver.InMenu().WaitForSync();

    private static UserController User => Controllers.UserController;

    /// <summary>
    /// Parses the stored text afresh at each read, so an assertion sees what was written and not
    /// the controller's object in memory.
    /// </summary>
    private static User Saved => Json.Read<User>(Prefs.GetString(UserStore.RecordKey));

    private static int Now => Controllers.TimeController.GetServerUTCTimestamp();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ASubscriberSeesTheChangeSavedAndFlagged()
    {
        var seen = new List<(int Gain, int SavedGold, bool IsFlagged)>();
        // Reading the record and the flags inside the callback pins the order: the test fails if
        // the event is raised before the save or the flagging.
        User.OnGoldUpdated += gain => seen.Add((gain, Saved.Gold, User.GetSyncFlagEnumList().Contains(SyncFlagEnum.Gold)));
        User.SetGold(270);
        User.AddGold(80, "none");

        Assert.Equal([(0, 270, true), (80, 350, true)], seen);
        // The delta runs across both changes: the 80 added, less the 30 by which SetGold(270)
        // lowered the gold, gives 50.
        Assert.Equal(50, Saved.GoldDelta);
    }

    [Fact]
    public void BoosterDeltasAreSavedWithTheirStock()
    {
        // Works on the controller's own list, so that the next call meets a booster without an
        // entry.
        User.GetPowerUpList().RemoveAll(entry => entry.powerUpType == PowerUpTypes.Magnet);
        User.DecreasePowerUpAmount(PowerUpTypes.Magnet, 1);
        User.DecreasePowerUpAmount(PowerUpTypes.Hint, 5);
        // Hint stops at 0 when 5 are taken, and the missing Magnet entry is made again and ends at
        // 2. Both lists are compared by position, so their order counts too.
        Assert.Equal([0, 3, 3, 2], Saved.PowerUpList.Select(entry => entry.powerUpAmount));
        // Hint's delta keeps the full -5 although its stock stopped at 0, and Magnet's counts the
        // 2 that its new entry holds.
        Assert.Equal([-5, 0, 2, 0], Saved.PowerUpListDelta.Select(entry => entry.powerUpAmount));

        User.IncreasePowerUpUsageAmount(PowerUpTypes.Shuffle, 1);
        Assert.Equal(1, Saved.PowerUpUsageListDelta.Single(entry => entry.powerUpType == PowerUpTypes.Shuffle).powerUpUsageAmount);
    }

    [Fact]
    public void EveryUploadedValueComesBackToItsOwnField()
    {
        (Action<int> Set, Func<int> Get)[] values =
        [
            (User.SetUserHighScore, User.GetUserHighScore),
            (User.SetSkipIts, User.GetSkipIts),
            (User.SetHelperTier, User.GetHelperTier),
            (User.SetLevelSizeDifficultyTier, User.GetLevelSizeDifficultyTier),
            (User.SetLastLevelTimeOverLostCount, User.GetLastLevelTimeOverLostCount),
            (User.SetLastRetentionSendDay, User.GetLastRetentionSendDay),
            (User.SetInfiniteLifeTimestamp, User.GetInfiniteLifeTimestamp),
            (User.SetLastPurchaseTimestamp, User.GetLastPurchaseTimestamp),
            (User.SetPurchasedTotalGoldCount, User.GetPurchasedTotalGoldCount),
            (User.SetUserDifficultyTier, User.GetUserDifficultyTier),
            (User.SetPairMatchPackLevelProgress, User.GetPairMatchPackLevelProgress),
            (User.SetPiggyBankCollectedGoldCount, User.GetPiggyBankCollectedGoldCount),
        ];
        // Gives the fields the values 1 to 12, so that two fields swapped on the way to the
        // backend or back would show.
        for (int i = 0; i < values.Length; i++)
            values[i].Set(i + 1);
        User.SetCrownRushTier(CrownRushTiers.Tier2);
        // Taken from the getters and not from i + 1, so a getter that adjusts its value is
        // compared with itself.
        int[] before = [.. values.Select(value => value.Get())];
        _game.Sync();
        User.SwitchLocalUserDataWithServerResponse(_game.BackendPlayer.data);

        Assert.Equal(before, values.Select(value => value.Get()));
        Assert.Equal(CrownRushTiers.Tier2, User.GetCrownRushTier());
    }

    [Fact]
    public void EventItemsTravelFromLevelThreeAndAreKeptUntilThen()
    {
        User.AddItemTypeToEventItemInventory(PairMatchItemTypes.Campfire);
        _game.Sync();
        // The item is held back from the upload below level 3 but not dropped: it arrives below
        // without being added again.
        Assert.Null(_game.BackendPlayer.data.eventItemInventory);

        User.SetUserLevel(3);
        _game.Sync();
        Assert.Equal([PairMatchItemTypes.Campfire], _game.BackendPlayer.data.eventItemInventory!);
    }

    [Fact]
    public void StreakProgressNeedsAnEventAndIsSaved()
    {
        // Without an event a win leaves the streak at 0, and the starter popup counts as seen.
        User.SetUserStreakEventProgress(null);
        User.UpdateUserStreakProgress(win: true);
        Assert.Equal((0, true), (User.GetUserWinStreakProgress(), User.GetUserSawStreakEventStarterPopup()));

        User.SetUserStreakEventProgress(new());
        User.ResetUserStreakProgress(win: false);
        User.UpdateUserStreakProgress(win: true);
        User.SetMascotLocation(2, 1);
        User.AddUnclaimedStreakEventRewards(new() { number = 1 });
        User.AddUnclaimedStreakEventRewards(new() { number = 2 });
        // A new instance with the same number claims the reward, so the match goes by content and
        // not by reference.
        User.ClaimStreakEventRewards(new() { number = 1 });

        var saved = Saved.StreakEventProgress!;
        // The loss and the win each count as an attempt, which makes 2, while the streak holds the
        // win alone.
        Assert.Equal((1, 2, new Vector2(2, 1)), (saved.winStreak, saved.attemptsAtCurrentMilestone, saved.mascotLastSeenLocation));
        Assert.Equal(2, Assert.Single(saved.unclaimedRewards).number);
    }

    /// <summary>
    /// The result is the smaller of the per-chest limit and what is left of the day, never below 0.
    /// A free player with 2 watched gets min(2, 3 - 2) = 1, and with 5 watched 0. After a day the
    /// count no longer applies, which gives 2. The player with 201 purchased gold falls under the
    /// spender limits, min(1, 9) = 1.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 2, 1)]
    [InlineData(0, 100, 5, 0)]
    [InlineData(0, Day, 5, 2)]
    [InlineData(201, Day, 0, 1)]
    public void ChestVideosAreLimitedPerChestAndPerDay(int purchasedGold, int secondsSinceVideo, int watched, int expected)
    {
        var limits = Controllers.ConfigController.ChestRVLimitConfig;
        (limits.freePerChestLimit, limits.freeDailyLimit, limits.spenderPerChestLimit, limits.spenderDailyLimit) = (2, 3, 1, 9);
        User.SetPurchasedTotalGoldCount(purchasedGold);
        Prefs.SetInt(UserController.ChestRVLastWatchDateKey, Now - secondsSinceVideo);
        Prefs.SetInt(UserController.ChestRVWatchCountKey, watched);
        Assert.Equal(expected, User.GetChestRVLimit());
    }

    [Fact]
    public void StatisticsKeepNinetyDaysOfPaymentsAndTenLevels()
    {
        var stats = new PlayerStatsDTO { matchHistories = [.. Enumerable.Repeat(new MatchHistory { level = 1, attempts = 1 }, 12)] };
        stats.OnMoneySpent(Now - 91 * Day, 100);
        stats.OnMoneySpent(Now - 31 * Day, 20);
        stats.OnMoneySpent(Now, 4.99f);
        // The payment of 100 is older than 90 days and counts in neither figure. The second is the
        // plain sum 20 + 4.99, not a monthly average.
        Assert.Equal((4.99f, 24.99f), (stats.GetLast30DaysSpendTotal(), stats.GetLast90DaysMonthlySpend()));

        stats.OnLevelCompleted(matchesMade: 9, timeUsed: 0, level: 1, earnedStars: 5, attempts: 3, 0, 0, 0);
        stats.OnStarRvViewed(1);
        // Level 1 reports the 3 attempts of the new entry, not a sum with the older ones, and a
        // level without history reports 0.
        Assert.Equal((10, 3, 0), (stats.matchHistories.Count, stats.GetLevelAttempts(1), stats.GetLevelAttempts(2)));
        // Nine matches in no time give a velocity of 0 instead of a division by zero.
        Assert.Equal((0f, 1), (stats.GetLevelMatchVelocity(1), stats.GetRvStarMultiplierWatchedForLevel(1)));
    }
}
