/*
 * Scrolls a pooled vertical list of up to ten million items and checks which tiles exist and which
 * can be seen. Show builds the list in a 300 by 300 viewport, the test calls Setup with a start
 * index and a count, and Fling or the mouse wheel then moves it through the simulated input.
 * Visible turns the tiles' screen rectangles back into indexes, so the checks look at what is on
 * screen and not at the list's own bookkeeping.
 */
namespace Quendral3D.Tests;

/// <summary>Long lists that reuse a few views.</summary>
public sealed class RecyclingListTests : IDisposable
{
    private const int Levels = 10_000_000;

    private readonly GameDriver _game = new GameDriver().StartEngine();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheSameNineViewsKeepFillingTheViewportThroughFlingsAndWheelSteps()
    {
        var list = Show();
        list.Setup(499, Levels);
        var views = list.FindAll<Tile>();
        // Five rows of 60 fill the 300-high viewport (498 to 502), and two spare rows on either
        // side make nine views, 496 to 504.
        Assert.Equal(Enumerable.Range(496, 9), views.Select(tile => tile.Index).Order());
        Assert.Equal([498, 499, 500, 501, 502], Visible(list));

        foreach (int direction in new[] { 1, -1 })
        {
            int before = Visible(list)[0];
            Fling(direction * 150);
            WatchFor(frames: 60);
            Assert.True((Visible(list)[0] - before) * direction > 20);

            before = Visible(list)[0];
            // The wheel's sign is opposite to the drag's for the same direction through the list.
            _game.Host.TurnWheel(-direction * 40);
            WatchFor(frames: 60);
            Assert.True((Visible(list)[0] - before) * direction > 20);
        }

        Assert.Equal(views, list.FindAll<Tile>());

        // Checks after every frame, because a gap could show for a single frame in the middle of a
        // fast scroll. Six tiles are allowed since a list stopped between rows shows two partial
        // ones.
        void WatchFor(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                _game.Frames();
                var visible = Visible(list);
                Assert.InRange(visible.Count, 5, 6);
                Assert.Equal(Enumerable.Range(visible[0], visible.Count), visible);
            }
        }
    }

    [Fact]
    public void AnUpwardSnakeStartsAtTheBottomLeftAndIsExactMillionsOfRowsUp()
    {
        var list = Show(perRow: 2, upwardSnake: true);
        list.Setup(0, Levels);
        // Read from the top down: the bottom row is 0, 1, the one above it runs backwards as 3, 2,
        // and so on in turn.
        Assert.Equal([8, 9, 7, 6, 4, 5, 3, 2, 0, 1], Visible(list));

        list.Setup(Levels - 1, Levels);
        Assert.Equal([Levels - 1, Levels - 2], Visible(list)[..2]);
        var last = list.FindAll<Tile>().Single(tile => tile.Index == Levels - 1);
        float y = last.Y;
        // The last of five million rows lies about 300 million units up, where neighbouring floats
        // are 32 apart. A step of 0.25 would vanish if the tile's position were worked out there
        // in floats.
        list.ScrollRect.Offset += 0.25;
        Assert.Equal(y + 0.25f, last.Y);
    }

    /// <summary>
    /// Ten items at three to a row make three complete rows, so nine views; the tenth item gets
    /// none. Nine tiles take 180 of the 300 units, and a fling must not carry them out of view.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 9)]
    public void AShortListHasOnlyItsCompleteRows(int items, int views)
    {
        var list = Show(perRow: 3);
        list.Setup(0, items);
        Fling(100);
        _game.Pass(2);

        Assert.Equal(Enumerable.Range(0, views), Visible(list));
        Assert.Equal(views, list.FindAll<Tile>().Count);
    }

    [Fact]
    public void AStartNearTheEndOfAShortListOfTallRowsShowsItsEnd()
    {
        var list = Show(rowHeight: 150);
        // Three rows of 150 are 450 high, so the viewport holds two and the end of the list shows
        // 1 and 2.
        list.Setup(1, 3);
        Assert.Equal([1, 2], Visible(list));
    }

    /// <summary>The indexes in the viewport, in reading order.</summary>
    private static List<int> Visible(Element list) =>
    [
        .. list.FindAll<Tile>().Where(tile => !tile.ScreenRect.Grow(-0.01f).Intersect(list.ScreenRect).IsEmpty)
            .OrderByDescending(tile => tile.Y).ThenBy(tile => tile.X).Select(tile => tile.Index),
    ];

    /// <summary>
    /// Runs one frame before returning, so Setup is called on a list that is already live in the
    /// scene.
    /// </summary>
    private VeskVerticalScrollRectPoolController Show(int perRow = 1, bool upwardSnake = false, float rowHeight = 60)
    {
        var list = Scenes.Active.Add(new Canvas()).Add(new VeskVerticalScrollRectPoolController(() => new Tile())
        {
            Size = new Vector2(300, 300),
            ItemSize = new Vector2(60, rowHeight),
            ItemSizePerColumn = perRow,
            GroupShowOffset = 1,
            IsConsecutiveLayout = upwardSnake,
            GrowsUpwards = upwardSnake,
        });
        _game.Frames();
        return list;
    }

    /// <summary>
    /// Drags through the screen's centre in four frames, from -1.5 to +1.5 times the step; a step
    /// of 150 covers 450 pixels. The button goes down only after the pointer has reached its start,
    /// and is released straight after the last move so that the list keeps its speed.
    /// </summary>
    private void Fling(float pixelsPerFrame)
    {
        for (int frame = 0; frame <= 3; frame++)
        {
            _game.Host.MovePointer(Screen.Size / 2 + new Vector2(0, pixelsPerFrame * (frame - 1.5f)));
            if (frame == 0)
                _game.Host.SetButton(true);
            _game.Frames();
        }

        _game.Host.SetButton(false);
    }

    private sealed class Tile : Element, IVeskScrollPoolItem
    {
        public int Index { get; private set; }

        public void Setup(int index) => Index = index;
    }
}
