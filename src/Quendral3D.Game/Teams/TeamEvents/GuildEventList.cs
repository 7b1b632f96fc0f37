namespace Quendral3D.Game.Teams;

/// <summary>A scrolling well of rows that hangs from the top of an event's popup, in fine units.</summary>
public sealed class GuildEventList : Well
{
    private readonly Column _rows = new() { Spacing = 14, Padding = (16, 24) };
    private readonly ScrollView _scroll;

    public GuildEventList()
    {
        (Anchor, Pivot, Width) = (Anchor.Top, new Vector2(0.5f, 1), 1690);
        Children = [_scroll = new ScrollView(_rows) { Anchor = Anchor.Fill, Size = new(0, -16) }];
    }

    public void Show(IEnumerable<GuildRow> rows)
    {
        _rows.DestroyChildren();
        foreach (var row in rows)
            _rows.Add(row);
        RebuildLayout();
        _scroll.SnapTo(0);
    }
}
