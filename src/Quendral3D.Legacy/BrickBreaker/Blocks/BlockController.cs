namespace Quendral3D.Legacy;

/// <summary>What every block of a brick level has: a kind, a body and a picture.</summary>
public abstract class BlockController : Node3D
{
    /// <summary>The side of one cell of the field.</summary>
    public const float CellSize = 0.8f;

    private const float DegreesPerStep = 0.5f;

    protected BlockController(BlockType type, RigidBody2D body, int cells = 1)
    {
        (BlockType, BlockTransform, Name) = (type, Add(body), $"{type}");
        Sprite = body.Add(new Quad(BlockLooks.PictureOf(type)) { Size = new Vector2(cells * CellSize), Resolution = cells * 128 });
    }

    public BlockType BlockType { get; }

    /// <summary>The part that has the collider, and that turns and slides.</summary>
    public RigidBody2D BlockTransform { get; }

    public Quad Sprite { get; }

    [Named]
    public (int X, int Y) SettleTilesOffset { get; init; }

    /// <summary>Whether the block is out of play. Its node lives on, so that whoever built the level can still ask it.</summary>
    public new bool IsDestroyed { get; private set; }

    [Named]
    public bool IsObstructed { get; set; }

    /// <summary>−1 turns the block anticlockwise and 1 clockwise.</summary>
    public int RotateDirection { get; init; }

    [Named]
    public virtual bool IsBrick() => false;

    public void SetDestroyStatus(bool isDestroyed) => IsDestroyed = isDestroyed;

    [Named]
    public bool IsColliderEnabled() => BlockTransform.IsColliderEnabled;

    public void SetColliderStatus(bool isEnabled) => BlockTransform.IsColliderEnabled = isEnabled;

    protected void TurnOneStep()
    {
        if (RotateDirection is -1 or 1)
            BlockTransform.Rotate(Vector3.UnitZ * -RotateDirection * DegreesPerStep);
    }
}
