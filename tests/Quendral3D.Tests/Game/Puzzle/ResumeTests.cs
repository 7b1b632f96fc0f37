/*
 * Checks what a level writes to its progress snapshot and what it makes of one when it opens. Most
 * tests write a small snapshot through Save, start the level and look at tray, goals and board;
 * the last two let the game save itself and compare the file with the board. In a snapshot a slot
 * above 0 means the item lies in the tray, and 0 means it lies on the board. A level takes up a
 * snapshot when it opens, so Save has to come before StartLevel or OpenLevel.
 */
using static Quendral3D.Protocol.PairMatchItemTypes;

namespace Quendral3D.Tests;

/// <summary>Saving a board and resuming it.</summary>
public sealed class ResumeTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.InMenu();

    private static SaveProgressController Snapshots => Controllers.SaveProgressController;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheFirstLevelsAreNotSavedAndAnotherLevelsSnapshotIsDeleted()
    {
        // Losing the focus is a moment at which progress would be saved, yet level 2 must leave no
        // file behind.
        _game.StartLevel(2).Host.SetFocus(false);
        Assert.False(Snapshots.IsProgressDataExistInLocal());
        _game.Host.SetFocus(true);

        Save(levelId: 12, (Football, 0), (Football, 0), (Football, 0));
        _game.StartLevel(10);
        // The 135 items are a fresh board rather than the three saved footballs, and the stored
        // snapshot now belongs to level 10.
        Assert.Equal((135, 10), (_game.Items.Count, Snapshots.LoadProgressDataFromLocal()?.LevelId));
    }

    [Fact]
    public void ABoardSavedWithAFullTrayFailsWhenPlayStarts()
    {
        // Slots 1 to 7 are taken without three of a kind. The third Football lies on the board,
        // but there is no room left to pick it, so the level fails without a click.
        Save(levelId: 10, (Football, 1), (Football, 2), (Baseball, 3), (Baseball, 4), (Apple, 5), (Apple, 6), (Cow, 7), (Football, 0));
        _game.OpenLevel(10).WaitUntil(() => _game.Play.CurrentState == GameStates.AfterGame);
        Assert.Equal(FailTypes.FullTray, _game.Play.FailType);
    }

    [Fact]
    public void AnItemOfASlotThatIsGoneFallsOntoTheBoardAndAGoalWithoutAWholeTripleLeftReadsNoneAndStillTakesFlyIns()
    {
        // The tray has seven slots, so the RugbyBall of slot 8 goes to the board. With the one in
        // the tray and the other on the board it makes one triple, which is the goal's 1. A single
        // Football makes none, hence 0, and the unknown kind is dropped.
        Save(levelId: 10, (RugbyBall, 1), (RugbyBall, 8), (RugbyBall, 0), (Football, 0), ((PairMatchItemTypes)9999, 0));
        _game.StartLevel(10);

        Assert.Equal([RugbyBall], _game.Tray);
        var goals = _game.Play.ScavengerHuntGoalController;
        Assert.Equal([(Football, 0), (RugbyBall, 1)], goals.Goals.Select(goal => (goal.ItemType, goal.ItemAmount)));

        // A merge of a kind whose goal is met already still flies into its slot.
        int parts = goals.Goals[0].Children.Count;
        goals.ItemMerged(Football, Vector2.Zero);
        Assert.Equal(parts + 1, goals.Goals[0].Children.Count);
        // Two RugbyBalls and the Football have come to rest inside the board.
        Assert.Equal(3, _game.Items.Count(item => item.Position.Y < 1 && !_game.Board.IsOutOfBounds(item.Position)));
        _game.Match(RugbyBall);
        _game.WaitUntil(() => Controllers.UserController.GetUserLevel() == 11);
    }

    [Fact]
    public void BillboardsComeBackInTheTrayAndOnTheBoardAndCanBeMatched()
    {
        Save(levelId: 12, (BillboardAds, 1), (BillboardAds, 0), (BillboardAds, 0), (Cow, 0), (Cow, 0), (Cow, 0));
        _game.StartLevel(12);
        Assert.Equal([BillboardAds], _game.Tray);
        // Counts the one in the tray along with the two on the board: the restored billboards must
        // be real GadsmeItems, or their match would not be recorded for level 12.
        Assert.Equal(3, _game.Items.OfType<GadsmeItem>().Count());

        _game.Match(BillboardAds);
        _game.WaitUntil(() => Controllers.UserController.GetLastLevelGadsmeItemWasMatched() == 12);
    }

    [Fact]
    public void TheTrayClosesTheGapOfASavedItemThatIsDropped()
    {
        // Slot 1 holds a kind that no longer exists. The six items behind it move up by one place,
        // which leaves the seventh free, and the picked Football is placed beside its own kind
        // rather than at the end.
        Save(levelId: 10, ((PairMatchItemTypes)9999, 1), (Football, 2), (Baseball, 3), (Baseball, 4), (Apple, 5), (Apple, 6), (Cow, 7),
            (Football, 0), (Football, 0));
        _game.StartLevel(10).Pick(Football);
        Assert.Equal([Football, Football, Baseball, Baseball, Apple, Apple, Cow], _game.Tray);
    }

    [Fact]
    public void AMatchsSaveFillsTheLastSnapshotAgainAndTheFileReadsAsTheBoard()
    {
        // A save in play costs the frame a few allocations, where a snapshot built anew took some 150 bytes an item.
        const long MostBytes = 2048;
        _game.StartLevel(10);
        // The match brings about a first save, so the measured one can fill an existing snapshot.
        // The pick of another kind then puts an item in the tray for the slot check.
        var matched = _game.Items[0].PairMatchItemType;
        _game.Match(matched);
        DataFolder.ReadText(SaveProgressController.FileName);
        _game.Pick(_game.Items.First(item => item.PairMatchItemType != matched).PairMatchItemType);

        // The counter covers this thread alone, so work done on other threads is not included.
        // With 132 items left, a new snapshot at 150 bytes each would take about 19,800 bytes, far
        // above the limit of 2048.
        long before = GC.GetAllocatedBytesForCurrentThread();
        _game.Play.SaveCurrentProgressData();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        var saved = Json.Read<Progress>(DataFolder.ReadText(SaveProgressController.FileName)!);
        Assert.Equal(
            _game.Items.Select(item => (item.PairMatchItemType, (PointDTO)item.Position, item.IsActivated)),
            saved.ProgressItems.Select(item => (item.PairMatchItemType, item.ItemPosition, item.IsActivated)));
        Assert.Equal(_game.Tray, saved.ProgressItems.Where(item => item.QuendralId > 0).Select(item => item.PairMatchItemType));
        Assert.Equal(1, _game.Play.LevelTrackingStats.matchesMade);
        Assert.Equal(1, saved.LevelTrackingStats.matchesMade);
        Assert.InRange(bytes, 0, MostBytes);
    }

    [Fact]
    public void AReusedSnapshotOfAShrunkBoardAndAnEmptiedTrayIsWhatAKilledGameResumes()
    {
        _game.WithSlowDisk().StartLevel(10);
        var kinds = _game.Items.GroupBy(item => item.PairMatchItemType).Where(kind => kind.Count() >= 3).Select(kind => kind.Key).ToList();
        // The tray must hold an item when the next match saves, so that the later save has an old
        // slot to clear.
        _game.Pick(kinds[1]);
        _game.Match(kinds[0]);
        DataFolder.Flush();
        Assert.Equal([kinds[1]], _game.Tray);

        // The tray's item leaves with its triple, so the snapshot filled again has fewer items and none in a slot.
        _game.Match(kinds[1]);
        var played = (Kinds(), _game.Tray.Count, _game.Play.LevelTrackingStats.matchesMade);
        DataFolder.Flush();
        // Reads the file straight from the disk after Flush, since a killed game can resume from
        // nothing but what has been written there.
        var saved = Json.Read<Progress>(System.IO.File.ReadAllText(DataFolder.PathOf(SaveProgressController.FileName)));
        var savedKinds = string.Join(' ', saved.ProgressItems.Select(item => item.PairMatchItemType).Order());
        Assert.Equal(
            played, (savedKinds, saved.ProgressItems.Count(item => item.QuendralId > 0), saved.LevelTrackingStats.matchesMade));

        _game.Kill().Relaunch();
        _game.StartLevel(10);
        Assert.Equal(played, (Kinds(), _game.Tray.Count, _game.Play.LevelTrackingStats.matchesMade));

        // Sorted, because the comparison is about which kinds are left and not about their order.
        string Kinds() => string.Join(' ', _game.Items.Select(item => item.PairMatchItemType).Order());
    }

    /// <summary>
    /// Board items share one position and tray items another, so tests built on this helper can
    /// tell kinds and slots apart but not places. The slot number goes into QuendralId, and
    /// IsActivated follows from it.
    /// </summary>
    private static void Save(int levelId, params (PairMatchItemTypes Kind, int Slot)[] items) => Snapshots.SaveProgressDataToLocal(new()
    {
        LevelId = levelId,
        RemainingSeconds = 100,
        LevelType = LevelController.LevelType.Scavenger,
        ProgressItems =
        [
            .. items.Select(item => new ProgressItem
            {
                PairMatchItemType = item.Kind,
                QuendralId = item.Slot,
                IsActivated = item.Slot > 0,
                ItemPosition = item.Slot > 0 ? new PointDTO(0, 2.8f, 10.6f) : new PointDTO(-3, 1, 15),
            }),
        ],
    });
}
