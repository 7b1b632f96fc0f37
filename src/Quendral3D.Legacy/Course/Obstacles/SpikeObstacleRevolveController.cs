/*
 * Swings the body about a fixed centre by small relative turns. OnCreate puts it at the start
 * angle, and Update then adds each frame's share of RevolveSpeed through Revolve.
 */
namespace Quendral3D.Legacy;

/// <summary>A spiked club that sweeps round the end of its handle.</summary>
[Named]
public sealed class SpikeObstacleRevolveController : BaseCollidableController
{
    private const float HandleLength = 0.9f;

    /// <summary>
    /// The centre is a child of this node and not of the body, so it stays put while the body
    /// sweeps.
    /// </summary>
    public SpikeObstacleRevolveController() : base(BodyOf("ArcadeSpike", 1.6f)) =>
        RevolveCenterTransform = Add(new Node3D { LocalPosition = new(-HandleLength, 0, 0) });

    public Node3D RevolveCenterTransform { get; }

    /// <summary>Degrees a second.</summary>
    public float RevolveSpeed { get; init; } = 90;

    /// <summary>Degrees.</summary>
    public float RevolveStartAngle { get; init; }

    public void RotateSpikeToStartAngle()
    {
        // Revolve adds to the present pose, so without this reset repeated calls would add up
        // their angles.
        RotateSpikeToDefaultAngle();
        Revolve(RevolveStartAngle);
    }

    public void RotateSpikeToDefaultAngle() => (Rigidbody.LocalPosition, Rigidbody.LocalRotation) = (Vector3.Zero, Quaternion.Identity);

    protected override void OnCreate() => RotateSpikeToStartAngle();

    protected override void Update() => Revolve(RevolveSpeed * Time.Delta);

    private void Revolve(float degrees)
    {
        // One turn serves both position and rotation, which keeps the handle pointing at the
        // centre. Half a turn takes the body from x = 0 to x = -1.8.
        var (turn, centre) = (Flat.Turn(degrees), RevolveCenterTransform.Position);
        MoveRigidbodyByTargetVector(Flat.OnPlane(centre + Vector3.Transform(Rigidbody.Position - centre, turn)));
        RotateRigidbodyByTargetAngle(turn * Rigidbody.Rotation);
    }
}
