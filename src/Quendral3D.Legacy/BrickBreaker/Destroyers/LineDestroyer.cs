namespace Quendral3D.Legacy;

/// <summary>Destroys every brick on its line.</summary>
public sealed class LineDestroyer() : BeamDestroyer(Palette.Yellow, width: 0.9f)
{
    protected override void Strike(BrickController brick) => brick.CollideWithLineDestroyer();
}
