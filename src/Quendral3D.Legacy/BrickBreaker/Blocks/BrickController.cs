/*
 * Runs the life of a brick, from Init through hits to its explosion or failure. Balls, lasers and
 * destroyers all end in Collided, the one place that lowers Health after Init, and it calls
 * Explode at zero. BrickCollisionWrapper forwards the body's contacts to the internal handlers
 * here. Three flags decide whether hits count: failed, shown and destroyed. Update shows or hides
 * the brick by its height, and FixedUpdate turns it and slides it along its path.
 */
namespace Quendral3D.Legacy;

/// <summary>A block with health, which balls and destroyers wear down until it explodes.</summary>
public sealed partial class BrickController : BlockController
{
    /// <summary>
    /// Bricks above this height are hidden and cannot be hit.
    /// </summary>
    private const float HideYLimit = 4.42f;

    /// <summary>Lengths of the move path a second.</summary>
    private const float MoveSpeed = 0.5f;

    private bool _isFailed;
    private bool _isInWarningArea;
    private bool _isActive = true;

    public BrickController(BlockType type, Collider2D collider, int cells = 1)
        : base(type, new RigidBody2D(collider) { Layer = ArcadeLayers.Brick }, cells)
    {
        // Relies on BlockType, which the base constructor has set by now.
        if (IsLockable)
            (LeftLockSprite, RightLockSprite) = (AddShutter(degrees: 0), AddShutter(degrees: 180));
        HeathText = BlockTransform.Add(new Label3D($"{Health}", cells * HealthFontSize) { OutlineColor = Palette.Navy });
        // The wrapper looks for this brick among its ancestors when it starts, so it must sit
        // below it in the tree.
        BlockTransform.Add(new BrickCollisionWrapper(BlockTransform));
        (MoveFromTransform, MoveToTransform) = (Add(new Node3D()), Add(new Node3D()));
    }

    [Named]
    public event Action<BrickController>? OnExplode;

    /// <summary>Raised with the seconds that the destroyer which the brick has set off will last.</summary>
    [Named]
    public event Action<float>? OnEffectSpawn;

    [Named]
    public event Action? OnFail;

    /// <summary>Raised with the damage.</summary>
    [Named]
    public event Action<int>? OnHit;

    [Named]
    public event Action? OnEnterWarning;

    [Named]
    public event Action? OnExitWarning;

    public int Health { get; private set; } = 10;

    [Named]
    public int PreviousHealth { get; private set; }

    public bool IsLocked { get; private set; }

    public MoveAxis MoveAxis { get; private set; }

    public Node3D MoveFromTransform { get; }

    public Node3D MoveToTransform { get; }

    private bool IsLockable => BlockType is BlockType.LockableOpen or BlockType.LockableClose;

    public override bool IsBrick() => true;

    /// <summary>Lets the brick slide along an axis, as far as the reach on either side of its place.</summary>
    public BrickController SlideAlong(MoveAxis axis, float reach)
    {
        // The axis comes first because DrawMoveLine reads it to turn the rail.
        MoveAxis = axis;
        // Both ends are children of the block, not of the body, so the path does not shift as the
        // body slides along it.
        MoveToTransform.LocalPosition = (axis == MoveAxis.Vertical ? Vector3.UnitY : Vector3.UnitX) * reach;
        MoveFromTransform.LocalPosition = -MoveToTransform.LocalPosition;
        DrawMoveLine(reach);
        return this;
    }

    [Named]
    public void Init(int health)
    {
        PreviousHealth = Health = health;
        UpdateHealthText();
        // A LockableOpen brick starts locked and its first StartStep opens it; a LockableClose
        // brick starts unlocked and its first StartStep locks it.
        if (IsLockable)
            SetLock(BlockType == BlockType.LockableOpen, showImmediate: true);
        // Hides the brick at once, without waiting for the first Update.
        if (Position.Y > HideYLimit)
            SetActive(false);
    }

    public void SetActive(bool isActive)
    {
        _isActive = Sprite.Active = HeathText.Active = isActive;
        SetColliderStatus(isActive);
    }

    /// <summary>
    /// Does not look at the lock; callers that respect it check IsLocked themselves.
    /// </summary>
    public void Collided(int damage)
    {
        if (_isFailed || !_isActive || IsDestroyed)
            return;

        // OnHit thus reports only health really lost: 5 damage on a brick with 3 left counts as 3.
        damage = Math.Min(damage, Health);
        if (Health > 0)
            Hit(damage);
        (PreviousHealth, Health) = (Health, Math.Max(0, Health - damage));
        UpdateHealthText();
        if (Health > 0)
            return;

        // Set before Explode, so handlers see the brick as destroyed and a further hit from them
        // returns at the guard above.
        SetDestroyStatus(true);
        Explode();
    }

    /// <summary>
    /// Only announces the damage; Health changes in Collided.
    /// </summary>
    public void Hit(int damage) => OnHit?.Invoke(damage);

    public void ExplodeImmediately() => Collided(Health);

    [Named]
    public void HalveHealth()
    {
        // At health 1 the halving kills the brick, and Explode plays the shards itself.
        if (Health > 1)
            PlayExplodeParticle();
        // Rounding the damage up leaves 2 of 5, and takes the last point from a brick with 1.
        Collided(Maths.CeilToInt(Health * 0.5));
        UpdateColor(withAnim: true);
    }

    public void CollideWithLaser()
    {
        if (!IsLocked)
            Collided(1);
    }

    /// <summary>
    /// Unlike balls and lasers, the destroyers break a locked brick too.
    /// </summary>
    public void CollideWithLineDestroyer() => ExplodeImmediately();

    public void CollideWithAdjacentDestroyer() => ExplodeImmediately();

    public void CollideWithLevelDestroyer() => ExplodeImmediately();

    /// <summary>A new turn begins: a lockable brick opens or shuts.</summary>
    [Named]
    public void StartStep()
    {
        if (IsLockable)
            SetLock(!IsLocked, showImmediate: false);
    }

    /// <summary>Brings a failed brick back into play; false when there was nothing to bring back.</summary>
    [Named]
    public bool RewardedWatched()
    {
        // An exploded brick has no health left, so it cannot be revived.
        if (!Active || Health <= 0 || !_isFailed)
            return false;

        SetColliderStatus(true);
        _isFailed = false;
        // A revived brick comes back open, so balls can hurt it at once.
        if (IsLocked)
            HideLock(showImmediate: true);
        return true;
    }

    internal void OnCollisionEnter(RigidBody2D other)
    {
        if (!IsLocked && other is BallController { Tag: ArcadeTags.Ball } ball)
            Collided(ball.BallPower);
    }

    internal void OnTriggerEnter(RigidBody2D other)
    {
        if (other.Tag == ArcadeTags.FailArea)
        {
            // With the collider off and the flag set, hits are ignored until RewardedWatched
            // clears both.
            SetColliderStatus(false);
            _isFailed = true;
            OnFail?.Invoke();
        }
        else if (other.Tag == ArcadeTags.WarningArea && !IsDestroyed)
        {
            _isInWarningArea = true;
            OnEnterWarning?.Invoke();
        }
    }

    internal void OnTriggerExit(RigidBody2D other)
    {
        if (other.Tag == ArcadeTags.WarningArea)
            LeaveWarningArea();
    }

    protected override void Update()
    {
        // Both comparisons are strict, so a brick exactly at the limit keeps its state and does
        // not flicker.
        if (_isActive ? Position.Y > HideYLimit : Position.Y < HideYLimit)
            SetActive(!_isActive);
    }

    protected override void FixedUpdate()
    {
        TurnOneStep();
        // The label hangs on the turning body, so it is set upright again after each step.
        if (RotateDirection != 0)
            HeathText.Rotation = Quaternion.Identity;
        if (MoveAxis == MoveAxis.None)
            return;

        // The phase comes from the shared clock, so bricks with equal paths slide in step,
        // whenever they were made.
        var onPath = Vector3.Lerp(MoveFromTransform.Position, MoveToTransform.Position, Flat.PingPong(Time.Now * MoveSpeed));
        var place = BlockTransform.Position;
        // Only the coordinate along the axis is replaced; the body keeps the others.
        BlockTransform.Position = MoveAxis == MoveAxis.Horizontal ? place with { X = onPath.X } : place with { Y = onPath.Y };
    }

    private void LeaveWarningArea()
    {
        // Both Explode and the trigger exit come here, and the flag keeps OnExitWarning from being
        // raised twice for one stay.
        if (!_isInWarningArea)
            return;

        _isInWarningArea = false;
        OnExitWarning?.Invoke();
    }
}
