namespace Quendral3D.Engine;

/// <summary>A plain fill, by default over its whole parent: a backdrop, a curtain or a rule.</summary>
public class Solid : Graphic
{
    public Solid(Color color) => (Tint, Anchor) = (color, Anchor.Fill);

    protected override void Draw(Painter painter, Rect rect) => painter.Fill(rect, Tint);
}
