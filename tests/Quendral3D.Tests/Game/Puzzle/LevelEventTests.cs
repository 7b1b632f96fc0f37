/*
 * Plays levels on fixed dates and checks what the live events add to the level's statistics.
 * LaunchIntoEvents sets the day, which decides the events that run; a test then opens a level and
 * compares Stats with items counted on the board. OpenLevel followed by Frames gives a board
 * before play has begun, whereas WaitForPlay returns after the opening effects, so the order of
 * these calls decides what a count includes.
 */
namespace Quendral3D.Tests;

/// <summary>What the live events count during a level.</summary>
public sealed class LevelEventTests : IDisposable
{
    /// <summary>The item-collect event runs, and the seasonal event counts every match.</summary>
    private const string CollectingDay = "2030-01-12 12:00";

    /// <summary>The seasonal event counts only kinds of some colours.</summary>
    private const string ColourDay = "2031-10-15 12:00";

    private readonly GameDriver _game = new();

    private static PairMatchItemTypes Collected => Controllers.ItemCollectEventController.GetCurrentRequiredItem();

    private LevelTrackingStats Stats => _game.Play.LevelTrackingStats;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AColourEventScoresOnlyItsColoursWhetherMatchedOrBeamedUp()
    {
        _game.LaunchIntoEvents(ColourDay, level: 101);
        Controllers.UserController.SetCrownRushTier(CrownRushTiers.Tier3);
        var seasonal = Controllers.SeasonalEventController;
        _game.OpenLevel().Frames();
        // Counted before the UFO takes its share. The same count after WaitForPlay gives the
        // number of scoring triples beamed up as the difference.
        int countingTriples = _game.Items.Count(Counts) / 3;
        _game.WaitForPlay();
        int beamedUp = countingTriples - _game.Items.Count(Counts) / 3;
        Assert.InRange(beamedUp, 1, 7);
        Assert.Equal(beamedUp * seasonal.GetMatchScore(), Stats.seasonalEventScore);

        // The pause lets score floaters from the opening go. The kind that does not count is
        // matched first, because a floater left by a scoring match would spoil the check for none.
        _game.Pass(2);
        foreach (bool counts in new[] { false, true })
        {
            _game.Match(_game.Items.First(item => Counts(item) == counts).PairMatchItemType);
            Assert.Equal((beamedUp + (counts ? 1 : 0)) * seasonal.GetMatchScore(), Stats.seasonalEventScore);
            Assert.Equal(counts, _game.Gameplay.Find<EventScoreFloater>() is not null);
        }

        bool Counts(PairMatchItem item) => item.PairMatchItemConfig.PairMatchTags.Intersect(seasonal.GetEventTags()!).Any();
    }

    [Fact]
    public void CollectedItemsThatAreLeftAloneClearThemselvesAndWinTheLevel()
    {
        _game.LaunchIntoEvents(CollectingDay, level: 101);
        _game.OpenLevel().Frames();
        // Clears the ordinary triples this call hands out. The items the event collects and a
        // triple of billboards stay on the board.
        _game.Board.GetRandomPairMatchItemsWithTripletsAndRemoveFromList(int.MaxValue).ForEach(item => item.Destroy());
        _game.WaitForPlay();
        int triples = _game.Items.Count(item => item.PairMatchItemType == Collected) / 3;
        Assert.InRange(triples, 2, 3);

        // One collected item waits in the tray while the billboards are matched; the remaining
        // collected ones must then clear without a click. With 2 collected triples the statistics
        // read 2 collected and 3 matches.
        _game.Pick(Collected);
        _game.Match(PairMatchItemTypes.BillboardAds);
        _game.WaitUntil(() => Controllers.UserController.GetUserLevel() == 102);
        Assert.Equal((triples, triples + 1), (Stats.itemCollectScore, Stats.matchesMade));
    }

    [Fact]
    public void AReplayForgetsTheEventCountersOfTheLastAttemptAtOnce()
    {
        _game.LaunchIntoEvents(CollectingDay, level: 10).StartLevel().Match(Collected);
        Assert.Equal(2, _game.Play.GameplayUI.EventPanels.Children.Count(panel => panel.Active));

        _game.Play.RestartGameFromPause();
        // No frame passes between the restart and this check, so the panels have to be hidden
        // within the call itself.
        Assert.DoesNotContain(_game.Play.GameplayUI.EventPanels.Children, panel => panel.Active);
    }

    [Fact]
    public void AReplayUnderTheUfoStartsOneWholeBoard()
    {
        _game.LaunchIntoEvents(ColourDay, level: 25);
        Controllers.UserController.SetCrownRushTier(CrownRushTiers.Tier2);
        // Waits until an item hangs on the UFO as its child, so that the restart comes in the
        // middle of the beam-up.
        _game.OpenLevel().WaitUntil(() => _game.Gameplay.Find<UfoItem>()?.Find<PairMatchItem>() is not null);

        _game.Play.RestartGameFromPause();
        _game.WaitForPlay();
        Assert.Null(_game.Gameplay.Find<UfoItem>());
        // Searches the whole gameplay scene rather than the board's list, so an item left over
        // from the first attempt would show up as a surplus.
        Assert.Equal(Stats.itemStartCount, _game.Gameplay.FindAll<PairMatchItem>().Count);
        Assert.Equal((Stats.itemStartCount / 3, 0), (_game.Board.GetRemainingMatches(), Stats.seasonalEventScore));
    }
}
