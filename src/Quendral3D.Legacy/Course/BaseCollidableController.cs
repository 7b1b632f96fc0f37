namespace Quendral3D.Legacy;

/// <summary>A support, obstacle or projectile: a body that it moves about, and that notices the player.</summary>
public abstract class BaseCollidableController : Node3D
{
    protected BaseCollidableController(RigidBody body) => Rigidbody = AddBody(body);

    public RigidBody Rigidbody { get; }

    /// <summary>The tags of the bodies that count as the player.</summary>
    public IReadOnlyList<string> CollideTags { get; init; } = [ArcadeTags.SearchTrigger, ArcadeTags.Leader, ArcadeTags.Follower];

    public virtual void OnHitPlayerWithTriggerEnter(RigidBody collider) { }

    public virtual void OnHitPlayerWithCollisionEnter(RigidBody collision) { }

    public virtual void MoveRigidbodyByMoveVector(Vector3 move) => Rigidbody.Position += move;

    /// <summary>The node is there at once, so that moves between two physics steps add up; the next step carries the collider.</summary>
    public virtual void MoveRigidbodyByTargetVector(Vector3 target) => Rigidbody.Position = target;

    public virtual void RotateRigidbodyByRotateAngle(Quaternion turn) =>
        Rigidbody.Rotation = Quaternion.Normalize(Rigidbody.Rotation * turn);

    public virtual void RotateRigidbodyByTargetAngle(Quaternion target) => Rigidbody.Rotation = Quaternion.Normalize(target);

    internal void OnTriggerEnter(RigidBody other)
    {
        if (CollideTags.Contains(other.Tag))
            OnHitPlayerWithTriggerEnter(other);
    }

    internal void OnCollisionEnter(RigidBody other)
    {
        if (CollideTags.Contains(other.Tag))
            OnHitPlayerWithCollisionEnter(other);
    }

    /// <summary>A trigger in the shape of a model, which is about one unit large before it is scaled.</summary>
    protected static RigidBody BodyOf(string modelName, float scale, Vector3 offset = default)
    {
        var model = ModelLibrary.Get(modelName);
        return new RigidBody(Collider.Hull([.. model.Hull.Select(point => point * scale + offset)]))
        {
            IsKinematic = true,
            IsTrigger = true,
            Children = [new ModelView(model) { LocalScale = new Vector3(scale), LocalPosition = offset }],
        };
    }

    protected RigidBody AddBody(RigidBody body)
    {
        body.Add(new CollidableCollisionWrapper(body));
        return Add(body);
    }

    protected void RequirePositive(float seconds, string what)
    {
        if (!(seconds > 0))
            throw new ArgumentException($"{Name} needs a {what} above 0 seconds, not {seconds}.");
    }
}
