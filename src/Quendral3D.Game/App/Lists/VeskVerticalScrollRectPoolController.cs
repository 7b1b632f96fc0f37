namespace Quendral3D.Game.App;

/// <summary>
/// A vertical list of any length that has views only for the rows (groups) near the viewport and reuses them as it scrolls.
/// Rows are placed relative to the viewport, because a float cannot hold a pixel millions of rows down. Only the rows that reach
/// into the viewport are active, so that a row kept ready beside it, or one that only touches its edge, can be neither seen nor
/// clicked, nor counted among the rows shown.
/// </summary>
public sealed class VeskVerticalScrollRectPoolController : Element
{
    /// <summary>A start row this close to the end shows the very end of the list; a list this short always shows its end.</summary>
    private const int EndSnapGroups = 3;

    /// <summary>Keeps rounding from counting a row that is exactly at the edge as the one before it.</summary>
    private const double EdgeToleranceGroups = 1e-4;

    private readonly Func<Element> _itemTemplate;
    private readonly List<Group> _groups = [];
    private int _totalGroupSize;
    private float _arrangedViewport;

    /// <param name="itemTemplate">Makes one view, which must be an <see cref="IVeskScrollPoolItem"/>.</param>
    public VeskVerticalScrollRectPoolController(Func<Element> itemTemplate)
    {
        _itemTemplate = itemTemplate;
        ScrollRect = Add(new ScrollView(new Element()) { Anchor = Anchor.Fill, VirtualLength = 0 });
        ScrollRect.Content.Anchor = Anchor.Fill;
        ScrollRect.Scrolled += UpdateContent;
    }

    public ScrollView ScrollRect { get; }

    public required Vector2 ItemSize { get; init; }

    public Vector2 ItemSpacing { get; init; }

    /// <summary>Items in a row. An incomplete last row is dropped, so choose a number that divides the count.</summary>
    public int ItemSizePerColumn { get; init; } = 1;

    /// <summary>Rows kept ready on either side of the viewport.</summary>
    public int GroupBufferSize { get; init; } = 2;

    /// <summary>Rows shown before the start item's row.</summary>
    public int GroupShowOffset { get; init; }

    /// <summary>Odd rows run from right to left, so that the indexes wind through the list like a snake.</summary>
    public bool IsConsecutiveLayout { get; init; }

    /// <summary>The first row lies at the bottom instead of the top.</summary>
    public bool GrowsUpwards { get; init; }

    /// <summary>Room after the last row; the room before the first is the vertical spacing.</summary>
    public float EndPadding { get; init; }

    /// <summary>Starts each row this far from the left edge; without it rows are centred.</summary>
    public float? LeftPadding { get; init; }

    private float RowHeight => ItemSize.Y + ItemSpacing.Y;

    private float ItemPitch => ItemSize.X + ItemSpacing.X;

    /// <summary>From the start of the list to the viewport's leading edge.</summary>
    private double Travel => MirrorIfUpwards(ScrollRect.Offset);

    /// <summary>Builds the list for a number of items, scrolled so that the start item is in view.</summary>
    public void Setup(int itemStartIndex, int totalItemSize)
    {
        Clear();
        _totalGroupSize = Math.Max(0, totalItemSize) / ItemSizePerColumn;
        ScrollRect.VirtualLength = (double)RowHeight * _totalGroupSize + EndPadding;
        int snapGroup = itemStartIndex / ItemSizePerColumn - GroupShowOffset;
        SnapToGroup(snapGroup, snapToBottom: snapGroup >= _totalGroupSize - EndSnapGroups);

        // A viewport that cuts through a row shows one more than fits into it, buffer or no buffer.
        int groupCount = Maths.CeilToInt(ScrollRect.ViewportLength / RowHeight) + Math.Max(1, 2 * GroupBufferSize);
        while (_groups.Count < Math.Min(groupCount, _totalGroupSize))
            _groups.Add(new Group([.. Enumerable.Range(0, ItemSizePerColumn).Select(CreateItem)]));
        _arrangedViewport = ScrollRect.ViewportLength;
        UpdateContent();
    }

    /// <summary>The tallest viewport within a height that holds whole rows, so that a list resting at a row cuts none.</summary>
    public float WholeRowsHeight(float room) => RowHeight * MathF.Floor(Math.Max(0, room) / RowHeight);

    /// <summary>Destroys every item view.</summary>
    public void Clear()
    {
        _groups.Clear();
        ScrollRect.Content.DestroyChildren();
    }

    /// <summary>Brings a row to the viewport's leading edge, as far as the ends allow, or else shows the end of the list.</summary>
    public void SnapToGroup(int groupSnapIndex, bool snapToBottom) =>
        ScrollRect.SnapTo(MirrorIfUpwards(snapToBottom ? ScrollRect.MaxOffset : (double)RowHeight * groupSnapIndex));

    private double MirrorIfUpwards(double distance) => GrowsUpwards ? ScrollRect.MaxOffset - distance : distance;

    private Element CreateItem(int column)
    {
        var item = _itemTemplate();
        item.Anchor = Anchor.At(LeftPadding is null ? 0.5f : 0, GrowsUpwards ? 0 : 1);
        item.Size = ItemSize;
        item.X = ItemPitch * column + (LeftPadding is { } left ? left + ItemSize.X / 2 : -ItemPitch * (ItemSizePerColumn - 1) / 2);
        return ScrollRect.Content.Add(item);
    }

    /// <summary>A viewport that has grown or shrunk since the rows were placed shows other rows.</summary>
    protected override void Arrange()
    {
        if (ScrollRect.ViewportLength == _arrangedViewport)
            return;

        _arrangedViewport = ScrollRect.ViewportLength;
        UpdateContent();
    }

    private void UpdateContent()
    {
        if (_groups.Count == 0)
            return;

        int leadingRow = (int)Math.Floor(Travel / RowHeight + EdgeToleranceGroups);
        int firstRow = Math.Clamp(leadingRow - GroupBufferSize, 0, _totalGroupSize - _groups.Count);
        // The groups form a ring, so a row keeps its views for as long as it stays near the viewport.
        for (int row = firstRow; row < firstRow + _groups.Count; row++)
            Place(_groups[row % _groups.Count], row);
    }

    private void Place(Group group, int row)
    {
        // Worked out in the list's own units rather than from the rows' rectangles on screen, which a change of window size leaves
        // a hair over the viewport's edge.
        double lead = (double)RowHeight * row - Travel + ItemSpacing.Y;
        double tolerance = EdgeToleranceGroups * RowHeight;
        bool isInView = lead + ItemSize.Y > tolerance && lead < ScrollRect.ViewportLength - tolerance;
        float fromLeadingEdge = (float)lead + ItemSize.Y / 2;
        bool isNewRow = group.Row != row;
        bool isReversed = IsConsecutiveLayout && row % 2 == 1;
        group.Row = row;
        for (int column = 0; column < ItemSizePerColumn; column++)
        {
            var item = group.Items[column];
            item.Active = isInView;
            item.Y = GrowsUpwards ? fromLeadingEdge : -fromLeadingEdge;
            if (isNewRow)
                ((IVeskScrollPoolItem)item).Setup(row * ItemSizePerColumn + (isReversed ? ItemSizePerColumn - 1 - column : column));
        }
    }

    private sealed record Group(Element[] Items)
    {
        public int? Row { get; set; }
    }
}
