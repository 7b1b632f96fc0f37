namespace Quendral3D.Legacy;

/// <summary>Hands what a body meets to the course piece above it.</summary>
public sealed class CollidableCollisionWrapper(RigidBody body) : Node
{
    protected override void OnStart()
    {
        if (FindAncestor<BaseCollidableController>() is not { } piece)
            return;

        body.TriggerEntered += piece.OnTriggerEnter;
        body.CollisionEntered += piece.OnCollisionEnter;
    }
}
