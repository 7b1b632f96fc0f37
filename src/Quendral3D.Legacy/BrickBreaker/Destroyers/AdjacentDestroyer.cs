namespace Quendral3D.Legacy;

/// <summary>Destroys the bricks in the eight cells round it.</summary>
public sealed class AdjacentDestroyer() : BlastDestroyer("BombAnimation", lifetime: 0.2f, Flash(scale: 1))
{
    protected override void Strike(BrickController brick) => brick.CollideWithAdjacentDestroyer();
}
