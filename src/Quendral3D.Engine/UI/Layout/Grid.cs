/*
 * Lays out the active element children row by row, counting them first because a short last row
 * can be centred only once the total is known.
 */
namespace Quendral3D.Engine;

/// <summary>Places its active children in centred rows of equal cells, and takes the rows' height as its own.</summary>
public class Grid(int columns, Vector2 cellSize) : Element
{
    public int Columns { get; set; } = columns;

    public Vector2 CellSize { get; set; } = cellSize;

    public Vector2 Spacing { get; set; }

    protected override void Arrange()
    {
        int count = 0, index = 0;
        for (int i = 0; i < Children.Count; i++)
            count += Children[i] is Element { Active: true } ? 1 : 0;

        var pitch = CellSize + Spacing;
        for (int i = 0; i < Children.Count; i++)
        {
            if (Children[i] is not Element { Active: true } child)
                continue;

            var (row, column) = Math.DivRem(index++, Columns);
            // With 7 children in 3 columns, row 2 holds one cell, at horizontal offset 0.
            int inRow = Math.Min(Columns, count - row * Columns);
            (child.Anchor, child.Pivot, child.Size) = (Anchor.Top, new Vector2(0.5f), CellSize / child.Zoom);
            child.Position = new Vector2((column - (inRow - 1) / 2f) * pitch.X, -row * pitch.Y - CellSize.Y / 2);
        }

        // The division rounds up; with no children the result would be minus the spacing, hence
        // the floor of 0.
        Height = Math.Max(0, (count + Columns - 1) / Columns * pitch.Y - Spacing.Y);
    }
}
