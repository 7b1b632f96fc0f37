namespace Quendral3D.Legacy;

/// <summary>A diamond that travels along a path until the player touches it.</summary>
public abstract class MovingDiamondSupport(MovePath path) : PathMover(BodyOf(Diamond.ModelName, Diamond.Size), path, PathStyle.Support)
{
    public override void OnHitPlayerWithTriggerEnter(RigidBody collider) => Active = false;
}
