namespace Quendral3D.Game.Theme;

/// <summary>A slowly turning sunburst, to put behind a prize.</summary>
public class Rays : TurningPicture
{
    public Rays() : base("effects/rays", degreesPerSecond: 18) => (Size, Tint) = (new Vector2(1200), Palette.Yellow.Lighten(0.3f));
}
