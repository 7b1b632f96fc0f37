namespace Quendral3D.Legacy;

/// <summary>A destroyer that is a square about its place, as many blasts wide as its picture is scaled.</summary>
public abstract class BlastDestroyer(string animation, float lifetime, Quad flash) : Destroyer(animation, lifetime, flash, Vector3.One)
{
    private const float RaycastSizeMultiplier = 1.6f;
    private const float FlashSize = 2.4f;

    private readonly Vector2 _size = flash.LocalScale.AsVector2() * RaycastSizeMultiplier;

    protected static Quad Flash(float scale) => new("arcade/blast") { Size = new(FlashSize), LocalScale = new(scale), Resolution = 512 };

    protected override IEnumerable<RigidBody2D> FindBodies() =>
        Physics2D.OverlapBoxAll(Position.AsVector2(), _size, 0, ArcadeLayers.Bricks);
}
