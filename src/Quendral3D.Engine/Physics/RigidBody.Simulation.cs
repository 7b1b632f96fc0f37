/*
 * Links a node to its body in the solver and keeps their two poses in agreement. OnEnable joins
 * the simulation and OnDisable leaves it; between them _body is set, and without it the step
 * methods return at once. Before a step the node's pose goes to the solver, as a jump through
 * Teleport or, for a kinematic body, as a velocity through Carry; before a frame ShowPose brings a
 * dynamic body's pose back. _wasMoved and _shown tell the game's changes to the node from those
 * made here.
 */
using Jitter2.Dynamics;

namespace Quendral3D.Engine;

public partial class RigidBody
{
    /// <summary>A kinematic body that is moved further than this in one step jumps there rather than flinging others away.</summary>
    private const float LongestCarry = 0.5f;

    private const float CarryTolerance = 1e-4f;
    private const float SmallestScale = 0.001f;
    internal const float SleepSeconds = 0.4f;

    private static readonly (MotionAxes Axis, BodyConstraints Freeze)[] Axes =
    [
        (MotionAxes.LinearX, BodyConstraints.FreezePositionX), (MotionAxes.AngularX, BodyConstraints.FreezeRotationX),
        (MotionAxes.LinearY, BodyConstraints.FreezePositionY), (MotionAxes.AngularY, BodyConstraints.FreezeRotationY),
        (MotionAxes.LinearZ, BodyConstraints.FreezePositionZ), (MotionAxes.AngularZ, BodyConstraints.FreezeRotationZ),
    ];

    private Jitter2.Dynamics.RigidBody? _body;
    private (Vector3 Position, Quaternion Rotation) _beforeStep;
    private (Vector3 Position, Quaternion Rotation) _shown;
    private float _speedBeforeStep;
    private bool _wasMoved;
    private bool _isShownAtRest;

    internal ScaledShape Shape { get; }

    private bool IsDynamic => !IsKinematic && !IsStatic;

    internal void BeforeStep()
    {
        if (_body is not { } body)
            return;

        if (IsKinematic && !IsStatic)
            Carry(body);
        else
            TakeOverPose();
        _beforeStep = (body.Position, body.Orientation);
        _speedBeforeStep = body.Velocity.Length();
    }

    internal void AfterStep(float gravityStep)
    {
        if (_body is not { IsActive: true, MotionType: MotionType.Dynamic } body)
            return;

        // Contacts may speed a body up to MaxDepenetrationSpeed, or to what it had plus one step
        // of gravity if that is more. With the default of 10, a body pushed from 4 to 25 is scaled
        // by 0.4, to 10.
        float speed = body.Velocity.Length(), limit = Math.Max(_speedBeforeStep + gravityStep, MaxDepenetrationSpeed);
        if (speed > limit)
            body.Velocity *= limit / speed;
    }

    /// <summary>Puts the node between the last two steps, so that motion is smooth at any frame rate.</summary>
    internal void ShowPose(float fraction)
    {
        // A sleeping body is shown once more after it comes to rest, then left alone until it
        // wakes.
        if (_body is not { } body || !IsDynamic || (_isShownAtRest && !body.IsActive))
            return;

        // Comes before the blend, or SetPose would overwrite a pose that the game has just set.
        TakeOverPose();
        _isShownAtRest = !body.IsActive;
        SetPose(Vector3.Lerp(_beforeStep.Position, body.Position, fraction),
            Quaternion.Lerp(_beforeStep.Rotation, body.Orientation, fraction));
        (_shown, _wasMoved) = ((Position, Rotation), false);
    }

    /// <summary>Hands the simulation whatever the game has done to the node.</summary>
    internal void TakeOverPose()
    {
        // A short move of a kinematic body keeps _wasMoved set, for Carry to turn into a velocity.
        if (!_wasMoved || _body is not { } body || (IsKinematic && IsColliderEnabled && IsWithinCarry(body)))
            return;

        _wasMoved = false;
        Rescale(body);
        // A change of scale alone must not put the body back to the blended pose on show.
        if (_shown != (Position, Rotation))
            Teleport(body);
    }

    protected override void OnEnable()
    {
        _body = Physics.Join(this);
        _body.Tag = this;
        (_body.Friction, _body.Restitution) = (Friction, Bounce);
        _body.Damping = (Drag.Linear * Time.FixedDelta, Drag.Angular * Time.FixedDelta);
        _body.DeactivationTime = TimeSpan.FromSeconds(SleepSeconds);
        _body.BeginCollide += OnBeginCollide;
        Teleport(_body);
        // This sets the motion type, so the stored velocities follow it: their setters reach the
        // solver only when the body is dynamic.
        ApplySettings();
        (Velocity, AngularVelocity) = (_velocity, _angularVelocity);
    }

    protected override void OnDisable()
    {
        if (_body is not { } body)
            return;

        // Done while the contacts still exist: a sleeping body that rests on this one would
        // otherwise hang in the air.
        WakeNeighbours(body);
        if (body.Shapes.Count > 0)
            body.RemoveShape(Shape, MassInertiaUpdateMode.Preserve);
        (_body, _velocity, _angularVelocity) = (null, default, default);
        Physics.Leave(this, body);
    }

    private protected override void OnMoved() => _wasMoved = true;

    private static void WakeNeighbours(Jitter2.Dynamics.RigidBody body)
    {
        foreach (var contact in body.Contacts)
            (contact.Body1 == body ? contact.Body2 : contact.Body1).SetActivationState(true);
    }

    private void OnBeginCollide(Arbiter contact)
    {
        if (CollisionEntered is not null && (contact.Body1 == _body ? contact.Body2 : contact.Body1).Tag is RigidBody other)
            Physics.Report(this, ContactEvent.CollisionEntered, other);
    }

    private void ApplySettings()
    {
        if (_body is not { } body)
            return;

        var motion = IsStatic ? MotionType.Static : IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (body.MotionType != motion)
        {
            (body.Velocity, body.AngularVelocity) = (default, default);
            body.MotionType = motion;
            Teleport(body);
        }

        if (IsColliderEnabled != body.Shapes.Count > 0)
            SwitchCollider(body);
        body.AffectedByGravity = UsesGravity;
        body.EnableCcd = IsDynamic && CollisionDetection != CollisionDetection.Discrete;
        body.AllowedMotion = IsDynamic ? FreeAxes() : MotionAxes.All;
        // A sleeping body would not act on the new settings, such as gravity switched on.
        body.SetActivationState(true);
    }

    private MotionAxes FreeAxes()
    {
        var free = MotionAxes.None;
        foreach (var (axis, freeze) in Axes)
            free |= (Constraints & freeze) == 0 ? axis : MotionAxes.None;
        return free;
    }

    private void SwitchCollider(Jitter2.Dynamics.RigidBody body)
    {
        if (IsColliderEnabled)
        {
            Teleport(body);
            Rescale(body);
            // The shape reckons with a mass of 1, so its figures are not taken over here; the next
            // line sets the real mass.
            body.AddShape(Shape, MassInertiaUpdateMode.Preserve);
            body.SetMassInertia(Mass);
        }
        else
        {
            WakeNeighbours(body);
            body.RemoveShape(Shape, MassInertiaUpdateMode.Preserve);
        }
    }

    private void Rescale(Jitter2.Dynamics.RigidBody body)
    {
        // A negative or zero scale still gives a solid shape: (-2, 0, 1) becomes (2, 0.001, 1).
        var scale = Vector3.Max(Vector3.Abs(WorldScale), new Vector3(SmallestScale));
        if (scale == Shape.Scale)
            return;

        Shape.Scale = scale;
        if (body.Shapes.Count == 0)
            return;

        // Setting the position is what makes the solver measure the shape again.
        body.Position = body.Position;
        body.SetMassInertia(Mass);
    }

    private void Teleport(Jitter2.Dynamics.RigidBody body)
    {
        // With both poses alike, ShowPose does not blend across the jump.
        _beforeStep = _shown = (Position, Rotation);
        (body.Position, body.Orientation) = (_shown.Position, Quaternion.Normalize(_shown.Rotation));
    }

    private bool IsWithinCarry(Jitter2.Dynamics.RigidBody body) => Vector3.Distance(Position, body.Position) <= LongestCarry;

    private void Carry(Jitter2.Dynamics.RigidBody body)
    {
        // A move too long to carry, or one without a collider, jumps here and clears _wasMoved,
        // which leaves the velocities below at zero.
        TakeOverPose();
        var (shift, turn) = (Vector3.Zero, Vector3.Zero);
        if (_wasMoved)
        {
            Rescale(body);
            var rotation = Rotation * Quaternion.Conjugate(body.Orientation);
            shift = Position - (Vector3)body.Position;
            // For a small angle, twice the vector part of a quaternion is about the axis times the
            // angle: 0.2 radians gives 0.1997. A negative W is the same turn the long way round,
            // so the sign is flipped.
            turn = new Vector3(rotation.X, rotation.Y, rotation.Z) * (rotation.W < 0 ? -2 : 2);
            // The flag stays set after a carry, so the next step measures again, makes up what is
            // left of a large turn and then stops the body.
            _wasMoved = shift.Length() > CarryTolerance || turn.Length() > CarryTolerance;
            _shown = (Position, Rotation);
        }

        body.Velocity = _wasMoved ? shift / Time.FixedDelta : Vector3.Zero;
        body.AngularVelocity = _wasMoved ? turn / Time.FixedDelta : Vector3.Zero;
    }
}
