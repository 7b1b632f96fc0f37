namespace Quendral3D.Legacy;

/// <summary>A pooled car that drives from one point towards another, and goes back to its pool when it is nearly there.</summary>
public sealed class CarController : RigidBody
{
    private const float ArrivalDistance = 4;
    private const float ModelScale = 2;

    private Vector3 _to;
    private float _speed;
    private bool _isMoving;
    private bool _isDestroyed;

    public CarController(string modelName) : base(Collider.Box(new Vector3(1.2f, 1.2f, 2.4f)))
    {
        IsKinematic = true;
        Add(new ModelView(ModelLibrary.Get(modelName)) { LocalScale = new Vector3(ModelScale), LocalEulerAngles = new(0, 90, 0) });
    }

    /// <summary>Called once, when this drive ends; the next one may belong to other traffic.</summary>
    public Action? OnReturned { get; set; }

    /// <summary>The speed is in units a second.</summary>
    public void InitializeCar(Vector3 from, Vector3 to, float speed) =>
        (_to, _speed, Rotation, _isMoving, _isDestroyed) = (to, speed, Rotations.Look(from - to), true, false);

    public void MoveCar()
    {
        if (!_isMoving || _isDestroyed)
            return;

        Position -= Forward * _speed * Time.FixedDelta;
        if (Vector3.Distance(Position, _to) < ArrivalDistance)
            DestroyCar();
    }

    public void DestroyCar()
    {
        if (_isDestroyed)
            return;

        _isDestroyed = true;
        OnReturned?.Invoke();
        OnReturned = null;
        ReturnToPool();
    }

    protected override void FixedUpdate() => MoveCar();
}
