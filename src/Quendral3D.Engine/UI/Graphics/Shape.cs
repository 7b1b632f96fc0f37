namespace Quendral3D.Engine;

/// <summary>A rounded box of any size, drawn from a <see cref="ShapeStyle"/>: the stuff of panels, buttons and bars.</summary>
public class Shape(ShapeStyle style) : Graphic
{
    public ShapeStyle Style { get; set; } = style;

    protected override void Draw(Painter painter, Rect rect) => painter.DrawShape(Style, rect, new Ink(Tint));
}
