namespace Quendral3D.Engine;

/// <summary>
/// Lines up its active children along one axis and takes their total length as its own. Across the axis, children keep their
/// own anchor and position, so a child anchored to the full width stretches.
/// </summary>
public abstract class StackLayout(Axis axis) : Element
{
    public float Spacing { get; set; }

    /// <summary>The room before the first child and after the last.</summary>
    public (float Start, float End) Padding { get; set; }

    /// <summary>Switch it off while children are animated out of their places.</summary>
    public bool IsArranging { get; set; } = true;

    protected override void Arrange()
    {
        if (!IsArranging)
            return;

        float reach = Padding.Start, gap = 0;
        for (int i = 0; i < Children.Count; i++)
        {
            if (Children[i] is not Element { Active: true } child)
                continue;

            reach += gap;
            reach += axis == Axis.Vertical ? PlaceDown(child, reach) : PlaceAcross(child, reach);
            gap = Spacing;
        }

        if (axis == Axis.Vertical)
            Height = reach + Padding.End;
        else
            Width = reach + Padding.End;
    }

    private static float PlaceDown(Element child, float top)
    {
        float length = child.Height * child.Zoom;
        child.Anchor = Anchor.Area(child.Anchor.Min.X, 1, child.Anchor.Max.X, 1);
        child.Y = -top - length * (1 - child.Pivot.Y);
        return length;
    }

    private static float PlaceAcross(Element child, float left)
    {
        float length = child.Width * child.Zoom;
        child.Anchor = Anchor.Area(0, child.Anchor.Min.Y, 0, child.Anchor.Max.Y);
        child.X = left + length * child.Pivot.X;
        return length;
    }
}
