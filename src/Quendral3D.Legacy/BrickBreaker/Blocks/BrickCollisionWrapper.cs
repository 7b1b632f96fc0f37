namespace Quendral3D.Legacy;

/// <summary>Hands what a body meets to the brick above it.</summary>
public sealed class BrickCollisionWrapper(RigidBody2D body) : Node
{
    protected override void OnStart()
    {
        if (FindAncestor<BrickController>() is not { } brick)
            return;

        body.CollisionEntered += brick.OnCollisionEnter;
        body.TriggerEntered += brick.OnTriggerEnter;
        body.TriggerExited += brick.OnTriggerExit;
    }
}
