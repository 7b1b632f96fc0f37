/*
 * Tests the puzzle rules on a board rig without the rest of a level. Deal lays out one triple for
 * each letter, Pick picks items by letter, and Tray reads the seated kinds back as letters. Picks
 * change the tray at once while flights and merges take time, so tests read the tray first, let
 * the game pass, and then check positions with AssertSeated or AssertWithinWalls. The events of
 * the rules object show the order of the steps in between.
 */
namespace Quendral3D.Tests;

/// <summary>Picking, grouping and merging on a bare board.</summary>
public sealed class BoardTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.InMenu();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A pick joins its own kind, so ABA is seated as AAB, and a third one clears its group: ABACA
    /// leaves BC. The last case fills the seven slots with different kinds, so the eighth pick is
    /// refused and the tray reports itself full.
    /// </summary>
    [Theory]
    [InlineData("ABA", "AAB", false)]
    [InlineData("ABACA", "BC", false)]
    [InlineData("AABCDEA", "BCDE", false)]
    [InlineData("ABCABCABCD", "D", false)]
    [InlineData("ABCDEFGA", "ABCDEFG", true)]
    public void QuickPicksGroupByKindAndEndOnTheirSlots(string picks, string tray, bool isFull)
    {
        var rig = Deal("ABCDEFG");
        bool wasMaxed = false;
        rig.Rules.OnAllQuendralsMaxed += () => wasMaxed = true;

        rig.Pick(picks);
        Assert.Equal(tray, rig.Tray);
        _game.Pass(1.5);

        Assert.Equal(isFull, wasMaxed);
        // The rig's items shrink by three with each merge, so one merge out of seven triples
        // leaves 18 items and 6 matches.
        Assert.Equal(rig.Items.Count / 3, rig.Rules.GetRemainingMatches());
        Assert.Equal(rig.Items.Count, rig.Board.FindAll<PairMatchItem>().Count);
        AssertSeated(rig);
    }

    [Fact]
    public void PicksAndHintsAtAnyPaceLeaveEveryItemOnItsSlot()
    {
        var rig = Deal("ABCABCABCABCABCABCABCABC");
        // The fixed seed repeats the same run. With three kinds at most two of each can wait, six
        // items in seven slots, so the tray does not fill up and the loop can empty the board.
        var random = new Random(5);
        while (rig.Items.Count > 0)
        {
            for (int i = 0; i < 4 && rig.Items.FindAll(item => !rig.Rules.IsPicked(item)) is { Count: > 0 } loose; i++)
            {
                if (random.Next(4) == 0)
                    rig.Rules.MergePairMatchItemsViaHint();
                else
                    rig.Rules.PickPairMatchItem(loose[random.Next(loose.Count)]);
                // One to 19 frames, so the next action often falls into a flight, slide or merge
                // still under way.
                _game.Frames(random.Next(1, 20));
            }

            _game.Pass(1.1);
            AssertSeated(rig);
        }

        Assert.Equal(0, rig.Rules.GetRemainingMatches());
    }

    [Fact]
    public void TheLastTripleRaisesItsEventsInOrder()
    {
        var rig = Deal("A");
        var rules = rig.Rules;
        // Two of the three are seated before the handlers are attached, so the list holds the
        // events of the last pick alone.
        rig.Pick("AA");
        _game.Pass(1);
        List<string> events = [];
        rules.OnPairMatchItemSelected += () => events.Add("selected");
        rules.OnPairItemMatchStarted += left => events.Add($"formed {left}");
        rules.OnPairItemPreviewStarted += () => events.Add("flying");
        rules.OnPairItemMergeStarted += (left, _) => events.Add($"merging {left}");
        rules.OnPairItemPreviewCompleted += () => events.Add("landed");
        rules.OnPairItemMergeCompleted += (left, _, stars, _) => events.Add($"merged {left} for {stars}");
        rules.OnPairItemMatchCompleted += (_, left, score, _) => events.Add($"done {left} scoring {score}");

        rig.Pick("A");
        _game.Pass(1);

        // The counts differ by stage: the forming of the triple already reports 0 left, while the
        // start and end of its merge still report 1.
        Assert.Equal(["selected", "formed 0", "flying", "merging 1", "landed", "merged 1 for 1", "done 0 scoring 0"], events);
    }

    [Fact]
    public void OnlyTheItemUnderTheFingerAtItsReleaseIsPickedAndNeverThroughTheInterface()
    {
        var rig = Deal("AB");
        rig.Press(rig.Loose('A'));
        _game.Pass(0.5);
        // The press was on A, but the release over B decides.
        DragTo(rig.AimAt(rig.Loose('B'))!.Value);
        rig.Release();
        Assert.Equal("B", rig.Tray);

        _game.Pass(1);
        rig.Press(rig.Loose('A'));
        DragTo(new Vector2(60, 120));
        rig.Release();

        _game.Pass(1);
        // The cover takes the press and is gone before the release, so a release over an item is
        // not enough when the press began on the interface.
        var cover = Scenes.Active.Add(new Canvas { BlocksPointer = true });
        rig.Press(rig.Loose('A'));
        cover.Destroy();
        _game.Pass(0.2);
        rig.Release();
        // Covers both attempts above: neither the drag away from A nor the covered press may have
        // added anything.
        Assert.Equal("B", rig.Tray);
    }

    [Fact]
    public void ATouchThroughAHoleFindsTheItemThatShowsThere()
    {
        var rig = new BoardRig(_game);
        var camera = rig.Board.Camera;
        // Both hang on the line through the middle of the screen, the ring nearer and facing the
        // camera, so the ball shows through its hole.
        var (ring, ball) = (Hang(PairMatchItemTypes.TextO, distance: 10), Hang(PairMatchItemTypes.Ball, distance: 14));
        rig.Rules.PreparePairMatch(10, [ring, ball]);

        // A plain ray stops at the ring, hole or not, which shows that FindItemAt has to look more
        // closely than the collider does.
        Assert.Same(ring, Physics.Raycast(camera.ScreenPointToRay(Screen.Size / 2), 40, BoardLayers.Items)?.Body);
        Assert.Same(ball, rig.Rules.FindItemAt(Screen.Size / 2));

        PairMatchItem Hang(PairMatchItemTypes kind, float distance)
        {
            var item = PairMatchItemFactory.Create(Controllers.PairController.GetConfigForType(kind), rig.Board.Container,
                camera.ScreenToWorld(Screen.Size / 2, distance), camera.Rotation, Vector3.One);
            item.SetColliderStatus(true);
            return item;
        }
    }

    [Fact]
    public void ThrownBackShuffledAndEscapedItemsAllComeToRestOnTheBoard()
    {
        var rig = Deal("ABCDEFG");
        rig.Pick("ABCDEFG");
        _game.Pass(1);

        rig.Rules.ThrowAllPairMatchItemsOnQuendrals();
        _game.Pass(2);
        // Taken before the shuffle, which may throw the items straight up but must leave their
        // spin alone.
        var spins = rig.Items.ConvertAll(item => item.AngularVelocity);
        rig.Rules.ShufflePairMatchItemsViaHint();
        Assert.All(rig.Items, item => Assert.True(item.Velocity is { X: 0, Y: >= 8 and <= 16, Z: 0 }));
        Assert.Equal(spins, rig.Items.ConvertAll(item => item.AngularVelocity));
        // Far outside the side walls at 4.36, to see the item brought back.
        rig.Items[0].Position = new Vector3(20, 1, 17);
        _game.Pass(8);

        Assert.Equal("", rig.Tray);
        // A scale of 1.25 is the size on the board; seated items have 0.75.
        Assert.All(rig.Items, item => Assert.True(item is { IsSleeping: true, Layer: BoardLayers.Item, LocalScale.X: 1.25f }));
        AssertWithinWalls(rig);
        rig.Pick("G");
        Assert.Equal("G", rig.Tray);
    }

    [Fact]
    public void TheLargestHeapSettlesWithinTheWallsAndSettlesTheSameWayEveryTime()
    {
        var first = Heap(_game);
        // Controllers and scenes are reached through statics, so the first game has to end before
        // the second begins.
        _game.Quit();
        using var again = GameDriver.InMenu();

        // Positions are compared without tolerance and in list order, so any difference in the
        // simulation of the 288 items fails.
        Assert.Equal(first, Heap(again));

        static List<Vector3> Heap(GameDriver game)
        {
            var rig = new BoardRig(game).DealHeap(kinds: 24, triplesOfEach: 4);
            AssertWithinWalls(rig);
            return rig.Items.ConvertAll(item => item.Position);
        }
    }

    /// <summary>
    /// A goal goes first: with C asked for, AABC gives up its C though A has two. Without goals the
    /// commonest kind in the tray is completed, and ABC, a tie, takes A. ABCDEE needs one more item
    /// and has one free slot, while ABCDEF would need two and is refused.
    /// </summary>
    [Theory]
    [InlineData("", "", "", true)]
    [InlineData("ABB", "", "A", true)]
    [InlineData("ABC", "", "BC", true)]
    [InlineData("AABC", "C", "AAB", true)]
    [InlineData("ABCDEE", "", "ABCD", true)]
    [InlineData("ABCDEF", "", "ABCDEF", false)]
    public void TheHintCompletesAGoalOrTheCommonestKindWhenThereIsRoom(string picks, string goals, string tray, bool works)
    {
        var rig = new BoardRig(_game, goals == "" ? LevelController.LevelType.Normal : LevelController.LevelType.Scavenger).Deal("ABCDEF");
        rig.Rules.GoalKinds = () => goals.Select(BoardRig.KindOf);
        rig.Pick(picks);

        Assert.Equal(works, rig.Rules.IsHintAvailableForUse());
        Assert.Equal(works, rig.Rules.MergePairMatchItemsViaHint());
        _game.Pass(1.5);

        Assert.Equal(tray, rig.Tray);
        Assert.Equal(works ? 5 : 6, rig.Rules.GetRemainingMatches());
    }

    [Fact]
    public void TheHintNeitherPicksTheHeldItemTwiceNorStrandsARefusedOne()
    {
        var rig = Deal("ABCDEFG");
        rig.Pick("AA");
        // The hint takes this same A while it is held, so the release must not pick it again.
        rig.Press(rig.Loose('A'));
        rig.Rules.MergePairMatchItemsViaHint();
        rig.Release();
        _game.Pass(1.5);
        Assert.Equal("", rig.Tray);

        // Two B and five others fill the seven slots, so the third B finds no seat. It has to come
        // back to the board where a pointer can reach it.
        rig.Pick("BBCDEFG");
        Assert.True(rig.Rules.MergePairMatchItemsViaHint());
        _game.Pass(2);
        Assert.NotNull(rig.AimAt(rig.Loose('B')));
    }

    /// <summary>
    /// Goals are left out and one triple stays: with A and B as goals, nine asked for yield the two
    /// C triples. Without goals three of the four go.
    /// </summary>
    [Theory]
    [InlineData("A", 2, 2)]
    [InlineData("AB", 9, 2)]
    [InlineData("", 9, 3)]
    public void TheTripleRemovalSparesGoalsAndAlwaysLeavesATriple(string goals, int asked, int taken)
    {
        var rig = Deal("ABCC");
        rig.Rules.GoalKinds = () => goals.Select(BoardRig.KindOf);

        var removed = rig.Rules.GetRandomPairMatchItemsWithTripletsAndRemoveFromList(asked);

        Assert.Equal(3 * taken, removed.Distinct().Count());
        // The result comes in runs of three of one kind, which callers may rely on when they take
        // it apart.
        Assert.All(removed.Chunk(3), triple => Assert.Single(triple.DistinctBy(item => item.PairMatchItemType)));
        Assert.DoesNotContain(removed, item => rig.Rules.GoalKinds().Contains(item.PairMatchItemType));
        Assert.Equal((4 - taken, 3 * (4 - taken)), (rig.Rules.GetRemainingMatches(), rig.Items.Count));
    }

    [Fact]
    public void TearingTheBoardDownCancelsMergesInFlightAndForgetsTheTray()
    {
        var rig = Deal("ABC");
        int merges = 0;
        rig.Rules.OnPairItemMergeStarted += (_, _) => merges++;
        // Two triples are formed and one C is left waiting, so both kinds of state are pending
        // when the board goes.
        rig.Pick("CAAABBB");

        rig.Rules.DestroyPairMatch();
        _game.Pass(1);

        Assert.Equal((0, ""), (merges, rig.Tray));
        Assert.Null(rig.Rules.GetRandomPairMatchItem());
    }

    [Fact]
    public void AResumedItemTakesItsSlotOrFallsOntoTheBoardWhenTheTrayLacksIt()
    {
        // Set before the rig is built, as the tray of this variant has a slot 1 but none with the
        // id 6.
        Controllers.ConfigController.MatchPointTileCountABStatus = 1;
        var rig = new BoardRig(_game);
        var kind = Controllers.PairController.GetConfigForType(BoardRig.KindOf('A'));
        var (seated, homeless) = (Saved(slotId: 1), Saved(slotId: 6));
        rig.Rules.PreparePairMatch(10, [seated, homeless]);
        _game.Pass(3);

        Assert.Equal("A", rig.Tray);
        AssertSeated(rig);
        Assert.NotNull(rig.AimAt(homeless));
        // It was made at a height of 2.8, so it has fallen rather than hung where it was saved.
        Assert.True(homeless.Position.Y < 1);

        PairMatchItem Saved(int slotId)
        {
            var item = PairMatchItemFactory.Create(kind, rig.Board.Container, new(3, 2.8f, 10.7f), Quaternion.Identity, new(1.25f));
            rig.Rules.AssignPairMatchItemToQuendralFromGivenId(item, slotId);
            return item;
        }
    }

    [Fact]
    public void QuickMergesClimbThroughTheRanksAndAnEmptyWindowEndsTheCombo()
    {
        var combo = new BoardRig(_game).Board.Combo;
        Controllers.ConfigController.ComboRankFeedbackABStatus = 1;
        List<string> ranks = [];
        combo.RankReached += rank => ranks.Add($"{combo.ComboAmount} {rank.Text}");
        combo.StartComboCountdown();
        for (int i = 0; i < 22; i++)
            combo.RegisterMerge();
        // The 22 merges go past the last rank, and the amount stops at 20, as the later check
        // shows.
        Assert.Equal(["10 Cool!", "15 Awesome!", "20 Perfect!"], ranks);

        combo.IsHeld = () => true;
        _game.Pass(3);
        combo.IsHeld = () => false;
        // The three held seconds do not count. At an amount of 20 the window closes between 1.3
        // and 1.4 seconds after the hold ends, and the amount drops to 1.
        _game.Pass(1.3);
        Assert.Equal(20, combo.ComboAmount);
        _game.Pass(0.1);
        Assert.Equal(1, combo.ComboAmount);

        // At level 2 a merge must not raise the combo.
        Controllers.UserController.SetUserLevel(2);
        combo.RegisterMerge();
        Assert.Equal(1, combo.ComboAmount);
    }

    [Fact]
    public void APickAndItsMergeLeaveLittleGarbage()
    {
        // The flights, slides and merges once took some 9 KB a pick, most of it in closures of tweens and in queries of the tray.
        const long MostBytesPerPick = 6 * 1024;
        const int FramesAfterAPick = 20;
        var rig = Deal("ABC");
        // A first round outside the measurement, so that one-time allocations are not charged to
        // the picks of B.
        PickAndMerge('A');

        long before = GC.GetAllocatedBytesForCurrentThread();
        PickAndMerge('B');
        // The sum covers the picks, the 20 frames after each and the final second, divided by the
        // three items. Work on other threads is not counted.
        long perPick = (GC.GetAllocatedBytesForCurrentThread() - before) / PairMatchController.PairItemCount;
        Assert.InRange(perPick, 0, MostBytesPerPick);

        void PickAndMerge(char letter)
        {
            var triple = rig.Items.FindAll(item => BoardRig.LetterOf(item.PairMatchItemType) == letter);
            foreach (var item in triple)
            {
                rig.Rules.PickPairMatchItem(item);
                _game.Frames(FramesAfterAPick);
            }

            _game.Pass(1);
        }
    }

    /// <summary>
    /// Seated means within 0.001 of the slot and shrunk to 0.75. It holds trivially for an empty
    /// tray.
    /// </summary>
    private static void AssertSeated(BoardRig rig) => Assert.All(rig.Rules.CurrentMatchPoint.GetSeats(), seat =>
    {
        Assert.Equal(0, Vector3.Distance(seat.Quendral.Position, seat.Item.Position), 0.001);
        Assert.Equal(0.75, seat.Item.LocalScale.X, 3);
    });

    /// <summary>
    /// The second check is on the screen rather than in the world: the item must lie within the
    /// strip from 0.27 to 0.9 of the view's height.
    /// </summary>
    private static void AssertWithinWalls(BoardRig rig) => Assert.All(rig.Items, item =>
    {
        Assert.True(item.Position is { X: > -4.36f and < 4.36f, Y: > 0, Z: > 12.9f and < 23.5f }, $"{item.Name} lies at {item.Position}");
        Assert.InRange(rig.Board.Camera.WorldToViewport(item.Position).Y, 0.27f, 0.9f);
    });

    private BoardRig Deal(string triples) => new BoardRig(_game).Deal(triples);

    private void DragTo(Vector2 point)
    {
        _game.Host.MovePointer(point);
        // The game sees the move before the caller releases the button; otherwise the release
        // could count at the old point.
        _game.Frames();
    }
}
