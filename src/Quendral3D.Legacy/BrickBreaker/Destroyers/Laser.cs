namespace Quendral3D.Legacy;

/// <summary>Takes one health from every open brick on its line. Whoever fires it starts its animation and counts it.</summary>
public sealed class Laser() : BeamDestroyer(Color.Hex(0x7ff0ff), width: 0.3f)
{
    protected override void Strike(BrickController brick) => brick.CollideWithLaser();

    protected override void OnEnable() => IsArmed = true;

    protected override void Despawn()
    {
        base.Despawn();
        GameplayPoolController.ActiveLaserCount--;
    }
}
