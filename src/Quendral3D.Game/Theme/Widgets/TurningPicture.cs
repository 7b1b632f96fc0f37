namespace Quendral3D.Game.Theme;

/// <summary>A picture that keeps turning clockwise, whatever the time scale.</summary>
public abstract class TurningPicture(Sprite sprite, float degreesPerSecond) : Picture(sprite)
{
    protected override void Update() => Rotation = (Rotation - degreesPerSecond * Time.UnscaledDelta) % 360;
}
