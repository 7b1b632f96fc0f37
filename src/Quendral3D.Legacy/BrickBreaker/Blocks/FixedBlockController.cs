namespace Quendral3D.Legacy;

/// <summary>A block that only ever reflects the ball.</summary>
public sealed class FixedBlockController(Collider2D collider) : BlockController(BlockType.SquareBlockFixed, new RigidBody2D(collider));
