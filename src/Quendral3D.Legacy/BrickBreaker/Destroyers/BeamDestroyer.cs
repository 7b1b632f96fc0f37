namespace Quendral3D.Legacy;

/// <summary>A destroyer that is a line along its y axis, long enough to cross the field from anywhere in it.</summary>
public abstract class BeamDestroyer : Destroyer
{
    private const float Reach = 12;

    protected BeamDestroyer(Color color, float width)
        : base("LaserAnimation", lifetime: 0.2f, new Quad("arcade/beam") { Size = new(width, 2 * Reach), Tint = color }, Vector3.UnitX)
    {
        RaycastStartPos = Add(new Node3D { LocalPosition = new(0, -Reach, 0) });
        RaycastEndPos = Add(new Node3D { LocalPosition = new(0, Reach, 0) });
    }

    public Node3D RaycastStartPos { get; }

    public Node3D RaycastEndPos { get; }

    protected override IEnumerable<RigidBody2D> FindBodies() =>
        Physics2D.LinecastAll(RaycastStartPos.Position.AsVector2(), RaycastEndPos.Position.AsVector2(), ArcadeLayers.Bricks)
            .Select(hit => hit.Body);
}
