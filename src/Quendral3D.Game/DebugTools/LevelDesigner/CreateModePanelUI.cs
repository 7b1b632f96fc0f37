namespace Quendral3D.Game.DebugTools;

/// <summary>The level designer's palette of blocks, of which one at most is selected. In fine units.</summary>
[Named]
public sealed class CreateModePanelUI : Panel
{
    private const int Columns = 6;
    private const float CellSize = 250, Margin = 130;

    private static readonly ShapeStyle FrameStyle = new(Palette.Yellow.WithAlpha(0.25f))
    {
        Radius = 0.2f,
        Outline = (Palette.Orange, 0.06f),
    };

    public CreateModePanelUI()
    {
        Node[] items = [.. Enum.GetValues<BlockType>().Select(type => new CreateItem(type))];
        Size = new Vector2(Columns, MathF.Ceiling((float)items.Length / Columns)) * CellSize + new Vector2(2 * Margin);
        Add(new Grid(Columns, new Vector2(CellSize)) { Width = Columns * CellSize, Children = items });
        SelectionFrame = Add(new Shape(FrameStyle) { Size = new Vector2(CellSize), Active = false });
    }

    public Shape SelectionFrame { get; }

    /// <summary>Setting the item that is selected already clears the selection.</summary>
    public CreateItem? CurrentSelectedCreateItem
    {
        get;
        set
        {
            field = value == field ? null : value;
            SelectionFrame.Active = field is not null;
            (field ?? (Element)this).Add(SelectionFrame).SiblingIndex = 0;
        }
    }
}
