/*
 * Turns the hammer's mesh about y each frame without touching the node's own rotation, and
 * destroys the whole node when it is collected.
 */
namespace Quendral3D.Legacy;

/// <summary>A turning hammer to pick up.</summary>
[Named]
public sealed class Bonus : Node3D
{
    private readonly ModelView _mesh = new(ModelLibrary.Get("ArcadeHammer"));

    public Bonus() => Add(_mesh);

    /// <summary>Degrees a second.</summary>
    public float RotateSpeed { get; init; } = 90;

    [Named]
    public void Collect()
    {
        Destroy();
    }

    protected override void Update() => _mesh.Rotate(Vector3.UnitY * RotateSpeed * Time.Delta);
}
