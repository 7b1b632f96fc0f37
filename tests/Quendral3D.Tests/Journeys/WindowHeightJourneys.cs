namespace Quendral3D.Tests;

/// <summary>A player changes the window's height while a long list is open, and the list shows what it showed, scaled.</summary>
public sealed class WindowHeightJourneys : IDisposable
{
    private readonly GameDriver _game = new GameDriver().LaunchToMenu().DismissPopups();

    public void Dispose()
    {
        _game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The badge picker scrolled part way down and the level map opened at a level keep their whole leading row, and the same
    /// rows in the same places, when the window grows or shrinks; the pooled badges fill the view again at the new size. Of the
    /// level map's pooled tiles only those in the view are active, not the rows kept ready nor the row that touches the view's
    /// edge under the "Levels" ribbon.
    /// </summary>
    [Theory]
    [InlineData("badge picker", 720, 1280)]
    [InlineData("badge picker", 360, 640)]
    [InlineData("level map", 720, 1280)]
    [InlineData("level map", 360, 640)]
    public void AListKeepsItsRowsThroughAWindowHeightChange(string list, int width, int height)
    {
        ScrollView view;
        if (list == "badge picker")
        {
            Controllers.PopupController.ShowGuildBadgeSelectPopup(new(1, null));
            view = _game.WaitFor<GuildBadgeSelectPopup>().Find<ScrollView>()!;
            _game.Pass(1);
            view.SnapTo(view.OffsetToWholeRow(view.MaxOffset / 3));
        }
        else
        {
            _game.StandAtLevel(40).Click<LevelBadge>();
            view = _game.WaitFor<LevelMapUI>().Find<ScrollView>()!;
        }

        _game.Pass(1);
        var (offset, before) = (view.Offset, Shown(view));
        Assert.Null(view.CutRow());
        AssertOnlyTilesInViewAreActive(view);

        Screen.Resize(width, height);
        _game.Pass(1);

        Assert.Equal(offset, view.Offset, 3);
        Assert.Null(view.CutRow());
        Assert.Equal(before, Shown(view));
        AssertOnlyTilesInViewAreActive(view);
    }

    /// <summary>The level map's tiles that are active are those that reach into the view by more than a pixel, in whole rows.</summary>
    private static void AssertOnlyTilesInViewAreActive(ScrollView view)
    {
        var frame = GameDriver.VisibleRectOf(view);
        var tiles = view.Content.Children.OfType<LevelMapItem>().ToList();
        var active = tiles.Where(tile => tile.Active).Select(tile => tile.Level).Order().ToList();
        Assert.Equal(tiles.Where(tile => tile.ScreenRect.Intersect(frame).Height > 1).Select(tile => tile.Level).Order(), active);
        Assert.True(tiles.Count == 0 || (active.Count > 0 && active.Count % LevelMapItem.TilesPerRow == 0), $"{active.Count} tiles active");
    }

    /// <summary>The rows in the uncovered view, each by its text and its place in the view as a share of the view's height.</summary>
    private static List<string> Shown(ScrollView view)
    {
        var frame = GameDriver.VisibleRectOf(view);
        frame = frame with { Size = frame.Size - new Vector2(0, view.CoveredStart * frame.Height / view.ViewportLength) };
        return [.. view.Content.Children.OfType<Element>().Where(row => row.ActiveInHierarchy && row.ScreenRect.Intersect(frame).Height > 1)
            .Select(row => $"{string.Join(' ', row.FindAll<Label>().Select(label => label.Text))} at "
                + $"{(row.ScreenRect.Max.Y - frame.Min.Y) / frame.Height:0.000}")
            .Order()];
    }
}
