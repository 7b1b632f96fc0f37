using nkast.Aether.Physics2D.Dynamics;
using Pose = nkast.Aether.Physics2D.Common.Transform;

namespace Quendral3D.Engine;

/// <summary>
/// A node in the flat, weightless simulation on the world's x and y axes. The game places it by its pose; a dynamic one also
/// moves by its velocity and bounces, but never spins.
/// </summary>
public class RigidBody2D(Collider2D collider) : Node3D
{
    private Body? _body;
    private bool _wasMoved;

    /// <summary>Raised after the step in which the body began to touch another. One of the two is always dynamic.</summary>
    public event Action<RigidBody2D>? CollisionEntered;

    /// <summary>Raised on a trigger and on the body that entered it, each with the other, whether they are dynamic or not.</summary>
    public event Action<RigidBody2D>? TriggerEntered;

    public event Action<RigidBody2D>? TriggerExited;

    public Collider2D Collider { get; set => Change(ref field, value); } = collider;

    /// <summary>A body that is not dynamic is moved by the game alone.</summary>
    public bool IsDynamic { get; init; }

    /// <summary>A trigger reports what overlaps it and stops nothing.</summary>
    public bool IsTrigger { get; init; }

    /// <summary>Keeps a fast body from passing through others.</summary>
    public bool IsContinuous { get; init; }

    public float Friction { get; init; }

    /// <summary>The share of its speed that the body keeps when it bounces.</summary>
    public float Bounce { get; init; }

    public bool IsColliderEnabled { get; set => Change(ref field, value); } = true;

    /// <summary>While false the body neither moves nor meets anything, and keeps its velocity for later.</summary>
    public bool IsSimulated { get; set => Change(ref field, value); } = true;

    /// <summary>Units a second.</summary>
    public Vector2 Velocity { get; set; }

    internal bool IsTangible => ActiveInHierarchy && IsSimulated && IsColliderEnabled;

    internal Pose Pose => new(Position.AsVector2().ToSolver(), Radians);

    private float Radians => MathF.Atan2(Right.Y, Right.X);

    internal void BeforeStep(World world)
    {
        if (!IsSimulated || (!IsDynamic && (IsTrigger || !IsColliderEnabled)))
            return;

        _body ??= CreateBody(world);
        if (_wasMoved)
            _body.SetTransform(Position.AsVector2().ToSolver(), Radians);
        _wasMoved = false;
        if (IsDynamic)
            _body.LinearVelocity = Velocity.ToSolver();
    }

    internal void AfterStep()
    {
        if (_body is null || !IsDynamic)
            return;

        (Position, Velocity) = (new Vector3(_body.Position.ToEngine(), Position.Z), _body.LinearVelocity.ToEngine());
        _wasMoved = false;
    }

    internal void Notify(ContactEvent what, RigidBody2D other) => (what switch
    {
        ContactEvent.CollisionEntered => CollisionEntered,
        ContactEvent.TriggerEntered => TriggerEntered,
        _ => TriggerExited,
    })?.Invoke(other);

    protected override void OnEnable() => Physics2D.Join(this);

    protected override void OnDisable()
    {
        DropBody();
        Physics2D.Leave(this);
    }

    private protected override void OnMoved() => _wasMoved = true;

    private Body CreateBody(World world)
    {
        var body = world.CreateBody(Position.AsVector2().ToSolver(), Radians, IsDynamic ? BodyType.Dynamic : BodyType.Kinematic);
        (body.Tag, body.IsBullet, body.FixedRotation, body.SleepingAllowed) = (this, IsContinuous, true, false);
        if (IsColliderEnabled && !IsTrigger)
        {
            var fixture = body.CreateFixture(Collider.Outline);
            (fixture.Friction, fixture.Restitution) = (Friction, Bounce);
        }

        return body;
    }

    private void DropBody()
    {
        _body?.World.Remove(_body);
        _body = null;
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        DropBody();
    }
}
