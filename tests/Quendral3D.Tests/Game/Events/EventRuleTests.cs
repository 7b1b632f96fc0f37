/*
 * Checks the rules behind the live events: leaderboard percentages, parsing of tab-separated
 * tables, the shipped looks, the repeating event cycle, and scores and level end offers. The
 * parsing and percentage tests call their functions directly on small inputs. The cycle and tuning
 * tests launch a game, overwrite the live config and ask the controllers again, so their steps
 * build on one another and their order matters.
 */
namespace Quendral3D.Tests;

/// <summary>The tables, cycle and arithmetic of the live events.</summary>
public sealed class EventRuleTests
{
    private const int Day = 86400;

    /// <summary>
    /// Between two tiers the percentage is interpolated and rounded up. At hour 48 a score of 350
    /// lies halfway between 500 and 200, so 5 + 5 * 150 / 300 = 7.5 gives 8. At hour 36 the top
    /// tier needs 750, midway between 500 and 1000, so 749 gives 2. After the last hour the
    /// requirement stays put, and a score below the lowest tier gives 100.
    /// </summary>
    [Theory]
    [InlineData(1000, 48, 1)]
    [InlineData(499, 48, 6)]
    [InlineData(350, 48, 8)]
    [InlineData(350, 200, 8)]
    [InlineData(49, 48, 100)]
    [InlineData(750, 36, 1)]
    [InlineData(749, 36, 2)]
    public void ThePercentageLiesBetweenTheTiersAndNeverClaimsTheBetterOne(int score, int hour, int percent)
    {
        SELeaderboardTier[] tiers = [Tier(1, 1000), Tier(5, 500), Tier(10, 200), Tier(50, 50)];
        Assert.Equal(percent, SELeaderboardController.PercentOf(score, hour, tiers));

        static SELeaderboardTier Tier(int top, float last) =>
            new() { topPercent = top, targetRequirements = [new(last / 2, 24), new(last, 48)] };
    }

    [Fact]
    public void TheTablesSkipWhatTheyCannotRead()
    {
        var config = new SeasonalEventConfig { EventConfigID = "test", EventTitle = "" };
        config.GetDataTable("head\r\n1\t10\t Coins \t\t5\r\n\r\n1\t0\tboosters\t\t2\r\n"
            + "2\t20\titem\tNoSuchItem\t1\r\n7\t1\tlife\t\t9\r\n2\t30\titem\tAcorn\r\n");
        // The second row numbered 1 joins the first as an additional reward. The rows with
        // NoSuchItem and life leave no step, while the Acorn row counts although its amount is
        // missing.
        Assert.Equal(
            [(10, 5, 1), (30, 0, 0)],
            config.SeasonalEventRewards.Select(step => (step.matchesRequired, step.GoldRewardAmount, step.additionalRewards.Count)));

        const string Tiers =
            "\n\n\ntier\t0\t9.5\r\nTop 5%\t1\t2\t\t\t30\t0\t\t\t40\t2\r\n\r\nTop 9%\t1\t2\t\t\t7\r\nTop 50%\t1\t2\t\t\t\t\tmissing\r\n";
        // The result is false although two tiers were read; the Top 50% row, which names the
        // sticker "missing", is not among them.
        Assert.False(config.GetLeaderboardTable(Tiers, ProfileStickersConfig.Shipped));
        Assert.Equal([(5, 30), (9, 7)], config.LeaderboardTiers.Select(tier => (tier.topPercent, tier.displayReward.GoldRewardAmount)));
        Assert.Equal([40, 0], config.LeaderboardTiers[0].reward!.Parts.Select(part => part.GoldRewardAmount));
        // The Top 9% row ends before the reward columns, so it has a display reward only.
        Assert.Null(config.LeaderboardTiers[1].reward);

        var milestone = Assert.Single(MilestoneTable.GetDataTable(
            "head\r\n1\t4\t\tFreeze\t2\tSticker\tstar\r\n\r\n", wins => new StreakEventMilestone { streakRequiredToReach = wins }));
        // The Freeze column's amount lands in shuffleReward, and the blank row adds no milestone.
        Assert.Equal((4, 2, "star"), (milestone.streakRequiredToReach, milestone.shuffleReward, milestone.rewardId));
    }

    [Fact]
    public void EveryLookHasItsWholeLadderAndLeaderboard() => Assert.All(SeasonalEventLooks.All, look =>
    {
        // The matches are counted per step, so their sum is the length of the whole ladder, which
        // has to be the same for each look.
        Assert.Equal(
            (2110, 3),
            (
                look.SeasonalEventRewards.Sum(step => step.matchesRequired),
                look.SeasonalEventRewards.Count(step => step.HasMatchItemReward)));
        Assert.Equal([500, 250, 150, 75, 25], look.LeaderboardTiers.Select(tier => tier.reward!.Parts.Sum(part => part.GoldRewardAmount)));
        // The top sticker's id is built from the event's config id, so renaming one without the
        // other breaks the link.
        Assert.Equal(StickerCollection.IdOf($"{look.EventConfigID}-gold"), look.LeaderboardTiers[0].reward!.StickerID);
    });

    [Fact]
    public void TheCycleFindsItsSlotAndCountsTheEarlierOnes()
    {
        using var game = GameDriver.InMenu().SetLevel(5);
        var (cycle, config) = (Controllers.EventCycleController, Controllers.ConfigController);
        int now = Controllers.TimeController.GetServerUTCTimestamp();
        // The pause has a negative duration and still takes three days, which makes a full cycle
        // five days long.
        List<CyclicEvent> slots = [Slot("streak", Day), Slot("pause", -5), Slot("collect", Day)];
        (int Age, string? Type, int Left, int Streaks)[] cases =
        [
            (-9, null, 9, 0), (0, "streak", Day, 0), (Day, "streak", 0, 0),
            (Day + 1, "pause", 3 * Day - 1, 1), (15 * Day, "collect", 0, 3),
        ];
        // Before the start there is no event, and the end timestamp is the start itself. A slot
        // includes its last second: at exactly one day the streak still runs with 0 left, and a
        // second later the pause has 3 * Day - 1 left. At 15 days the third cycle's collect slot
        // is ending, with three streak slots behind it.
        foreach (var (age, type, left, streaks) in cases)
        {
            // Moves the start of the cycle instead of the clock.
            config.EventCycleV2Config = new() { startTimestamp = now - age, startingLevel = 5, eventCycle = slots };
            Assert.Equal(
                (type, now + left, streaks),
                (cycle.GetCurrentCyclicEvent()?.eventType, cycle.GetEventEndTimestamp(), cycle.CountEarlierSlots("streak")));
        }

        // The loop leaves the cycle in its last case, the collect slot, which the checks below
        // rely on.
        var collect = Controllers.ItemCollectEventController;
        var milestones = config.ItemCollectEventsConfig.configs[0].milestones;
        milestones.RemoveAt(3);
        Assert.Equal((true, 3), (collect.IsEventActive(), collect.GetMilestones().Count));
        // An event without milestones counts as inactive even while its slot runs.
        milestones.Clear();
        Assert.False(collect.IsEventActive());

        static CyclicEvent Slot(string type, int seconds) => new() { eventType = type, eventDurationInSeconds = seconds };
    }

    [Fact]
    public void RequirementsScoresAndOffersFollowTheTuning()
    {
        using var game = new GameDriver().LaunchIntoEvents("2030-01-22 12:00");
        var (seasonal, user) = (Controllers.SeasonalEventController, Controllers.UserController);
        var tuning = Controllers.ConfigController.SeasonalEventConfig;
        (tuning.requirementMult, tuning.boosterMult) = (1.5f, 1.5f);
        seasonal.ActivateRVBooster();
        Assert.Equal([10, 30, 220, 0], new[] { 0, 1, 6, 12 }.Select(seasonal.GetMatchScoreReq));
        Assert.Equal(4, seasonal.GetMatchScore());
        // The offer is worth 60 * 1.5 = 90. It is added to a score that is already multiplied, 120
        // + 90 = 210, but replaces one that is not.
        Assert.Equal(
            (210, 90), (SeasonalEventLevelEndPopup.OfferedScore(120, 60, 1.5f), SeasonalEventLevelEndPopup.OfferedScore(60, 60, 1.5f)));

        Assert.Equal("RV IAP RV None / RV None RV None", Offers());
        // Purchased gold turns the first offer for the high score from a video into the bundle,
        // and removes it for the middling one.
        user.AddPurchasedTotalGoldCount(500);
        Assert.Equal("IAP IAP RV None / None None RV None", Offers());
        // Once the bundle has been shown it is not offered again: the high score falls back to the
        // video, or to nothing when the booster is already on.
        user.OnShowIAPOfferPopup();
        Assert.Equal("RV None RV None / None None RV None", Offers());

        // With neither multiplier, the booster, the bundle and both; for a high score and for a middling one.
        string Offers() => string.Join(" / ", new[] { 40, 15 }.Select(score =>
            string.Join(' ', Enumerable.Range(0, 4).Select(boosts => seasonal.GetLevelEndOfferType(score, boosts >= 2, boosts % 2 == 1)))));
    }
}
