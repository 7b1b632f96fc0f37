namespace Quendral3D.Game.Theme;

/// <summary>A picture that keeps turning clockwise, whatever the time scale.</summary>
public abstract class TurningPicture(Sprite sprite, float degreesPerSecond) : Picture(sprite)
{
    protected override void Update() => Rotation = (Rotation - degreesPerSecond * Time.UnscaledDelta) % 360;
}

/// <summary>The sign that something is loading.</summary>
public class Spinner : TurningPicture
{
    public Spinner() : base("glyphs/spinner", degreesPerSecond: 320) => Size = new Vector2(240);
}

/// <summary>A slowly turning sunburst, to put behind a prize.</summary>
public class Rays : TurningPicture
{
    public Rays() : base("effects/rays", degreesPerSecond: 18) => (Size, Tint) = (new Vector2(1200), Palette.Yellow.Lighten(0.3f));
}

/// <summary>Covers its parent and swallows clicks while an answer is awaited, in fine units. It starts inactive.</summary>
public class Preloader : Element
{
    public Preloader()
    {
        (Anchor, BlocksPointer, Active) = (Anchor.Fill, true, false);
        Children = [new Shape(Styles.Pill with { Radius = 0.25f, Rim = default }) { Size = new(400), Children = [new Spinner()] }];
    }
}
