/*
 * Takes a pooled laser for each direction that is switched on when a body tagged as ball triggers
 * the block. A beam copies the world rotation of one of two child nodes, and its own Despawn
 * lowers the shared count that Fire raises here.
 */
namespace Quendral3D.Legacy;

/// <summary>Fires lasers across the field whenever a ball passes through it.</summary>
public sealed class LaserBlockController : BoosterBlockController
{
    private const int MaxActiveLasers = 100;

    public LaserBlockController(BlockType type) : base(type)
    {
        VerticalEffectSpawnTransform = BlockTransform.Add(new Node3D());
        // A beam lies along its own y axis, so the unturned node aims upright and this quarter
        // turn lays the beam flat.
        HorizontalEffectSpawnTransform = BlockTransform.Add(new Node3D { LocalRotation = Flat.Turn(90) });
    }

    public bool Vertical { get; init; }

    public bool Horizontal { get; init; }

    public Pool<Laser> LaserPrefab { get; init; } = ArcadePrefabs.Laser;

    public Node3D VerticalEffectSpawnTransform { get; }

    public Node3D HorizontalEffectSpawnTransform { get; }

    protected override void FixedUpdate()
    {
        if (IsActive)
            TurnOneStep();
    }

    protected override void OnTrigger(RigidBody2D other)
    {
        base.OnTrigger(other);
        if (other.Tag != ArcadeTags.Ball || GameplayPoolController.ActiveLaserCount >= MaxActiveLasers)
            return;

        if (Vertical)
            Fire(VerticalEffectSpawnTransform);
        if (Horizontal)
            Fire(HorizontalEffectSpawnTransform);
    }

    private void Fire(Node3D aim)
    {
        // Laser's OnEnable only arms it, so its animation must be started here, once the pose is
        // set.
        LaserPrefab.Take(place: laser => laser.SetPose(Position, aim.Rotation)).PlayLaserAnimation();
        GameplayPoolController.ActiveLaserCount++;
    }
}
