using Jitter2.Dynamics;

namespace Quendral3D.Engine;

/// <summary>
/// A node that takes part in the simulation while it is active. Its collider follows its scale. Setting the pose of a dynamic
/// body puts it there at once; a kinematic body is carried there in the next step and pushes what is in its way.
/// </summary>
public partial class RigidBody : Node3D
{
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    public RigidBody(Collider collider) => (Collider, Shape) = (collider, new ScaledShape(this, collider));

    /// <summary>Raised after the step in which the body began to touch another.</summary>
    public event Action<RigidBody>? CollisionEntered;

    /// <summary>Raised on a trigger and on the body that entered it, each with the other.</summary>
    public event Action<RigidBody>? TriggerEntered;

    [Hook]
    public event Action<RigidBody>? TriggerExited;

    [Hook]
    public Collider Collider { get; }

    /// <summary>A kinematic body is moved by the game alone.</summary>
    public bool IsKinematic { get; set => Change(ref field, value); }

    /// <summary>A static body is scenery: cheaper than a kinematic one, but it pushes nothing when it is moved.</summary>
    public bool IsStatic { get; init; }

    /// <summary>A trigger reports what overlaps it and stops nothing.</summary>
    public bool IsTrigger { get; init; }

    public bool IsColliderEnabled { get; set => Change(ref field, value); } = true;

    public bool UsesGravity { get; set => Change(ref field, value); } = true;

    public BodyConstraints Constraints { get; set => Change(ref field, value); }

    public CollisionDetection CollisionDetection { get; set => Change(ref field, value); }

    public float Mass { get; init; } = 1;

    public float Friction { get; init; } = 0.5f;

    /// <summary>The share of its speed that the body keeps when it bounces.</summary>
    public float Bounce { get; init; }

    /// <summary>The shares of linear and of angular velocity that are lost in a second.</summary>
    public (float Linear, float Angular) Drag { get; init; } = (0, 0.05f);

    /// <summary>The most speed that contacts may give the body, so that bodies made inside each other part gently.</summary>
    public float MaxDepenetrationSpeed { get; init; } = 10;

    public Vector3 Velocity
    {
        get => _body?.Velocity ?? _velocity;
        set
        {
            _velocity = value;
            if (_body is { MotionType: MotionType.Dynamic })
                _body.Velocity = value;
        }
    }

    /// <summary>Radians a second about the world's axes.</summary>
    public Vector3 AngularVelocity
    {
        get => _body?.AngularVelocity ?? _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (_body is { MotionType: MotionType.Dynamic })
                _body.AngularVelocity = value;
        }
    }

    /// <summary>True while the body has come to rest and costs nothing.</summary>
    [Hook]
    public bool IsSleeping => _body is not { IsActive: true };

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => Velocity += mode switch
    {
        ForceMode.Force => force * Time.FixedDelta / Mass,
        ForceMode.Acceleration => force * Time.FixedDelta,
        ForceMode.Impulse => force / Mass,
        _ => force,
    };

    internal void Notify(ContactEvent what, RigidBody other) => (what switch
    {
        ContactEvent.CollisionEntered => CollisionEntered,
        ContactEvent.TriggerEntered => TriggerEntered,
        _ => TriggerExited,
    })?.Invoke(other);

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        ApplySettings();
    }
}
