namespace Quendral3D.Game.Legacy;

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

/// <summary>Destroys the bricks in the eight cells round it.</summary>
public sealed class AdjacentDestroyer() : BlastDestroyer("BombAnimation", lifetime: 0.2f, Flash(scale: 1))
{
    protected override void Strike(BrickController brick) => brick.CollideWithAdjacentDestroyer();
}

/// <summary>Destroys every brick of the field, for as long as it shows.</summary>
public sealed class LevelDestroyer() : BlastDestroyer("UltimateBombAnimation", lifetime: 0.6f, Flash(scale: 11))
{
    public override void OnAnimationVisualAppear() => IsArmed = true;

    protected override void Strike(BrickController brick) => brick.CollideWithLevelDestroyer();

    protected override void OnEnable() => PlayLaserAnimation();

    protected override void Update()
    {
        if (IsArmed)
            CollideWithAppropriateBricks();
    }
}
