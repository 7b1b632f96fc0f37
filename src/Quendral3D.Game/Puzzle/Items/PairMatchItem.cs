using System.Runtime.CompilerServices;

namespace Quendral3D.Game.Puzzle;

/// <summary>One object that the player can pick. Its front is its z axis, so it faces the camera when turned half round.</summary>
public partial class PairMatchItem : RigidBody
{
    public const string ItemTag = "PairMatchItem";

    private static readonly Quaternion HalfTurn = Rotations.Euler(0, 180, 0);
    private static readonly ConditionalWeakTable<Model, Collider> Colliders = [];

    private bool _isDestroyed;
    private bool _isReleased;

    public PairMatchItem(PairMatchItemTypes type, Model model) : base(Colliders.GetValue(model, ColliderOf))
    {
        (PairMatchItemType, Name, Layer) = (type, model.Name, BoardLayers.Item);
        (Mass, Friction, Bounce, Drag, MaxDepenetrationSpeed) = (1.5f, 0.5f, 0.1f, (0.1f, 2.5f), 4);
        View = Add(new ModelView(model) { Layer = BoardLayers.Item, LocalRotation = HalfTurn });
    }

    /// <summary>Raised with the level's seconds played when the item is destroyed as part of a match.</summary>
    public event Action<int>? OnItemMatched;

    public PairMatchItemTypes PairMatchItemType { get; }

    /// <summary>The kind's catalogue record, from <see cref="PreparePairMatchItem"/> on.</summary>
    public PairMatchItemConfig PairMatchItemConfig { get; private set; } = null!;

    /// <summary>True from the pick until the item has been thrown back.</summary>
    public bool IsActivated { get; private set; }

    /// <summary>The scale the item was prepared with; its animations scale relative to it.</summary>
    public Vector3 InitialScale { get; private set; } = Vector3.One;

    public ModelView View { get; }

    /// <summary>Leaves the item hanging where it is, touching nothing, until it is released.</summary>
    public void PreparePairMatchItem(PairMatchItemConfig config)
    {
        InitializeVariables();
        PairMatchItemConfig = config;
        View.Tag = ItemTag;
        SetColliderStatus(false);
        ResetAllVelocity();
        SetRigidbodyCollisionDetectionMode(CollisionDetection.ContinuousSpeculative);
        SetRigidbodyGravityStatus(false);
    }

    /// <summary>Lets the item fall onto the board. Only the first call counts.</summary>
    public virtual void ReleasePairMatchItem()
    {
        if (_isReleased)
            return;

        _isReleased = true;
        SetColliderStatus(true);
        SetRigidbodyConstraints(BodyConstraints.None);
        Drop();
    }

    [Named]
    public void StopPairMatchItem()
    {
        if (!_isReleased)
            return;

        _isReleased = false;
        SetColliderStatus(false);
        SetRigidbodyKinematicStatus(true);
    }

    /// <summary>Only the first call counts.</summary>
    public virtual void DestroyPairMatchItem(bool matched, int secondsInLevel)
    {
        if (_isDestroyed)
            return;

        _isDestroyed = true;
        ClearHighlight();
        if (matched)
            OnItemMatched?.Invoke(secondsInLevel);
        Destroy();
    }

    public virtual void SetColliderStatus(bool status) => IsColliderEnabled = status;

    public virtual void SetVelocity(Vector3 velocity) => Velocity = velocity;

    [Named]
    public Vector3 GetVelocity() => Velocity;

    public void ResetAllVelocity() => (Velocity, AngularVelocity) = (Vector3.Zero, Vector3.Zero);

    public void SetRigidbodyGravityStatus(bool status) => UsesGravity = status;

    public void SetRigidbodyKinematicStatus(bool status) => IsKinematic = status;

    public void SetRigidbodyCollisionDetectionMode(CollisionDetection mode) => CollisionDetection = mode;

    public void SetRigidbodyConstraints(BodyConstraints constraints) => Constraints = constraints;

    [Named]
    public ModelView GetItemMesh() => View;

    public void ActivatePairMatchItem()
    {
        IsActivated = true;
        ChangePairMatchItemLayer(BoardLayers.ActiveItem);
    }

    public void DeactivatePairMatchItem()
    {
        IsActivated = false;
        ChangePairMatchItemLayer(BoardLayers.Item);
    }

    public void ChangePairMatchItemLayer(int layer) => SetLayerRecursively(layer);

    /// <summary>Takes the item out of the simulation's hands, so that it can be animated.</summary>
    public void Hold()
    {
        ResetAllVelocity();
        SetRigidbodyCollisionDetectionMode(CollisionDetection.ContinuousSpeculative);
        SetRigidbodyKinematicStatus(true);
    }

    /// <summary>Gives the item back to gravity, from rest.</summary>
    public void Drop()
    {
        ResetAllVelocity();
        SetRigidbodyGravityStatus(true);
        SetRigidbodyCollisionDetectionMode(CollisionDetection.Discrete);
        SetRigidbodyKinematicStatus(false);
    }

    private static Collider ColliderOf(Model model) =>
        Collider.Hull(Array.ConvertAll(model.Hull, point => Vector3.Transform(point, HalfTurn)));

    private void InitializeVariables()
    {
        StopAllSequences(complete: false);
        RemoveOutlineComponent();
        DeactivatePairMatchItem();
        (_isDestroyed, _isReleased, InitialScale) = (false, false, LocalScale);
    }
}
