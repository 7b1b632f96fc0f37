using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quendral3D.Engine;

/// <summary>One body's collider at that body's scale, as the solver sees it.</summary>
internal sealed class ScaledShape(RigidBody owner, Collider collider) : RigidBodyShape
{
    /// <summary>Between a solid box (1/12) and a solid ball (1/20), which is where most shapes lie.</summary>
    private const float InertiaFactor = 1f / 14;

    public RigidBody Owner { get; } = owner;

    public Vector3 Scale { get; set; } = Vector3.One;

    public override void SupportMap(in JVector direction, out JVector result) =>
        result = collider.Furthest((Vector3)direction * Scale) * Scale;

    public override void GetCenter(out JVector point) => point = collider.Centre * Scale;

    // An estimate from the size: integrating over every hull would take longer than building the rest of a scene.
    public override void CalculateMassInertia(out JSymmetricMatrix inertia, out JVector com, out float mass)
    {
        var squared = collider.Size * Scale * collider.Size * Scale * InertiaFactor;
        inertia = default;
        (inertia.M11, inertia.M22, inertia.M33) = (squared.Y + squared.Z, squared.X + squared.Z, squared.X + squared.Y);
        (com, mass) = (JVector.Zero, 1);
    }
}
