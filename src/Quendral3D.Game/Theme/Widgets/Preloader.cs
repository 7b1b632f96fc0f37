namespace Quendral3D.Game.Theme;

/// <summary>Covers its parent and swallows clicks while an answer is awaited, in fine units. It starts inactive.</summary>
public class Preloader : Element
{
    public Preloader()
    {
        (Anchor, BlocksPointer, Active) = (Anchor.Fill, true, false);
        Children = [new Shape(Styles.Pill with { Radius = 0.25f, Rim = default }) { Size = new(400), Children = [new Spinner()] }];
    }
}
