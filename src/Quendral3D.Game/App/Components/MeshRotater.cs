namespace Quendral3D.Game.App;

/// <summary>Spins itself and its children about its own up axis; speeds are in degrees a second.</summary>
[Named]
public sealed class MeshRotater(float initialRotationSpeed = -27.7f) : Node3D
{
    private float? _rotationSpeed;
    private bool _shouldMeshRotate;

    [Named]
    public void StartMeshRotate() => _shouldMeshRotate = true;

    [Named]
    public void StopMeshRotate() => _shouldMeshRotate = false;

    [Named]
    public void SetRotationSpeed(float rotationSpeed) => _rotationSpeed = rotationSpeed;

    [Named]
    public void ResetRotationSpeed() => _rotationSpeed = null;

    protected override void Update()
    {
        if (_shouldMeshRotate)
            Rotate(Vector3.UnitY * (_rotationSpeed ?? initialRotationSpeed) * Time.Delta);
    }
}
