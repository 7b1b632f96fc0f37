/*
 * Keeps a picture and a 2D box at the same size on the blocker layer, where shots find it by
 * overlap and beams by raycast.
 */
namespace Quendral3D.Legacy;

/// <summary>A plate that stops beams and shots.</summary>
[Named]
public sealed class LaserBlockerController : Node3D
{
    private readonly RigidBody2D _laserBlockerBoxCollider = new(Collider2D.Box(Vector2.One)) { Layer = ArcadeLayers.Blocker };
    private readonly Quad _laserBlockerSpriteRenderer = new("arcade/blocker");

    public LaserBlockerController(Vector2 size)
    {
        (LaserBlockerSize, Children) = (size, [_laserBlockerBoxCollider, _laserBlockerSpriteRenderer]);
        SetLaserBlockerSize();
    }

    /// <summary>Takes effect with <see cref="SetLaserBlockerSize"/>.</summary>
    public Vector2 LaserBlockerSize { get; set; }

    /// <summary>
    /// Call this after changing the size: it resizes the picture and swaps in a new box, so what is
    /// seen and what blocks stay equal.
    /// </summary>
    public void SetLaserBlockerSize() =>
        (_laserBlockerSpriteRenderer.Size, _laserBlockerBoxCollider.Collider) = (LaserBlockerSize, Collider2D.Box(LaserBlockerSize));
}
