namespace Quendral3D.Legacy;

/// <summary>A turning hammer to pick up.</summary>
public sealed class Bonus : Node3D
{
    private readonly ModelView _mesh = new(ModelLibrary.Get("ArcadeHammer"));

    public Bonus() => Add(_mesh);

    /// <summary>Degrees a second.</summary>
    public float RotateSpeed { get; init; } = 90;

    public bool IsCollected { get; private set; }

    [Named]
    public void Collect()
    {
        IsCollected = true;
        Destroy();
    }

    protected override void Update() => _mesh.Rotate(Vector3.UnitY * RotateSpeed * Time.Delta);
}
