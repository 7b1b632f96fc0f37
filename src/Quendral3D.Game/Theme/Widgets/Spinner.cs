namespace Quendral3D.Game.Theme;

/// <summary>The sign that something is loading.</summary>
public class Spinner : TurningPicture
{
    public Spinner() : base("glyphs/spinner", degreesPerSecond: 320) => Size = new Vector2(240);
}
