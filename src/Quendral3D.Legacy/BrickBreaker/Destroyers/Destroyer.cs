namespace Quendral3D.Legacy;

/// <summary>A pooled flash that hits the bricks within its shape at the moment it shows.</summary>
public abstract class Destroyer : Node3D
{
    private const float AppearSeconds = 0.05f;

    private readonly Animator _animator;
    private readonly string _animation;

    /// <summary>The flash swells by <paramref name="swell"/>, whose axes are 1 where it grows from nothing and 0 where it stays.</summary>
    protected Destroyer(string animation, float lifetime, Quad flash, Vector3 swell)
    {
        (_animation, Lifetime) = (animation, lifetime);
        var holder = Add(new Node3D { Children = [flash] });
        _animator = Add(new Animator(new AnimationClip(animation, lifetime)
        {
            Tracks =
            [
                (new((0, 0.2f), (AppearSeconds, 0.8f), (lifetime, 1)), size => holder.LocalScale = Vector3.One - swell * (1 - size)),
                (new((0, 0), (AppearSeconds, 1), (lifetime / 2, 1), (lifetime, 0)), alpha => flash.Tint = flash.Tint.WithAlpha(alpha)),
            ],
            Calls = [(AppearSeconds, OnAnimationVisualAppear)],
        }));
    }

    /// <summary>The seconds from the start of the animation until the effect is back in its pool.</summary>
    public float Lifetime { get; }

    protected bool IsArmed { get; set; }

    public void PlayLaserAnimation()
    {
        _animator.Play(_animation);
        After(Lifetime, Despawn);
    }

    /// <summary>Called by the animation at the frame where the effect shows.</summary>
    public virtual void OnAnimationVisualAppear()
    {
        if (!IsArmed)
            return;

        IsArmed = false;
        CollideWithAppropriateBricks();
    }

    public void CollideWithAppropriateBricks()
    {
        foreach (var body in FindBodies())
        {
            if (body.FindAncestor<BrickController>() is { } brick)
                Strike(brick);
        }
    }

    protected abstract IEnumerable<RigidBody2D> FindBodies();

    protected abstract void Strike(BrickController brick);

    protected override void OnEnable()
    {
        IsArmed = true;
        PlayLaserAnimation();
    }

    protected virtual void Despawn()
    {
        IsArmed = false;
        ReturnToPool();
    }
}
