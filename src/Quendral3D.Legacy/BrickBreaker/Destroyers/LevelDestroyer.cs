namespace Quendral3D.Legacy;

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
