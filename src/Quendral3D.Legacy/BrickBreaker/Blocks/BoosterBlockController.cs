/*
 * Gives pass-through blocks a round trigger in place of a solid collider and takes them out of
 * play at the fail area.
 */
namespace Quendral3D.Legacy;

/// <summary>A block that the ball flies through, and that fades away when it reaches the fail area.</summary>
public abstract class BoosterBlockController : BlockController
{
    private const float Radius = 0.25f;
    private const float FadeSeconds = 0.3f;

    protected BoosterBlockController(BlockType type, string tag = "")
        : base(type, new RigidBody2D(Collider2D.Circle(Radius)) { IsTrigger = true, Tag = tag }) =>
            BlockTransform.TriggerEntered += OnTrigger;

    protected bool IsActive { get; private set; } = true;

    /// <summary>
    /// Switching off also fades the picture, while switching on restores only the collider and the
    /// flag.
    /// </summary>
    public void SetActive(bool isActive)
    {
        IsActive = isActive;
        SetColliderStatus(isActive);
        if (!isActive)
            Sprite.FadeOut(FadeSeconds);
    }

    /// <summary>
    /// An override must call this one, or the block will not leave play at the fail area.
    /// </summary>
    protected virtual void OnTrigger(RigidBody2D other)
    {
        if (other.Tag != ArcadeTags.FailArea)
            return;

        SetActive(false);
        SetDestroyStatus(true);
    }
}
