/*
 * Replaces the rows of a scrolled board on each Fill and shows a notice when none came. Under a
 * MenuUI it also listens to the page swipes, which switch scrolling off and on again.
 */
namespace Quendral3D.Game.Social;

/// <summary>The scrolled rows of a board. On a menu page it stands still while the pages are swiped.</summary>
public sealed class BoardList : ScrollView
{
    private const int RowsBeforeSeparator = 10;

    private readonly BoardNotice _noResultWarning;

    public BoardList() : base(new Column { Spacing = 22, Padding = (20, 60) })
    {
        Anchor = Anchor.Fill;
        _noResultWarning = Add(new BoardNotice("icons/leaderboard", "No results yet."));
    }

    public void Fill(IEnumerable<Element> rows, bool hasSeparator = true)
    {
        Content.DestroyChildren();
        foreach (var (index, row) in rows.Index())
        {
            // The index starts at zero, so the dots follow the tenth row and precede the eleventh;
            // ten rows or fewer get none.
            if (hasSeparator && index == RowsBeforeSeparator)
                Content.Add(new BoardSeparator());
            Content.Add(row);
        }

        _noResultWarning.Active = Content.Children.Count == 0;
        SnapTo(0);
    }

    protected override void OnCreate()
    {
        // Without a MenuUI above it there are no page swipes to follow, and scrolling is left
        // alone.
        if (FindAncestor<MenuUI>() is not { } menu)
            return;

        Subscribe(() => menu.OnScrollPageStart += OnScrollPageStart, () => menu.OnScrollPageStart -= OnScrollPageStart);
        Subscribe(() => menu.OnScrollPageEnd += OnScrollPageEnd, () => menu.OnScrollPageEnd -= OnScrollPageEnd);
    }

    private void OnScrollPageStart() => CanScroll = false;

    private void OnScrollPageEnd() => CanScroll = true;
}
