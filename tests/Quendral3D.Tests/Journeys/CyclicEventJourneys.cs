/*
 * Plays through the two cyclic events, a streak of wins and a collection of items, on fixed dates
 * in January 2030 that decide which event is active. Progress comes from levels really played or
 * from direct calls to the streak controller, and the clock moves on with a relaunch or by passing
 * seconds. Rewards are mostly claimed through the event's progress popup, where ClaimOnLadder
 * handles a reward panel that is open or still closed. The tests compare gold and milestones
 * before and after, so those are read ahead of each claim.
 */
namespace Quendral3D.Tests;

/// <summary>A player goes through the streak and item-collect events.</summary>
public sealed class CyclicEventJourneys : IDisposable
{
    private readonly GameDriver _game = new();

    private static StreakEventController Streak => Controllers.StreakEventController;

    private static ItemCollectEventController Collect => Controllers.ItemCollectEventController;

    private static UserController User => Controllers.UserController;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AnUnclaimedStreakRewardHoldsBackTheNextEvent()
    {
        _game.LaunchIntoEvents("2030-01-16 12:00").SkipPopupsUntil<StreakEventStarterPopup>();
        // The first milestone needs three wins in a row. The level is checked before each game: if
        // wins were merely summed, the third one, in the fourth game, would already show as 1
        // before the fifth. The loss therefore has to reset the streak, and only the last three
        // wins reach the milestone.
        foreach (bool wins in new[] { true, true, false, true, true, true })
        {
            Assert.Equal(0, Streak.GetMilestoneLevel());
            PlayLevel(wins);
        }

        Assert.Equal(1, Streak.GetMilestoneLevel());
        _game.Relaunch(TimeSpan.FromDays(3));
        var bar = _game.DismissPopups().WaitFor<StreakEventUI>();
        // Three days on, the streak is over but its reward is unclaimed, so its bar stays with
        // "Finished" and the collect event is kept inactive until the claim below.
        Assert.Equal(("1", "Finished", false), (bar.Badge.Text, bar.Caption, Collect.IsEventActive()));

        int gold = User.GetGold();
        _game.Click(bar);
        _game.Click("Claim");
        _game.WaitFor<ItemCollectEventUI>();
        Assert.Equal((gold + 10, "DarizInCandyland", false), (User.GetGold(), Collect.CurrentEventUIConfig.EventConfigID, bar.Active));
    }

    [Fact]
    public void TheTowerPaysAMilestoneOnceAndTheNextSlotTakesOverOnTime()
    {
        // The start lies one minute before 15:00, so that the 62 seconds passed near the end carry
        // the clock over the hour at which the next event begins.
        _game.LaunchIntoEvents("2030-01-17 14:59:00").SkipPopupsUntil<StreakEventStarterPopup>();
        // Five wins pass the first milestone, which takes three, and leave two towards the next.
        // The mascot's place (1, 2) is that same pair of milestone and wins.
        for (int wins = 0; wins < 5; wins++)
            Streak.IncreaseStreakProgress(0);
        int gold = User.GetGold();
        _game.Click("Check it out!");
        var tower = _game.SkipPopupsUntil<StreakEventProgressPopup>();
        _game.Pass(2.2);
        Assert.Equal(new Vector2(1, 2), Streak.GetMascotLastKnownLocation());
        Assert.Equal(2, tower.FindAll<SELevelNodeController>().Count(node => node.Status == NodeStatus.ONGOING));

        // Remotely configured kinds that no shipped ladder has are still drawn, each with its picture.
        var first = Streak.GetMilestones()[0];
        // The milestone object itself is changed before the claim, so the panel has to draw three
        // kinds at once. The 90 minutes must read "1h 30m", and the sticker has no amount.
        var sticker = ProfileStickersConfig.Shipped.stickers[^1];
        (first.adBlockReward, first.rewardId) = (90, sticker.stickerId);
        _game.Click("Claim");
        var tiles = _game.Popup!.Find<EventRewardPanel>()!.FindAll<RewardTile>();
        Assert.Equal(
            [(RewardIcons.Gold, "10"), (sticker.stickerImage, ""), (RewardIcons.AdBlock, "1h 30m")],
            tiles.Select(tile => (tile.Icon.Sprite, tile.Amount)));
        ClaimOnLadder();
        // A second claim of the same milestone goes straight to the controller, past the popup,
        // and must leave the gold at a single payment of 10.
        Streak.ClaimRewardsForMilestone(Streak.GetMilestones()[0]);
        Assert.Equal(gold + 10, User.GetGold());

        _game.DismissPopups().Pass(62);
        Assert.Empty(_game.Shown<StreakEventUI>());
        Assert.Single(_game.Shown<ItemCollectEventUI>());
    }

    [Fact]
    public void WinsCountOfflineWhileARewardWaitsAndItsLateClaimMakesWayForTheNextTower()
    {
        // The backend stops after the first launch, so everything from here runs offline. Four
        // days later it is 16 January, a day of the streak event.
        _game.LaunchIntoEvents("2030-01-12 12:00").Backend.Stop();
        _game.Relaunch(TimeSpan.FromDays(4));
        _game.SkipPopupsUntil<StreakEventStarterPopup>();
        for (int wins = 0; wins < 5; wins++)
            Streak.IncreaseStreakProgress(0);
        Assert.Equal((1, 2), (Streak.GetMilestoneLevel(), Streak.GetStreakNumber()));

        // Six more days pass with the reward unclaimed. Claiming it then must bring the next tower
        // at milestone 0, without the two wins left over from the old one.
        _game.Relaunch(TimeSpan.FromDays(6));
        _game.DismissPopups().Click<StreakEventUI>();
        _game.SkipPopupsUntil<StreakEventProgressPopup>();
        _game.Pass(2.2);
        ClaimOnLadder();
        _game.WaitForNoPopup();
        Assert.Equal(("DarizTripFromEarth", 0), (Streak.CurrentEventUIConfig.EventConfigID, Streak.GetMilestoneLevel()));
    }

    /// <summary>
    /// The seasonal configuration is cut off in the middle of its JSON. Online the game receives
    /// that broken text; offline the saved remote configuration is deleted too, so the game can
    /// fall back on neither the server nor its own copy.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ItemsAreCollectedWithoutASeasonalConfiguration(bool isOffline)
    {
        _game.LaunchIntoEvents("2030-01-12 12:00", level: 9);
        User.IncrementSeasonalEventMatches(7);
        // The seasonal progress is kept as JSON text, so that one comparison at the end shows
        // whether the absent configuration changed any part of it.
        string saved = Json.Write(User.GetSeasonalEventProgress());
        _game.Quit();
        _game.Backend.Api.Config.Set("seasonal_event_config", "{\"eventID\": ");
        if (isOffline)
        {
            _game.Backend.Stop();
            File.Delete(Path.Combine(_game.Options.DataFolder, BackendRemoteConfig.FileName));
        }

        _game.LaunchToMenu().DismissPopups();
        Assert.Empty(_game.Shown<SeasonalEventProgressPanel>());

        _game.StartLevel();
        // Campfires are matched until none is left, because the number in the level is not fixed
        // here. At least three must be counted for the first milestone to be certain.
        while (_game.Items.Exists(item => item.PairMatchItemType == PairMatchItemTypes.Campfire))
            _game.Match(PairMatchItemTypes.Campfire);
        int collected = _game.Play.LevelTrackingStats.itemCollectScore;
        Assert.Equal(($"{collected}", true), (_game.WaitFor<ItemCollectEventGamePlayUI>().Text, collected >= 3));
        _game.WinLevel();
        _game.Relaunch();
        Assert.Equal((1, 0), (Collect.GetMilestoneLevel(), Collect.GetItemCollectNumber()));

        int gold = User.GetGold();
        _game.DismissPopups().Click<ItemCollectEventUI>();
        _game.SkipPopupsUntil<ItemCollectEventProgressPopup>();
        _game.Pass(2.2);
        ClaimOnLadder();
        Assert.Equal((gold + 10, saved), (User.GetGold(), Json.Write(User.GetSeasonalEventProgress())));

        // The slider's left end is the first milestone, not the empty start of the road.
        var slider = _game.Popup!.Find<RoadSliderController>()!;
        // The click lands at 1% of the slider's width, yet the value must be one step of the
        // milestone count, not 0.
        _game.ClickAt(GameDriver.VisibleRectOf(slider).At(new(0.01f, 0.5f)));
        _game.Pass(0.1);
        Assert.Equal(1f / Collect.GetMilestones().Count, slider.Value, 0.01f);

        // Its groove is longer on the left by 1/n of its width, for the start, and stays inside the window.
        var (way, groove, window) = (slider.ScreenRect, slider.Find<Engine.Shape>()!.ScreenRect, _game.Popup.Find<Dialog>()!.ScreenRect);
        // Subtracting the right overhang from the left one cancels any margin that both sides
        // share. With 4 milestones and a way of 400, the extra step is 100 and the groove 500
        // wide, and 500 / (4 + 1) gives that 100 again.
        float widening = (way.Min.X - groove.Min.X) - (groove.Max.X - way.Max.X);
        Assert.Equal(groove.Width / (Collect.GetMilestones().Count + 1), widening, 0.5f);
        Assert.True(window.Min.X < groove.Min.X && groove.Max.X < window.Max.X, $"{groove} leaves {window}");
    }

    [Fact]
    public void ASkinPrefersItsLoadedPictureAndSetsSlicedCornersOnlyWhenItGivesAScale()
    {
        _game.LaunchIntoEvents("2030-01-12 12:00").DismissPopups();
        var skins = Collect.CurrentEventUIConfig.TemplateUIConfigs;
        int index = Array.FindIndex(skins, skin => skin.TemplateID == SkinTemplates.Popup);
        var shipped = skins[index];
        // The first style has both a loaded and a named picture, and the loaded star must win with
        // its scale of 2. The second gives a scale of 0, which must leave the picture's multiplier
        // at 1.
        SEFrameStyle[] changed =
        [
            new(SkinParts.Mascot, Color.White, "icons/trophy", PPUM: 2, LoadedSprite: "icons/star"),
            new(SkinParts.Finish, Color.White, "icons/trophy", PPUM: 0),
        ];
        // Images with the same StyleID as a changed one are dropped, so that each changed part is
        // given only once in the new skin.
        var images = shipped.UIConfig.Images.Values.Where(image => !changed.Any(style => style.StyleID == image.StyleID));
        skins[index] = shipped with { UIConfig = new("changed", [.. images, .. changed], shipped.UIConfig.Texts.Values) };
        try
        {
            Collect.ShowProgressPopup();
            var pictures = _game.WaitFor<ItemCollectEventProgressPopup>().FindAll<Picture>();
            Assert.Equal(
                [((Sprite?)"icons/star", 2f), ("icons/trophy", 1f)],
                changed.Select(style => pictures.First(picture => picture.Name == style.StyleID))
                    .Select(picture => (picture.Sprite, picture.PixelsPerUnitMultiplier)));
        }
        finally
        {
            // The array belongs to the event's configuration, not to this test, so the shipped
            // skin goes back in even when an assertion fails.
            skins[index] = shipped;
        }
    }

    /// <summary>
    /// Each count opens the level that is then won, so 0, 6 and 12 belong to no, one and two wins
    /// before it, and 24 to three.
    /// </summary>
    [Fact]
    public void WinsInARowBringEverLargerUfosUntilALevelIsLost()
    {
        _game.LaunchIntoEvents("2030-01-16 12:00", level: 25);
        foreach (int expected in new[] { 0, 6, 12 })
        {
            Assert.Equal(expected, CountLiftedItems());
            _game.WinLevel();
        }

        Assert.Equal(24, CountLiftedItems());
        // One match is made so that the relaunch meets a level already under way. It then lifts
        // nothing although the tier is still Tier3, so the zero does not come from a lost tier.
        _game.Match(_game.Items[0].PairMatchItemType);
        _game.Relaunch();
        Assert.Equal(0, CountLiftedItems());
        Assert.Equal(CrownRushTiers.Tier3, Controllers.SessionDataController.CurrentCrownRushTier);

        _game.TimeOut();
        Assert.Equal(0, CountLiftedItems());
    }

    private void PlayLevel(bool wins)
    {
        _game.StartLevel();
        if (wins)
            _game.WinLevel();
        else
            _game.TimeOut();
    }

    /// <summary>Opens the player's level and counts what a UFO takes from it, which must be nothing that a goal needs.</summary>
    private int CountLiftedItems()
    {
        List<PairMatchItem> lifted = [];
        // The UFO exists only for a while, so the condition is also what records its load: each
        // poll takes the items it holds, and once it is gone the last list seen is kept. The wait
        // ends when matching is active and no UFO is left. An ad that comes up meanwhile is
        // watched inside the poll, so that it cannot hold up the level.
        _game.OpenLevel().WaitUntil(() =>
        {
            _game.WatchAdIfAny();
            lifted = _game.Gameplay.Find<UfoItem>()?.FindAll<PairMatchItem>() ?? lifted;
            return _game.Board.IsPairMatchActive && _game.Gameplay.Find<UfoItem>() is null;
        });
        _game.WaitForPlay();
        Assert.All(lifted, item => Assert.True(item.IsDestroyed));
        Assert.DoesNotContain(
            lifted, item => _game.Gameplay.ScavengerHuntGoalController.GetGoalItemTypes().Contains(item.PairMatchItemType));
        return lifted.Count;
    }

    /// <summary>
    /// Expects the event's progress popup to be open. The reward panel is found even while
    /// inactive, and "Claim" is clicked only if it has not been opened yet, as one test does itself
    /// to inspect the tiles. The button inside the panel then takes the reward, after which no text
    /// "Claim" may remain.
    /// </summary>
    private void ClaimOnLadder()
    {
        var panel = _game.Popup!.Find<EventRewardPanel>()!;
        if (!panel.Active)
            _game.Click("Claim");
        _game.Click<GameButton>(button => button.IsWithin(panel));
        Assert.DoesNotContain("Claim", _game.Texts);
    }
}
